using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>What a graphic draws with: the canvas, its own place on it, and the shared paint and rasters.</summary>
sealed class Painter : IDisposable
{
    const int FramesToSettle = 8;
    const float MostMagnification = 1.3f;
    const int LargestRasterSide = 8192;
    const int MostTints = 256;
    // Room for the rasters of a popup that fills the screen beside those of the screen that it covers, but for no more than
    // 40 MB, where ten screens at 1080x1920 would be 83 MB: as much as the map with the pages painted ahead of it, or a
    // finished picture with its rays, draws in a frame (35 to 40 MB). With less, the rays' angles are let go of
    // and painted again as they turn; with more, only more of the scenes before are kept, and the peak of the process is
    // higher with them. Beyond it, a scene come back to paints again those of its rasters that the scenes between have
    // taken the room of.
    const int ScreensOfRasters = 10;
    const long MostRasterBytes = 40L << 20;
    const float LargeArea = 200 * 200;
    const float MaskedArea = 64 * 64;

    // The most, in pixels, that a shape drawn from its mask may move from one frame that draws it to the next and keep it.
    const float MostDrift = 2;
    const float SameSize = 1e-3f;
    const float SameShape = 1e-5f;
    const float EdgePixels = 2;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly RasterCache rasters;
    readonly bool ownsRasters;
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    Rect screen;
    // The memory that the canvas draws into, where it is known: a turned raster is drawn there directly. A frame draws into
    // the window's memory, the page or the checking mode's own, each of which is kept.
    SKPixmap? screenPixels;
    readonly SKPixmap?[] memories = new SKPixmap?[3];
    int nextMemory;
    long frame;
    // The mask of the one softened clip that holds what is drawn now, where it is upright in a frame for the window, and
    // the shapes of the clips' rounded corners.
    Raster? clipMask;
    (int Left, int Top) clipAt;
    readonly Dictionary<float, Sprite> clipShapes = [];
    bool isStill;
    bool isAgain;

    public Painter() => (rasters, ownsRasters) = (new RasterCache(), true);

    // Paints with the rasters of another painter, which stay its own, as used in its current frame.
    Painter(Painter owner) => (rasters, frame) = (owner.rasters, owner.frame - 1);

    public SKCanvas Canvas { get; private set; } = null!;

    public SKPaint Paint { get; } = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    /// <summary>From canvas units to pixels.</summary>
    public Matrix3x2 CanvasToPixels { get; private set; }

    /// <summary>From the node's space, with y down, to pixels.</summary>
    public Matrix3x2 Matrix { get; set; }

    /// <summary>The node's rectangle, with y down.</summary>
    public SKRect Box { get; private set; }

    public float Alpha { get; private set; }

    /// <summary>Whether it draws a still picture, which has no later frame, rather than a frame of the window.</summary>
    public bool IsStill => isStill;

    /// <summary>
    /// The pixels that a frame drawn in part draws again. Skia softens edges and samples scaled rasters a shade differently
    /// where a clip cuts through them, so only what it draws the same whatever the clip is confined to them: copies pixel for
    /// pixel and upright rectangles. All else is drawn whole, on a page whose damage alone is then shown.
    /// </summary>
    public SKRegion? Damage { get; set; }

    /// <summary>
    /// How many clips with softened edges hold what is drawn now. Skia softens such a clip a shade differently once another
    /// clip cuts it, so what they hold is never confined to the damage.
    /// </summary>
    public int SoftClips { get; set; }

    /// <summary>How many clips of nodes hold what is drawn now.</summary>
    public int Clips { get; set; }

    /// <summary>The damage's rectangles, in a frame drawn in part.</summary>
    public List<PixelRect>? DamageRects { get; set; }

    /// <summary>
    /// Starts a frame; a still picture has no later frame in which to sharpen. A frame drawn again shows each sprite
    /// exactly as its last drawing did, and changes nothing that a later frame depends on.
    /// </summary>
    public void Begin(SKCanvas canvas, int width, int height, bool still, bool again = false) =>
        Begin(canvas, width, height, still, again, default);

    /// <summary>Starts a frame on a canvas that draws into memory of blue, green, red and alpha bytes, premultiplied.</summary>
    public void Begin(SKCanvas canvas, int width, int height, bool still, bool again, (nint Pixels, int RowBytes) memory)
    {
        screenPixels = memory.Pixels == 0 ? null : MemoryOf(memory.Pixels, width, height, memory.RowBytes);

        var scale = width / Display.CanvasWidth;
        (Canvas, screen, isStill, isAgain) = (canvas, new Rect(0, 0, width, height), still, again);
        CanvasToPixels = new Matrix3x2(scale, 0, 0, -scale, width / 2f, height / 2f);
        if (!again)
            frame++;
        if (ownsRasters)
            rasters.Room = (RasterBytes, frame);
    }

    /// <summary>Sizes the canvas, for a frame that may draw nothing.</summary>
    public void Measure(int width, int height)
    {
        var scale = width / Display.CanvasWidth;
        screen = new Rect(0, 0, width, height);
        CanvasToPixels = new Matrix3x2(scale, 0, 0, -scale, width / 2f, height / 2f);
    }

