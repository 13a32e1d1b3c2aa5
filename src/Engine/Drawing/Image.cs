using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>How a sprite that has a shape of its own meets a rectangle of another shape.</summary>
public enum Fit
{
    Contain,
    Cover,
    Stretch,
}

/// <summary>How an image shows less than all of itself.</summary>
public enum FillMode
{
    /// <summary>Cut off, from the left.</summary>
    Horizontal,

    /// <summary>Cut off, from the bottom.</summary>
    Vertical,

    /// <summary>Cut off clockwise, from the top.</summary>
    Radial,

    /// <summary>Narrowed towards the left, keeping both of its ends: a bar.</summary>
    Bar,
}

/// <summary>A sprite, tinted by the node's colour.</summary>
public class Image : Graphic
{
    RasterSlot slot;

    // For an outline shown upright: the whole pixels around it, how far in from their sides it draws at its corners and
    // along its sides between them; and whether the survey before found the same outline there.
    Rect ringBounds;
    float ringPixels;
    float ringLine;
    bool wasRing;
    Sprite? ringSprite;

    public Image(Sprite? sprite = null, Color? color = null)
    {
        Sprite = sprite;
        Color = color ?? Color.White;
        Size = sprite?.NaturalSize ?? Vector2.Zero;
    }

    public Sprite? Sprite { get; set => Stir(ref field, value); }

    public Fit Fit { get; set => Stir(ref field, value); }

