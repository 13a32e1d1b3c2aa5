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
/// are joined while there are too many. A rectangle that a change under the kept page reaches is low: a frame draws it from
/// the bottom up, and the rest from what is kept. No two rectangles overlap.
/// </summary>
sealed class Damage
{
    const int MostRects = 16;

    readonly List<SKRectI> rects = [];
    readonly List<bool> lows = [];
    readonly List<int> orders = [];
    readonly List<PixelRect> shown = [];
    readonly List<PixelRect> shownLow = [];
    readonly List<PixelRect> shownHigh = [];
    SKRectI screen;

    public bool IsEmpty => rects.Count == 0;

    public bool IsWhole => rects.Count == 1 && rects[0] == screen;

    /// <summary>The rectangles, as the window is handed them.</summary>
    public List<PixelRect> Rects => shown;

    /// <summary>Those that a change under the kept page reaches, and the others.</summary>
    public List<PixelRect> LowRects => shownLow;

    public List<PixelRect> HighRects => shownHigh;

    /// <summary>Whether what is added now comes of a change under the kept page.</summary>
    public bool AddsLow { get; set; }

    /// <summary>The place in the order of the graphic whose change is added now; each rectangle keeps the highest.</summary>
    public int AddsOrder { get; set; } = int.MaxValue;

    /// <summary>The rectangles before they are handed on, with whether each is low and the highest change in it.</summary>
    public int Count => rects.Count;

    public (SKRectI Rect, bool IsLow, int Order) this[int index] => (rects[index], lows[index], orders[index]);

    /// <summary>Lets a rectangle go, such as one whose changes nothing shows.</summary>
    public void RemoveAt(int index)
    {
        rects.RemoveAt(index);
        lows.RemoveAt(index);
        orders.RemoveAt(index);
    }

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
        lows.Clear();
        orders.Clear();
        shown.Clear();
        shownLow.Clear();
        shownHigh.Clear();
        (AddsLow, AddsOrder) = (false, int.MaxValue);
    }

    public void AddWhole()
    {
        rects.Clear();
        lows.Clear();
        orders.Clear();
        rects.Add(screen);
        lows.Add(true);
        orders.Add(int.MaxValue);
    }

    public void Add(in Rect pixels)
    {
        if (!(pixels.Width > 0 && pixels.Height > 0))
            return;

        var rect = WholePixels(pixels);
        if (rect.IsEmpty)
            return;

        Add(rect, AddsLow, AddsOrder);
    }

    // Rectangles of one kind are joined as above; a low one and a high one never overlap, for the low one cuts what it
    // covers out of the high one, and each pixel is drawn once.
    void Add(SKRectI rect, bool isLow, int order)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            if (lows[i] == isLow && (Overlap(rects[i], rect)
                || (Touch(rects[i], rect) && AreaOf(SKRectI.Union(rects[i], rect)) <= AreaOf(rects[i]) + AreaOf(rect))))
            {
                (rect, order) = (SKRectI.Union(rect, rects[i]), Math.Max(order, orders[i]));
                RemoveAt(i);
                i = -1;
            }
        }

        if (isLow)
            CutHighs(rect, order);
        else
            AddHigh(rect, order, 0);
        if (rects.Count > MostRects)
            JoinClosest();
    }

    // A low rectangle cuts what it covers out of the high ones.
    void CutHighs(SKRectI low, int order)
    {
        Span<SKRectI> pieces = stackalloc SKRectI[4];
        for (var i = 0; i < rects.Count; i++)
        {
            if (lows[i] || !Overlap(rects[i], low))
                continue;

            // What it takes over of the high one, it takes with the changes there.
            var (high, highOrder) = (rects[i], orders[i]);
            order = Math.Max(order, highOrder);
            RemoveAt(i);
            foreach (var piece in pieces[..Cut(high, low, pieces)])
            {
                rects.Insert(i, piece);
                lows.Insert(i, false);
                orders.Insert(i, highOrder);
                i++;
            }

            i--;
        }

        rects.Add(low);
        lows.Add(true);
        orders.Add(order);
    }

    // A high rectangle, which overlaps no other high one, keeps what the low ones from the given one on leave of it.
    void AddHigh(SKRectI high, int order, int from)
    {
        Span<SKRectI> pieces = stackalloc SKRectI[4];
        for (var i = from; i < rects.Count; i++)
        {
            if (!lows[i] || !Overlap(rects[i], high))
                continue;

            orders[i] = Math.Max(orders[i], order);
            var count = Cut(high, rects[i], pieces);
            for (var piece = 0; piece < count; piece++)
                AddHigh(pieces[piece], order, i + 1);
            return;
        }

        rects.Add(high);
        lows.Add(false);
        orders.Add(order);
    }

    // What is left of a rectangle once another that overlaps it is cut out: up to four rectangles, above, below and to
    // either side of it.
    static int Cut(SKRectI rect, SKRectI hole, Span<SKRectI> pieces)
    {
        var count = 0;
        var (top, bottom) = (Math.Max(rect.Top, hole.Top), Math.Min(rect.Bottom, hole.Bottom));
        if (rect.Top < hole.Top)
            pieces[count++] = new SKRectI(rect.Left, rect.Top, rect.Right, hole.Top);
        if (hole.Bottom < rect.Bottom)
            pieces[count++] = new SKRectI(rect.Left, hole.Bottom, rect.Right, rect.Bottom);
        if (rect.Left < hole.Left)
            pieces[count++] = new SKRectI(rect.Left, top, hole.Left, bottom);
        if (hole.Right < rect.Right)
            pieces[count++] = new SKRectI(hole.Right, top, rect.Right, bottom);
        return count;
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
        for (var i = 0; i < rects.Count; i++)
        {
            var rect = new PixelRect(rects[i].Left, rects[i].Top, rects[i].Width, rects[i].Height);
            shown.Add(rect);
            (lows[i] ? shownLow : shownHigh).Add(rect);
        }
    }

    /// <summary>Whether a rectangle reaches into a low rectangle of the damage.</summary>
    public bool OverlapsLow(in Rect pixels)
    {
        foreach (var rect in shownLow)
        {
            if (pixels.X < rect.Right && rect.Left < pixels.Right && pixels.Y < rect.Bottom && rect.Top < pixels.Top)
                return true;
        }

        return false;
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

        // Joined, they are drawn from the bottom up: which also brings the joining to an end, for each join either leaves
        // fewer rectangles or more of the screen low.
        var (joined, order) = (SKRectI.Union(rects[best.Item1], rects[best.Item2]), Math.Max(orders[best.Item1], orders[best.Item2]));
        RemoveAt(best.Item2);
        RemoveAt(best.Item1);
        Add(joined, isLow: true, order);
    }
}
