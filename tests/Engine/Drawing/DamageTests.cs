using System.Runtime.InteropServices;

namespace QuillAndLumen.Tests.Engine.Drawing;

/// <summary>Frames drawn only where they changed, into memory that keeps the last one, as the window draws them.</summary>
public sealed class DamageTests : IDisposable
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    readonly TestStage stage = new();
    byte[] screen = [];
    GCHandle pinned;

    public void Dispose()
    {
        if (pinned.IsAllocated)
            pinned.Free();
        stage.Dispose();
    }

    [Fact]
    public void Each_change_of_look_is_drawn_again_only_where_it_was_and_is_and_agrees_with_the_frame_drawn_whole()
    {
        var moving = new Image(Shape.Rounded(12), Red).Sized(100).At(-200, 200);
        var over = new Image(Shape.Box, Blue).Sized(60).At(-170, 200);
        var label = new Label("ink", 48, Color.White).Sized(300, 80).At(0, -300);
        var clipped = new Node("", new Image(Shape.Pill, Blue).Sized(200)).Sized(120).At(200, 0).Clipped(20);
        var group = new Node("", moving, over, label, clipped).Stretched();
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), group).Stretched());
        Draw();
        var whole = Display.Width * Display.Height;

        foreach (var (name, change) in new (string, Action)[]
        {
            ("moved", () => moving.X += 30),
            ("scaled", () => moving.Scale = new Vector2(1.4f)),
            ("turned", () => moving.Rotation = 30),
            ("faded", () => moving.Alpha = 0.5f),
            ("tinted", () => moving.Color = Color.White),
            ("given another sprite", () => moving.Sprite = Shape.Pill),
            ("filled in part", () => moving.Fill = 0.4f),
            ("sorted above", () => moving.Sorting = new Sorting(Sorting.DefaultLayer, 1)),
            ("sorted back", () => moving.Sorting = null),
            ("hidden", () => moving.Active = false),
            ("shown", () => moving.Active = true),
            ("made invisible", () => over.Visible = false),
            ("retexted", () => label.Text = "a longer line of ink"),
            ("clipped otherwise", () => clipped.Size = new Vector2(160)),
            ("added", () => group.Add(new Image(Shape.Box, Red).Sized(40).At(300, 300))),
            ("removed", () => group.Children[^1].Destroy()),
            ("moved with its parent", () => group.Y += 25),
        })
        {
            change();
            stage.Step();
            var drawn = Draw();
            Assert.True(drawn.Count > 0, $"Nothing was drawn once a graphic was {name}.");
            Assert.True(drawn.Sum(rect => rect.Width * rect.Height) < whole / 4, $"Too much was drawn once a graphic was {name}: {string.Join(", ", drawn)}");

            stage.Step();
            Assert.Empty(Draw());
        }
    }

    [Fact]
    public void A_change_deep_in_a_part_that_rested_while_something_else_moved_is_drawn_as_it_is_whole()
    {
        // A part of the tree in which nothing changed is passed by while a spark moves beside it; whatever then changes in
        // it, however deep, or in where and how it is reached, must show. Each frame is checked against the frame drawn whole.
        var leaf = new Image(Shape.Rounded(12), Red).Sized(60).At(-40, 0);
        var filling = new Image(Shape.Gradient(Red, Blue)).Stretched();
        var label = new Label("ink", 40, Color.White).Sized(200, 60).At(0, -80);
        var line = new Line { Points = [new(-80, 60), new(80, 60)], Width = 10, Color = Blue };
        // Sparkles that wait to be played have nothing to draw, and do not keep the part from being passed by.
        var sparkles = new Particles(Shape.Pill) { Burst = 5, PlaysWhenShown = false, Lifetime = (1, 1), Speed = (60, 60) }.Sized(120);
        var inner = new Node("", filling, leaf, label, line, sparkles).Sized(240, 200);
        var clipped = new Node("", inner).Sized(260, 220).At(-20, 10).Clipped(24);
        var panel = new Node("", new Image(Shape.Rounded(30), Color.Rgb(90, 80, 70)).Stretched(), clipped).Sized(400, 320).At(-100, 100);
        var spark = new Image(Shape.Box, Blue).Sized(30).At(300, -500);
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), panel, spark).Stretched());

        foreach (var (name, change) in new (string, Action)[]
        {
            ("a leaf moved", () => leaf.X += 17),
            ("sparkles deep down played", () => sparkles.Play()),
            ("a leaf tinted", () => leaf.Color = Color.White),
            ("a leaf given another sprite", () => leaf.Sprite = Shape.Pill),
            ("a leaf filled in part", () => leaf.Fill = 0.5f),
            ("a leaf turned", () => leaf.Rotation = 20),
            ("a leaf put first among its siblings", () => leaf.SiblingIndex = 0),
            ("a stretched leaf's parent resized", () => inner.Size = new Vector2(200, 160)),
            ("a label retexted", () => label.Text = "more ink"),
            ("a label restyled", () => label.FontSize = 30),
            ("a line given other points", () => line.Points = [new(-80, 40), new(60, 70)]),
            ("a line widened", () => line.Width = 16),
            ("a leaf hidden", () => leaf.Active = false),
            ("a leaf shown", () => leaf.Active = true),
            ("a graphic made invisible", () => filling.Visible = false),
            ("a child added deep down", () => inner.Add(new Image(Shape.Box, Color.White).Sized(40).At(60, 40))),
            ("a child removed deep down", () => inner.Children[^1].Destroy()),
            ("a leaf sorted above", () => leaf.Sorting = new Sorting(Sorting.DefaultLayer, 1)),
            ("a leaf sorted back", () => leaf.Sorting = null),
            ("the clip rounded otherwise", () => clipped.ClipRadius = 60),
            ("the part moved", () => panel.Y -= 23),
            ("the part faded", () => panel.Alpha = 0.6f),
            ("the spark passing over it", () => spark.Position = panel.Position),
            ("the spark gone from it", () => spark.Position = new Vector2(300, -500)),
            ("sparkles played again once the last were gone", () => sparkles.Play()),
        })
        {
            for (var frame = 0; frame < 4; frame++)
            {
                spark.X += frame % 2 == 0 ? 6 : -6;
                stage.Step();
                Draw();
            }

            change();
            stage.Step();
            Assert.True(Draw().Count > 0, $"Nothing was drawn once {name}.");
        }
    }

    [Fact]
    public void A_shadow_that_pulses_draws_as_it_does_whole_and_nothing_once_it_rests()
    {
        var shadow = new Image(Shape.Shadow(24, 16, Color.Rgb(20, 10, 0).WithAlpha(0.6f))).Sized(140).At(-150, -150);
        var beside = new Image(Shape.Rounded(12), Red).Sized(100).At(-60, -150);
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), shadow, beside).Stretched());
        for (var frame = 0; frame < 40; frame++)
        {
            stage.Step();
            Draw();
        }

        for (var frame = 0; frame < 24; frame++)
        {
            shadow.Scale = new Vector2(1 + 0.08f * MathF.Sin((frame + 1) * 0.4f));
            stage.Step();
            Assert.NotEmpty(Draw());
        }

        // Drawn from its raster while it pulses, it must look as the shadow blurred anew at that size does, to within a few shades.
        var (worst, apart) = AgainstStill();
        Assert.True(worst <= 16, $"The pulsing shadow differs from its still by up to {worst} in {apart} bytes over 2.");

        var rested = false;
        for (var frame = 0; frame < 60 && !rested; frame++)
        {
            stage.Step();
            rested = Draw().Count == 0;
        }

        Assert.True(rested, "A shadow at rest kept drawing.");
    }

    [Fact]
    public void An_outline_that_glows_where_it_stands_draws_again_only_along_its_sides_and_one_that_moves_all_it_covered()
    {
        var ring = new Image(Shape.Outline(40, 12), Red).Sized(400, 300).At(20.5f, -10.25f);
        var inside = new Label("ink", 48, Color.White).Sized(300, 80);
        var spark = new Image(Shape.Box, Blue).Sized(30).At(160, -400);
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), inside, ring, spark).Stretched());
        Draw();
        var middle = new PixelRect(Display.Width / 2 - 20, Display.Height / 2 - 20, 40, 40);
        for (var frame = 1; frame <= 6; frame++)
        {
            ring.Alpha = 1 - frame * 0.1f;
            spark.X = 160 + 3 * frame;
            stage.Step();
            var drawn = Draw();
            Assert.DoesNotContain(drawn, rect => rect.Left < middle.Right && middle.Left < rect.Right && rect.Top < middle.Bottom && middle.Top < rect.Bottom);
            Assert.True(drawn.Sum(rect => rect.Width * rect.Height) < 200 * 150 * 0.75f, $"An outline that faded drew {string.Join(", ", drawn)}.");

            // Between its rounded corners, no deeper in from each side than its line, its bleed and the pixels that soften it.
            var (bounds, scale) = (ring.LastShown.Bounds, ring.LastShown.Bounds.Width / 400);
            var depth = 12 * scale + 8;
            foreach (var (x, y) in new[] { (bounds.X + bounds.Width / 2, bounds.Y + depth), (bounds.X + bounds.Width / 2, bounds.Top - depth),
                (bounds.X + depth, bounds.Y + bounds.Height / 2), (bounds.Right - depth, bounds.Y + bounds.Height / 2) })
            {
                Assert.DoesNotContain(drawn, rect => rect.Left <= x && x < rect.Right && rect.Top <= y && y < rect.Bottom);
            }
        }

        // Filled for a frame and then an outline again where it stands, or moved, it draws again all it covered.
        foreach (var change in new Action[] { () => ring.Sprite = Shape.Rounded(40), () => ring.Sprite = Shape.Outline(40, 12), () => ring.X += 40 })
        {
            change();
            stage.Step();
            Assert.Contains(Draw(), rect => rect.Left < middle.Right && middle.Left < rect.Right && rect.Top < middle.Bottom && middle.Top < rect.Bottom);
        }
    }

    [Fact]
    public void Particles_draw_again_around_each_particle_and_their_last_places_once_they_are_gone()
    {
        var sparks = new Particles(Shape.Pill) { Burst = 6, Lifetime = (0.3f, 0.3f), Speed = (200, 200) }.Sized(600);
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), sparks).Stretched());
        Draw();
        for (var frame = 0; frame < 30; frame++)
        {
            stage.Step();
            var drawn = Draw();
            Assert.True(drawn.Sum(rect => rect.Width * rect.Height) < Display.Width * Display.Height / 3);
        }

        Assert.Empty(Draw());
    }

    [Fact]
    public void Sparkles_that_drift_by_less_than_a_pixel_a_frame_draw_again_only_where_one_comes_to_other_pixels()
    {
        // Two seconds of life, a tenth of it growing and a third fading, and in between some 0.08 of a pixel a frame: there
        // most frames draw nothing, and none draws more than the particles that changed; but all of them draw again when
        // the node that holds them fades. Every frame is checked against the frame drawn whole.
        var sparkles = new Particles(Shape.Gradient(Red, Blue)) { Burst = 4, Lifetime = (2, 2), Speed = (10, 10), Side = (40, 40) }.Sized(600);
        var holder = new Node("", sparkles).Stretched();
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), holder).Stretched());
        Draw();
        var (between, drawnBetween) = (0, 0);
        for (var frame = 1; frame <= 130; frame++)
        {
            holder.Alpha = frame is 75 or 76 ? 0.9f : 1;
            stage.Step();
            var drawn = Draw();
            Assert.True(drawn.Count <= 8, $"Frame {frame} drew {drawn.Count} rectangles for 4 sparkles.");
            if (frame is >= 20 and <= 70)
                (between, drawnBetween) = (between + 1, drawnBetween + (drawn.Count > 0 ? 1 : 0));
        }

        Assert.True(drawnBetween < between / 2, $"Sparkles at their full size drew in {drawnBetween} of {between} frames.");
        stage.Step();
        Assert.Empty(Draw());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Changes_behind_a_solid_panel_draw_nothing_and_behind_a_see_through_one_or_past_its_edge_draw_again(bool isPicture)
    {
        // A rounded panel is solid inside its corners; a picture copied pixel for pixel, such as a card's, wherever its
        // pixels are opaque.
        var sparks = new Particles(Shape.Pill) { Burst = 6, Lifetime = (0.3f, 0.3f), Speed = (100, 100) }.Sized(200);
        var blinking = new Image(Shape.Box, Red).Sized(40).At(0, 200);
        var panel = new Image(isPicture ? Shape.Gradient(Blue, Color.Rgb(20, 20, 90)) : Shape.Rounded(40), Blue).Sized(600, 500);
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), sparks, blinking, panel).Stretched());
        for (var frame = 0; frame < 10; frame++)
        {
            stage.Step();
            Draw();
        }

        foreach (var (name, change, isSeen) in new (string, Action, bool)[]
        {
            ("behind the panel", () => { }, false),
            ("behind it, see-through", () => panel.Color = Blue.WithAlpha(0.98f), true),
            ("behind it, faded", () => (panel.Color, panel.Alpha) = (Blue, 0.98f), true),
            ("behind it again", () => panel.Alpha = 1, false),
            ("past its edge", () => blinking.Y = 250, true),
            ("behind a see-through part", () => (blinking.Y, panel.Sprite, panel.Color) = isPicture
                ? (200, Shape.Gradient(Blue.WithAlpha(0.5f), Blue), Color.White)
                : (200, Shape.Rounded(40), Blue.WithAlpha(0.5f)), true),
        })
        {
            change();
            stage.Step();
            Draw();
            var drawn = 0;
            for (var frame = 0; frame < 12; frame++)
            {
                blinking.Color = frame % 2 == 0 ? Color.White : Red;
                stage.Step();
                drawn += Draw().Count;
            }

            Assert.True(isSeen == drawn > 0, $"{name}: {drawn} rectangles drawn");
        }
    }

    [Fact]
    public void A_looping_motion_is_drawn_over_what_lies_under_it_as_kept_and_agrees_with_the_frame_drawn_whole_as_that_changes()
    {
        var hill = new Image(Shape.Rounded(40), Blue.WithAlpha(0.6f)).Sized(500, 300).At(0, -100);
        var swinging = new Image(Shape.Gradient(Red, Blue)).Sized(160).At(0, -60);
        var over = new Image(Shape.Rounded(12), Color.White).Sized(120, 60).At(40, -40);
        var ground = new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), hill).Stretched();
        var group = new Node("", ground, swinging, over).Stretched();
        stage.Show(group);
        Draw();
        // What lies under the swinging picture comes, goes, changes places and changes while it swings.
        foreach (var (frames, change) in new (int, Action?)[]
        {
            (50, null),
            (1, () => ground.Add(new Image(Shape.Pill, Red).Sized(200, 80).At(-30, -90)).SiblingIndex = 1),
            (40, null),
            (1, () => ground.Children[1].Destroy()),
            (40, null),
            (3, () => hill.Active = !hill.Active),
            (40, null),
            (1, () => over.SiblingIndex = 1),
            (40, null),
            (1, () => over.SiblingIndex = 2),
            (40, null),
            (3, () => hill.Color = Color.White),
            (40, () => hill.X += 2),
            (3, () => swinging.Active = !swinging.Active),
            (40, () => over.Y -= 1),
        })
        {
            for (var frame = 0; frame < frames; frame++)
            {
                change?.Invoke();
                swinging.X = 120 * MathF.Sin(Clock.Frame * 0.2f);
                swinging.Rotation = 10 * MathF.Sin(Clock.Frame * 0.1f);
                stage.Step();
                Draw();
            }
        }
    }

    [Fact]
    public void What_lies_under_a_change_that_came_once_below_a_looping_motion_is_kept_at_once_not_drawn_again_for_seconds()
    {
        // As a map comes in, a token near its top changes once, low in the order; then only the current level's glow
        // pulses, higher up.
        var ground = new Counted(Color.Rgb(40, 60, 80));
        var token = new Image(Shape.Rounded(20), Red).Sized(120).At(0, 700);
        var glow = new Image(Shape.Outline(24, 10), Color.White).Sized(900, 700);
        stage.Show(new Node("", ground.Stretched(), token, glow).Stretched());
        Draw();
        token.X += 3;
        var drawn = new List<int>();
        for (var frame = 0; frame < 120; frame++)
        {
            glow.Alpha = 0.5f + (0.4f * MathF.Sin(Clock.Frame * 0.3f));
            stage.Step();
            var before = ground.Draws;
            Draw(checks: frame % 10 == 0);
            drawn.Add(ground.Draws - before - (frame % 10 == 0 ? 1 : 0));
        }

        // It was drawn under the glow until it had stayed the same for half a second, then once whole to be kept.
        Assert.True(drawn.Take(20).All(draws => draws == 1) && drawn.Skip(60).All(draws => draws == 0), string.Join(" ", drawn));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void What_lies_under_the_motions_is_kept_only_where_it_holds_more_than_a_copy_of_the_backdrop(bool hasPanel, bool keeps)
    {
        // A light that wanders over a backdrop drawn pixel for pixel: a page kept of what lies under it would hold only the
        // backdrop again. Over a panel, it holds what would take drawing the two.
        var backdrop = new Image(Shape.Gradient(Red, Blue)).Stretched();
        var spark = new Image(Shape.Rounded(60), Color.White).Sized(240);
        var ground = new Node("", backdrop).Stretched();
        if (hasPanel)
            ground.Add(new Image(Shape.Rounded(40), Color.White.WithAlpha(0.5f)).Sized(500, 400));
        stage.Show(new Node("", ground, spark).Stretched());
        for (var frame = 0; frame < 90; frame++)
        {
            spark.Position = new Vector2(150 * MathF.Sin(frame * 0.2f), 100 * MathF.Cos(frame * 0.3f));
            stage.Step();
            Draw(checks: frame % 10 == 0);
        }

        Assert.True(backdrop.IsCopied);
        Assert.Equal(keeps, stage.Stage.Renderer.KeepsUnder);
        Draw();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void A_light_that_wanders_over_a_backdrop_leaves_nothing_of_where_it_was_where_the_backdrop_lets_the_black_through(float opacity)
    {
        // The damage starts from the backdrop copied over whatever the last frame left there where it is opaque; where it is
        // see-through, from black, as the frame drawn whole does. Every frame is checked against that.
        var backdrop = new Image(Shape.Gradient(Red.WithAlpha(opacity), Blue)).Stretched();
        var light = new Image(Shape.Rounded(30), Color.White).Sized(120);
        stage.Show(new Node("", backdrop, light).Stretched());
        for (var frame = 0; frame < 60; frame++)
        {
            light.Position = new Vector2(200 * MathF.Sin(frame * 0.2f), 300 * MathF.Cos(frame * 0.15f));
            stage.Step();
            Draw();
        }

        Assert.True(backdrop.IsCopied);
    }

    [Fact]
    public void A_picture_or_a_shape_that_drifts_by_less_than_a_pixel_a_frame_draws_only_in_the_frames_that_bring_it_to_another()
    {
        // A picture is copied to the nearest whole pixels, as the letter being spelt bobs. A shape keeps the mask it was made
        // with, for where it lay within its first pixel, and lands on the nearest whole pixels too: made at whole pixels, it
        // moves in the same frames as a picture, as the map's pin does with the lantern it holds.
        var picture = Drift(new Image(Shape.Gradient(Red, Blue)), within: 0);
        Assert.InRange(picture.Count, 7, 9);
        Assert.Equal(picture, Drift(new Image(Shape.Rounded(12), Red), within: 0));

        // Made a little way into its first pixel, on either side of its middle, it comes to rest whole pixels away as a
        // still, drawn from its outline, shows it there.
        foreach (var within in new[] { 0.3f, 0.7f })
        {
            Drift(new Image(Shape.Rounded(12), Red), within);
            var (worst, apart) = AgainstStill();
            Assert.True(worst <= 2 && apart == 0, $"The shape made {within} into its pixel differs from a still by up to {worst}, in {apart} bytes by more than 2.");
        }

        // Swept two and a half pixels a frame first, as a bouncing pin falls, it is drawn from its outline meanwhile, and takes
        // a mask again as it slows to a drift.
        var swept = Drift(new Image(Shape.Rounded(12), Red), within: 0, sweep: 2.5f);
        Assert.True(swept.Count is >= 7 and <= 9, $"It drew in {swept.Count} of the 40 frames of its drift.");
    }

    [Fact]
    public void A_shape_moved_less_than_a_pixel_under_a_looping_motion_stays_as_drawn_through_a_still_of_the_screen()
    {
        // The panel drifts 0.4 of a pixel and its mask stays where it was, while what lies under the picture that swings
        // across its edges is kept; a still, drawn as a picture of the screen is, then leaves the panel as the window drew it, in the screen's
        // memory and in what is kept. Every frame is checked against the frame drawn whole.
        var panel = new Image(Shape.Rounded(40), Blue.WithAlpha(0.8f)).Sized(700, 500).At(0, -100);
        var swinging = new Image(Shape.Gradient(Red, Blue)).Sized(300).At(0, -60);
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), panel, swinging).Stretched());
        Draw();
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame < 4)
                panel.X += 0.1f * Display.CanvasWidth / Display.Width;
            if (frame == 60)
                AgainstStill();
            swinging.X = 400 * MathF.Sin(Clock.Frame * 0.2f);
            stage.Step();
            Draw();
        }
    }

    // Shows an image at rest, then has it sweep some pixels a frame for three frames, if asked, and drift a fifth of a pixel
    // a frame, 8 pixels in all, each frame checked against the frame drawn whole: the frames of the drift that drew anything.
    List<int> Drift(Image drifting, float within, float sweep = 0)
    {
        stage.Restart();
        var pixel = Display.CanvasWidth / Display.Width;
        drifting.Sized(180).At(-100, 50 + (within * pixel));
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), drifting,
            new Image(Shape.Rounded(10), Color.White.WithAlpha(0.6f)).Sized(60).At(-100, 80)).Stretched());
        for (var frame = 0; frame < 10; frame++)
        {
            stage.Step();
            Draw();
        }

        for (var frame = 0; frame < 3 && sweep > 0; frame++)
        {
            drifting.Y += sweep * pixel;
            stage.Step();
            Draw();
        }

        List<int> drawnIn = [];
        for (var frame = 0; frame < 40; frame++)
        {
            drifting.Y += 0.2f * pixel;
            stage.Step();
            if (Draw().Count > 0)
                drawnIn.Add(frame);
        }

        stage.Step();
        Assert.Empty(Draw());
        return drawnIn;
    }

    [Theory]
    [InlineData(-250, 0, false)]
    [InlineData(0, 90, false)]
    [InlineData(-40, 0, true)]
    public void A_label_draws_again_where_a_change_meets_its_ink_and_not_in_the_empty_room_of_its_box(float x, float y, bool meets)
    {
        // A word in the middle of a wide box, outlined and shadowed, as a key's or a card's is; a sparkle blinks in the
        // box's empty end, under its text, or over its letters.
        var label = new CountedLabel("ink", 56) { Outline = (Blue, 6), Shadow = (Red, -8) };
        var spark = new Image(Shape.Rounded(6), Color.White).Sized(24).At(x, y);
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), spark, label.Sized(600, 240)).Stretched());
        Draw();
        var before = label.Draws;
        for (var frame = 0; frame < 20; frame++)
        {
            spark.Alpha = frame % 2 == 0 ? 0.4f : 1;
            stage.Step();
            Assert.NotEmpty(Draw());
        }

        // Every frame was checked against the frame drawn whole, which draws the label once more.
        Assert.Equal(meets ? 40 : 20, label.Draws - before);
    }

    [Fact]
    public void A_countdown_that_ticks_lower_in_the_order_than_a_glow_leaves_what_lies_under_the_glow_kept()
    {
        // As on the board: the clock of the day's task ticks near the top, low in the order, and the chosen card's
        // outline glows over a panel lower down. What lies under the glow is kept; the clock is drawn where it is.
        var clock = new Label("0", 40, Color.White).Sized(120, 60).At(0, 800);
        var panel = new Counted(Blue.WithAlpha(0.8f));
        var glow = new Image(Shape.Outline(24, 10), Color.White).Sized(800, 600);
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), clock, panel.Sized(860, 660), glow).Stretched());
        Draw();
        var drawn = new List<int>();
        for (var frame = 0; frame < 240; frame++)
        {
            if (frame % 60 == 0)
                clock.Text = (frame / 60).ToString(System.Globalization.CultureInfo.InvariantCulture);
            glow.Alpha = 0.5f + (0.4f * MathF.Sin(Clock.Frame * 0.3f));
            stage.Step();
            var before = panel.Draws;
            Draw(checks: frame % 10 == 0);
            drawn.Add(panel.Draws - before - (frame % 10 == 0 ? 1 : 0));
        }

        // Taken once the glow had been the lowest large motion for half a second, the page holds through each tick.
        Assert.True(drawn.Skip(40).All(draws => draws == 0), string.Join(" ", drawn));
    }

    [Fact]
    public void Lesser_changes_under_a_large_motion_are_drawn_from_the_bottom_up_where_they_are_and_the_rest_from_what_is_kept()
    {
        // A glowing outline over a see-through panel, over small things that blink behind it, beside it and across its side.
        var behind = new Image(Shape.Pill, Red).Sized(40).At(-60, 0);
        var beside = new Image(Shape.Box, Color.White).Sized(30).At(300, 300);
        var across = new Image(Shape.Rounded(8), Color.Rgb(200, 160, 40)).Sized(60, 30).At(-160, 60);
        var panel = new Image(Shape.Rounded(30), Blue.WithAlpha(0.7f)).Sized(360, 300);
        var glow = new Image(Shape.Outline(24, 10), Color.White).Sized(330, 270);
        var lowest = new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), behind, beside, across).Stretched();
        stage.Show(new Node("", lowest, panel, glow, new Label("word", 40, Color.White).Sized(200, 60).At(0, -200)).Stretched());
        Draw();
        foreach (var (frames, change) in new (int, Action<int>?)[]
        {
            (60, null),
            (60, frame => behind.Alpha = frame % 3 == 0 ? 0.4f : 1),
            (60, frame => beside.Color = frame % 4 == 0 ? Red : Color.White),
            (60, frame => across.X = -160 + (frame % 5)),
            (20, frame => panel.Active = frame % 10 != 0),
            (60, frame => (behind.Y, beside.Alpha) = (frame % 7, frame % 2 == 0 ? 1 : 0.5f)),
        })
        {
            for (var frame = 0; frame < frames; frame++)
            {
                change?.Invoke(frame);
                glow.Alpha = 0.5f + (0.4f * MathF.Sin(Clock.Frame * 0.3f));
                stage.Step();
                Draw();
            }
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.7f)]
    public void What_moves_over_a_panel_or_in_an_outline_is_drawn_over_it_as_drawn_whole_in_its_middle_at_its_edges_and_corners(float opacity)
    {
        var panel = new Image(Shape.Corners(60, 20, 90, 0), Blue.WithAlpha(opacity)).Sized(600, 400).At(10.3f, 0.6f);
        var round = new Image(Shape.Rounded(50), Color.White.WithAlpha(opacity)).Sized(300, 160).At(-20.5f, -300.2f);
        var outline = new Image(Shape.Corners(30, 10, 120, 10, lineWidth: 9), Red.WithAlpha(opacity)).Sized(500, 300).At(10.3f, 0.6f);
        var spark = new Image(Shape.Box, Red).Sized(24).At(0, 0);
        var cut = new Node("", new Image(Shape.Rounded(60), Color.White.WithAlpha(opacity)).Sized(300, 200)).Sized(201.5f, 150.25f).At(-250.5f, 300.3f).Clipped();
        var turned = new[] { 90f, 180f, -90f }.Select((angle, at) => Turned(new Image(Shape.Corners(50, 0, 16, 4), Red.WithAlpha(opacity)), angle, at == 1)
            .Sized(180, 120).At(-300 + 210 * at, -520.4f));
        stage.Show(new Node("", [new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), panel, round, outline, cut, .. turned, spark]).Stretched());
        Draw();
        // Across the panel's middle, out over its edges and round its corners, a little at a time near its right edge;
        // then over the smaller one.
        var places = new Vector2[] { new(0, 0), new(100, 50), new(310, 190), new(-300, -205), new(-250, 160), new(-20, -300), new(-160, -300), new(100, -370), new(-150, 230), new(-350, 370) }
            .Concat(Enumerable.Range(0, 30).Select(step => new Vector2(270 + 1.5f * step, 20)))
            .Concat(Enumerable.Range(0, 30).Select(step => new Vector2(200 + 1.2f * step, -89 - 1.2f * step)));
        foreach (var place in places)
        {
            spark.Position = place;
            stage.Step();
            Draw();
        }

        // The window draws a shape at rest from a mask of it, and one that slides from its outline: at rest again it is
        // drawn from a new mask, once, and then no more. Either way it looks as a still, drawn from its outline, shows it.
        AssertLikeItsStill("The shapes");
        for (var frame = 1; frame <= 8; frame++)
        {
            (round.X, round.Scale) = (-20.5f + 2.3f * frame, new Vector2(1 + 0.01f * frame));
            stage.Step();
            Assert.NotEmpty(Draw());
        }

        AssertLikeItsStill("The sliding shape");
        var frames = 0;
        for (; frames < 10 && Draw().Count > 0; frames++)
            stage.Step();
        Assert.True(frames <= 2, $"The shape that came to rest drew for {frames} frames.");
        AssertLikeItsStill("The shape at rest");

        static Image Turned(Image image, float angle, bool isMirrored)
        {
            (image.Rotation, image.Scale) = (angle, new Vector2(isMirrored ? -1 : 1, 1));
            return image;
        }

        void AssertLikeItsStill(string what)
        {
            var (worst, apart) = AgainstStill();
            Assert.True(worst <= 2 && apart == 0, $"{what}: the screen differs from a still by up to {worst}, in {apart} bytes by more than 2.");
        }
    }

    [Fact]
    public void A_turning_picture_is_drawn_where_it_changed_as_it_is_drawn_whole_and_as_a_still_of_it_shows_it()
    {
        // Turned and faded; and between its turns left still, while what lies over a part of it moves, so that only that
        // part is drawn again; and beside a change elsewhere that the damage also holds.
        // One of them held by a clip of whole pixels that cuts through it.
        var picture = new Image(Shape.Gradient(Red, Blue)).Sized(320, 180).At(-120, 150);
        var over = new Image(Shape.Rounded(20), Blue).Sized(80).At(-100, 120);
        var blinking = new Image(Shape.Box, Red).Sized(40).At(300, -500);
        var clipped = new Image(Shape.Gradient(Color.White, Red)).Sized(300, 200).At(60, -40);
        var clip = new Node("", clipped).Sized(301, 163).At(260.5f, -250.25f).Clipped();
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), picture, over, blinking, clip).Stretched());
        Draw();
        for (var frame = 1; frame <= 24; frame++)
        {
            if (frame % 2 == 1)
            {
                (picture.Rotation, clipped.Rotation) = (7 * frame, -5 * frame);
                picture.Alpha = frame % 3 == 0 ? 0.6f : 1;
            }
            else
                over.X += 7;
            blinking.Visible = frame % 2 == 0;
            stage.Step();
            Draw();
        }

        // A still is drawn by Skia's own smooth sampling: the screen must agree with it to within a shade.
        var (worst, apart) = AgainstStill();
        Assert.True(worst <= 24 && apart < 1500, $"The turned picture differs from its still by up to {worst} in {apart} bytes over 2.");
    }

    [Fact]
    public void A_picture_in_a_rounded_clip_draws_again_where_a_change_reaches_as_it_does_whole_and_as_a_still_shows_it()
    {
        // Over its middle, its rounded corners and its edges; and as the picture fades, or another clip holds the first.
        var picture = new Image(Shape.Gradient(Red, Blue)).Sized(360, 260);
        var label = new Label("ink", 60, Color.White).Sized(300, 90).At(-40, 70);
        var card = new Node("", picture, label).Sized(301.5f, 221.25f).At(-40.5f, 100.3f).Clipped(48);
        var inner = new Node("", new Image(Shape.Gradient(Blue, Color.White)).Sized(200)).Sized(150).At(300, -300).Clipped(30);
        var outer = new Node("", inner).Sized(400).At(0, 0).Clipped(60);
        var spark = new Image(Shape.Box, Color.White.WithAlpha(0.8f)).Sized(30);
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), card, outer, spark).Stretched());
        Draw();
        var places = new Vector2[] { new(-40, 100), new(-180, 200), new(-185, 205), new(90, -5), new(100, 220), new(-195, 120), new(240, -240), new(370, -370) }
            .Concat(Enumerable.Range(0, 24).Select(step => new Vector2(-195 + 3.7f * step, 212 - 1.3f * step)));
        var frame = 0;
        foreach (var place in places)
        {
            spark.Position = place;
            picture.Alpha = ++frame % 5 == 0 ? 0.6f : 1;
            stage.Step();
            Assert.NotEmpty(Draw());
        }

        var (worst, apart) = AgainstStill();
        Assert.True(worst <= 6 && apart < 40, $"The clipped pictures differ from their still by up to {worst}, in {apart} bytes by more than 2.");

        // A clip on the move holds what it holds as Skia clips it, and once at rest again draws it all again, once.
        for (var step = 1; step <= 8; step++)
        {
            card.X += 3.3f;
            stage.Step();
            Assert.NotEmpty(Draw());
        }

        var frames = 0;
        for (; frames < 10 && Draw().Count > 0; frames++)
            stage.Step();
        Assert.True(frames <= 2, $"The clip that came to rest drew for {frames} frames.");
        (worst, apart) = AgainstStill();
        Assert.True(worst <= 6 && apart < 40, $"The clip at rest differs from its still by up to {worst}, in {apart} bytes by more than 2.");
    }

    [Fact]
    public void A_shape_at_rest_keeps_its_mask_while_the_rasters_of_other_pictures_come_and_go()
    {
        // Pictures shown one after another beside the panel take more room for rasters than is kept, in frames that are
        // not checked, while no change reaches the panel; then a frame that is checked draws it whole.
        var panel = new Image(Shape.Rounded(40), Blue.WithAlpha(0.8f)).Sized(500, 400).At(0, 250);
        var picture = new Image(Shape.Gradient(Red, Blue)).Sized(700, 500).At(0, -500);
        var spark = new Image(Shape.Box, Color.White).Sized(20).At(-400, 450);
        stage.Show(new Node("", new Image(Shape.Box, Color.Rgb(40, 60, 80)).Stretched(), panel, picture, spark).Stretched());
        Draw();
        for (var frame = 1; frame <= 100; frame++)
        {
            picture.Sprite = Shape.Gradient(Color.Rgb(2 * frame, 0, 0), Blue);
            stage.Step();
            Draw(checks: false);
        }

        spark.X = -380;
        stage.Step();
        Assert.NotEmpty(Draw());
    }

    [Fact]
    public void A_pixel_that_the_frames_left_stale_fails_the_check_with_the_frame_the_screen_and_the_region()
    {
        stage.Show(new Image(Shape.Box, Red).Sized(200));
        Draw();
        var (x, y) = (Display.Width / 2, Display.Height / 2);
        screen[4 * ((y * Display.Width) + x)] ^= 0xff;

        stage.Step();
        var mismatch = Assert.Throws<DrawingMismatch>(() => Draw());
        Assert.Contains($"Frame {Clock.Frame}", mismatch.Message);
        Assert.Contains($"1x1 at {x},{y}", mismatch.Message);
    }

    // A shape that counts how often it is drawn.
    sealed class CountedLabel(string text, float fontSize) : Label(text, fontSize, Color.White)
    {
        public int Draws { get; private set; }

        internal override void Draw(Painter painter)
        {
            Draws++;
            base.Draw(painter);
        }
    }

    sealed class Counted(Color color) : Image(Shape.Box, color)
    {
        public int Draws { get; private set; }

        internal override void Draw(Painter painter)
        {
            Draws++;
            base.Draw(painter);
        }
    }

    // Draws where the frame changed into the same memory as the last, checked against the frame drawn whole.
    // How far the screen lies from a still of the same frame, drawn by Skia alone: the largest difference of a byte, and how
    // many bytes differ by more than 2.
    (int Worst, int Apart) AgainstStill()
    {
        using var still = new SkiaSharp.SKBitmap(Display.Width, Display.Height, SkiaSharp.SKColorType.Bgra8888, SkiaSharp.SKAlphaType.Premul);
        using (var canvas = new SkiaSharp.SKCanvas(still))
            stage.Stage.Renderer.DrawOn(canvas, Display.Width, Display.Height, still: true);
        var expected = still.GetPixelSpan();
        var (worst, apart) = (0, 0);
        for (var i = 0; i < screen.Length; i++)
        {
            var difference = Math.Abs(screen[i] - expected[i]);
            (worst, apart) = (Math.Max(worst, difference), apart + (difference > 2 ? 1 : 0));
        }

        return (worst, apart);
    }

    IReadOnlyList<PixelRect> Draw(bool checks = true)
    {
        var (width, height) = (Display.Width, Display.Height);
        if (screen.Length != width * height * 4)
        {
            screen = new byte[width * height * 4];
            pinned = GCHandle.Alloc(screen, GCHandleType.Pinned);
        }

        stage.Stage.Renderer.ChecksEveryFrame = checks;
        return stage.Stage.Renderer.Draw(pinned.AddrOfPinnedObject(), width, height, width * 4);
    }
}
