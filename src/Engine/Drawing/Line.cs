/*
 * Strokes a path through points whose y runs upwards, negating y for Skia. The path is traced at
 * the first draw after the points are set, then kept until the setter disposes of it.
 */
using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>A line through points of the node's own space.</summary>
public sealed class Line : Graphic
{
    SKPath? path;

    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            // Copied, so that later changes to the caller's list cannot leave the kept path out of
            // date.
            field = [.. value];
            path?.Dispose();
            path = null;
            Stir();
        }
    } = [];

    public float Width { get; set => Stir(ref field, value); } = 8;

    public bool IsClosed { get; init; }

    internal override void Draw(Painter painter)
    {
        if (Points.Count < 2)
            return;

        var paint = painter.Paint;
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Color.ToSkia(painter.Alpha), true, Width);
        painter.UseNodeSpace();
        painter.Canvas.DrawPath(path ??= Trace(), paint);
        paint.IsStroke = false;
    }

    internal override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        // The setter makes a new list, so its identity stands for the points without hashing each
        // one.
        look.Add(IdentityOf(Points));
        look.Add(Width);
    }

    internal override Rect PixelBounds(Painter painter)
    {
        if (Points.Count < 2)
            return default;

        var (low, high) = (Points[0], Points[0]);
        for (var i = 1; i < Points.Count; i++)
            (low, high) = (Vector2.Min(low, Points[i]), Vector2.Max(high, Points[i]));
        var reach = Width / 2;
        // Negating y swaps the ends, so the highest point gives the top: y from 0 to 10 at width 8
        // spans -14 to 4.
        return painter.PixelsOf(new SKRect(low.X - reach, -high.Y - reach, high.X + reach, -low.Y + reach));
    }

    SKPath Trace()
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(Points.Select(point => new SKPoint(point.X, -point.Y)).ToArray(), IsClosed);
        return builder.Detach();
    }
}
