using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>A sprite as it fills a box of canvas units, at a size in pixels and in a tint.</summary>
readonly record struct RasterKey(Sprite Sprite, SKSize Box, SKSizeI Pixels, SKColor Tint);

sealed class Raster(RasterKey key, SKImage image)
{
    public RasterKey Key { get; } = key;

    /// <summary>Null once the cache has let go of it.</summary>
    public SKImage? Image { get; set; } = image;

    public long LastUsed { get; set; }

    public long Bytes => 4L * Key.Pixels.Width * Key.Pixels.Height;
}

/// <summary>What one graphic remembers between frames about the raster it draws.</summary>
struct RasterSlot
{
    public Raster? Raster;
    public Vector2 ShownPixels;
    public int StillFrames;
    public SKColor Tint;
}

/// <summary>Sprites turned into pixels, kept until room is needed.</summary>
sealed class RasterCache : IDisposable
{
    readonly Dictionary<RasterKey, Raster> rasters = [];
    long bytes;

    public Raster? Find(in RasterKey key) => rasters.GetValueOrDefault(key);

    public Raster Get(in RasterKey key)
    {
        if (Find(key) is { } known)
            return known;

        var raster = rasters[key] = new Raster(key, Render(key));
        bytes += raster.Bytes;
        return raster;
    }

    /// <summary>Lets go of the rasters unused the longest, but never of one that this frame drew.</summary>
    public void Trim(long mostBytes, long frame)
    {
        while (bytes > mostBytes && Oldest() is { } oldest && oldest.LastUsed < frame)
            Remove(oldest);
    }

    public void Dispose() => Trim(0, long.MaxValue);

    static SKImage Render(in RasterKey key)
    {
        var bleed = key.Sprite.Bleed;
        using var bitmap = new SKBitmap(new SKImageInfo(key.Pixels.Width, key.Pixels.Height, SKColorType.Bgra8888));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(key.Pixels.Width / key.Box.Width, key.Pixels.Height / key.Box.Height);
            key.Sprite.Render(canvas, new SKRect(bleed, bleed, key.Box.Width - bleed, key.Box.Height - bleed));
        }

        if (key.Tint != SKColors.White)
            Multiply(bitmap, key.Tint);

        // An image known to be opaque is copied to the screen instead of blended.
        using var pixels = bitmap.PeekPixels();
        return SKImage.FromPixelCopy(pixels.ComputeIsOpaque() ? pixels.Info.WithAlphaType(SKAlphaType.Opaque) : pixels.Info, pixels.GetPixels());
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
        raster.Image?.Dispose();
        raster.Image = null;
    }
}
