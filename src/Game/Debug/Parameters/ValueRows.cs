namespace QuillAndLumen.Game.Debug.Parameters;

/// <summary>The name of a nested record, whose fields follow one level deeper.</summary>
public sealed class DebugLabel : FormRow
{
    public DebugLabel(string text, int tabIndex) : base(Slot.Indent(tabIndex) + text) => label.Color = Tone.Hint.Lip;
}

/// <summary>Edits a flag, and writes it at once.</summary>
public sealed class DebugCheckbox(Slot slot, int tabIndex) : FormRow(slot.Caption(tabIndex), BoxFor(slot))
{
    static Toggle BoxFor(Slot slot)
    {
        var toggle = Paper.CheckBox(on => slot.Write(on));
        toggle.IsOn = slot.Value is true;
        return toggle;
    }
}

/// <summary>Edits an enumeration whose members are numbered from 0, and writes it at once.</summary>
public sealed class DebugEnumField(Slot slot, int tabIndex) : FormRow(slot.Caption(tabIndex), DropdownFor(slot))
{
    static Dropdown DropdownFor(Slot slot)
    {
        var dropdown = Paper.Dropdown(Enum.GetNames(slot.Type), position => slot.Write(Enum.ToObject(slot.Type, position)));
        dropdown.Index = Convert.ToInt32(slot.Value);
        return dropdown;
    }
}

/// <summary>Edits a text or a number, and writes it when the edit ends.</summary>
public sealed class DebugField(Slot slot, int tabIndex) : FormRow(slot.Caption(tabIndex), InputFor(slot))
{
    // A little narrower than the other forms' text fields, so that the long field names fit beside their values.
    const float TextWidth = 440;

    public static bool Edits(Type type) =>
        type == typeof(string) || type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double);

    static TextField InputFor(Slot slot) => slot.Value switch
    {
        int number => NumberInput(slot, number).WholeNumbersOnly(),
        long number => NumberInput(slot, number).WholeNumbersOnly(),
        float number => NumberInput(slot, number).DecimalsOnly(),
        double number => NumberInput(slot, number).DecimalsOnly(),
        _ => TextInput(slot),
    };

    static TextField NumberInput<T>(Slot slot, T number) where T : struct, INumber<T>
    {
        var field = Form.Input(width: Form.NarrowField);
        field.Show(number);

        // A text that is no number gives way to the value that would be saved.
        field.EditingEnded += _ =>
        {
            if (field.TryRead(out T typed))
                slot.Write(number = typed);
            field.Show(number);
        };
        return field;
    }

    static TextField TextInput(Slot slot)
    {
        var field = Form.Input(slot.Value as string ?? "", TextWidth);
        field.EditingEnded += slot.Write;
        return field;
    }
}
