using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>
/// A sprite as it fills a box of canvas units, at a size in pixels and in a tint; turned clockwise by quarters, if at all.
/// A plain shape's raster is a mask of how much of each pixel it covers, with a margin of <see cref="MaskEdge"/> pixels
/// round it: <see cref="Placing"/> scales, turns or mirrors the box as the screen shows it, and places it within its first pixel.
/// </summary>
readonly record struct RasterKey(Sprite Sprite, SKSize Box, SKSizeI Pixels, SKColor Tint, int Turns = 0, Matrix3x2 Placing = default)
{
    public const int MaskEdge = 2;

    /// <summary>The size of its image, whose sides a quarter turn swaps.</summary>
    public SKSizeI ImageSize => Turns % 2 == 0 ? Pixels : new SKSizeI(Pixels.Height, Pixels.Width);

    public bool IsMask => Sprite is Shape.PlainSprite;

    public long Bytes => (IsMask ? 1L : 4L) * Pixels.Width * Pixels.Height;
}

sealed class Raster(RasterKey key, SKImage? image, Task<SKImage>? painting = null)
{
    static readonly SKPixmap unreadable = new();

    SKImage? image = image;
    Task<SKImage>? painting = painting;
    SKPixmap? pixels;
    bool? isOpaque;

    public RasterKey Key { get; } = key;

    /// <summary>
    /// Whether each of its pixels is opaque, as a backdrop's are. Its pixels never change, so that a picture is looked
    /// over once, the first time it is asked, and as far as its first pixel that lets something show through.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (isOpaque is { } known)
                return known;
            if (Pixels is not { ColorType: SKColorType.Bgra8888 } own)
                return false;

            isOpaque = Painter.IsOpaqueIn(own, 0, 0, own.Width, own.Height);
            return isOpaque.Value;
        }
    }

    /// <summary>Null once the cache has let go of it. One still being painted elsewhere is waited for.</summary>
    public SKImage? Image
    {
        get
        {
            if (painting is { } job)
                (image, painting) = (job.GetAwaiter().GetResult(), null);
            return image;
        }
    }

    public long LastUsed { get; set; }

    /// <summary>Its pixels, where they can be read directly: premultiplied, in the screen's own order; or a mask's bytes.</summary>
    public SKPixmap? Pixels
    {
        get
        {
            if (pixels is null && Image is { } drawn)
            {
                pixels = drawn.PeekPixels();
                if (pixels is not ({ ColorType: SKColorType.Bgra8888, AlphaType: SKAlphaType.Premul or SKAlphaType.Opaque } or { ColorType: SKColorType.Alpha8 }))
                {
                    pixels?.Dispose();
                    pixels = unreadable;
                }
            }

            return pixels == unreadable ? null : pixels;
        }
    }

    public long Bytes => Key.Bytes;

    public void Release()
    {
        // One still being painted is let go of once the painting is done.
        painting?.ContinueWith(static job => job.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        if (pixels != unreadable)
            pixels?.Dispose();
        image?.Dispose();
        (image, painting, pixels) = (null, null, null);
    }
}

/// <summary>What one graphic remembers between frames about the raster it draws.</summary>
struct RasterSlot
{
    public Raster? Raster;
    public Vector2 ShownPixels;
    public int StillFrames;
    public SKColor Tint;

    /// <summary>Its size in pixels in the last frame that found it just off the screen.</summary>
    public Vector2 NearPixels;

    /// <summary>For a plain shape, where within its first pixel the last frame placed it, and where its box's corner lay.</summary>
    public Vector2 Within;
    public Vector2 Corner;

    /// <summary>How the last frame that showed it drew it: which way, from which raster, through which tint.</summary>
    public DrawingWay Way;
    public Raster? Drawn;
    public SKColor Filter;
}

/// <summary>The ways in which a sprite is drawn.</summary>
enum DrawingWay : byte
{
    None,
    Outlines,
    TurnedOutlines,
    PixelForPixel,
    Blurred,
    Rim,
    Scaled,
}

/// <summary>Sprites turned into pixels, kept until room is needed.</summary>
sealed class RasterCache : IDisposable
{
    readonly Dictionary<RasterKey, Raster> rasters = [];
    long bytes;

    /// <summary>How many bytes of rasters are kept, and the frame being drawn, whose rasters and the last frame's are never let go of.</summary>
    public (long MostBytes, long Frame) Room { get; set; } = (long.MaxValue, 0);

    // Rasters made ahead are made one at a time, so that they never hold much memory at once.
    Task ahead = Task.CompletedTask;

    public Raster? Find(in RasterKey key) => rasters.GetValueOrDefault(key);

    public Raster Get(in RasterKey key)
    {
        if (Find(key) is { } known)
            return known;

        MakeRoom(key);
        return Add(new Raster(key, Render(key)));
    }

