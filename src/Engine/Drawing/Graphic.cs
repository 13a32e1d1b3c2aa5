namespace QuillAndLumen.Engine.Drawing;

/// <summary>A node that draws something, behind its children.</summary>
public abstract class Graphic : Node
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Switches off the node's own drawing and leaves its children alone.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Promises that it fills its rectangle solidly, so that nothing behind it is drawn while it covers the screen.</summary>
    public bool IsSolid { get; init; }

    internal bool CoversScreen => this is { IsSolid: true, IsLive: true, Visible: true, Color.A: >= 1, CanvasAlpha: >= 1, CanvasRotation: 0 }
        && CanvasBounds.Grown(0.1f) is var bounds && Stage.Current.Root.Rect is var screen
        && bounds.Contains(screen.Corner) && bounds.Contains(screen.Corner + screen.Size);

    internal abstract void Draw(Painter painter);

    /// <summary>Holds on to what drawing takes, such as rasters, while the graphic is hidden behind another for a time.</summary>
    internal virtual void KeepReady(Painter painter)
    {
    }
}
