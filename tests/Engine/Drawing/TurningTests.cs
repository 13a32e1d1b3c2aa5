/*
 * Draws one picture onto two identical noisy screens through Turning.Draw, once with byEights off
 * and once with it on, and demands that both come out the same to the bit. The theory does this
 * twice for each placement, first with no list of rectangles and then with three of them. Picture
 * and Screen build their pixels from fixed seeds, so a failure repeats from run to run.
 */
using SkiaSharp;

namespace QuillAndLumen.Tests.Engine.Drawing;

/// <summary>A raster turned or scaled straight into the screen's memory, eight pixels at a time where it can be.</summary>
public sealed class TurningTests
{
    const int Side = 120;

    // Flat colours, soft gradients, noise and a see-through corner: each way that eight pixels may be read and laid.
    static uint[] Picture()
    {
        var random = new Random(7);
        var pixels = new uint[Side * Side];
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                uint alpha = x < 30 && y < 30 ? 0 : y < 60 ? 255 : (uint)(x * 2);
                var shade = x < 60 ? (uint)(y * 2) : (uint)random.Next(256);
                // The colours are premultiplied: color never exceeds alpha, so alpha - color / 3
                // in the lowest byte cannot wrap below zero. At x = 100, y = 80 alpha is 200; a
                // shade of 255 gives color 200 and a lowest byte of 200 - 66 = 134.
                var color = shade * alpha / 255;
                pixels[(y * Side) + x] = (alpha << 24) | (color << 16) | ((color / 2) << 8) | (alpha - color / 3);
            }
        }

        return pixels;
    }

    public static TheoryData<string, float, float, float, bool, byte> Placements => new()
    {
        { "upright, moved by a fraction", 1, 0, 0, false, 255 },
        { "upright, a little smaller", 0.97f, 0, 0, false, 255 },
        { "upright, much smaller", 0.4f, 0, 0, false, 255 },
        { "upright, larger", 2.3f, 0, 0, false, 255 },
        { "mirrored", 1.1f, 0, 0, true, 255 },
        { "turned a little", 1.02f, 2, 0.5f, false, 255 },
        { "turned far", 1, 70, 0, false, 255 },
        { "turned over", 0.8f, 181, 0, true, 255 },
        { "faded", 0.9f, 5, 0, false, 128 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Eight_pixels_at_once_come_out_as_each_pixel_drawn_on_its_own(string name, float scale, float degrees, float skew, bool mirrored,
        byte alpha)
    {
        var picture = Picture();
        // The leftmost matrix acts first: the picture's middle goes to the origin, is scaled,
        // skewed and turned there, and only then moves to (97.3, 81.6). At scale 2.3 the picture
        // is 276 wide and reaches past both sides of the 200 wide screen.
        var placement = Matrix3x2.CreateTranslation(-Side / 2f, -Side / 2f)
            * Matrix3x2.CreateScale(mirrored ? -scale : scale, scale) * Matrix3x2.CreateSkew(skew * MathF.PI / 180, 0)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(97.3f, 81.6f);
        var within = new List<PixelRect> { new(3, 5, 61, 33), new(40, 60, 150, 90), new(170, 0, 30, 160) };
        foreach (var rects in new[] { null, within })
        {
            var (one, eight) = (Screen(), Screen());
            Draw(one, picture, placement, alpha, rects, byEights: false);
            Draw(eight, picture, placement, alpha, rects, byEights: true);
            var differing = Enumerable.Range(0, one.Length).Count(i => one[i] != eight[i]);
            Assert.True(differing == 0, $"{name}, {(rects is null ? "whole" : "within rectangles")}: {differing} pixels differ");
            // Two screens left untouched would be equal too, so this makes sure that something was
            // drawn.
            Assert.NotEqual(Screen(), one);
        }
    }

    static uint[] Screen()
    {
        var random = new Random(3);
        return Enumerable.Range(0, 200 * 170).Select(_ => 0xFF000000 | (uint)random.Next(0x1000000)).ToArray();
    }

    static void Draw(uint[] screen, uint[] picture, Matrix3x2 placement, byte alpha, List<PixelRect>? within, bool byEights) =>
        Turning.Draw(screen, 200, 170, 200, picture, Side, Side, Side, placement, alpha, new SKRectI(0, 0, 200, 170), within, byEights);
}