    /// <summary>The share of the image that shows, from 0 to 1.</summary>
    public float Fill { get; set => Stir(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    public FillMode FillMode { get; set => Stir(ref field, value); }

    internal override void Draw(Painter painter)
    {
        if (Sprite is null || Fill == 0 || Color.A <= 0)
            return;

        var box = Fitted(painter.Box, Sprite.NaturalSize);
        if (FillMode == FillMode.Bar)
            box.Right = box.Left + float.Lerp(Math.Min(box.Height, box.Width), box.Width, Fill);

        var cut = Fill < 1 && FillMode != FillMode.Bar;
        if (cut)
            ClipToFill(painter, box);
        painter.DrawSprite(Sprite, box, Color, ref slot);
        if (cut)
            painter.Canvas.Restore();
    }

    /// <summary>
    /// Starts painting, on another thread, the raster that the image is drawn from once it rests at this many times the
    /// size it has on the canvas now: for one that is about to show or to settle, so that its first frame at rest finds it made.
    /// </summary>
    public void PaintAhead(float growth = 1)
    {
        if (Sprite is not null && Stage.Running is { } stage)
        {
            var scale = growth * new Vector2(CanvasMatrix.M11, CanvasMatrix.M12).Length();
            stage.Renderer.PaintAhead(Sprite, Fitted(new SKRect(0, 0, Rect.Size.X, Rect.Size.Y), Sprite.NaturalSize), Color, scale);
        }
    }

    internal override void KeepReady(Painter painter) => painter.KeepReady(slot);

    internal override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(IdentityOf(Sprite));
        look.Add(Fit);
        look.Add(Fill);
        look.Add(FillMode);
    }

    internal override bool IsSettled => Painter.IsSettled(Sprite, slot);

    internal override bool IsCopied => Fill == 1 && slot.Way == DrawingWay.PixelForPixel;

    internal override Vector2? CopiedAt(Painter painter) => !IsCopied || Sprite is not { } sprite ? null
        : sprite is Shape.PlainSprite ? painter.MaskedAt(Fitted(painter.Box, sprite.NaturalSize), sprite, slot)
        : painter.CopiedAt(Fitted(painter.Box, sprite.NaturalSize), sprite);

    internal override Rect PixelBounds(Painter painter)
    {
        if (Sprite is null)
            return default;

        var box = Fitted(painter.Box, Sprite.NaturalSize);
        box.Inflate(Sprite.Bleed, Sprite.Bleed);
        var bounds = painter.PixelsOf(box);
        var matrix = painter.Matrix;
        var (was, wasPixels, wasLine, wasSprite) = (ringBounds, ringPixels, ringLine, ringSprite);
        if (Sprite is Shape.PlainSprite { LineWidth: > 0 } outline && matrix is { M12: 0, M21: 0 })
        {
            // Its corners curve within their reach of two sides; between them, its line keeps within its width of a side,
            // and the pixels that its softened edges touch on either hand.
            var (scale, beyond) = (Math.Max(Math.Abs(matrix.M11), Math.Abs(matrix.M22)), bounds.Width - Math.Abs(box.Width * matrix.M11));
            (ringBounds, ringPixels, ringSprite) = (WholePixels(bounds), MathF.Ceiling((outline.Reach(box) + outline.LineWidth) * scale + beyond), Sprite);
            ringLine = Math.Min(ringPixels, MathF.Ceiling(outline.LineWidth * scale + beyond) + 2);
        }
        else
            (ringBounds, ringPixels, ringLine, ringSprite) = (default, 0, 0, null);
        wasRing = ringSprite is not null && ringSprite == wasSprite && ringBounds == was && ringPixels == wasPixels && ringLine == wasLine;
        return bounds;
    }

    internal override bool MayHide => Sprite is not null && Fill >= 1 && Color.A >= 1;

    internal override bool Hides(Painter painter, in Rect pixels)
    {
        if (!MayHide || LastShown.Alpha < 1)
            return false;

        painter.Place(LastShown.Matrix, LastShown.Rect, LastShown.Alpha);
        // A picture copied as it is, such as a card or a key, hides what lies under the pixels it paints opaque.
        if (Sprite is not Shape.PlainSprite shape)
            return CopiedAt(painter) is { } corner && slot.Filter == SKColors.White && Painter.IsOpaqueOver(slot.Drawn, corner, pixels);

        var box = Fitted(painter.Box, Sprite.NaturalSize);
        box.Inflate(Sprite.Bleed, Sprite.Bleed);
        return painter.IsSolidOver(shape, box, pixels);
    }

    /// <summary>
    /// An outline that keeps its place while its look changes, such as one that glows and fades, draws again only along its
    /// sides, and what it surrounds is left as it is.
    /// </summary>
    internal override void AddDamage(Damage damage, in Rect before, in Rect now, in Rect clip, bool isOnlyItsLook)
    {
        var (bounds, side, line) = (ringBounds, ringPixels, ringLine);
        if (!wasRing || before != now || 2 * side >= Math.Min(bounds.Width, bounds.Height))
        {
            base.AddDamage(damage, before, now, clip, isOnlyItsLook);
            return;
        }

        // The four corners, and the four sides between them.
        var (across, down) = (bounds.Width - 2 * side, bounds.Height - 2 * side);
        var (left, right, bottom, top) = (bounds.X, bounds.Right - side, bounds.Y, bounds.Top - side);
        damage.Add(Renderer.Within(new Rect(left, bottom, side, side), clip));
        damage.Add(Renderer.Within(new Rect(right, bottom, side, side), clip));
        damage.Add(Renderer.Within(new Rect(left, top, side, side), clip));
        damage.Add(Renderer.Within(new Rect(right, top, side, side), clip));
        damage.Add(Renderer.Within(new Rect(left + side, bottom, across, line), clip));
        damage.Add(Renderer.Within(new Rect(left + side, bounds.Top - line, across, line), clip));
        damage.Add(Renderer.Within(new Rect(left, bottom + side, line, down), clip));
        damage.Add(Renderer.Within(new Rect(bounds.Right - line, bottom + side, line, down), clip));
    }

    static Rect WholePixels(in Rect pixels)
    {
        var (left, top) = (MathF.Floor(pixels.X), MathF.Floor(pixels.Y));
        return new Rect(left, top, MathF.Ceiling(pixels.Right) - left, MathF.Ceiling(pixels.Top) - top);
    }

    SKRect Fitted(SKRect box, Vector2 natural)
    {
        if (Fit == Fit.Stretch || natural == Vector2.Zero)
            return box;

        var scales = new Vector2(box.Width, box.Height) / natural;
        var size = natural * (Fit == Fit.Contain ? Math.Min(scales.X, scales.Y) : Math.Max(scales.X, scales.Y));
        return SKRect.Create(box.MidX - size.X / 2, box.MidY - size.Y / 2, size.X, size.Y);
    }

    void ClipToFill(Painter painter, SKRect box)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        painter.UseNodeSpace();
        if (FillMode == FillMode.Radial)
        {
            using var wedge = Shape.WedgePath(SKRect.Inflate(box, box.Width, box.Height), 0, 360 * Fill);
            canvas.ClipPath(wedge, antialias: true);
        }
        else
        {
            canvas.ClipRect(FillMode == FillMode.Horizontal
                ? box with { Right = box.Left + box.Width * Fill }
                : box with { Top = box.Bottom - box.Height * Fill });
        }
    }
}