    public void End() => rasters.Trim(RasterBytes, frame);

    long RasterBytes => Math.Min(ScreensOfRasters * 4L * (long)(screen.Width * screen.Height), MostRasterBytes);

    /// <summary>A painter for a picture of a part of this one's frame, which draws the same sprites at the same sizes from its rasters.</summary>
    public Painter ForPicture() => new(this);

    /// <summary>Keeps a raster that is hidden for now, such as one behind a cover, as if this frame drew it.</summary>
    public void KeepReady(in RasterSlot slot)
    {
        if (slot.Raster is { } raster)
            raster.LastUsed = frame;
    }

    public void Place(in Matrix3x2 nodeToPixels, in Rect rect, float alpha)
    {
        Matrix = Matrix3x2.CreateScale(1, -1) * nodeToPixels;
        Box = new SKRect(rect.X, -rect.Top, rect.Right, -rect.Y);
        Alpha = alpha;
    }

    /// <summary>The whole pixel of the screen at which a sprite's box, copied pixel for pixel, has its top left corner.</summary>
    public Vector2 CopiedAt(SKRect box, Sprite sprite)
    {
        box.Inflate(sprite.Bleed, sprite.Bleed);
        var place = InPixels(box);
        return new Vector2(MathF.Round(place.X), MathF.Round(place.Y));
    }

    /// <summary>
    /// The whole pixel of the screen at which a plain shape's box, drawn from the mask it was last drawn from, has its top
    /// left corner; null for one drawn from its outline.
    /// </summary>
    public Vector2? MaskedAt(SKRect box, Sprite sprite, in RasterSlot slot)
    {
        if (slot.Way != DrawingWay.PixelForPixel || slot.Drawn is not { Key.IsMask: true } mask)
            return null;

        box.Inflate(sprite.Bleed, sprite.Bleed);
        return MaskedAt(InPixels(box), mask);
    }

    // A mask is made for where the shape lies within its first pixel; moved since, it lands on the nearest whole pixels, as
    // a copy of a raster does.
    static Vector2 MaskedAt(in Rect place, Raster mask) =>
        new(MathF.Round(place.X - mask.Key.Placing.M31), MathF.Round(place.Y - mask.Key.Placing.M32));

    /// <summary>Copies an image to whole pixels of the screen, through the paint's opacity and tint.</summary>
    public void CopyPixels(SKImage image, float left, float top)
    {
        Canvas.ResetMatrix();
        var isConfined = ConfineToDamage();
        Canvas.DrawImage(image, left, top, SKSamplingOptions.Default, Paint);
        if (isConfined)
            Canvas.Restore();
    }

    public void UseNodeSpace() => Canvas.SetMatrix(new SKMatrix(Matrix.M11, Matrix.M21, Matrix.M31, Matrix.M12, Matrix.M22, Matrix.M32, 0, 0, 1));

    public bool IsOnScreen(SKRect box) => InPixels(box).Overlaps(screen);

    /// <summary>The pixels around a box of the node's space, with a margin for antialiasing and for a copy rounded to whole pixels.</summary>
    public Rect PixelsOf(SKRect box) => InPixels(box).Grown(EdgePixels);

    /// <summary>Whether a sprite drawn from this slot would be drawn the same way again, at the same place, size and tint.</summary>
    public static bool IsSettled(Sprite? sprite, in RasterSlot slot) =>
        sprite is null || (sprite is Shape.PlainSprite ? slot.Way != DrawingWay.Outlines : slot.Way == DrawingWay.None) || slot.Way == DrawingWay.TurnedOutlines
        || (slot.Way != DrawingWay.Outlines && slot.StillFrames >= FramesToSettle && slot.Raster?.Key.Tint == slot.Tint);

    /// <summary>Whether two placements differ at most by a move.</summary>
    public static bool HasSameShape(in Matrix3x2 one, in Matrix3x2 other) =>
        MathF.Abs(one.M11 - other.M11) + MathF.Abs(one.M12 - other.M12) + MathF.Abs(one.M21 - other.M21) + MathF.Abs(one.M22 - other.M22) < SameShape;

