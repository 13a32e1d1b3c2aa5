using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>
/// Draws a raster turned by any angle straight into the screen's memory, sampled between its four nearest pixels as
/// Skia's smooth sampling does, but some three times faster, and only where it is asked to: a frame drawn where it
/// changed draws just the changed part of a turning picture, and each pixel comes out the same whatever part is drawn.
/// </summary>
static class Turning
{
    const uint RedBlue = 0x00FF00FF;
    const uint Halves = 0x00800080;
    const int Shift = 16;
    const long Unit = 1 << Shift;

    /// <summary>
    /// Draws the image, premultiplied pixels in the screen's own order, over what the screen holds, through an opacity,
    /// where <paramref name="imageToPixels"/> puts it, within a rectangle of the screen and the damage's rectangles, or the
    /// whole rectangle when there are none.
    /// </summary>
    public static void Draw(Span<uint> screen, int width, int height, int screenStride, ReadOnlySpan<uint> image, int imageWidth,
        int imageHeight, int imageStride, in Matrix3x2 imageToPixels, byte alpha, SKRectI limit, List<PixelRect>? within)
    {
        if (!Matrix3x2.Invert(imageToPixels, out var toImage))
            return;

        var picture = new Picture(image, imageWidth, imageHeight, imageStride);
        var bounds = SKRectI.Intersect(BoundsOf(imageWidth, imageHeight, imageToPixels, width, height), limit);
        if (bounds.IsEmpty)
            return;
        if (within is null)
        {
            DrawIn(screen, screenStride, picture, toImage, alpha, bounds);
            return;
        }

        foreach (var rect in within)
        {
            var part = SKRectI.Intersect(bounds, new SKRectI(rect.Left, rect.Top, rect.Right, rect.Bottom));
            if (!part.IsEmpty)
                DrawIn(screen, screenStride, picture, toImage, alpha, part);
        }
    }

    // The whole pixels of the screen that the image's samples can reach.
    static SKRectI BoundsOf(int width, int height, in Matrix3x2 imageToPixels, int screenWidth, int screenHeight)
    {
        Span<Vector2> corners = [new(-1, -1), new(width + 1, -1), new(-1, height + 1), new(width + 1, height + 1)];
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var place = Vector2.Transform(corner, imageToPixels);
            (low, high) = (Vector2.Min(low, place), Vector2.Max(high, place));
        }

