using SkiaSharp;

namespace QuillAndLumen.Engine.Widgets;

/// <summary>
/// Holds a group of nodes that is costly to draw, and, while the group is still, shows it as one picture painted at the
/// angle and size it is shown at, which is then only copied, at any place and opacity. While it turns or grows the group
/// is drawn as usual. The group's own changes are not watched: it counts as still only while <see cref="IsStill"/>, and
/// <see cref="Repaint"/> follows a change to what it shows. Clipping and sorting inside it are not kept in the picture.
/// </summary>
public sealed class Snapshot : Graphic
{
    const float Invisible = 0.002f;

    // The margin around the snapshot's rectangle that the picture keeps, for outlines and shadows that reach over it.
    const float Margin = 16;

    // Larger than a screen of 4K: a group this large is drawn as it is.
    const long MostPixels = 4096L * 4096;

    SKImage? picture;
    Vector2 pictureCorner;
    Matrix3x2 pictureMatrix;
    Matrix3x2 lastMatrix;
    long lastFrame = -1;
    bool held;
    int version;
    int pictureVersion = -1;

    /// <summary>The group takes the snapshot's whole rectangle, and the snapshot takes the group's size.</summary>
    public Snapshot(Node content)
    {
        Size = content.Size;
        Add(Content = content.Stretched());
    }

    public Node Content { get; }

    /// <summary>Whether the group does not change by itself, so that a picture of it can stand in for it.</summary>
    public bool IsStill { get; set; } = true;

    /// <summary>Whether the last frame showed the picture rather than the group.</summary>
    public bool ShowsPicture => picture is not null && Content.Alpha == 0;

    /// <summary>Paints the picture again before it is next shown.</summary>
    public void Repaint() => version++;

    internal override bool IsRestless => true;

    internal override void Draw(Painter painter)
    {
        // The group held the same angle and size for two frames in a row: it is worth a picture. Each drawing of one frame,
        // such as a still of it, shows the group in the same way.
        var matrix = painter.Matrix;
        if (Clock.Frame != lastFrame)
        {
            (held, lastMatrix, lastFrame) = (IsStill && Painter.HasSameShape(matrix, lastMatrix), matrix, Clock.Frame);
        }

        if (held && (pictureVersion != version || !Painter.HasSameShape(matrix, pictureMatrix)))
            Paint(painter);

        var shows = held && picture is not null && pictureVersion == version && Painter.HasSameShape(matrix, pictureMatrix);
        Content.Alpha = shows ? 0 : 1;
        if (!shows)
            return;

        // The picture follows the group by whole pixels, which is the fastest way to copy it.
        var place = pictureCorner + matrix.Translation - pictureMatrix.Translation;
        painter.Paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * painter.Alpha));
        painter.CopyPixels(picture!, MathF.Round(place.X), MathF.Round(place.Y));
    }

    internal override void AddLook(ref HashCode look)
    {
        look.Add(version);
        look.Add(IsStill);
    }

    // One that may stand for its group shows the group until its picture is painted.
    internal override bool IsSettled => !IsStill || (held && pictureVersion == version);

    internal override Rect PixelBounds(Painter painter) => painter.PixelsOf(SKRect.Inflate(painter.Box, Margin, Margin));

    // Walks the group as the stage's renderer walks the stage.
    static void Draw(Painter painter, Node node, in Rect parentRect, in Matrix3x2 parentToPixels, float alpha)
    {
        if (alpha < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var rect = node.RectIn(parentRect);
        var toPixels = node.MatrixIn(parentRect) * parentToPixels;
        if (node.AsGraphic is { Visible: true } graphic)
        {
            painter.Place(toPixels, rect, alpha);
            Log.Guard((graphic, painter), static job => job.graphic.Draw(job.painter));
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.IsLive && child.Sorting is null)
                Draw(painter, child, rect, toPixels, alpha * Math.Min(child.Alpha, 1));
        }
    }

    void Paint(Painter screen)
    {
        var box = SKRect.Inflate(screen.Box, Margin, Margin);
        var bounds = new Rect(box.Left, box.Top, box.Width, box.Height).Transformed(screen.Matrix);
        var (left, top) = (MathF.Floor(bounds.X), MathF.Floor(bounds.Y));
        var (width, height) = ((int)MathF.Ceiling(bounds.Right - left), (int)MathF.Ceiling(bounds.Top - top));
        if (width <= 0 || height <= 0 || (long)width * height > MostPixels)
            return;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var painter = screen.ForPicture())
        {
            canvas.Clear();
            painter.Begin(canvas, width, height, still: true);
            var toPixels = Matrix3x2.CreateScale(1, -1) * screen.Matrix * Matrix3x2.CreateTranslation(-left, -top);
            Draw(painter, Content, Rect, toPixels, 1);
        }

        // Once it is immutable the picture shares the bitmap's pixels rather than copying them.
        bitmap.SetImmutable();
        picture?.Dispose();
        picture = SKImage.FromBitmap(bitmap);
        (pictureCorner, pictureMatrix, pictureVersion) = (new Vector2(left, top), screen.Matrix, version);
    }
}