    public void DrawSprite(Sprite sprite, SKRect box, Color color, ref RasterSlot slot)
    {
        if (!(box.Width > 0 && box.Height > 0))
            return;

        box.Inflate(sprite.Bleed, sprite.Bleed);
        if (!IsOnScreen(box))
        {
            if (!isAgain)
                PrepareIfNear(sprite, box, color, ref slot);
            return;
        }

        Paint.Color = color.ToSkia(Alpha);
        if (sprite is Shape.PlainSprite shape)
        {
            // Its mask is drawn through the damage as cheaply as the damage is filled, and a see-through fill may not
            // give the same shade as the mask where it covers a pixel whole.
            if (MaskOf(shape, box, ref slot) is { } mask)
            {
                mask.LastUsed = frame;
                if (IsDamageInHole(shape, box))
                    return;

                var corner = MaskedAt(InPixels(box), mask);
                var coverage = mask.Pixels!;
                Masking.Draw(screenPixels!.GetPixelSpan<uint>(), screenPixels.Width, screenPixels.Height, screenPixels.RowBytes / 4,
                    coverage.GetPixelSpan<byte>(), coverage.Width, coverage.Height, coverage.RowBytes,
                    (int)corner.X - RasterKey.MaskEdge, (int)corner.Y - RasterKey.MaskEdge,
                    Masking.Premultiplied(Paint.Color), Canvas.DeviceClipBounds, DamageRects);
                return;
            }

            if (FillsDamageInside(shape, box) || IsDamageInHole(shape, box))
                return;

            UseNodeSpace();
            var isConfined = shape.IsRectangle && Matrix is { M12: 0, M21: 0 } && ConfineToDamage();
            shape.Draw(Canvas, box, Paint);
            if (isConfined)
                Canvas.Restore();
            return;
        }

        if (isAgain && slot.Way != DrawingWay.None && (slot.Way is DrawingWay.Outlines or DrawingWay.TurnedOutlines || slot.Drawn?.Image is not null))
        {
            Execute(sprite, box, slot);
            return;
        }

        // Skia turns or tints a raster some thirty times slower than it copies one, so both are avoided where they can be.
        // A large plain drawing is drawn from its outlines while it turns, and in the first frame that shows it at a size
        // unless a raster of it is ready: one that starts to turn, or is shown for a frame only, takes no raster's memory.
        var tint = color.WithAlpha(1).ToSkia();
        if (tint == SKColors.White && box.Width * box.Height > LargeArea && sprite is VectorSprite { IsFlat: true } drawing
            && (Matrix.M12 != 0 || IsFirstShown(drawing, box, ref slot)))
        {
            slot.ShownPixels = Matrix.M12 != 0 ? -Vector2.One : ShownPixels(box);
            slot.Way = Matrix.M12 != 0 ? DrawingWay.TurnedOutlines : DrawingWay.Outlines;
        }
        else
            ChooseWay(sprite, box, tint, ref slot);
        Execute(sprite, box, slot);
    }

    /// <summary>Starts making, on another thread, the raster that a sprite's box is drawn from at rest at this scale of the canvas.</summary>
    public void PaintAhead(Sprite sprite, SKRect box, Color color, float canvasScale)
    {
        box.Inflate(sprite.Bleed, sprite.Bleed);
        var shown = new Vector2(box.Width, box.Height) * canvasScale * CanvasToPixels.M11;
        if (sprite is not Shape.PlainSprite && shown.X >= 1 && shown.Y >= 1)
            rasters.Prepare(new RasterKey(sprite, box.Size, WholePixels(shown), color.WithAlpha(1).ToSkia()), frame);
    }

    /// <summary>The raster of a sprite for graphics that draw it many times at many sizes.</summary>
    public RasterSlot SlotFor(Sprite sprite, float side, Color color)
    {
        var key = new RasterKey(sprite, new SKSize(side, side), WholePixels(new Vector2(side * CanvasToPixels.M11)), color.WithAlpha(1).ToSkia());
        return new RasterSlot { Raster = sprite is Shape.PlainSprite ? null : rasters.Get(key), ShownPixels = -Vector2.One, Tint = key.Tint };
    }

    public void Dispose()
    {
        DropScreenPixels();
        if (ownsRasters)
            rasters.Dispose();
        DropTints();
        Paint.Dispose();
    }

