/*
 * Adds random rectangles to a Damage and compares its result with a plain map of every pixel. One
 * map holds the kind each pixel wants, another the highest order of any change there. The
 * rectangles are then painted into maps of their own, orders before Publish and kinds after it,
 * and the maps are compared pixel by pixel. Fixed seeds make each failure repeatable.
 */
using SkiaSharp;

namespace QuillAndLumen.Tests.Engine.Drawing;

/// <summary>The rectangles that a frame draws again, as changes high and low add to them.</summary>
public sealed class DamageRectsTests
{
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 30)]
    [InlineData(3, 200)]
    public void The_rectangles_never_overlap_and_cover_all_that_was_added_each_pixel_as_low_and_as_high_in_the_order_as_any_change_there(
        int seed, int changes)
    {
        var random = new Random(seed);
        for (var frame = 0; frame < 50; frame++)
        {
            var damage = new Damage();
            damage.Start(300, 200);
            // 0 means untouched, 1 a high change and 2 a low one. Where both fall on a pixel,
            // Math.Max lets low win.
            var wanted = new int[300 * 200];
            var highest = new int[300 * 200];
            for (var change = 0; change < changes; change++)
            {
                // Rectangles may start up to 20 pixels outside the area and reach past its far
                // edges, so clipping is tried as well.
                var (x, y) = (random.Next(-20, 300), random.Next(-20, 200));
                var rect = new Rect(x + (float)random.NextDouble(), y, random.Next(1, 90), random.Next(1, 70));
                // Both settings apply to the Add that follows, so they must be set before it.
                damage.AddsLow = random.Next(3) == 0;
                damage.AddsOrder = random.Next(100);
                damage.Add(rect);
                // A partly covered column counts as whole: from x 10.4 with width 5, columns 10 to
                // 15 are wanted. Rect.Top is the larger y, so it serves as SKRectI's bottom.
                var pixels = SKRectI.Intersect(new SKRectI(0, 0, 300, 200),
                    new SKRectI((int)MathF.Floor(rect.X), (int)rect.Y, (int)MathF.Ceiling(rect.Right), (int)rect.Top));
                for (var row = pixels.Top; row < pixels.Bottom; row++)
                {
                    for (var column = pixels.Left; column < pixels.Right; column++)
                    {
                        wanted[(row * 300) + column] = Math.Max(wanted[(row * 300) + column], damage.AddsLow ? 2 : 1);
                        highest[(row * 300) + column] = Math.Max(highest[(row * 300) + column], damage.AddsOrder);
                    }
                }
            }

            // Each rectangle knows the highest change in it, for one that a graphic over that hides may be let go.
            var ordered = new int[300 * 200];
            for (var i = 0; i < damage.Count; i++)
            {
                var (rect, _, order) = damage[i];
                for (var row = rect.Top; row < rect.Bottom; row++)
                {
                    for (var column = rect.Left; column < rect.Right; column++)
                        ordered[(row * 300) + column] = order;
                }
            }

            damage.Publish();
            var drawn = new int[300 * 200];
            foreach (var (list, kind) in new[] { (damage.HighRects, 1), (damage.LowRects, 2) })
            {
                foreach (var rect in list)
                {
                    for (var row = rect.Top; row < rect.Bottom; row++)
                    {
                        for (var column = rect.Left; column < rect.Right; column++)
                        {
                            // A pixel already painted means two rectangles overlap, be they in the
                            // same list or in both.
                            Assert.True(drawn[(row * 300) + column] == 0, $"{rect} overlaps another at {column},{row}");
                            drawn[(row * 300) + column] = kind;
                        }
                    }
                }
            }

            Assert.Equal(damage.Rects.Count, damage.HighRects.Count + damage.LowRects.Count);
            for (var i = 0; i < wanted.Length; i++)
            {
                // More than wanted is allowed: a high change may lie in a low rectangle, but a low
                // change must not end up in a high one.
                Assert.True(drawn[i] >= wanted[i], $"{i % 300},{i / 300} is drawn as {drawn[i]} where it wants {wanted[i]}");
                // Untouched pixels are passed over, as a rectangle need not cover them.
                Assert.True(wanted[i] == 0 || ordered[i] >= highest[i], $"{i % 300},{i / 300} holds a change at {highest[i]} but its rectangle only {ordered[i]}");
            }
        }
    }
}
