using System.Runtime.CompilerServices;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>A node that draws something, behind its children.</summary>
public abstract class Graphic : Node
{
    public Color Color { get; set => Stir(ref field, value); } = Color.White;

    /// <summary>Switches off the node's own drawing and leaves its children alone.</summary>
    public bool Visible { get; set => Stir(ref field, value); } = true;

    /// <summary>Promises that it fills its rectangle solidly, so that nothing behind it is drawn while it covers the screen.</summary>
    public bool IsSolid { get; init; }

    internal bool CoversScreen => this is { IsSolid: true, IsLive: true, Visible: true, Color.A: >= 1, CanvasAlpha: >= 1, CanvasRotation: 0 }
        && CanvasBounds.Grown(0.1f) is var bounds && Stage.Current.Root.Rect is var screen
        && bounds.Contains(screen.Corner) && bounds.Contains(screen.Corner + screen.Size);

    /// <summary>What the renderer remembers of how it last showed the graphic, to tell whether it must be drawn again.</summary>
    internal Shown LastShown;

    internal abstract void Draw(Painter painter);

    /// <summary>Whether its look may change from one frame to the next with nothing set on it, as moving particles do.</summary>
    internal virtual bool IsRestless => false;

    /// <summary>Holds on to what drawing takes, such as rasters, while the graphic is hidden behind another for a time.</summary>
    internal virtual void KeepReady(Painter painter)
    {
    }

    /// <summary>
    /// Adds to a fingerprint all that the graphic's own pixels depend on, beyond its placement, size and opacity: whatever
    /// differs between two frames in which it would draw differently.
    /// </summary>
    internal virtual void AddLook(ref HashCode look) => look.Add(Color);

    /// <summary>
    /// Whether drawing it again as it stands would give the same pixels as last time. One that is still sharpening,
    /// such as a raster that settles on its size a few frames after it stops, is drawn again until it has.
    /// </summary>
    internal virtual bool IsSettled => true;

    /// <summary>Whether the last frame copied it pixel for pixel, whole, from a raster: the least that drawing it can cost.</summary>
    internal virtual bool IsCopied => false;

    /// <summary>
    /// Where, with the painter placed on it, a copy pixel for pixel of what it last drew would land: the whole pixel of its top
    /// left corner, or null for one that does not draw so.
    /// </summary>
    internal virtual Vector2? CopiedAt(Painter painter) => null;

    /// <summary>The upright rectangle of pixels that its drawing can touch, with the painter placed on it.</summary>
    internal virtual Rect PixelBounds(Painter painter) => painter.PixelsOf(painter.Box);

    /// <summary>Whether, where the last survey found it, it covers these pixels with its own paint and lets nothing under them show.</summary>
    internal virtual bool Hides(Painter painter, in Rect pixels) => false;

    /// <summary>Whether it may hide some pixels, as <see cref="Hides"/> asks: false for one that never does.</summary>
    internal virtual bool MayHide => false;

    /// <summary>
    /// Adds to the damage the pixels that it covered and those that it covers now, within its clip. One that draws many
    /// small things far apart adds each of them; where it shows as it did, in the same place, order, opacity and clips,
    /// only its own look changed, and of those things only the ones that changed need be drawn again.
    /// </summary>
    internal virtual void AddDamage(Damage damage, in Rect before, in Rect now, in Rect clip, bool isOnlyItsLook)
    {
        damage.Add(before);
        damage.Add(now);
    }

    private protected static int IdentityOf(object? thing) => thing is null ? 0 : RuntimeHelpers.GetHashCode(thing);

    /// <summary>Where and how a frame showed a graphic.</summary>
    internal struct Shown
    {
        /// <summary>The survey that last found it on the screen; zero for none.</summary>
        public long Survey;

        /// <summary>Its place in that survey's order, back to front.</summary>
        public int Order;

        public Matrix3x2 Matrix;
        public Rect Rect;
        public float Alpha;
        public int Clip;
        public int Look;

        /// <summary>The pixels it covered, within its clip and the screen.</summary>
        public Rect Bounds;

        /// <summary>Whether it showed otherwise in the survey before, or not at all.</summary>
        public bool Changed;
    }
}