    SKPixmap MemoryOf(nint pixels, int width, int height, int rowBytes)
    {
        foreach (var known in memories)
        {
            if (known is not null && known.GetPixels() == pixels && known.Width == width && known.Height == height && known.RowBytes == rowBytes)
                return known;
        }

        ref var slot = ref memories[nextMemory++ % memories.Length];
        slot?.Dispose();
        return slot = new SKPixmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels, rowBytes);
    }

    void DropScreenPixels()
    {
        foreach (var known in memories)
            known?.Dispose();
        screenPixels = null;
    }

    // Where the damage reaches only the solid middle of a filled shape, well clear of its softened edges, every pixel there
    // takes the paint whole, just as the shape's outline would give it: the damage is filled as upright rectangles are.
    bool FillsDamageInside(Shape.PlainSprite shape, SKRect box)
    {
        if (DamageRects is null || SoftClips > 0 || SolidParts(shape, box) is not var (wide, tall))
            return false;

        var bounds = PixelsOf(box);
        var isInside = true;
        foreach (var rect in DamageRects)
        {
            var part = Renderer.Within(new Rect(rect.Left, rect.Top, rect.Width, rect.Height), bounds);
            isInside &= part.Width <= 0 || Holds(wide, part) || Holds(tall, part);
        }

        if (!isInside)
            return false;

        Canvas.ResetMatrix();
        Canvas.Save();
        Canvas.ClipRegion(Damage);
        Paint.IsAntialias = false;
        foreach (var rect in DamageRects)
        {
            var part = Renderer.Within(new Rect(rect.Left, rect.Top, rect.Width, rect.Height), bounds);
            if (part.Width > 0)
                Canvas.DrawRect(new SKRect(part.X, part.Y, part.Right, part.Top), Paint);
        }

        Paint.IsAntialias = true;
        Canvas.Restore();
        return true;
    }

    /// <summary>Whether a raster copied with its top left corner at this pixel paints every one of these pixels opaque.</summary>
    public static bool IsOpaqueOver(Raster? raster, Vector2 corner, in Rect pixels)
    {
        if (raster?.Pixels is not { ColorType: SKColorType.Bgra8888 } own)
            return false;

        var (left, top, width, height) = ((int)(pixels.X - corner.X), (int)(pixels.Y - corner.Y), (int)pixels.Width, (int)pixels.Height);
        if (left < 0 || top < 0 || left + width > own.Width || top + height > own.Height)
            return false;

        return raster.IsOpaque || IsOpaqueIn(own, left, top, width, height);
    }

    /// <summary>Whether every pixel of a rectangle of a picture's own is opaque.</summary>
    public static bool IsOpaqueIn(SKPixmap own, int left, int top, int width, int height)
    {
        if (own.AlphaType == SKAlphaType.Opaque)
            return true;

        var span = own.GetPixelSpan<uint>();
        var stride = own.RowBytes / 4;
        for (var y = top; y < top + height; y++)
        {
            // An opaque pixel's alpha, its top byte, is full; many are looked at at once.
            if (span.Slice((y * stride) + left, width).IndexOfAnyExceptInRange(0xFF000000u, uint.MaxValue) >= 0)
                return false;
        }

        return true;
    }

    /// <summary>Whether a filled shape, upright where the painter is placed, paints every one of these pixels whole.</summary>
    public bool IsSolidOver(Shape.PlainSprite shape, SKRect box, in Rect pixels) =>
        SolidParts(shape, box) is var (wide, tall) && (Holds(wide, pixels) || Holds(tall, pixels));

    static bool Holds(in Rect outer, in Rect inner) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Top <= outer.Top;

    // The whole pixels that lie a pixel or more inside the solid middle of an upright filled shape, clear of its softened
    // edges: across it between its corners, and down it.
    (Rect Wide, Rect Tall)? SolidParts(Shape.PlainSprite shape, SKRect box)
    {
        if (Matrix is not { M12: 0, M21: 0 } || shape.SolidMiddle(box) is not var (across, down))
            return null;

        return (Solid(across), Solid(down));

        Rect Solid(SKRect middle)
        {
            var place = InPixels(middle);
            var (left, top) = (MathF.Ceiling(place.X) + 1, MathF.Ceiling(place.Y) + 1);
            var (right, bottom) = (MathF.Floor(place.Right) - 1, MathF.Floor(place.Top) - 1);
            return new Rect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        }
    }

    // An outline draws nothing well inside it: where the damage reaches only there, it has nothing to draw again.
    bool IsDamageInHole(Shape.PlainSprite shape, SKRect box)
    {
        if (DamageRects is null || shape.LineWidth <= 0 || Matrix is not { M12: 0, M21: 0 })
            return false;

        var inset = shape.Reach(box) + shape.LineWidth;
        if (2 * inset >= Math.Min(box.Width, box.Height))
            return false;

        var place = InPixels(SKRect.Inflate(box, -inset, -inset));
        var (left, top) = (MathF.Ceiling(place.X) + EdgePixels, MathF.Ceiling(place.Y) + EdgePixels);
        var hole = new Rect(left, top, MathF.Floor(place.Right) - EdgePixels - left, MathF.Floor(place.Top) - EdgePixels - top);
        var bounds = PixelsOf(box);
        foreach (var rect in DamageRects)
        {
            var part = Renderer.Within(new Rect(rect.Left, rect.Top, rect.Width, rect.Height), bounds);
            if (part.Width > 0 && !(part.X >= hole.X && part.Right <= hole.Right && part.Y >= hole.Y && part.Top <= hole.Top))
                return false;
        }

        return true;
    }

    // Skia softens a shape's edges a shade differently wherever a clip cuts it, so a large one at rest in the window is
    // drawn from a mask of how much of each pixel it covers, in its colour, which any clip of whole pixels cuts the same:
    // a frame then draws it again only within the damage. One that moves keeps its mask; one that grows or shrinks is
    // drawn from its outline, a frame after which it is drawn again whole from a mask. Stills, and shapes within softened
    // clips, are drawn from outlines alone.
    Raster? MaskOf(Shape.PlainSprite shape, SKRect box, ref RasterSlot slot)
    {
        if (isAgain)
            return slot.Way == DrawingWay.PixelForPixel && slot.Drawn?.Image is not null ? slot.Drawn : null;

        // A still, or a drawing that is not the window's, leaves the slot as the window's frames left it: a mask that a move
        // kept may no longer lie where the shape does, and the window goes on showing it so.
        if (isStill || screenPixels is null)
            return null;

        // A slot made for one drawing alone, as each particle's is, remembers nothing from frame to frame.
        var place = InPixels(box);
        if (slot.ShownPixels == -Vector2.One || SoftClips > 0 || !Canvas.IsClipRect || shape.IsRectangle || Matrix is not ({ M12: 0, M21: 0 } or { M11: 0, M22: 0 })
            || place.Width * place.Height < MaskedArea
            || Math.Max(place.Width, place.Height) > LargestRasterSide - 2 * RasterKey.MaskEdge - 1)
        {
            (slot.Way, slot.Drawn, slot.Raster, slot.ShownPixels, slot.StillFrames) = (DrawingWay.None, null, null, Vector2.Zero, 0);
            return null;
        }

        // Where it lies within its first pixel, and its size.
        var (left, top) = (MathF.Floor(place.X), MathF.Floor(place.Y));
        var (within, size) = (new Vector2(place.X - left, place.Y - top), new Vector2(place.Width, place.Height));
        var isSame = slot.ShownPixels == size && slot.Within == within;
        var drift = Vector2.Abs(place.Corner - slot.Corner);
        var isDrifting = drift.X <= MostDrift && drift.Y <= MostDrift && Vector2.Abs(size - slot.ShownPixels) is { X: <= SameSize, Y: <= SameSize };
        // A shape that comes, or changes once from rest, takes a new mask at once, and so does one that slows to a drift at
        // its size after a sweep, as a bouncing pin does after each fall; one that goes on changing otherwise, its outline.
        var isSteady = isSame || isDrifting || slot.Way == DrawingWay.None || slot.StillFrames > 0;
        (slot.ShownPixels, slot.Within, slot.Corner, slot.StillFrames) = (size, within, place.Corner, isSame ? Math.Min(slot.StillFrames + 1, FramesToSettle) : 0);

        // One that drifts or bobs keeps its mask, as a raster is kept and copied to the nearest whole pixels: so a pin that
        // bobs stays with the lantern it holds, and one let go of is made again just as it was. One that sweeps across the
        // screen, as the map's tokens do when it is flung, changes all its pixels in every frame anyway, and is drawn from
        // its outline, which costs less for a large shape than its mask; a new size or turn takes a new one.
        if (slot.Way == DrawingWay.PixelForPixel && drift.X <= MostDrift && drift.Y <= MostDrift && slot.Drawn is { Key: var made } kept
            && made == new RasterKey(shape, box.Size, made.Pixels, SKColors.White, Placing: Matrix with { M31 = made.Placing.M31, M32 = made.Placing.M32 }))
        {
            if (kept.Image is null)
                slot.Drawn = slot.Raster = kept = rasters.Get(made);
            return kept;
        }

        if (!isSteady)
        {
            (slot.Way, slot.Drawn, slot.Raster) = (DrawingWay.Outlines, null, null);
            return null;
        }

        var pixels = new SKSizeI((int)MathF.Ceiling(within.X + size.X) + 2 * RasterKey.MaskEdge, (int)MathF.Ceiling(within.Y + size.Y) + 2 * RasterKey.MaskEdge);
        var placing = Matrix with { M31 = within.X, M32 = within.Y };
        var key = new RasterKey(shape, box.Size, pixels, SKColors.White, Placing: placing);
        var mask = slot.Drawn is { Image: not null } held && held.Key == key ? held : rasters.Get(key);
        // Held as its raster, it is kept while the shape shows, drawn or not.
        (slot.Way, slot.Drawn, slot.Raster) = (DrawingWay.PixelForPixel, mask, mask);
        return mask;
    }

    /// <summary>
    /// Notes a softened clip of the node the painter is placed at, with corners of this radius, just made. Where it is the
    /// only one and upright in a frame for the window, and the survey found it masked (not on the move), the rasters it
    /// holds are copied through a mask of it, which the damage cuts as it cuts them, rather than drawn whole.
    /// </summary>
    public void NoteSoftClip(float radius, bool isMasked)
    {
        if (SoftClips != 1)
            return;

        clipMask = null;
        var place = InPixels(Box);
        if (!isMasked || isStill || screenPixels is null || Matrix is not { M12: 0, M21: 0, M11: > 0, M22: > 0 }
            || Math.Max(place.Width, place.Height) > LargestRasterSide - 2 * RasterKey.MaskEdge - 1 || !place.Overlaps(screen))
        {
            return;
        }

        if (!clipShapes.TryGetValue(radius, out var shape))
            clipShapes[radius] = shape = Shape.Rounded(radius);
        var (left, top) = (MathF.Floor(place.X), MathF.Floor(place.Y));
        var within = new Vector2(place.X - left, place.Y - top);
        var pixels = new SKSizeI((int)MathF.Ceiling(within.X + place.Width) + 2 * RasterKey.MaskEdge,
            (int)MathF.Ceiling(within.Y + place.Height) + 2 * RasterKey.MaskEdge);
        clipMask = rasters.Get(new RasterKey(shape, Box.Size, pixels, SKColors.White, Placing: Matrix with { M31 = within.X, M32 = within.Y }));
        clipMask.LastUsed = frame;
        clipAt = ((int)left - RasterKey.MaskEdge, (int)top - RasterKey.MaskEdge);
    }

    /// <summary>Notes that a softened clip was let go of.</summary>
    public void LetGoOfSoftClip()
    {
        if (SoftClips == 0)
            clipMask = null;
    }

    bool ConfineToDamage()
    {
        if (Damage is null || SoftClips > 0)
            return false;

        Canvas.Save();
        Canvas.ClipRegion(Damage);
        return true;
    }

    static SKSizeI WholePixels(Vector2 size) =>
        new(Math.Clamp((int)MathF.Ceiling(size.X - 0.01f), 1, LargestRasterSide), Math.Clamp((int)MathF.Ceiling(size.Y - 0.01f), 1, LargestRasterSide));

    // Not yet drawn, or not since it turned.
    bool IsFirstShown(Sprite sprite, SKRect box, ref RasterSlot slot) =>
        slot.Raster is null && (slot.ShownPixels == Vector2.Zero || slot.ShownPixels == -Vector2.One)
        && rasters.Find(new RasterKey(sprite, box.Size, WholePixels(ShownPixels(box)), SKColors.White)) is null;

    Vector2 ShownPixels(SKRect box) =>
        new(box.Width * new Vector2(Matrix.M11, Matrix.M12).Length(), box.Height * new Vector2(Matrix.M21, Matrix.M22).Length());

    Rect InPixels(SKRect box) => new Rect(box.Left, box.Top, box.Width, box.Height).Transformed(Matrix);

    void DrawOutlines(VectorSprite drawing, SKRect box)
    {
        UseNodeSpace();
        var alpha = Paint.Color.Alpha;
        if (alpha == byte.MaxValue)
        {
            Canvas.Save();
            drawing.Render(Canvas, box);
        }
        else if (drawing.Shapes.Count > 0)
        {
            // A group that fades costs a layer as large as the drawing. Each shape takes the opacity instead: where shapes
            // overlap that shows a shade lighter than the faded whole, too little to see while it fades.
            Canvas.Save();
            Canvas.Translate(box.Left, box.Top);
            Canvas.Scale(box.Width / drawing.NaturalSize.X, box.Height / drawing.NaturalSize.Y);
            foreach (var (path, paint) in drawing.Shapes)
            {
                var own = paint.Color;
                paint.Color = own.WithAlpha((byte)(own.Alpha * alpha / byte.MaxValue));
                Canvas.DrawPath(path, paint);
                paint.Color = own;
            }
        }
        else
        {
            Canvas.SaveLayer(box, Paint);
            drawing.Render(Canvas, box);
        }

        Canvas.Restore();
    }

    // A large drawing within a screen of the edge, such as the next page of a scrolling map, is made ready before it shows;
    // it gets the raster it would be given at rest, once it has kept its size for a frame.
    void PrepareIfNear(Sprite sprite, SKRect box, Color color, ref RasterSlot slot)
    {
        if (sprite is not (VectorSprite or PictureSprite) || Matrix is not { M12: 0, M21: 0 })
            return;

        var place = InPixels(box);
        var near = new Rect(screen.X - screen.Width, screen.Y - screen.Height, 3 * screen.Width, 3 * screen.Height);
        var shown = new Vector2(Math.Abs(box.Width * Matrix.M11), Math.Abs(box.Height * Matrix.M22));
        var wasShown = slot.NearPixels;
        slot.NearPixels = shown;
        var tint = color.WithAlpha(1).ToSkia();
        if (!place.Overlaps(near) || shown != wasShown || shown.X * shown.Y < LargeArea || (slot.Raster is not null && slot.Tint != tint))
            return;
        if (slot.Raster is { } held && held.Key.Sprite == sprite && held.Key.Tint == tint && held.Key.Pixels == WholePixels(shown))
            return;

        rasters.Prepare(new RasterKey(sprite, box.Size, WholePixels(shown), tint), frame);
    }

    // A steady tint is baked into the raster; one that is changing is applied as the raster is drawn.
    void ChooseWay(Sprite sprite, SKRect box, SKColor tint, ref RasterSlot slot)
    {
        var isSteady = slot.Raster is null || slot.Tint == tint;
        slot.Tint = tint;
        var shown = ShownPixels(box);
        var raster = ChooseRaster(sprite, box.Size, shown, isSteady ? tint : SKColors.White, ref slot);
        slot.Filter = isSteady ? SKColors.White : tint;
        slot.Drawn = raster;
        if (slot.StillFrames > 0 && raster.Key.Pixels == WholePixels(shown) && QuarterTurns() is >= 0 and var turns)
        {
            // Pixel for pixel is both the sharpest and by far the fastest way to draw. Skia turns a raster by a quarter
            // no faster than by any angle, so a turned one is drawn from a copy turned ahead.
            slot.Drawn = turns == 0 ? raster : rasters.Get(raster.Key with { Turns = turns });
            slot.Way = DrawingWay.PixelForPixel;
        }
        else if (sprite is Shape.ShadowSprite && Matrix is { M12: 0, M21: 0 } && !IsSampled(raster, slot.Filter))
            slot.Way = DrawingWay.Blurred;
        else if (Matrix.M12 != 0 && sprite is Shape.ShadowSprite shadow && shadow.FlatInset(raster.Key.Box) > 0)
            slot.Way = DrawingWay.Rim;
        else
            slot.Way = DrawingWay.Scaled;
    }

    // Draws as the slot has chosen; a frame drawn again draws just as the last one did.
    void Execute(Sprite sprite, SKRect box, in RasterSlot slot)
    {
        if (slot.Way is DrawingWay.Outlines or DrawingWay.TurnedOutlines)
        {
            DrawOutlines((VectorSprite)sprite, box);
            return;
        }

        var raster = slot.Drawn!;
        raster.LastUsed = frame;
        slot.Raster?.LastUsed = frame;
        Paint.ColorFilter = FilterOf(slot.Filter);
        switch (slot.Way)
        {
            case DrawingWay.PixelForPixel:
                // Where CopiedAt says it lands.
                var place = InPixels(box);
                if (!isStill && SoftClips == 1 && clipMask?.Pixels is { } clip && screenPixels is not null && slot.Filter == SKColors.White
                    && raster.Pixels is { } own)
                {
                    // Skia cuts a raster by a softened clip a shade differently wherever the damage cuts it as well.
                    Masking.Copy(screenPixels.GetPixelSpan<uint>(), screenPixels.Width, screenPixels.Height, screenPixels.RowBytes / 4,
                        own.GetPixelSpan<uint>(), own.Width, own.Height, own.RowBytes / 4, (int)MathF.Round(place.X), (int)MathF.Round(place.Y),
                        Paint.Color.Alpha, new Coverage(clip.GetPixelSpan<byte>(), clip.Width, clip.Height, clip.RowBytes, clipAt.Left, clipAt.Top),
                        Canvas.DeviceClipBounds, DamageRects);
                }
                else if (!isStill && SoftClips == 0 && (Clips == 0 || Canvas.IsClipRect) && screenPixels is not null && slot.Filter == SKColors.White
                    && raster.Pixels is { ColorType: SKColorType.Bgra8888 } plain)
                {
                    // The same pixels as Skia's copy, in half the time.
                    Masking.Lay(screenPixels.GetPixelSpan<uint>(), screenPixels.Width, screenPixels.Height, screenPixels.RowBytes / 4,
                        plain.GetPixelSpan<uint>(), plain.Width, plain.Height, plain.RowBytes / 4, (int)MathF.Round(place.X), (int)MathF.Round(place.Y),
                        Paint.Color.Alpha, Canvas.DeviceClipBounds, DamageRects);
                }
                else
                    CopyPixels(raster.Image!, MathF.Round(place.X), MathF.Round(place.Y));
                break;
            case DrawingWay.Blurred:
                // Skia scales its raster at a great deal more cost than it blurs the shadow anew; the game's sampler, where it may
                // draw, at less.
                UseNodeSpace();
                DrawShadow((Shape.ShadowSprite)sprite, box, raster.Key.Tint);
                break;
            case DrawingWay.Rim:
                var shadow = (Shape.ShadowSprite)sprite;
                UseNodeSpace();
                DrawTurnedShadow(shadow, raster, box,
                    shadow.FlatInset(raster.Key.Box) * new Vector2(box.Width / raster.Key.Box.Width, box.Height / raster.Key.Box.Height));
                break;
            default:
                // Skia turns or scales a raster several times slower than this, and cannot be held to the damage where it
                // does. Within clips of whole pixels alone, which hold it to a rectangle of them.
                if (IsSampled(raster, slot.Filter) && raster.Pixels is { } pixels)
                {
                    var imageToPixels = Matrix3x2.CreateScale(box.Width / pixels.Width, box.Height / pixels.Height)
                        * Matrix3x2.CreateTranslation(box.Left, box.Top) * Matrix;
                    var within = Clips == 0 ? new SKRectI(0, 0, screenPixels.Width, screenPixels.Height) : Canvas.DeviceClipBounds;
                    Turning.Draw(screenPixels.GetPixelSpan<uint>(), screenPixels.Width, screenPixels.Height, screenPixels.RowBytes / 4,
                        pixels.GetPixelSpan<uint>(), pixels.Width, pixels.Height, pixels.RowBytes / 4, imageToPixels, Paint.Color.Alpha, within,
                        DamageRects);
                    break;
                }

                UseNodeSpace();
                Canvas.DrawImage(raster.Image, box, Smooth, Paint);
                break;
        }

        Paint.ColorFilter = null;
    }

    // Whether a raster that is scaled or turned is drawn by the game's own sampler, straight into the screen's memory.
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(screenPixels))]
    bool IsSampled(Raster raster, SKColor filter) =>
        !isStill && screenPixels is not null && SoftClips == 0 && (Clips == 0 || Canvas.IsClipRect) && filter == SKColors.White
        && raster.Pixels is not null;

    void DrawShadow(Shape.ShadowSprite shadow, SKRect box, SKColor tint)
    {
        var imageColor = Paint.Color;
        Paint.Color = ShadowColor(shadow, tint);
        shadow.Draw(Canvas, SKRect.Inflate(box, -shadow.Bleed, -shadow.Bleed), Paint);
        Paint.Color = imageColor;
    }

    // A turned raster costs for every pixel it covers, and most of a shadow's are one flat colour: only its blurred rim is
    // drawn from the raster, and the middle is filled. The pieces meet without antialiasing, which leaves no seam.
    void DrawTurnedShadow(Shape.ShadowSprite shadow, Raster raster, SKRect box, Vector2 inset)
    {
        var middle = SKRect.Inflate(box, -inset.X, -inset.Y);
        Span<SKRect> rim =
        [
            box with { Bottom = middle.Top },
            box with { Top = middle.Bottom },
            middle with { Left = box.Left, Right = middle.Left },
            middle with { Left = middle.Right, Right = box.Right },
        ];

        var image = raster.Image!;
        var scale = new Vector2(image.Width / box.Width, image.Height / box.Height);
        Paint.IsAntialias = false;
        foreach (var piece in rim)
        {
            var (left, top) = ((piece.Left - box.Left) * scale.X, (piece.Top - box.Top) * scale.Y);
            Canvas.DrawImage(image, SKRect.Create(left, top, piece.Width * scale.X, piece.Height * scale.Y), piece, Smooth, Paint);
        }

        var imageColor = Paint.Color;
        Paint.Color = ShadowColor(shadow, raster.Key.Tint);
        Canvas.DrawRect(middle, Paint);
        (Paint.Color, Paint.IsAntialias) = (imageColor, true);
    }

    // The shadow's own colour in the tint its raster has, at the opacity that the image is drawn with.
    SKColor ShadowColor(Shape.ShadowSprite shadow, SKColor tint)
    {
        var own = shadow.Color.ToSkia();
        return new SKColor((byte)(own.Red * tint.Red / 255), (byte)(own.Green * tint.Green / 255), (byte)(own.Blue * tint.Blue / 255),
            (byte)(own.Alpha * Paint.Color.Alpha / 255));
    }

    // Quarters turned clockwise on the screen; -1 for a drawing that is mirrored, upside down (which Skia copies quickly
    // enough) or turned by some other angle.
    int QuarterTurns()
    {
        var (across, down) = (new Vector2(Matrix.M11, Matrix.M12), new Vector2(Matrix.M21, Matrix.M22));
        if (Matrix is { M12: 0, M21: 0 })
            return across.X > 0 && down.Y > 0 ? 0 : -1;

        var slack = across.Length() * 1e-4f;
        if (Math.Abs(across.X) > slack || Math.Abs(down.Y) > slack || Math.Sign(across.Y) == Math.Sign(down.X))
            return -1;
        return across.Y > 0 ? 1 : 3;
    }

    // A sprite at rest gets a raster of exactly its size. While it grows or shrinks, the one it has is scaled instead.
    Raster ChooseRaster(Sprite sprite, SKSize box, Vector2 shown, SKColor tint, ref RasterSlot slot)
    {
        var held = slot.Raster is { Image: not null } raster && raster.Key.Sprite == sprite && raster.Key.Tint == tint ? raster : null;
        var isForOneDrawing = slot.ShownPixels == -Vector2.One;
        var unchanged = Vector2.DistanceSquared(shown, slot.ShownPixels) < 0.0001f;
        var unscaled = new Vector2(box.Width, box.Height) * CanvasToPixels.M11;
        var appearsAtRest = held is null && shown.X > unscaled.X / 2;
        slot.StillFrames = isStill || appearsAtRest ? FramesToSettle : unchanged ? Math.Min(slot.StillFrames + 1, FramesToSettle) : 0;
        slot.ShownPixels = shown;

        var exact = new RasterKey(sprite, box, WholePixels(shown), tint);
        if (held is not null && held.Key.Pixels == exact.Pixels)
            return held;
        if (slot.StillFrames == FramesToSettle)
            return slot.Raster = rasters.Get(exact);
        // One of exactly the size, such as one painted ahead for it, serves even while it grows; but a particle is drawn from
        // its own, whatever else is kept, so that one that keeps its size and place draws the same pixels in every frame.
        if (!isForOneDrawing && rasters.Find(exact) is { } ready)
            return slot.Raster = ready;
        if (held is not null && shown.X <= held.Key.Pixels.Width * MostMagnification && shown.Y <= held.Key.Pixels.Height * MostMagnification)
            return held;
        return slot.Raster = rasters.Get(exact with { Pixels = WholePixels(Vector2.Max(shown, unscaled)) });
    }

    SKColorFilter? FilterOf(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (tints.TryGetValue(tint, out var filter))
            return filter;
        if (tints.Count == MostTints)
            DropTints();
        return tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    void DropTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
