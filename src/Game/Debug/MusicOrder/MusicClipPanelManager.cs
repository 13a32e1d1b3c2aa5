namespace QuillAndLumen.Game.Debug.MusicOrder;

/// <summary>A row with a clip's name and its play position.</summary>
public sealed class MusicClipPanelManager : FormRow
{
    readonly TextField inputField;

    public MusicClipPanelManager(string clipName, int clipIndex) : this(clipName, Form.Input($"{clipIndex}", Form.NarrowField))
    {
    }

    MusicClipPanelManager(string clipName, TextField field) : base(clipName, field) => inputField = field.WholeNumbersOnly();

    /// <summary>Null when the text is not a whole number.</summary>
    public int? GeIndex() => inputField.TryRead(out int position) ? position : null;
}
