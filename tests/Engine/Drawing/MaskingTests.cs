/*
 * Checks three ways in which Masking draws into a premultiplied 32-bit screen: Draw fills a
 * coverage mask with a colour, Copy blends a picture through a clip's coverage, and Lay puts a
 * picture at whole pixels. Fixture supplies mask and screen, and tests draw on clones so that the
 * untouched screen stays for comparison. The first three tests draw once without damage rectangles
 * and once in strips, require identical pixels, and then hold the result against Skia or an exact
 * blend. The last one checks the bounds.
 */
using SkiaSharp;

namespace QuillAndLumen.Tests.Engine.Drawing;

/// <summary>A plain shape's mask drawn in a colour straight into the screen's memory, four pixels at a time where it can be.</summary>
public sealed class MaskingTests
{
    /// <summary>
    /// 97 is no multiple of four, so a row cannot be drawn in fours alone.
    /// </summary>
    const int Width = 97;
    const int Height = 61;

    // Empty, full and softened runs of coverage of every length, over a screen of many shades and opacities.
    static (byte[] Mask, uint[] Screen) Fixture()
    {
        // The fixed seed makes repeated calls return the same content, so a failure can be
        // reproduced.
        var random = new Random(11);
        var mask = new byte[Width * Height];
        // Five empty, five full, then ten random values. A row of 97 shifts this pattern of 20 by
        // 17, so the runs begin at other columns in the next row.
        for (var at = 0; at < mask.Length; at++)
            mask[at] = (at / 5 % 4) switch { 0 => 0, 1 => 255, _ => (byte)random.Next(256) };
        var screen = new uint[(Width + 20) * (Height + 10)];
        for (var at = 0; at < screen.Length; at++)
        {
            var alpha = (uint)random.Next(256);
            // Colours are picked from 0 to alpha, because a premultiplied channel may not exceed
            // its opacity.
            screen[at] = (alpha << 24) | ((uint)random.Next((int)alpha + 1) << 16) | ((uint)random.Next((int)alpha + 1) << 8) | (uint)random.Next((int)alpha + 1);
        }

        return (mask, screen);
    }

    [Theory]
    [InlineData(255, 40, 200, 90)]
    [InlineData(180, 255, 0, 0)]
    [InlineData(1, 255, 255, 255)]
    [InlineData(255, 255, 255, 255)]
    public void Each_pixel_comes_out_the_same_whatever_part_is_drawn_and_as_Skia_draws_the_mask_to_within_a_shade(byte alpha, byte red, byte green, byte blue)
    {
        var (mask, under) = Fixture();
        var color = Masking.Premultiplied(new SKColor(red, green, blue, alpha));
        var (stride, left, top) = (Width + 20, 7, 3);
        var limit = new SKRectI(0, 0, stride, Height + 10);

        // With the whole screen as the limit and no rectangles, this is the reference for the
        // strips.
        var whole = (uint[])under.Clone();
        Masking.Draw(whole, stride, Height + 10, stride, mask, Width, Height, Width, left, top, color, limit, null);

        // In strips of every width from one pixel, so that each pixel is drawn four at a time in one and alone in another.
        var pieces = (uint[])under.Clone();
        var rects = new List<PixelRect>();
        // Widths go from 1 to 6 and round again, so strips start at 0, 1, 3, 6, 10, 15, 21 and so
        // on; the last, at 115, is cut to 2 to end at 117. They must not overlap, as a see-through
        // pixel blended twice would come out different.
        for (var (x, width) = (0, 1); x < stride; x += width, width = width % 6 + 1)
            rects.Add(new PixelRect(x, 0, Math.Min(width, stride - x), Height + 10));
        Masking.Draw(pieces, stride, Height + 10, stride, mask, Width, Height, Width, left, top, color, limit, rects);
        Assert.Equal(whole, pieces);

        // Bgra8888 in little-endian memory has the layout of the uints here, with alpha in the top
        // byte, so the two can be compared channel by channel.
        using var skia = new SKBitmap(new SKImageInfo(stride, Height + 10, SKColorType.Bgra8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(under.AsSpan()).CopyTo(skia.GetPixelSpan());
        // Skia draws an Alpha8 image as a mask in the paint's colour.
        using (var canvas = new SKCanvas(skia))
        using (var image = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Alpha8), mask))
        using (var paint = new SKPaint { Color = new SKColor(red, green, blue, alpha) })
            canvas.DrawImage(image, left, top, SKSamplingOptions.Default, paint);
        var expected = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(skia.GetPixelSpan());
        var worst = 0;
        for (var at = 0; at < whole.Length; at++)
        {
            for (var shift = 0; shift < 32; shift += 8)
                worst = Math.Max(worst, Math.Abs((int)((whole[at] >> shift) & 0xFF) - (int)((expected[at] >> shift) & 0xFF)));
        }

        Assert.True(worst <= 2, $"The mask differs from Skia's drawing of it by up to {worst}.");
    }