        return SKRectI.Intersect(new SKRectI(0, 0, screenWidth, screenHeight),
            new SKRectI((int)MathF.Floor(Math.Max(low.X, -1)), (int)MathF.Floor(Math.Max(low.Y, -1)),
                (int)MathF.Ceiling(Math.Min(high.X, screenWidth + 1)), (int)MathF.Ceiling(Math.Min(high.Y, screenHeight + 1))));
    }

    readonly ref struct Picture(ReadOnlySpan<uint> pixels, int width, int height, int stride)
    {
        public readonly ReadOnlySpan<uint> Pixels = pixels;
        public readonly int Width = width;
        public readonly int Height = height;
        public readonly int Stride = stride;
    }

    static void DrawIn(Span<uint> screen, int screenStride, in Picture picture, in Matrix3x2 toImage, byte alpha, SKRectI part)
    {
        var source = picture.Pixels;
        var (width, height, stride) = (picture.Width, picture.Height, picture.Stride);
        var opacity = (uint)(alpha + (alpha >> 7));
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var row = screen.Slice(y * screenStride, part.Right);
            // The sample under the middle of each pixel, half a pixel back so that the four around it are read, in 65536ths
            // of a pixel of the image. It is found from the row's start on the screen, so that it is the same whatever
            // part of the row is drawn.
            var rowStart = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toImage) - new Vector2(0.5f);
            var (stepX, stepY) = ((long)MathF.Round(toImage.M11 * Unit), (long)MathF.Round(toImage.M12 * Unit));
            var alongX = (long)MathF.Round(rowStart.X * Unit) + part.Left * stepX;
            var alongY = (long)MathF.Round(rowStart.Y * Unit) + part.Left * stepY;
            for (var x = part.Left; x < part.Right; x++, alongX += stepX, alongY += stepY)
            {
                if (alongX <= -Unit || alongY <= -Unit || alongX >= width * Unit || alongY >= height * Unit)
                    continue;

                var (left, top) = ((int)(alongX >> Shift), (int)(alongY >> Shift));
                var across = (uint)(alongX >> (Shift - 8)) & 0xFF;
                var down = (uint)(alongY >> (Shift - 8)) & 0xFF;
                uint topLeft, topRight, bottomLeft, bottomRight;
                if (left >= 0 && top >= 0 && left + 1 < width && top + 1 < height)
                {
                    var index = top * stride + left;
                    (topLeft, topRight) = (source[index], source[index + 1]);
                    (bottomLeft, bottomRight) = (source[index + stride], source[index + stride + 1]);
                }
                else
                {
                    topLeft = At(source, stride, width, height, left, top);
                    topRight = At(source, stride, width, height, left + 1, top);
                    bottomLeft = At(source, stride, width, height, left, top + 1);
                    bottomRight = At(source, stride, width, height, left + 1, top + 1);
                }

                if ((topLeft | topRight | bottomLeft | bottomRight) == 0)
                    continue;

                // Most of a picture is flat, where the four are one and mixing them gives that one again.
                var sample = topLeft == topRight && topLeft == bottomLeft && topLeft == bottomRight ? topLeft
                    : Sse2.IsSupported ? Mix(topLeft, topRight, bottomLeft, bottomRight, across, down)
                    : Mix(Mix(topLeft, bottomLeft, down), Mix(topRight, bottomRight, down), across);
                if (opacity < 256)
                    sample = Scale(sample, opacity);
                var cover = sample >> 24;
                if (cover == 0xFF)
                    row[x] = sample;
                else if (sample != 0)
                    row[x] = sample + Scale(row[x], 256 - (cover + (cover >> 7)));
            }
        }
    }

    // Beyond the image there is nothing: its edge fades over a pixel, as an edge drawn smooth does.
    static uint At(ReadOnlySpan<uint> source, int stride, int width, int height, int x, int y) =>
        x >= 0 && y >= 0 && x < width && y < height ? source[y * stride + x] : 0;

    // Between two pixels, a share of 256 of the way from one to the other, each of the four bytes on its own.
    static uint Mix(uint from, uint to, uint share)
    {
        var rest = 256 - share;
        var redBlue = (((from & RedBlue) * rest + (to & RedBlue) * share + Halves) >> 8) & RedBlue;
        var alphaGreen = ((((from >> 8) & RedBlue) * rest + ((to >> 8) & RedBlue) * share + Halves)) & ~RedBlue;
        return redBlue | alphaGreen;
    }

    // The same for four pixels at once, the two of the top row and the two of the bottom: down the columns, then across,
    // rounding as the two steps apart do.
    static uint Mix(uint topLeft, uint topRight, uint bottomLeft, uint bottomRight, uint across, uint down)
    {
        var top = Sse2.UnpackLow(Vector128.CreateScalar(topLeft | (ulong)topRight << 32).AsByte(), Vector128<byte>.Zero).AsUInt16();
        var bottom = Sse2.UnpackLow(Vector128.CreateScalar(bottomLeft | (ulong)bottomRight << 32).AsByte(), Vector128<byte>.Zero).AsUInt16();
        var half = Vector128.Create((ushort)0x80);
        var column = Sse2.ShiftRightLogical(
            Sse2.Add(Sse2.Add(Sse2.MultiplyLow(top, Vector128.Create((ushort)(256 - down))), Sse2.MultiplyLow(bottom, Vector128.Create((ushort)down))), half), 8);
        var shares = Vector128.Create((ulong)(256 - across) * 0x0001_0001_0001_0001UL, across * 0x0001_0001_0001_0001UL).AsUInt16();
        var weighed = Sse2.MultiplyLow(column, shares);
        var mixed = Sse2.ShiftRightLogical(Sse2.Add(Sse2.Add(weighed, Sse2.ShiftRightLogical128BitLane(weighed, 8)), half), 8);
        return Sse2.PackUnsignedSaturate(mixed.AsInt16(), mixed.AsInt16()).AsUInt32().ToScalar();
    }

    // Each of the four bytes times a share of 256, rounded down.
    static uint Scale(uint pixel, uint share) =>
        (((pixel & RedBlue) * share >> 8) & RedBlue) | ((((pixel >> 8) & RedBlue) * share) & ~RedBlue);
}
