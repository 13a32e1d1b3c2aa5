namespace QuillAndLumen.Game.Debug.Forms;

/// <summary>One line of a form: a caption on the left and perhaps a control on the right, which is named after the caption.</summary>
public class FormRow : Node
{
    const float LeastHeight = 64;

    public FormRow(string caption, Node? control = null)
    {
        label = Form.Plain(caption, TypeSize.Caption, Palette.Ink).OneLine().Aligned(Anchor.Left);

        // A row that clips is skipped whole while it is off the screen, which keeps a form of a thousand rows fast.
        this.Sized(0, Math.Max(LeastHeight, control?.Size.Y ?? 0)).Clipped().Holding(
            label.Stretched(0, 0, control is null ? 0 : control.Size.X + Form.Spacing, 0),
            control?.Named(caption.Trim()).Docked(Anchor.Right));
    }

    public Label label { get; }
}