    [Theory]
    [InlineData(255)]
    [InlineData(140)]
    [InlineData(3)]
    public void A_picture_copied_through_a_clips_mask_comes_out_the_same_whatever_part_is_drawn_and_as_blended_exactly_to_within_a_shade(byte alpha)
    {
        var (mask, under) = Fixture();
        // The same content as the screen, but it is drawn 5 across and 2 down, so a pixel does not
        // meet its own copy.
        var (_, picture) = Fixture();
        var (stride, left, top) = (Width + 20, 5, 2);
        var limit = new SKRectI(0, 0, stride, Height + 10);
        var clip = new Coverage(mask, Width, Height, Width, 9, 4);

        var whole = (uint[])under.Clone();
        Masking.Copy(whole, stride, Height + 10, stride, picture, Width + 3, Height + 4, stride, left, top, alpha, clip, limit, null);
        var pieces = (uint[])under.Clone();
        var rects = new List<PixelRect>();
        for (var (x, width) = (0, 1); x < stride; x += width, width = width % 6 + 1)
            rects.Add(new PixelRect(x, 0, Math.Min(width, stride - x), Height + 10));
        Masking.Copy(pieces, stride, Height + 10, stride, picture, Width + 3, Height + 4, stride, left, top, alpha, clip, limit, rects);
        Assert.Equal(whole, pieces);

        var worst = 0.0;
        for (var y = 0; y < Height + 10; y++)
        {
            for (var x = 0; x < stride; x++)
            {
                // Pixels may change only where clip and picture overlap. The clip covers columns 9
                // to 105 and the picture 5 to 104, so column 105 has to stay as it was.
                var isInside = x >= 9 && x < 9 + Width && y >= 4 && y < 4 + Height && x >= left && y >= top && x - left < Width + 3 && y - top < Height + 4;
                var share = isInside ? alpha / 255.0 * mask[((y - 4) * Width) + x - 9] / 255.0 : 0;
                var (source, target, drawn) = (isInside ? picture[((y - top) * stride) + x - left] : 0, under[(y * stride) + x], whole[(y * stride) + x]);
                for (var shift = 0; shift < 32; shift += 8)
                {
                    // Source-over for premultiplied colours: with a share of 0.5, a source of 100
                    // at alpha 200 over a target of 80 gives 50 + 80 × (1 - 0.392) = 98.6.
                    var expected = (((source >> shift) & 0xFF) * share) + (((target >> shift) & 0xFF) * (1 - (share * (source >> 24) / 255.0)));
                    worst = Math.Max(worst, Math.Abs(expected - ((drawn >> shift) & 0xFF)));
                }
            }
        }

        Assert.True(worst <= 3.5, $"The copy differs from the exact blend by up to {worst:0.0}.");
    }

