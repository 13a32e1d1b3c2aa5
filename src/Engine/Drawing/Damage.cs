using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>A rectangle of whole pixels, from the top left of the screen.</summary>
public readonly record struct PixelRect(int Left, int Top, int Width, int Height)
{
    public int Right => Left + Width;

    public int Bottom => Top + Height;

    public override string ToString() => $"{Width}x{Height} at {Left},{Top}";
}

/// <summary>
/// The pixels that a frame must draw again: a few rectangles apart, each the union of the old and new places of graphics that
/// changed. Rectangles that overlap are joined, and so are those that meet side by side in a rectangle; and the closest two
/// are joined while there are too many.
/// </summary>
sealed class Damage
{
    const int MostRects = 16;

    readonly List<SKRectI> rects = [];
    readonly List<PixelRect> shown = [];
    SKRectI screen;

    public bool IsEmpty => rects.Count == 0;

    public bool IsWhole => rects.Count == 1 && rects[0] == screen;

    /// <summary>The rectangles, as the window is handed them.</summary>
    public List<PixelRect> Rects => shown;

    public long Area
    {
        get
        {
            long area = 0;
            foreach (var rect in rects)
                area += (long)rect.Width * rect.Height;
            return area;
        }
    }

    public void Start(int width, int height)
    {
        screen = new SKRectI(0, 0, width, height);
        rects.Clear();
        shown.Clear();
    }

    public void AddWhole()
    {
        rects.Clear();
        rects.Add(screen);
    }

    public void Add(in Rect pixels)
    {
        if (!(pixels.Width > 0 && pixels.Height > 0))
            return;

        var rect = WholePixels(pixels);
        if (rect.IsEmpty)
            return;

        for (var i = 0; i < rects.Count; i++)
        {
            if (Overlap(rects[i], rect) || (Touch(rects[i], rect) && AreaOf(SKRectI.Union(rects[i], rect)) <= AreaOf(rects[i]) + AreaOf(rect)))
            {
                rect = SKRectI.Union(rect, rects[i]);
                rects.RemoveAt(i);
                i = -1;
            }
        }

        rects.Add(rect);
        if (rects.Count > MostRects)
            JoinClosest();
    }

    public bool Overlaps(in Rect pixels)
    {
        foreach (var rect in rects)
        {
            if (pixels.X < rect.Right && rect.Left < pixels.Right && pixels.Y < rect.Bottom && rect.Top < pixels.Top)
                return true;
        }

        return false;
    }

    /// <summary>Hands the rectangles on, once the frame's damage is known.</summary>
    public void Publish()
    {
        foreach (var rect in rects)
            shown.Add(new PixelRect(rect.Left, rect.Top, rect.Width, rect.Height));
    }

    // The whole pixels that the rectangle touches on the screen.
    SKRectI WholePixels(in Rect pixels) =>
        SKRectI.Intersect(screen, new SKRectI((int)MathF.Floor(Math.Clamp(pixels.X, -1, screen.Right + 1)),
            (int)MathF.Floor(Math.Clamp(pixels.Y, -1, screen.Bottom + 1)), (int)MathF.Ceiling(Math.Clamp(pixels.Right, -1, screen.Right + 1)),
            (int)MathF.Ceiling(Math.Clamp(pixels.Top, -1, screen.Bottom + 1))));

    static bool Overlap(SKRectI one, SKRectI other) =>
        one.Left < other.Right && other.Left < one.Right && one.Top < other.Bottom && other.Top < one.Bottom;

    static bool Touch(SKRectI one, SKRectI other) =>
        one.Left <= other.Right && other.Left <= one.Right && one.Top <= other.Bottom && other.Top <= one.Bottom;

    static long AreaOf(SKRectI rect) => (long)rect.Width * rect.Height;

    void JoinClosest()
    {
        var (best, bestGrowth) = ((0, 1), long.MaxValue);
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                var growth = AreaOf(SKRectI.Union(rects[i], rects[j])) - AreaOf(rects[i]) - AreaOf(rects[j]);
                if (growth < bestGrowth)
                    (best, bestGrowth) = ((i, j), growth);
            }
        }

        var joined = SKRectI.Union(rects[best.Item1], rects[best.Item2]);
        rects.RemoveAt(best.Item2);
        rects.RemoveAt(best.Item1);
        Add(new Rect(joined.Left, joined.Top, joined.Width, joined.Height));
    }
}
