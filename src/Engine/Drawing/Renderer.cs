using System.Runtime.InteropServices;
using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>
/// Draws a stage on the CPU; the window and the tests get the same pixels. Each frame first surveys what the tree shows,
/// and draws again only the pixels of graphics whose look changed since the last frame; see <see cref="Draw"/>.
/// </summary>
public sealed class Renderer : IDisposable
{
    const float Invisible = 0.002f;

    // Beyond this share of the screen, drawing it all costs no more than drawing the damage.
    const float MostOfScreen = 0.3f;

    readonly Stage stage;
    readonly Painter painter = new();
    readonly SortedRoots roots = new();
    readonly SKRoundRect clip = new();
    readonly Damage damage = new();
    readonly SKRegion region = new();
    readonly SKRegion lowRegion = new();
    readonly SKRegion bare = new();
    (nint Pixels, int Width, int Height, int RowBytes) target;
    SKSurface? surface;

    // The graphics that the last survey found on the screen, and those that this one finds.
    List<Graphic> shown = [];
    List<Graphic> showing = [];
    int shownAgain;

    // Those that this survey finds as they were, unclipped, that may cover some of the screen with paint of their own.
    readonly List<Graphic> hiders = [];
    long survey;

    // Sets the second half of the fingerprint of where the walk reaches a node apart from the first.
    const int ReachSeed = 0x2545F491;

    // How many graphics so far in this survey changed, or may change unseen, or hid what lay behind them; and the pixels
    // that those of the subtree being walked cover.
    int restless;
    Rect reach;
    (int Width, int Height) surveyed;
    bool isSameScreen;
    int order;
    int highestOrder;
    int clipLook;
    Rect clipBounds;
    bool isWholeDue = true;

    // The frontmost graphic that covered the screen in the last frame; and, until the walk reaches it, that it still does.
    Graphic? cover;
    Graphic? frameCover;
    bool isBehindCover;

    // A change that adds a fiftieth of the screen or more to the damage is a motion worth keeping what lies under; lesser
    // ones, such as sparkles, are drawn from the bottom up where they are, and so is one that lies lower for a frame
    // alone, such as a countdown. Frames drawn in part in which the lowest such motion lies just over the same graphic,
    // before what it and all under it show is kept; and frames in which none lies just over it before a higher one may
    // take its place.
    const int ShareOfScreen = 50;
    const int SteadyFrames = 30;
    const int StillFrames = 120;

    // The graphic just under the lowest such motion in the survey's order, back to front, in this frame and the one
    // before; and the lowest of those over the frames drawn in part since it first was, for how many frames it has been,
    // and for how many none has lain just over it.
    long screenArea;
    Graphic? wantedFloor;
    bool isFloorWanted;
    Graphic? wantedBefore;
    Graphic? previous;
    Graphic? lowWater;
    int lowWaterFrames;
    int lowWaterStill;

    // What one graphic and all under it show together, over the whole screen: a frame that changes none of them copies the
    // damage from there rather than drawing all that lies under its changes. The survey tells whether any of them changed,
    // came, went or changed places; and the place that the graphic had in the survey before.
    SKBitmap? under;
    Graphic? floor;
    bool changesUnder;
    bool isUnderLost;
    bool isPastUnder;
    int underWas;

    // How the tree is drawn in part: at which graphic it splits and what it keeps there; and whether the walk has reached
    // it, and whether it met before it a graphic that the survey did not find.
    Graphic? split;
    Kept keeps;
    bool skipsBelow;
    bool drawsBelowWhole;
    bool isPastSplit;
    bool metStrangerBelow;

    // Where the damage is drawn before it is copied to the screen; and, for the checking mode, the frame drawn whole.
    SKBitmap? page;
    SKCanvas? pageCanvas;
    SKBitmap? whole;

    internal Renderer(Stage stage) => this.stage = stage;

    /// <summary>
    /// Draws every frame whole as well, into memory of its own, and throws when the two differ by a pixel: for tests and the
    /// tools that walk the game, never for a player.
    /// </summary>
    public bool ChecksEveryFrame { get; set; }

    /// <summary>Whether what lies under the motions is kept (for tests).</summary>
    internal bool KeepsUnder => under is not null;

    /// <summary>
    /// Draws a frame into memory that holds blue, green, red and alpha bytes and still holds the last frame drawn there;
    /// the rectangles that it drew again, empty when nothing on the screen changed.
    /// </summary>
    public IReadOnlyList<PixelRect> Draw(nint pixels, int width, int height, int rowBytes)
    {
        if (surface is null || target != (pixels, width, height, rowBytes))
        {
            surface?.Dispose();
            target = (pixels, width, height, rowBytes);
            surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels, rowBytes);
            isWholeDue = true;
        }