    /// <summary>Starts making a raster on another thread, for a sprite that is about to be shown; its drawing only reads.</summary>
    public void Prepare(in RasterKey key, long frame)
    {
        if (Find(key) is { } known)
        {
            // Kept while it is still about to show, though no frame has drawn it yet.
            known.LastUsed = frame;
            return;
        }

        // The memory is taken here and only painted on the other thread, which keeps it with the rest of the game's.
        MakeRoom(key);
        var (copy, pixels) = (key, Blank(key));
        var painting = ahead.ContinueWith(_ => Finish(pixels, copy), TaskScheduler.Default);
        ahead = painting;
        Add(new Raster(key, null, painting)).LastUsed = frame;
    }

    /// <summary>Lets go of the rasters unused the longest, but never of one that this frame drew.</summary>
    public void Trim(long mostBytes, long frame)
    {
        while (bytes > mostBytes && Oldest() is { } oldest && oldest.LastUsed < frame)
            Remove(oldest);
    }

    public void Dispose() => Trim(0, long.MaxValue);

    // A new scene makes many rasters in its first frame: the old ones that neither this frame nor the last drew are let go
    // of before each is made, rather than all at the end of the frame, so that two scenes' rasters are never held at once.
    void MakeRoom(in RasterKey key)
    {
        var need = key.Bytes;
        if (bytes + need > Room.MostBytes)
            Trim(Math.Max(0, Room.MostBytes - need), Room.Frame - 1);
    }

    static SKImage Render(in RasterKey key) => Finish(Blank(key), key);

    static SKImage Finish(SKBitmap bitmap, in RasterKey key)
    {
        try
        {
            Paint(bitmap, key);
            return ToImage(bitmap);
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }

    static SKBitmap Blank(in RasterKey key) =>
        new(new SKImageInfo(key.ImageSize.Width, key.ImageSize.Height, key.IsMask ? SKColorType.Alpha8 : SKColorType.Bgra8888));

    static void Paint(SKBitmap bitmap, in RasterKey key)
    {
        if (key.Sprite is Shape.PlainSprite shape)
        {
            PaintMask(bitmap, shape, key);
            return;
        }

        var bleed = key.Sprite.Bleed;
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            var image = key.ImageSize;
            canvas.Translate(key.Turns is 1 or 2 ? image.Width : 0, key.Turns is 2 or 3 ? image.Height : 0);
            canvas.RotateDegrees(90 * key.Turns);
            canvas.Scale(key.Pixels.Width / key.Box.Width, key.Pixels.Height / key.Box.Height);
            key.Sprite.Render(canvas, new SKRect(bleed, bleed, key.Box.Width - bleed, key.Box.Height - bleed));
        }

        if (key.Tint != SKColors.White)
            Multiply(bitmap, key.Tint);
    }

    // Drawn as a frame draws the shape itself, with the painter's joins and caps, moved by whole pixels.
    static void PaintMask(SKBitmap bitmap, Shape.PlainSprite shape, in RasterKey key)
    {
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        canvas.Clear();
        var placing = key.Placing;
        var (width, height) = (key.Box.Width, key.Box.Height);
        var corner = Vector2.Min(Vector2.Min(Vector2.Zero, Vector2.TransformNormal(new Vector2(width, 0), placing)),
            Vector2.Min(Vector2.TransformNormal(new Vector2(0, height), placing), Vector2.TransformNormal(new Vector2(width, height), placing)));
        var offset = new Vector2(RasterKey.MaskEdge + placing.M31, RasterKey.MaskEdge + placing.M32) - corner;
        canvas.SetMatrix(new SKMatrix(placing.M11, placing.M21, offset.X, placing.M12, placing.M22, offset.Y, 0, 0, 1));
        shape.Draw(canvas, new SKRect(0, 0, width, height), paint);
    }

    // The image takes the bitmap's memory over rather than a copy of it. One known to be opaque is copied to the screen instead of blended.
    static SKImage ToImage(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var shown = pixels.ColorType != SKColorType.Alpha8 && pixels.ComputeIsOpaque() ? pixels.WithAlphaType(SKAlphaType.Opaque) : pixels.WithAlphaType(pixels.AlphaType);
        return SKImage.FromPixels(shown, static (_, bitmap) => ((SKBitmap)bitmap).Dispose(), bitmap);
    }

    static void Multiply(SKBitmap bitmap, SKColor tint)
    {
        var pixels = bitmap.GetPixelSpan();
        for (var at = 0; at < pixels.Length; at += 4)
        {
            pixels[at] = (byte)(pixels[at] * tint.Blue / 255);
            pixels[at + 1] = (byte)(pixels[at + 1] * tint.Green / 255);
            pixels[at + 2] = (byte)(pixels[at + 2] * tint.Red / 255);
        }
    }

    Raster Add(Raster raster)
    {
        rasters[raster.Key] = raster;
        bytes += raster.Bytes;
        return raster;
    }

    Raster? Oldest()
    {
        Raster? oldest = null;
        foreach (var raster in rasters.Values)
            oldest = raster.LastUsed < (oldest?.LastUsed ?? long.MaxValue) ? raster : oldest;
        return oldest;
    }

    void Remove(Raster raster)
    {
        rasters.Remove(raster.Key);
        bytes -= raster.Bytes;
        raster.Release();
    }
}