    [Theory]
    [InlineData(255)]
    [InlineData(254)]
    [InlineData(140)]
    [InlineData(3)]
    public void A_picture_laid_at_whole_pixels_comes_out_exactly_as_Skia_copies_it_whatever_part_is_drawn(byte alpha)
    {
        // Runs of clear, opaque and see-through pixels of every length, so that eight at a time meet each of the three.
        var random = new Random(5);
        var (_, under) = Fixture();
        var picture = new uint[(Width + 3) * (Height + 4)];
        for (var at = 0; at < picture.Length; at++)
        {
            // Six clear pixels, six opaque ones, then nine of random opacity, over and over. The
            // clear ones are zero in all four channels, since their colours cannot exceed 0.
            var opacity = (at / 3 % 7) switch { 0 or 1 => 0u, 2 or 3 => 255u, _ => (uint)random.Next(256) };
            picture[at] = (opacity << 24) | ((uint)random.Next((int)opacity + 1) << 16) | ((uint)random.Next((int)opacity + 1) << 8) | (uint)random.Next((int)opacity + 1);
        }

        var (stride, left, top) = (Width + 20, 6, 3);
        // The limit leaves out a margin of the screen but holds the whole picture, which spans
        // columns 6 to 105 and rows 3 to 67.
        var limit = new SKRectI(2, 1, stride - 4, Height + 8);
        var whole = (uint[])under.Clone();
        Masking.Lay(whole, stride, Height + 10, stride, picture, Width + 3, Height + 4, Width + 3, left, top, alpha, limit, null);
        var pieces = (uint[])under.Clone();
        var rects = new List<PixelRect>();
        // Strips are up to 11 wide, so some can hold eight pixels at a time and others cannot.
        for (var (x, width) = (0, 1); x < stride; x += width, width = width % 11 + 1)
            rects.Add(new PixelRect(x, 0, Math.Min(width, stride - x), Height + 10));
        Masking.Lay(pieces, stride, Height + 10, stride, picture, Width + 3, Height + 4, Width + 3, left, top, alpha, limit, rects);
        Assert.Equal(whole, pieces);

        using var skia = new SKBitmap(new SKImageInfo(stride, Height + 10, SKColorType.Bgra8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(under.AsSpan()).CopyTo(skia.GetPixelSpan());
        using (var canvas = new SKCanvas(skia))
        using (var image = SKImage.FromPixelCopy(new SKImageInfo(Width + 3, Height + 4, SKColorType.Bgra8888, SKAlphaType.Premul),
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(picture.AsSpan())))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(alpha) })
        {
            canvas.ClipRect(new SKRect(limit.Left, limit.Top, limit.Right, limit.Bottom));
            canvas.DrawImage(image, left, top, SKSamplingOptions.Default, paint);
        }

        // Unlike in the two tests above, no difference is allowed.
        Assert.Equal(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(skia.GetPixelSpan()).ToArray(), whole);
    }

    [Fact]
    public void It_draws_nothing_outside_its_limit_the_damage_or_the_screen()
    {
        var (mask, under) = Fixture();
        var stride = Width + 20;
        var screen = (uint[])under.Clone();
        var limit = new SKRectI(10, 5, 60, 40);
        // The mask starts 30 columns left of the screen, so its column 40 lands on x 10, and its
        // rows 20 to 80 run past the 71 that the screen has. The first rectangle reaches below the
        // screen too.
        Masking.Draw(screen, stride, Height + 10, stride, mask, Width, Height, Width, -30, 20, Masking.Premultiplied(SKColors.Red), limit,
            [new PixelRect(0, 0, 30, 100), new PixelRect(50, 30, 40, 40)]);
        for (var y = 0; y < Height + 10; y++)
        {
            for (var x = 0; x < stride; x++)
            {
                var isDrawn = screen[(y * stride) + x] != under[(y * stride) + x];
                // Limit, mask and damage together leave columns 10 to 29 in rows 20 to 39, and
                // columns 50 to 59 in rows 30 to 39. The check goes one way only: a pixel in there
                // may stay unchanged, for instance under empty coverage.
                var mayBe = x >= 10 && x < 60 && y >= 20 && y < 40 && (x < 30 || (x >= 50 && y >= 30));
                Assert.False(isDrawn && !mayBe, $"It drew at {x},{y}.");
            }
        }
    }
}
