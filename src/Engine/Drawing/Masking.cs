using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>
/// Draws a plain shape from its mask, how much of each pixel it covers, in one colour straight into the screen's memory.
/// Each pixel comes out the same whatever part of the shape is drawn, so a frame drawn where it changed draws only that
/// part of a large panel that a change reaches across its edge; Skia draws an alpha mask in a colour several times slower.
/// </summary>
static class Masking
{
    const uint RedBlue = 0x00FF00FF;

    /// <summary>
    /// Draws the mask, its top left corner at a whole pixel of the screen, in a colour premultiplied in the screen's own order,
    /// over what the screen holds, within a rectangle of the screen and the damage's rectangles, or the whole rectangle when
    /// there are none.
    /// </summary>
    public static void Draw(Span<uint> screen, int width, int height, int screenStride, ReadOnlySpan<byte> mask, int maskWidth,
        int maskHeight, int maskStride, int left, int top, uint color, SKRectI limit, List<PixelRect>? within)
    {
        var bounds = SKRectI.Intersect(SKRectI.Intersect(new SKRectI(0, 0, width, height), limit),
            new SKRectI(left, top, left + maskWidth, top + maskHeight));
        if (bounds.IsEmpty || color == 0)
            return;
        foreach (var part in new Parts(bounds, within))
            DrawIn(screen, screenStride, mask, maskStride, left, top, color, part);
    }

    /// <summary>
    /// Copies an image, premultiplied in the screen's own order, its top left corner at a whole pixel, over what the screen
    /// holds through an opacity and a softened clip's mask, within a rectangle of the screen and the damage's rectangles.
    /// </summary>
    public static void Copy(Span<uint> screen, int width, int height, int screenStride, ReadOnlySpan<uint> image, int imageWidth,
        int imageHeight, int imageStride, int left, int top, byte alpha, in Coverage clip, SKRectI limit, List<PixelRect>? within)
    {
        var bounds = SKRectI.Intersect(SKRectI.Intersect(SKRectI.Intersect(new SKRectI(0, 0, width, height), limit),
            new SKRectI(left, top, left + imageWidth, top + imageHeight)), new SKRectI(clip.Left, clip.Top, clip.Left + clip.Width, clip.Top + clip.Height));
        if (bounds.IsEmpty || alpha == 0)
            return;

        var share = (uint)(alpha + (alpha >> 7));
        foreach (var part in new Parts(bounds, within))
            CopyIn(screen, screenStride, image, imageStride, left, top, share, clip, part);
    }

    /// <summary>
    /// Lays an image, premultiplied in the screen's own order, its top left corner at a whole pixel, over what the screen
    /// holds, within a rectangle of the screen and the damage's rectangles, or the whole rectangle when there are none. Each
    /// byte comes out as Skia's copy of a raster at whole pixels makes it, the source plus the target times 256 less the
    /// source's opacity, over 256; this lays eight pixels at a time where Skia lays four.
    /// </summary>
    public static void Lay(Span<uint> screen, int width, int height, int screenStride, ReadOnlySpan<uint> image, int imageWidth,
        int imageHeight, int imageStride, int left, int top, byte alpha, SKRectI limit, List<PixelRect>? within)
    {
        var bounds = SKRectI.Intersect(SKRectI.Intersect(new SKRectI(0, 0, width, height), limit),
            new SKRectI(left, top, left + imageWidth, top + imageHeight));
        if (bounds.IsEmpty || alpha == 0)
            return;
        foreach (var part in new Parts(bounds, within))
            LayIn(screen, screenStride, image, imageStride, left, top, alpha, part);
    }

