namespace QuillAndLumen.Engine.Widgets;

/// <summary>One line of text that the player edits, with a caret.</summary>
public class TextField : Node, IPointerHandler
{
    const float Inset = 20;
    const float CaretWidth = 4;
    const double BlinkPeriod = 1;

    readonly Label label;
    readonly Node window;
    readonly Image caret;
    readonly Image selection;
    int caretIndex;
    double editedAt;

    public TextField(Label label, Node? background = null)
    {
        this.label = label.Fitting(width: true, height: true).Docked(Anchor.Left);
        label.IsRich = false;
        selection = new Image(Shape.Box, label.Color.WithAlpha(0.2f)).Stretched(0, -8, 0, -8).Hidden();
        caret = new Image(Shape.Box, label.Color).Sized(CaretWidth, label.FontSize * 1.2f).Docked(Anchor.Left).Hidden();
        window = new Node("Window", label.Holding(selection), caret).Stretched(Inset, 0, Inset, 0).Clipped();
        this.Holding(background, window).With(new EveryFrame(ShowCaret, UntilCaretBlinks));
    }

    /// <summary>The player has changed the text; setting <see cref="Text"/> does not raise this.</summary>
    public event Action<string>? Changed;

    /// <summary>The field has lost the keyboard.</summary>
    public event Action<string>? EditingEnded;

    public string Text
    {
        get => label.Text;
        set
        {
            label.Text = value;
            caretIndex = Math.Min(caretIndex, label.Text.Length);
        }
    }

    /// <summary>Typing that would give a text it refuses is ignored; deleting always works.</summary>
    public Predicate<string>? Accepts { get; set; }

    public bool HasFocus => Stage.Current.Input.FocusedField == this;

    void IPointerHandler.OnClick()
    {
        Stage.Current.Input.FocusedField = this;
        var x = label.ToLocal(Pointer.Position).X;
        MoveCaret(Enumerable.Range(0, Text.Length + 1).MinBy(index => Math.Abs(label.OffsetOf(index) - x)));
    }

    /// <summary>Gives the field the keyboard with all its text selected, and scrolls it into sight.</summary>
    internal void TakeFocus()
    {
        Stage.Current.Input.FocusedField = this;
        MoveCaret(Text.Length);
        selection.Active = true;
        if (FindAbove<ScrollView>() is { } scroll && !(scroll.CanvasBounds.Contains(CanvasBounds.Corner) && scroll.CanvasBounds.Contains(CanvasBounds.Corner + CanvasBounds.Size)))
            scroll.ScrollTo(this);
    }

    internal void Insert(string typed) =>
        Replace(caretIndex, caretIndex, string.Concat(typed.Where(character => !char.IsControl(character))));

    internal void Edit(Key key)
    {
        switch (key)
        {
            case Key.Backspace: Replace(Math.Max(0, caretIndex - 1), caretIndex, ""); break;
            case Key.Delete: Replace(caretIndex, Math.Min(Text.Length, caretIndex + 1), ""); break;
            case Key.Left: MoveCaret(caretIndex - 1); break;
            case Key.Right: MoveCaret(caretIndex + 1); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(Text.Length); break;
            case Key.SelectAll: selection.Active = true; break;
            default: EndEditing(); break;
        }
    }

    internal void EndEditing()
    {
        Stage.Current.Input.FocusedField = null;
        selection.Active = false;
        label.X = 0;
        EditingEnded?.Invoke(Text);
    }

    void Replace(int start, int end, string text)
    {
        if (selection.Active)
            (start, end) = (0, Text.Length);
        var edited = Text[..start] + text + Text[end..];
        if (text.Length > 0 && Accepts?.Invoke(edited) == false)
            return;

        Text = edited;
        MoveCaret(start + text.Length);
        Changed?.Invoke(Text);
    }

    void MoveCaret(int index)
    {
        (caretIndex, editedAt) = (Math.Clamp(index, 0, Text.Length), Clock.Time);
        selection.Active = false;
    }

    // A long text slides sideways to keep the caret in sight.
    // Without the focus nothing changes once the caret is hidden; with it, the caret next shows or hides on a half period.
    double UntilCaretBlinks() =>
        !HasFocus ? (caret.Active ? 0 : double.PositiveInfinity) : BlinkPeriod / 2 - (Clock.Time - editedAt) % (BlinkPeriod / 2);

    void ShowCaret()
    {
        caret.Active = HasFocus && (Clock.Time - editedAt) % BlinkPeriod < BlinkPeriod / 2;
        if (!HasFocus)
            return;

        var offset = label.OffsetOf(caretIndex);
        label.X = Math.Min(0, Math.Max(-offset, Math.Min(label.X, window.Rect.Width - CaretWidth - offset)));
        caret.X = label.X + offset;
    }
}