        Survey(width, height);
        if (isWholeDue || damage.Area > MostOfScreen * width * height)
            damage.AddWhole();
        isWholeDue = false;
        damage.Publish();
        if (damage.IsWhole)
        {
            painter.Begin(surface.Canvas, width, height, still: false, again: false, (pixels, rowBytes));
            DrawTree(partly: false);
            painter.End();
            if (changesUnder || isUnderLost)
                DropUnder();
        }
        else if (!damage.IsEmpty)
            DrawDamage(width, height);

        if (ChecksEveryFrame)
            Check(pixels, width, height, rowBytes);
        return damage.Rects;
    }

    /// <summary>Has the next frame drawn whole, as after the window was uncovered or changed its focus.</summary>
    public void DrawWholeNext() => isWholeDue = true;

    /// <summary>Draws a frame whole on any canvas, such as one that records it.</summary>
    public void DrawOn(SKCanvas canvas, int width, int height, bool still = false)
    {
        // What it settles, such as a raster made sharp for a still, the screen's own memory does not yet show.
        Survey(width, height);
        isWholeDue = true;
        if (changesUnder || isUnderLost)
            DropUnder();
        painter.Begin(canvas, width, height, still);
        DrawTree(partly: false);
        painter.End();
    }

    internal void PaintAhead(Sprite sprite, SKRect box, Color color, float canvasScale) => painter.PaintAhead(sprite, box, color, canvasScale);

    public void SavePng(string path)
    {
        using var bitmap = Snapshot();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Files.WriteWhole(path, png.AsSpan());
    }

    /// <summary>The colour that the screen shows at a canvas point.</summary>
    public Color ColorAt(Vector2 canvasPoint)
    {
        using var bitmap = Snapshot();
        var place = Vector2.Transform(canvasPoint, painter.CanvasToPixels);
        var pixel = bitmap.GetPixel((int)place.X, (int)place.Y);
        return Color.Rgb(pixel.Red, pixel.Green, pixel.Blue);
    }

    public void Dispose()
    {
        surface?.Dispose();
        pageCanvas?.Dispose();
        page?.Dispose();
        under?.Dispose();
        whole?.Dispose();
        painter.Dispose();
        clip.Dispose();
        region.Dispose();
        lowRegion.Dispose();
        bare.Dispose();
    }

    internal static Rect Within(in Rect rect, in Rect bounds)
    {
        var (left, bottom) = (Math.Max(rect.X, bounds.X), Math.Max(rect.Y, bounds.Y));
        var (right, top) = (Math.Min(rect.Right, bounds.Right), Math.Min(rect.Top, bounds.Top));
        return right > left && top > bottom ? new Rect(left, bottom, right - left, top - bottom) : default;
    }

    SKBitmap Snapshot()
    {
        var bitmap = new SKBitmap(Display.Width, Display.Height, isOpaque: true);
        using var canvas = new SKCanvas(bitmap);
        DrawOn(canvas, bitmap.Width, bitmap.Height, still: true);
        return bitmap;
    }

    // Walks the tree as drawing does, and notes for each graphic shown where and how it shows. One whose placement, size,
    // opacity, clip, order or own look changed, one that is still settling, one that appears and one that goes each add
    // the pixels it covered and covers to the damage.
    void Survey(int width, int height)
    {
        painter.Measure(width, height);
        damage.Start(width, height);
        survey++;
        (isSameScreen, surveyed, shownAgain) = (surveyed == (width, height), (width, height), 0);
        hiders.Clear();
        (order, highestOrder, clipLook, clipBounds) = (0, -1, 0, new Rect(0, 0, width, height));
        (changesUnder, isUnderLost, isPastUnder, underWas) = (false, false, floor is null, floor?.LastShown.Order ?? -1);
        (wantedFloor, isFloorWanted, previous, screenArea) = (null, false, null, (long)width * height);
        cover = cover is { CoversScreen: true } ? cover : null;
        frameCover = cover;
        isBehindCover = cover is not null;
        foreach (var root in roots.Collect(stage.Root))
        {
            var parent = root.Parent;
            var (rect, toPixels, alpha) = (parent?.Rect ?? default, (parent?.CanvasMatrix ?? Matrix3x2.Identity) * painter.CanvasToPixels, parent?.CanvasAlpha ?? 1);
            Survey(root, rect, toPixels, alpha, Reach(rect, toPixels, alpha));
        }

        // Each that the last survey found and this one did not has gone.
        for (var i = 0; i < shown.Count && shownAgain < shown.Count; i++)
        {
            ref readonly var gone = ref shown[i].LastShown;
            if (gone.Survey != survey)
            {
                damage.AddsLow = gone.Order <= underWas;
                damage.Add(gone.Bounds);
                changesUnder |= damage.AddsLow;
            }
        }

        (shown, showing) = (showing, shown);
        showing.Clear();
        DropHidden();
    }

    // A rectangle of the damage whose changes all lie under a graphic that stayed as it was and covers it with its solid
    // paint, such as sparkles behind a panel, shows nothing new: it is let go. Under the kept floor, a low one is let go
    // only where the graphic lies up to the floor too, so that what is kept shows it there as well.
    void DropHidden()
    {
        var floorOrder = floor is { } kept && kept.LastShown.Survey == survey ? kept.LastShown.Order : int.MaxValue;
        for (var i = damage.Count - 1; i >= 0; i--)
        {
            var (rect, isLow, highest) = damage[i];
            foreach (var graphic in hiders)
            {
                ref readonly var last = ref graphic.LastShown;
                if (last.Order > highest && (!isLow || last.Order <= floorOrder)
                    && Contains(last.Bounds, rect) && graphic.Hides(painter, new Rect(rect.Left, rect.Top, rect.Width, rect.Height)))
                {
                    damage.RemoveAt(i);
                    break;
                }
            }
        }
    }

    static bool Contains(in Rect outer, SKRectI inner) =>
        inner.Left >= outer.X && inner.Right <= outer.Right && inner.Top >= outer.Y && inner.Bottom <= outer.Top;

    // Where a node shows, as the survey and the drawing both walk the tree; false for one that shows nothing.
    static bool Shows(Node node, in Rect parentRect, in Matrix3x2 parentToPixels, ref float alpha, out Rect rect, out Matrix3x2 toPixels)
    {
        alpha *= Math.Min(node.Alpha, 1);
        (rect, toPixels) = (default, default);
        if (alpha < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
            return false;

        rect = node.RectIn(parentRect);
        toPixels = node.MatrixIn(parentRect) * parentToPixels;
        return true;
    }

    // A subtree in which nothing changed, found just as it was in the survey before, where everything in it showed as in
    // the one before that, and which is reached in the same place, opacity and clips, shows just as it did: its graphics
    // are taken as they were, without walking it.
    void Survey(Node node, in Rect parentRect, in Matrix3x2 parentToPixels, float alpha, long reached)
    {
        ref var passed = ref node.Passed;
        if (!node.Stirred && passed.IsQuiet && passed.Survey == (int)(survey - 1) && passed.Reached == reached && isSameScreen
            && !isBehindCover && (passed.Count == 0 || passed.Start > highestOrder))
        {
            PassBy(ref passed);
            return;
        }

        node.Stirred = false;
        var (restlessWas, start, reachWas) = (restless, showing.Count, reach);
        reach = default;
        restless += isBehindCover ? 1 : 0;
        SurveyWhole(node, parentRect, parentToPixels, alpha);
        passed = new Passage
        {
            Survey = (int)survey,
            Start = start,
            Count = showing.Count - start,
            Reached = reached,
            Bounds = reach,
            IsQuiet = restless == restlessWas,
        };
        reach = Union(reachWas, reach);
    }

    // Where, how and within which clips the walk reaches a node's children: a fingerprint of 64 bits, two of 32 that start
    // apart, of each value that it passes down.
    long Reach(in Rect rect, in Matrix3x2 toPixels, float alpha)
    {
        var (one, other) = (default(HashCode), default(HashCode));
        other.Add(ReachSeed);
        foreach (var value in (ReadOnlySpan<float>)[rect.X, rect.Y, rect.Width, rect.Height, toPixels.M11, toPixels.M12, toPixels.M21,
            toPixels.M22, toPixels.M31, toPixels.M32, alpha, clipBounds.X, clipBounds.Y, clipBounds.Width, clipBounds.Height])
        {
            one.Add(value);
            other.Add(value);
        }

        one.Add(clipLook);
        other.Add(clipLook);
        return ((long)one.ToHashCode() << 32) | (uint)other.ToHashCode();
    }

    // Takes the graphics of a subtree as the survey before found them, in their order.
    void PassBy(ref Passage passed)
    {
        var start = showing.Count;
        for (var i = passed.Start; i < passed.Start + passed.Count; i++)
        {
            var graphic = shown[i];
            ref var last = ref graphic.LastShown;
            (last.Survey, last.Order) = (survey, order++);
            showing.Add(graphic);
            isPastUnder |= graphic == floor;
            if (last.Clip == 0 && graphic.MayHide)
                hiders.Add(graphic);
        }

        if (passed.Count > 0)
            (shownAgain, highestOrder, previous) = (shownAgain + passed.Count, passed.Start + passed.Count - 1, showing[^1]);
        (passed.Survey, passed.Start) = ((int)survey, start);
        reach = Union(reach, passed.Bounds);
    }

    static Rect Union(in Rect one, in Rect other)
    {
        if (one.Width <= 0 || one.Height <= 0)
            return other;
        if (other.Width <= 0 || other.Height <= 0)
            return one;
        var (left, bottom) = (Math.Min(one.X, other.X), Math.Min(one.Y, other.Y));
        return new Rect(left, bottom, Math.Max(one.Right, other.Right) - left, Math.Max(one.Top, other.Top) - bottom);
    }

    void SurveyWhole(Node node, in Rect parentRect, in Matrix3x2 parentToPixels, float alpha)
    {
        if (!Shows(node, parentRect, parentToPixels, ref alpha, out var rect, out var toPixels))
            return;

        isBehindCover &= node != cover;
        if (node.AsGraphic is { Visible: true } graphic && !isBehindCover)
        {
            cover = graphic.CoversScreen ? graphic : cover;
            Note(graphic, toPixels, rect, alpha);
        }

        var (outerLook, outerBounds) = (clipLook, clipBounds);
        if (node.Clips)
        {
            painter.Place(toPixels, rect, alpha);
            if (!painter.IsOnScreen(painter.Box))
                return;

            // A clip that comes, or moves once from rest, is masked at once; one that goes on moving is not, until it rests
            // again, when all it holds is drawn again.
            var place = HashCode.Combine(toPixels, rect, node.ClipRadius);
            var seen = node.ClipSeen;
            var isStill = seen.Place == place;
            node.ClipSeen = (place, isStill, isStill || seen.Place == 0 || seen.WasStill);
            restless += node.ClipSeen == seen ? 0 : 1;
            var isMasked = node.ClipSeen.IsMasked && (node.ClipRadius > 0 || toPixels.M12 != 0);
            clipLook = HashCode.Combine(clipLook, toPixels, rect, node.ClipRadius, isMasked);
            clipBounds = Within(painter.PixelsOf(painter.Box), clipBounds);
        }

        var reached = Reach(rect, toPixels, alpha);
        foreach (var child in node.ChildSpan)
        {
            if (child.IsLive && child.Sorting is null)
                Survey(child, rect, toPixels, alpha, reached);
        }

        (clipLook, clipBounds) = (outerLook, outerBounds);
    }

    void Note(Graphic graphic, in Matrix3x2 toPixels, in Rect rect, float alpha)
    {
        var look = new HashCode();
        graphic.AddLook(ref look);
        var now = new Graphic.Shown
        {
            Survey = survey,
            Order = order++,
            Matrix = toPixels,
            Rect = rect,
            Alpha = alpha,
            Clip = clipLook,
            Look = look.ToHashCode(),
        };

        // What it covers follows from where, how and within which clips it shows: one that shows as it did covers what it did.
        ref var last = ref graphic.LastShown;
        painter.Place(toPixels, rect, alpha);
        now.Bounds = isSameScreen && last.Survey == survey - 1 && last.Matrix == now.Matrix && last.Rect == now.Rect && last.Alpha == now.Alpha
            && last.Clip == now.Clip && last.Look == now.Look
            ? last.Bounds
            : Within(graphic.PixelBounds(painter), clipBounds);

        var areaWas = isFloorWanted ? 0 : damage.Area;
        if (last.Survey == survey - 1)
        {
            shownAgain++;
            // Drawn in another order than before, it may now show over what it lay under, or under what it lay over.
            var isReordered = last.Order < highestOrder;
            highestOrder = Math.Max(highestOrder, last.Order);
            var isMoved = (last.Matrix != now.Matrix || last.Rect != now.Rect) && !IsCopiedAlike(graphic, last, now);
            var isOnlyItsLook = !isReordered && graphic.IsSettled && last.Matrix == now.Matrix && last.Rect == now.Rect && last.Alpha == now.Alpha
                && last.Clip == now.Clip;
            now.Changed = isReordered || !graphic.IsSettled || isMoved || last.Alpha != now.Alpha || last.Clip != now.Clip || last.Look != now.Look;
            (damage.AddsLow, damage.AddsOrder) = (now.Changed && (!isPastUnder || last.Order <= underWas), now.Order);
            if (now.Changed)
                graphic.AddDamage(damage, last.Bounds, now.Bounds, clipBounds, isOnlyItsLook);
            // One that changed places with another may now lie under what it lay over without either having changed, where
            // no damage shows it: what is kept is of no more use.
            isUnderLost |= isReordered;
        }
        else
        {
            (now.Changed, damage.AddsLow, damage.AddsOrder) = (true, !isPastUnder, now.Order);
            graphic.AddDamage(damage, default, now.Bounds, clipBounds, isOnlyItsLook: false);
        }

        changesUnder |= damage.AddsLow;
        (damage.AddsLow, damage.AddsOrder) = (false, int.MaxValue);
        if (now.Changed && !isFloorWanted && (damage.Area - areaWas) * ShareOfScreen >= screenArea)
            (wantedFloor, isFloorWanted) = (previous, true);
        isPastUnder |= graphic == floor;
        previous = graphic;

        restless += now.Changed || graphic.IsRestless || graphic.IsSolid ? 1 : 0;
        reach = Union(reach, now.Bounds);
        last = now;
        showing.Add(graphic);
        if (!now.Changed && now.Clip == 0 && graphic.MayHide)
            hiders.Add(graphic);
    }

    // A copy pixel for pixel lands on whole pixels: one that moves by less than one at a time, as a slow drift or bob does,
    // draws the same pixels in most frames. Its size and turn must stay the same, for it to stay the same copy.
    bool IsCopiedAlike(Graphic graphic, in Graphic.Shown last, in Graphic.Shown now)
    {
        if (last.Rect.Size != now.Rect.Size || last.Matrix.M11 != now.Matrix.M11 || last.Matrix.M12 != now.Matrix.M12
            || last.Matrix.M21 != now.Matrix.M21 || last.Matrix.M22 != now.Matrix.M22 || graphic.CopiedAt(painter) is not { } there)
        {
            return false;
        }

        painter.Place(last.Matrix, last.Rect, last.Alpha);
        var before = graphic.CopiedAt(painter);
        painter.Place(now.Matrix, now.Rect, now.Alpha);
        return before == there;
    }

    // The damage is drawn on a page of its own, with every graphic that changed or reaches into it, confined to it where
    // that draws the same pixels (see Painter.Damage) and whole elsewhere: within the damage each pixel of the page is then
    // just what drawing the frame whole would make of it, and the damage alone is copied to the screen.
    void DrawDamage(int width, int height)
    {
        if (page is null || page.Width != width || page.Height != height)
        {
            pageCanvas?.Dispose();
            page?.Dispose();
            page = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            pageCanvas = new SKCanvas(page);
        }

        RegionOf(region, damage.Rects);

        // Several motions that loop at their own pace take turns to be the lowest that changes: the lowest of them is kept
        // under, until it comes to rest for a while.
        var isLower = wantedFloor is { } wanted && lowWater is { } low && wanted.LastShown.Order < low.LastShown.Order && wanted == wantedBefore;
        if ((isFloorWanted && (wantedFloor is null || lowWater is null)) || isLower
            || (lowWater is { } lowest && (lowest.LastShown.Survey != survey || lowWaterStill >= StillFrames)))
        {
            (lowWater, lowWaterFrames, lowWaterStill) = (isFloorWanted ? wantedFloor : null, 0, 0);
        }
        else
            (lowWaterFrames, lowWaterStill) = (lowWaterFrames + 1, isFloorWanted && wantedFloor == lowWater ? 0 : lowWaterStill + 1);
        wantedBefore = isFloorWanted ? wantedFloor : null;
        if (under is not null && (isUnderLost || under.Width != width || under.Height != height || floor!.LastShown.Survey != survey))
            DropUnder();
        painter.Begin(pageCanvas!, width, height, still: false, again: false, (page.GetPixels(), page.RowBytes));
        if (lowWaterFrames >= SteadyFrames && lowWater is { } water && water != floor && (wantedFloor == water || under is null)
            && !IsOnlyACopy(water))
        {
            // Nothing up to the same graphic has changed for a while, as under a looping motion: it and all under it are
            // drawn whole once and kept. With nothing kept yet, a change that came once, down there, while the motions
            // over it went on, does not wait to come again: what lies under it is kept at once. With something kept
            // higher up, the floor goes down to it only once it changes again, as a motion that takes turns does.
            under ??= new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            floor = water;
            DrawPartly(water, Kept.Whole, skipsBelow: false);
        }
        else if (under is not null && !changesUnder)
        {
            // Nothing under the kept graphic changed: the damage starts from what lies there.
            CopyDamage(under, page);
            DrawPartly(floor, Kept.Nothing, skipsBelow: true);
            if (metStrangerBelow)
            {
                DropUnder();
                DrawPartly(null, Kept.Nothing, skipsBelow: false);
            }
        }
        else if (under is not null && damage.HighRects.Count > 0)
        {
            // Changes under it reach some of the damage: that is drawn from the bottom up and kept, and the rest starts
            // from what is kept.
            RegionOf(lowRegion, damage.LowRects);
            DrawPartly(floor, Kept.Low, skipsBelow: false);
            if (metStrangerBelow)
            {
                DropUnder();
                DrawPartly(null, Kept.Nothing, skipsBelow: false);
            }
        }
        else if (under is not null)
            DrawPartly(floor, Kept.Damage, skipsBelow: false);
        else
            DrawPartly(null, Kept.Nothing, skipsBelow: false);
        painter.End();

        var shown = ScreenMemory();
        foreach (var rect in damage.Rects)
            Masking.CopyRows(page.GetPixelSpan(), page.RowBytes, shown, target.RowBytes, rect);
    }

    // The lowest graphic alone, copied pixel for pixel, such as the backdrop under the sparkles of the board, is drawn as
    // fast as it would be copied from a page kept of it, and that page would only hold a second screenful of its pixels.
    static bool IsOnlyACopy(Graphic floor) => floor.LastShown is { Order: 0, Clip: 0 } && floor.IsCopied;

    unsafe Span<byte> ScreenMemory() => new((void*)target.Pixels, target.RowBytes * target.Height);

    // Draws the graphics that changed or reach into the damage, and keeps, at the graphic with the given place in the order,
    // what lies under it. Under that place it may draw nothing, for the damage already holds what lies there; or draw it
    // all, whole, for all of it to be kept.
    void DrawPartly(Graphic? from, Kept keeps, bool skipsBelow)
    {
        (split, this.keeps, this.skipsBelow, drawsBelowWhole) = (from, keeps, skipsBelow, keeps == Kept.Whole);
        (isPastSplit, metStrangerBelow) = (false, false);
        var canvas = painter.Canvas;
        (painter.Damage, painter.DamageRects) = drawsBelowWhole ? (null, null) : keeps == Kept.Low ? (lowRegion, damage.LowRects) : (region, damage.Rects);
        if (drawsBelowWhole)
            canvas.Clear(SKColors.Black);
        else if (!skipsBelow)
            ClearDamage(canvas);

        DrawRoots(partly: true);
        // A graphic to split at that the walk did not reach leaves nothing to keep, and nothing under it to start from.
        var isSplitMissed = split is not null && !isPastSplit;
        metStrangerBelow |= isSplitMissed && skipsBelow;
        ReachSplit();
        if (isSplitMissed && keeps != Kept.Nothing)
            DropUnder();
        (painter.Damage, painter.DamageRects, split) = (null, null, null);
    }

    // The damage starts black, as a frame drawn whole does; but not where the first graphic, such as the backdrop under
    // the sparkles of the board, stayed as it was and hides it: it copies its opaque pixels over whatever lies there.
    void ClearDamage(SKCanvas canvas)
    {
        var first = shown.Count > 0 ? shown[0] : null;
        if (first?.LastShown is not { Order: 0, Changed: false, Clip: 0 } bottom || bottom.Survey != survey)
            first = null;

        bare.SetEmpty();
        foreach (var pixels in damage.Rects)
        {
            var rect = new SKRectI(pixels.Left, pixels.Top, pixels.Right, pixels.Bottom);
            if (first is null || !Contains(first.LastShown.Bounds, rect) || !first.Hides(painter, new Rect(rect.Left, rect.Top, rect.Width, rect.Height)))
                bare.Op(rect, SKRegionOperation.Union);
        }

        if (bare.IsEmpty)
            return;

        canvas.Save();
        canvas.ClipRegion(bare);
        canvas.Clear(SKColors.Black);
        canvas.Restore();
    }

    void ReachSplit()
    {
        if (isPastSplit)
            return;

        isPastSplit = true;
        if (keeps == Kept.Damage)
            CopyDamage(page!, under!);
        else if (keeps == Kept.Whole)
            page!.GetPixelSpan().CopyTo(under!.GetPixelSpan());
        else if (keeps == Kept.Low)
        {
            // What was drawn under the split outside the low rectangles, such as a shape drawn whole, gives way to what is
            // kept there.
            CopyDamage(page!, under!, damage.LowRects);
            CopyDamage(under!, page!, damage.HighRects);
        }

        if (drawsBelowWhole || keeps == Kept.Low)
            (painter.Damage, painter.DamageRects) = (region, damage.Rects);
    }

    static void RegionOf(SKRegion region, List<PixelRect> rects)
    {
        region.SetEmpty();
        foreach (var rect in rects)
            region.Op(new SKRectI(rect.Left, rect.Top, rect.Right, rect.Bottom), SKRegionOperation.Union);
    }

    // Copies the damage, or some of its rectangles, from one screen's memory to another's.
    void CopyDamage(SKBitmap from, SKBitmap to, List<PixelRect>? rects = null)
    {
        var source = from.GetPixelSpan();
        var target = to.GetPixelSpan();
        foreach (var rect in rects ?? damage.Rects)
            Masking.CopyRows(source, from.RowBytes, target, to.RowBytes, rect);
    }

    void DropUnder()
    {
        under?.Dispose();
        (under, floor) = (null, null);
    }

    // Draws what the survey found, whole.
    void DrawTree(bool partly)
    {
        painter.Canvas.Clear(SKColors.Black);
        DrawRoots(partly);
    }

    void DrawRoots(bool partly)
    {
        isBehindCover = frameCover is not null;
        foreach (var root in roots.Collect(stage.Root))
        {
            var parent = root.Parent;
            Draw(root, parent?.Rect ?? default, (parent?.CanvasMatrix ?? Matrix3x2.Identity) * painter.CanvasToPixels, parent?.CanvasAlpha ?? 1,
                partly);
        }
    }

    void Draw(Node node, in Rect parentRect, in Matrix3x2 parentToPixels, float alpha, bool partly)
    {
        if (partly && node.Passed is { IsQuiet: true } passed && passed.Survey == (int)survey && !(drawsBelowWhole && !isPastSplit)
            && !(split is { } at && at.LastShown.Order >= passed.Start && at.LastShown.Order < passed.Start + passed.Count)
            && !(keeps == Kept.Low && !isPastSplit ? damage.OverlapsLow(passed.Bounds) : damage.Overlaps(passed.Bounds)))
        {
            // Nothing in it changed, and none of it lies in the damage: it keeps its rasters, as each of its graphics would.
            for (var i = passed.Start; i < passed.Start + passed.Count; i++)
                shown[i].KeepReady(painter);
            return;
        }

        if (!Shows(node, parentRect, parentToPixels, ref alpha, out var rect, out var toPixels))
            return;

        isBehindCover &= node != frameCover;
        var isBelow = false;
        var graphic = node.AsGraphic is { Visible: true } visible ? visible : null;
        if (partly && graphic is not null && !isBehindCover)
        {
            isBelow = !isPastSplit;
            metStrangerBelow |= isBelow && (skipsBelow || keeps == Kept.Low) && graphic.LastShown.Survey != survey;
        }

        if (graphic is not null)
        {
            // What lies behind a cover keeps its rasters, so that it shows again at once when the cover goes.
            if (isBehindCover || (partly && (isBelow ? skipsBelow || (!drawsBelowWhole && IsUntouched(graphic)) : IsUntouched(graphic))))
                graphic.KeepReady(painter);
            else
            {
                painter.Place(toPixels, rect, alpha);
                Log.Guard((graphic, painter), static job => job.graphic.Draw(job.painter));
                // Drawn again, it may have taken a raster that is still to settle.
                if (!graphic.IsSettled)
                    graphic.Stir();
            }
        }

        // What is kept ends with the graphic that it ends at, under its children.
        if (partly && node == split)
            ReachSplit();

        if (node.Clips)
        {
            painter.Place(toPixels, rect, alpha);
            if (!painter.IsOnScreen(painter.Box))
                return;

            painter.Canvas.Save();
            painter.UseNodeSpace();
            clip.SetRect(painter.Box, node.ClipRadius, node.ClipRadius);
            var softens = node.ClipRadius > 0 || toPixels.M12 != 0;
            painter.Canvas.ClipRoundRect(clip, antialias: softens);
            painter.SoftClips += softens ? 1 : 0;
            painter.Clips++;
            if (softens)
                painter.NoteSoftClip(node.ClipRadius, node.ClipSeen.IsMasked);
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.IsLive && child.Sorting is null)
                Draw(child, rect, toPixels, alpha, partly);
        }

        if (node.Clips)
        {
            painter.Canvas.Restore();
            painter.SoftClips -= node.ClipRadius > 0 || toPixels.M12 != 0 ? 1 : 0;
            painter.Clips--;
            painter.LetGoOfSoftClip();
        }
    }

    // Neither changed nor within the damage. One that the survey did not find, such as a group that a picture of it
    // stood for until this frame, is drawn.
    bool IsUntouched(Graphic graphic) =>
        graphic.LastShown is { Changed: false } last && last.Survey == survey
        && !(keeps == Kept.Low && !isPastSplit ? damage.OverlapsLow(last.Bounds) : damage.Overlaps(last.Bounds));

    /// <summary>What a survey found of a node's subtree: where it reached it, and which of its graphics it noted.</summary>
    internal struct Passage
    {
        /// <summary>The survey, as its low 32 bits.</summary>
        public int Survey;

        /// <summary>Where its graphics start in that survey's order, and how many there are.</summary>
        public int Start;
        public int Count;

        /// <summary>A fingerprint of the place, opacity and clips that the walk reached it in.</summary>
        public long Reached;

        /// <summary>The pixels that its graphics cover.</summary>
        public Rect Bounds;

        /// <summary>Whether every graphic in it showed as it did in the survey before, and can change only when set.</summary>
        public bool IsQuiet;
    }

    static string Describe(Graphic graphic)
    {
        var path = graphic.Name;
        for (var parent = graphic.Parent; parent is not null && path.Length < 120; parent = parent.Parent)
            path = $"{parent.Name}/{path}";
        var bounds = graphic.LastShown.Bounds;
        return $"{graphic.GetType().Name} {path} over {bounds.Width:0}x{bounds.Height:0} at {bounds.X:0},{bounds.Y:0}"
            + (graphic.LastShown.Changed ? ", changed" : "");
    }

    // Draws the frame again, whole, as a frame drawn again, and compares it with what the screen's memory now holds.
    void Check(nint pixels, int width, int height, int rowBytes)
    {
        if (whole is null || whole.Width != width || whole.Height != height)
        {
            whole?.Dispose();
            whole = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        }

        using (var canvas = new SKCanvas(whole))
        {
            painter.Begin(canvas, width, height, still: false, again: true, (whole.GetPixels(), whole.RowBytes));
            DrawTree(partly: false);
        }

        using var screen = new SKPixmap(whole.Info, pixels, rowBytes);
        var screenBytes = screen.GetPixelSpan();
        var wholeBytes = whole.GetPixelSpan();
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            var drawn = MemoryMarshal.Cast<byte, uint>(screenBytes.Slice(y * rowBytes, width * 4));
            var expected = MemoryMarshal.Cast<byte, uint>(wholeBytes.Slice(y * whole.RowBytes, width * 4));
            if (drawn.SequenceEqual(expected))
                continue;

            for (var x = 0; x < width; x++)
            {
                if (drawn[x] != expected[x])
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
            }

            (top, bottom) = (Math.Min(top, y), y);
        }

        if (bottom >= 0)
        {
            var region = new Rect(left, top, right - left + 1, bottom - top + 1);
            var there = shown.Where(graphic => Within(graphic.LastShown.Bounds, region).Width > 0).Select(Describe);
            throw new DrawingMismatch($"Frame {Clock.Frame} on {Scenes.CurrentName}, drawn where it changed, differs from it drawn whole "
                + $"over {new PixelRect(left, top, right - left + 1, bottom - top + 1)}; it drew {string.Join(", ", damage.Rects)}. "
                + $"What shows there: {string.Join("; ", there)}.");
        }
    }
}

/// <summary>What a frame drawn in part keeps of what lies under the place where it splits.</summary>
enum Kept : byte
{
    Nothing,
    Damage,
    Whole,

    /// <summary>The low rectangles of the damage, drawn up to the split; the others are taken from what is kept.</summary>
    Low,
}

/// <summary>A frame drawn where it changed that does not show what the same frame drawn whole does.</summary>
public sealed class DrawingMismatch(string message) : Exception(message);
