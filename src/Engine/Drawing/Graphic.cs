namespace QuillAndLumen.Engine.Drawing;

/// <summary>A node that draws something, behind its children.</summary>
public abstract class Graphic : Node
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Switches off the node's own drawing and leaves its children alone.</summary>
    public bool Visible { get; set; } = true;

    internal abstract void Draw(Painter painter);
}