    static void LayIn(Span<uint> screen, int screenStride, ReadOnlySpan<uint> image, int imageStride, int left, int top, byte alpha, SKRectI part)
    {
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var row = screen.Slice((y * screenStride) + part.Left, part.Width);
            var source = image.Slice(((y - top) * imageStride) + part.Left - left, part.Width);
            Ahead(screen, ((y + RowsAhead) * screenStride) + part.Left, part.Width);
            Ahead(image, ((y + RowsAhead - top) * imageStride) + part.Left - left, part.Width);
            if (alpha == 255)
                LayRow(source, row);
            else
                LayRow(source, row, (uint)alpha + 1);
        }
    }

    static void LayRow(ReadOnlySpan<uint> source, Span<uint> row)
    {
        var (opaque, redBlue, alphaGreen, whole) = (Vector256.Create(0xFF000000u), Vector256.Create(RedBlue), Vector256.Create(~RedBlue), Vector256.Create(256u));
        ref var from = ref MemoryMarshal.GetReference(source);
        ref var into = ref MemoryMarshal.GetReference(row);
        var x = 0;
        for (; Vector256.IsHardwareAccelerated && x + 8 <= row.Length; x += 8)
        {
            var pixels = Vector256.LoadUnsafe(ref from, (nuint)x);
            var alpha = pixels & opaque;
            if (alpha == Vector256<uint>.Zero)
                continue;
            if (alpha == opaque)
            {
                pixels.StoreUnsafe(ref into, (nuint)x);
                continue;
            }

            // As Skia does it: red and blue, then alpha and green, each times its share in a lane of 16 bits.
            var under = Vector256.LoadUnsafe(ref into, (nuint)x);
            var share = whole - Vector256.ShiftRightLogical(pixels, 24);
            share |= Vector256.ShiftLeft(share, 16);
            var rb = Vector256.ShiftRightLogical((under & redBlue).AsUInt16() * share.AsUInt16(), 8).AsUInt32();
            var ag = (Vector256.ShiftRightLogical(under.AsUInt16(), 8) * share.AsUInt16()).AsUInt32() & alphaGreen;
            (pixels + (rb | ag)).StoreUnsafe(ref into, (nuint)x);
        }

        for (; x < row.Length; x++)
        {
            var pixel = source[x];
            if (pixel >> 24 != 0)
                row[x] = pixel + Times(row[x], 256 - (pixel >> 24));
        }
    }

    // Through an opacity, as Skia does it: the source times the opacity's share of 256 and the target times what the
    // source lets through of it, added before they are brought back to bytes.
    static void LayRow(ReadOnlySpan<uint> source, Span<uint> row, uint share)
    {
        var (redBlue, alphaGreen, shares) = (Vector256.Create(RedBlue), Vector256.Create(~RedBlue), Vector256.Create((ushort)share));
        ref var from = ref MemoryMarshal.GetReference(source);
        ref var into = ref MemoryMarshal.GetReference(row);
        var x = 0;
        for (; Vector256.IsHardwareAccelerated && x + 8 <= row.Length; x += 8)
        {
            var (pixels, under) = (Vector256.LoadUnsafe(ref from, (nuint)x), Vector256.LoadUnsafe(ref into, (nuint)x));
            var through = Vector256.Create(0xFFFFu) - (Vector256.ShiftRightLogical(pixels, 24) * share);
            through = Vector256.ShiftRightLogical(through + Vector256.ShiftRightLogical(through, 8), 8);
            var lets = (through | Vector256.ShiftLeft(through, 16)).AsUInt16();
            var rb = Vector256.ShiftRightLogical(((pixels & redBlue).AsUInt16() * shares) + ((under & redBlue).AsUInt16() * lets), 8).AsUInt32();
            var ag = ((Vector256.ShiftRightLogical(pixels.AsUInt16(), 8) * shares) + (Vector256.ShiftRightLogical(under.AsUInt16(), 8) * lets)).AsUInt32();
            (rb | (ag & alphaGreen)).StoreUnsafe(ref into, (nuint)x);
        }

        for (; x < row.Length; x++)
        {
            var (pixel, below) = (source[x], row[x]);
            var through = 0xFFFF - ((pixel >> 24) * share);
            through = (through + (through >> 8)) >> 8;
            row[x] = ((((pixel & RedBlue) * share) + ((below & RedBlue) * through)) >> 8 & RedBlue)
                | (((((pixel >> 8) & RedBlue) * share) + (((below >> 8) & RedBlue) * through)) & ~RedBlue);
        }
    }

    static void CopyIn(Span<uint> screen, int screenStride, ReadOnlySpan<uint> image, int imageStride, int left, int top, uint share,
        in Coverage clip, SKRectI part)
    {
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var row = screen.Slice((y * screenStride) + part.Left, part.Width);
            var source = image.Slice(((y - top) * imageStride) + part.Left - left, part.Width);
            var coverage = clip.Mask.Slice(((y - clip.Top) * clip.Stride) + part.Left - clip.Left, part.Width);
            Ahead(screen, ((y + RowsAhead) * screenStride) + part.Left, part.Width);
            Ahead(image, ((y + RowsAhead - top) * imageStride) + part.Left - left, part.Width);
            Ahead(clip.Mask, ((y + RowsAhead - clip.Top) * clip.Stride) + part.Left - clip.Left, part.Width);
            var x = 0;
            for (; Vector128.IsHardwareAccelerated && x + 4 <= row.Length; x += 4)
            {
                var four = MemoryMarshal.Read<uint>(coverage[x..]);
                if (four == 0)
                    continue;

                ref var target = ref Unsafe.As<uint, byte>(ref row[x]);
                var pixels = Vector128.LoadUnsafe(ref Unsafe.As<uint, byte>(ref MemoryMarshal.GetReference(source[x..])));
                var (low, high) = Spread(four);
                var opacity = Vector128.Create((ushort)share);
                (low, high) = (Vector128.ShiftRightLogical(low * opacity, 8), Vector128.ShiftRightLogical(high * opacity, 8));
                (low, high) = (low + Vector128.ShiftRightLogical(low, 7), high + Vector128.ShiftRightLogical(high, 7));
                var (pixelsLow, pixelsHigh) = Vector128.Widen(pixels);
                var (sourceLow, sourceHigh) = (Vector128.ShiftRightLogical(pixelsLow * low, 8), Vector128.ShiftRightLogical(pixelsHigh * high, 8));
                Blend(ref target, sourceLow, sourceHigh);
            }

            for (; x < row.Length; x++)
            {
                var covered = coverage[x];
                if (covered == 0)
                    continue;

                var combined = (share * covered) >> 8;
                var drawn = Times(source[x], combined + (combined >> 7));
                row[x] = drawn + Times(row[x], 256 - (drawn >> 24));
            }
        }
    }

    /// <summary>A colour premultiplied by its opacity, as the screen holds it: blue, green, red and alpha bytes.</summary>
    public static uint Premultiplied(SKColor color)
    {
        var alpha = (uint)color.Alpha;
        return (Scaled(color.Blue, alpha) | (Scaled(color.Green, alpha) << 8) | (Scaled(color.Red, alpha) << 16)) | (alpha << 24);

        static uint Scaled(byte channel, uint by) => ((channel * by) + 127) / 255;
    }

    static void DrawIn(Span<uint> screen, int screenStride, ReadOnlySpan<byte> mask, int maskStride, int left, int top, uint color, SKRectI part)
    {
        var isOpaque = color >> 24 == 0xFF;
        var colors = Vector128.Create(color).AsByte();
        var (colorLow, colorHigh) = Vector128.Widen(colors);
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var row = screen.Slice((y * screenStride) + part.Left, part.Width);
            var coverage = mask.Slice(((y - top) * maskStride) + part.Left - left, part.Width);
            Ahead(screen, ((y + RowsAhead) * screenStride) + part.Left, part.Width);
            Ahead(mask, ((y + RowsAhead - top) * maskStride) + part.Left - left, part.Width);
            var x = 0;
            // Four pixels at a time, each byte as the one at a time below works it out.
            for (; Vector128.IsHardwareAccelerated && x + 4 <= row.Length; x += 4)
            {
                var four = MemoryMarshal.Read<uint>(coverage[x..]);
                if (four == 0)
                    continue;

                ref var target = ref Unsafe.As<uint, byte>(ref row[x]);
                if (four == uint.MaxValue && isOpaque)
                {
                    colors.StoreUnsafe(ref target);
                    continue;
                }

                var (low, high) = Spread(four);
                var (sourceLow, sourceHigh) = (Vector128.ShiftRightLogical(colorLow * (low + Vector128.ShiftRightLogical(low, 7)), 8),
                    Vector128.ShiftRightLogical(colorHigh * (high + Vector128.ShiftRightLogical(high, 7)), 8));
                Blend(ref target, sourceLow, sourceHigh);
            }

            for (; x < row.Length; x++)
            {
                var covered = coverage[x];
                if (covered == 0)
                    continue;
                if (covered == 0xFF && isOpaque)
                {
                    row[x] = color;
                    continue;
                }

                var source = Times(color, covered + (uint)(covered >> 7));
                row[x] = source + Times(row[x], 256 - (source >> 24));
            }
        }
    }

    // Each of four pixels' coverage for each of its bytes, in two halves.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (Vector128<ushort> Low, Vector128<ushort> High) Spread(uint four) =>
        Vector128.Widen(Vector128.Shuffle(Vector128.Create(four).AsByte(), Vector128.Create((byte)0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3)));

    // Lays four pixels, each byte a share of 256 of its own and in two halves, over the four at the target.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Blend(ref byte target, Vector128<ushort> sourceLow, Vector128<ushort> sourceHigh)
    {
        var (under, whole) = (Vector128.LoadUnsafe(ref target), Vector128.Create((ushort)256));
        var (underLow, underHigh) = Vector128.Widen(under);
        var resultLow = sourceLow + Vector128.ShiftRightLogical(underLow * (whole - Vector128.Shuffle(sourceLow, Vector128.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7))), 8);
        var resultHigh = sourceHigh + Vector128.ShiftRightLogical(underHigh * (whole - Vector128.Shuffle(sourceHigh, Vector128.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7))), 8);
        Vector128.Narrow(resultLow, resultHigh).StoreUnsafe(ref target);
    }

    // The rows drawn are far apart in memory, where the processor does not foresee the next: each is asked for a few rows
    // before it is drawn, as far as its first and last bytes, rather than waited for.
    const int RowsAhead = 4;

    static unsafe void Ahead<T>(ReadOnlySpan<T> memory, int start, int length)
        where T : unmanaged
    {
        if (!Sse.IsSupported || start < 0 || start + length > memory.Length || length <= 0)
            return;

        ref var first = ref Unsafe.Add(ref MemoryMarshal.GetReference(memory), start);
        Sse.Prefetch0(Unsafe.AsPointer(ref first));
        Sse.Prefetch0(Unsafe.AsPointer(ref Unsafe.Add(ref first, length - 1)));
    }

    /// <summary>Copies a rectangle of pixels from one screen's memory to another's, rows of the given number of bytes.</summary>
    public static void CopyRows(ReadOnlySpan<byte> from, int fromRowBytes, Span<byte> to, int toRowBytes, in PixelRect rect)
    {
        var width = rect.Width * 4;
        for (var y = rect.Top; y < rect.Bottom; y++)
        {
            Ahead(from, ((y + RowsAhead) * fromRowBytes) + (rect.Left * 4), width);
            Ahead(to, ((y + RowsAhead) * toRowBytes) + (rect.Left * 4), width);
            from.Slice((y * fromRowBytes) + (rect.Left * 4), width).CopyTo(to[((y * toRowBytes) + (rect.Left * 4))..]);
        }
    }

    static void Ahead<T>(Span<T> memory, int start, int length)
        where T : unmanaged => Ahead((ReadOnlySpan<T>)memory, start, length);

    // Each byte of a pixel times a share of 256.
    static uint Times(uint pixel, uint share) =>
        (((pixel & RedBlue) * share) >> 8 & RedBlue) | (((pixel >> 8) & RedBlue) * share & ~RedBlue);
}

/// <summary>The parts of a rectangle that lie within each of the damage's rectangles, or the whole rectangle when there are none.</summary>
ref struct Parts(SKRectI bounds, List<PixelRect>? within)
{
    int next;

    public SKRectI Current { get; private set; }

    public readonly Parts GetEnumerator() => this;

    public bool MoveNext()
    {
        if (within is null)
        {
            Current = bounds;
            return next++ == 0;
        }

        while (next < within.Count)
        {
            var rect = within[next++];
            Current = SKRectI.Intersect(bounds, new SKRectI(rect.Left, rect.Top, rect.Right, rect.Bottom));
            if (!Current.IsEmpty)
                return true;
        }

        return false;
    }
}

/// <summary>A mask of how much of each pixel a shape covers, its top left corner at a whole pixel of the screen.</summary>
readonly ref struct Coverage(ReadOnlySpan<byte> mask, int width, int height, int stride, int left, int top)
{
    public readonly ReadOnlySpan<byte> Mask = mask;
    public readonly int Width = width;
    public readonly int Height = height;
    public readonly int Stride = stride;
    public readonly int Left = left;
    public readonly int Top = top;
}
