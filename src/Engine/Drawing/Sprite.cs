using SkiaSharp;
using Svg.Skia;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>Something an image can show: a drawing, a picture or a <see cref="Shape"/>.</summary>
public abstract record Sprite
{
    /// <summary>The size it was drawn at; zero for one that takes any shape.</summary>
    public virtual Vector2 NaturalSize => Vector2.Zero;

    /// <summary>How far it reaches beyond its box.</summary>
    internal virtual float Bleed => 0;

    /// <summary>Reads a PNG picture; null when the file is missing or holds none.</summary>
    public static Sprite? FromPictureFile(string path) => PictureSprite.FromFile(path);

    /// <summary>Reads an SVG drawing; throws when the file holds none.</summary>
    public static Sprite FromDrawingFile(string path) => VectorSprite.FromFile(path);

    /// <summary>The same sprite with corners that keep their size while its middle stretches.</summary>
    public Sprite Sliced(float border) => new SlicedSprite(this, border);

    public Sprite WithRoundCorners(float radius) => new RoundCorneredSprite(this, radius);

    /// <summary>Its pixels at a size, row by row from the top, as red, green, blue and premultiplied alpha.</summary>
    public byte[] ToPixels(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Render(canvas, SKRect.Create(width, height));
        return bitmap.Bytes;
    }

    /// <summary>Draws into a box, in canvas units with y down; done once for each size it is shown at.</summary>
    internal abstract void Render(SKCanvas canvas, SKRect box);
}

/// <summary>
/// An SVG drawing, as the picture that Skia plays back; whether it is all shapes in plain colours, without a gradient, a
/// filter or a translucent group; and its shapes one by one, for a drawing that is nothing else (empty for any other).
/// </summary>
sealed record VectorSprite(SKPicture Picture, bool IsFlat, IReadOnlyList<(SKPath Path, SKPaint Paint)> Shapes) : Sprite
{
    public override Vector2 NaturalSize { get; } = new(Picture.CullRect.Width, Picture.CullRect.Height);

    // The document read, its model and the scene built from it are let go of once the picture is made: over all the
    // game's drawings they held some 20 MB.
    public static Sprite FromFile(string path)
    {
        var drawing = new SKSvg();
        drawing.Load(path);
        if (drawing.Model is { } model && SvgFilters.Mend(model))
            drawing.RebuildFromModel();
        var picture = drawing.Picture ?? throw new InvalidDataException("It holds no drawing.");
        return new VectorSprite(picture, SvgFilters.IsFlat(drawing.Model!), SvgFilters.PlainShapes(drawing));
    }

    internal override void Render(SKCanvas canvas, SKRect box)
    {
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / NaturalSize.X, box.Height / NaturalSize.Y);
        canvas.DrawPicture(Picture);
    }
}

/// <summary>A PNG picture. It stays on the disk: only the copy at the size shown is kept in memory.</summary>
sealed record PictureSprite(string Path, DateTime Written, Vector2 Pixels) : Sprite
{
    public override Vector2 NaturalSize => Pixels;

    public static Sprite? FromFile(string path)
    {
        using var codec = File.Exists(path) ? SKCodec.Create(path) : null;
        return codec is null ? null : new PictureSprite(path, File.GetLastWriteTimeUtc(path), new Vector2(codec.Info.Width, codec.Info.Height));
    }

    internal override void Render(SKCanvas canvas, SKRect box)
    {
        using var bitmap = SKBitmap.Decode(Path);
        if (bitmap is null)
            return;

        bitmap.SetImmutable();
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}

sealed record RoundCorneredSprite(Sprite Inner, float Radius) : Sprite
{
    public override Vector2 NaturalSize => Inner.NaturalSize;

    internal override void Render(SKCanvas canvas, SKRect box)
    {
        using var outline = new SKRoundRect(box, Radius);
        canvas.ClipRoundRect(outline, antialias: true);
        Inner.Render(canvas, box);
    }
}

sealed record SlicedSprite(Sprite Inner, float Border) : Sprite
{
    internal override void Render(SKCanvas canvas, SKRect box)
    {
        var edge = Math.Min(Border, Math.Min(box.Width, box.Height) / 2);
        foreach (var (left, right, wholeLeft, wholeRight) in Slices(box.Left, box.Right, edge, Inner.NaturalSize.X))
        {
            foreach (var (top, bottom, wholeTop, wholeBottom) in Slices(box.Top, box.Bottom, edge, Inner.NaturalSize.Y))
            {
                canvas.Save();
                canvas.ClipRect(new SKRect(left, top, right, bottom));
                Inner.Render(canvas, new SKRect(wholeLeft, wholeTop, wholeRight, wholeBottom));
                canvas.Restore();
            }
        }
    }

    // Each slice of one axis, and where the whole sprite must lie for its matching part to fall into that slice.
    (float From, float To, float WholeFrom, float WholeTo)[] Slices(float from, float to, float edge, float natural)
    {
        var wholeAtEdge = natural * edge / Border;
        var stretchedBorder = Border * (to - from - 2 * edge) / (natural - 2 * Border);
        return
        [
            (from, from + edge, from, from + wholeAtEdge),
            (from + edge, to - edge, from + edge - stretchedBorder, to - edge + stretchedBorder),
            (to - edge, to, to - wholeAtEdge, to),
        ];
    }
}
