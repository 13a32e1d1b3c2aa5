/*
 * Renders small node trees on a TestStage and asserts the colours, raw pixels or text measures
 * that come out. Most tests show nodes, change them and read points through helpers at the bottom
 * of the class: ColorsAt asks the renderer without stepping the stage, FramesAt steps once before
 * each point, and LiveColorsAt has the renderer draw into a byte buffer. The choice matters,
 * because pictures kept between frames only show their behaviour when frames pass between reads.
 * Points are in canvas units, with the origin at the middle of the screen and y upwards.
 */
namespace QuillAndLumen.Tests.Engine.Drawing;

public class DrawingTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Sorting_clipping_tint_and_group_alpha_decide_each_pixel()
    {
        using var stage = new TestStage();
        // Later children lie on top, so it takes the sorting order of 1 to bring the red shape
        // above the blue one. The blue image of 900 is cut to its parent's 300, which ends at 150:
        // y 140 is blue and y 160 black. Opacities multiply down the tree, so white at 0.5 in a
        // group at 0.4 gives 0.2 over black, and 255 × 0.2 = 51.
        stage.Show(new Node("",
            new Image(Shape.Corners(9, 9, 9, 9), Red).Sized(100).Sorted(Sorting.DefaultLayer, 1),
            new Node("", new Image(Shape.Box, Blue).Sized(900)).Sized(300).Clipped(),
            new Node("", new Image(Shape.Box).Sized(100).Faded(0.5f)).At(0, 600).Faded(0.4f)));

        Assert.Equal([Red, Blue, Color.Black, Color.Rgb(51, 51, 51)], ColorsAt(stage, (0, 0), (0, 140), (0, 160), (0, 600)));
    }

    [Fact]
    public void Sorted_subtrees_are_drawn_in_the_order_of_the_tree_as_it_stands_in_each_frame()
    {
        using var stage = new TestStage();
        // Despite its name green is white, and it stays outside the tree until the loop adds it.
        // Blue has order 1 against red's 2, so red shows first although blue comes later in the
        // tree.
        var (blue, green) = (new Image(Shape.Box, Blue).Sized(100).Sorted(Sorting.DefaultLayer, 1), new Image(Shape.Box, Color.White).Sized(100));
        var group = stage.Show(new Node("", new Image(Shape.Box, Red).Sized(100).Sorted(Sorting.DefaultLayer, 2), blue));
        Assert.Equal([Red], FramesAt(stage, (0, 0)));

        // The changes build on one another, so their order matters. Moving blue under a node that
        // is not on the stage takes it out of the drawing. With orders equal at 2 the tree
        // decides: blue, the later child, is on top until a sibling index of 0 puts it before red.
        foreach (var (change, shown) in new (Action, Color)[]
        {
            (() => blue.Sorting = new Sorting(Sorting.DefaultLayer, 3), Blue),
            (() => blue.Active = false, Red),
            (() => blue.Active = true, Blue),
            (() => group.Add(green.Sorted(Sorting.PopupLayer, 0)), Color.White),
            (() => green.Destroy(), Blue),
            (() => blue.MoveUnder(new Node()), Red),
            (() => blue.MoveUnder(group), Blue),
            (() => blue.Sorting = new Sorting(Sorting.DefaultLayer, 2), Blue),
            (() => blue.SiblingIndex = 0, Red),
        })
        {
            change();
            Assert.Equal([shown], FramesAt(stage, (0, 0)));
        }
    }

    [Fact]
    public void A_tint_shows_in_the_frame_that_changes_it_and_in_those_after()
    {
        using var stage = new TestStage();
        var peak = stage.Show(new Image(Shape.Polygon(0, new(0, 0), new(1, 0), new(0.5f, 1)), Red).Sized(400));
        Assert.Equal([Red], ColorsAt(stage, (0, 100)));

        peak.Color = Blue;

        // No step is taken between the two reads; the second catches a tint that reached one
        // drawing only.
        Assert.Equal([Blue, Blue], ColorsAt(stage, (0, 100), (0, 100)));
    }

    [Fact]
    public void What_a_solid_cover_hid_is_back_in_the_frame_that_moves_fades_or_removes_it()
    {
        using var stage = new TestStage();
        stage.Show(new Image(Shape.Box, Blue).Stretched());
        // Each pass lays a new cover over the same blue image, and the earlier ones stay on the
        // stage, moved, transparent or inactive. At X = 600 a cover as wide as the 1080 canvas
        // starts at 60, which leaves the middle free.
        foreach (var uncover in new Action<Node>[] { cover => cover.X = 600, cover => cover.Alpha = 0, cover => cover.Active = false })
        {
            var cover = stage.Show(new Image(Shape.Box, Red) { IsSolid = true }.Stretched());
            Assert.Equal([Red, Red], ColorsAt(stage, (0, 0), (0, 0)));

            uncover(cover);

            Assert.Equal([Blue], ColorsAt(stage, (0, 0)));
        }
    }

    /// <summary>
    /// The image reaches from -200 to 200, so a fill of 0.25 ends at -100 across or upwards: -150
    /// lies in the share and the opposite point at 150 does not. The radial fill's first quarter is
    /// the upper right one.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Horizontal, -150, 150)]
    [InlineData(FillMode.Vertical, 150, -150)]
    [InlineData(FillMode.Radial, 150, 150)]
    public void A_partly_filled_image_shows_only_its_first_share(FillMode mode, float x, float y)
    {
        using var stage = new TestStage();
        stage.Show(new Image(Shape.Box, Red) { FillMode = mode, Fill = 0.25f }.Sized(400));

        Assert.Equal([Red, Color.Black], ColorsAt(stage, (x, y), (-x, -y)));
    }

    [Fact]
    public void Shadowed_layers_of_a_drawing_keep_their_own_content_opacity_and_clip()
    {
        using var stage = new TestStage();
        var file = Path.Combine(Files.DataFolder, "layers.svg");
        File.WriteAllText(file, """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 3 1">
              <filter id="cut"><feDropShadow flood-opacity="0"/></filter>
              <clipPath id="left"><rect width="2" height="1"/></clipPath>
              <g filter="url(#cut)"><rect width="1" height="1" fill="red"/></g>
              <g filter="url(#cut)"><rect width="1" height="1" fill="blue"/></g>
              <g filter="url(#cut)"><rect x="1" width="2" height="1" opacity=".4" clip-path="url(#left)"/></g>
            </svg>
            """);

        // Bytes run red, green, blue, alpha. Blue covers red in the first pixel, the second holds
        // black at 0.4 (255 × 0.4 = 102), and the clip, two units wide, empties the third. A flood
        // opacity of 0 makes the shadows invisible, so only the filtered content counts.
        Assert.Equal([0, 0, 255, 255, 0, 0, 0, 102, 0, 0, 0, 0], Sprite.FromDrawingFile(file).ToPixels(3, 1));
    }

    [Fact]
    public void A_sliced_drawing_keeps_its_corners_however_wide_it_is()
    {
        using var stage = new TestStage(host => host with { ResourceFolder = host.DataFolder });
        File.WriteAllText(Path.Combine(Files.DataFolder, "frame.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 60">
              <rect width="60" height="60" fill="red"/><rect x="20" y="20" width="20" height="20" fill="blue"/>
            </svg>
            """);
        stage.Show(new Image(Resources.Sprite("frame")!.Sliced(20)).Sized(800, 200));

        // Slices of 20 keep their size while the middle stretches. The edges are at 400 and 100,
        // so 385 and 85 lie 15 inside, in the red border, and 375 and 75 lie 25 inside, in the
        // blue. Stretched as a whole, the border would be 800 / 3 = 267 wide and 375 would be red.
        Assert.Equal([Red, Blue, Red, Blue], ColorsAt(stage, (385, 0), (375, 0), (0, 85), (0, 75)));
    }

    [Fact]
    public void A_drawing_made_ready_just_off_the_screen_shows_as_one_drawn_at_once()
    {
        using var stage = StageWithHalves();
        var halves = stage.Show(new Image(Resources.Sprite("halves"), Red).Sized(600, 300));
        // At 900 the image's left edge is at 600, past the canvas edge at 540, so nothing of it
        // shows.
        halves.X = 900;
        Assert.Equal([Color.Black, Color.Black], ColorsAt(stage, (0, 0), (0, 0)));

        halves.X = 0;

        // The tint multiplies: white × red is red, and blue × red is black.
        Assert.Equal([Red, Color.Black], ColorsAt(stage, (-150, 0), (150, 0)));
    }

    [Fact]
    public void Pages_let_go_of_to_make_room_for_others_show_again_as_they_did()
    {
        // A strip of screen-sized pages, more than the rasters kept have room for, turned through twice as a map is
        // scrolled: each page comes within a screen of the edge and is painted ahead while older ones are let go of.
        using var stage = StageWithHalves();
        // Blues run from 60 to 216, reds from 250 down to 55 and greens from 40 to 170, so no two
        // pages share a tint and one that showed another's picture would be caught.
        var blues = Enumerable.Range(0, 14).Select(page => 60 + 12 * page).ToArray();
        var tints = blues.Select((blue, page) => Color.Rgb(250 - 15 * page, 40 + 10 * page, blue)).ToArray();
        var strip = stage.Show(new Node("", [.. tints.Select((tint, page) => new Image(Resources.Sprite("halves"), tint).Sized(1080, 1920).At(1080 * page, 0))]));

        // Forward through 0 to 13, back from 13 to 0, then 0 to 2 again; 13 and 0 come twice
        // running where the passes meet.
        foreach (var page in Enumerable.Range(0, tints.Length).Concat(Enumerable.Range(0, tints.Length).Reverse()).Concat(Enumerable.Range(0, 3)))
        {
            strip.X = -1080 * page;
            stage.Step();
            // 270 to either side is the middle of a half page: the white half shows the tint
            // itself, the blue half only the tint's blue.
            Assert.Equal([tints[page], Color.Rgb(0, 0, blues[page])], LiveColorsAt(stage, [new(-270, 0), new(270, 0)]));
        }
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0)]
    [InlineData(0.5f, 0.8f, 0)]
    [InlineData(0.8f, 0.8f, 0.7f)]
    public void An_image_painted_ahead_shows_at_rest_as_one_drawn_at_once_whatever_size_it_comes_to(float ahead, float shown, float before)
    {
        // Shown before at another size, it is painted ahead for the new one; and from its first frame there it is as sharp.
        List<Color> Shown(bool paintsAhead, float first)
        {
            using var stage = StageWithHalves();
            var halves = stage.Show(new Image(Resources.Sprite("halves"), Color.Rgb(255, 255, 128)).Sized(600).Scaled(first > 0 ? first : 1));
            // A first size of 0 means never shown: the image stays inactive at scale 1 through the
            // first frame. LiveColorsAt then draws that frame for its effect alone, with no points
            // to read.
            halves.Active = first > 0;
            stage.Step();
            LiveColorsAt(stage, []);
            // The argument is relative to the present scale: to be ready for 0.8 while at 0.7 it
            // is 0.8 / 0.7, and from scale 1 it is 0.5 itself.
            if (paintsAhead)
                halves.PaintAhead(ahead / halves.Scale.X);

            halves.Scaled(shown).Active = true;
            stage.Step();
            // 81 points on a slanting line from (-300, -100) to (300, 100). They cross the join of
            // the halves and end beside the image, whose half width is 240 at most.
            return LiveColorsAt(stage, [.. Enumerable.Range(-40, 81).Select(step => new Vector2(step * 7.5f, step * 2.5f))]);
        }

        // Both halves, in the tint, and the screen beside them.
        var live = Shown(paintsAhead: false, first: 0);
        // The colours are compared without tolerance, which demands the same sharpness. The second
        // case is painted ahead for 0.5 but shown at 0.8, so a raster of the wrong size must not
        // be what shows.
        Assert.Equal(live, Shown(paintsAhead: true, first: before));
        Assert.Contains(Color.Rgb(255, 255, 128), live);
        Assert.Contains(Color.Rgb(0, 0, 128), live);
        Assert.Contains(Color.Black, live);
    }

    /// <summary>
    /// Four rays look alike every 90 degrees, so 60 looks like -30 and -100 like -10, the mirror
    /// images of 30 and 10.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(-100)]
    public void Rays_show_at_the_angle_they_are_turned_to_whether_drawn_from_a_turn_painted_ahead_or_its_mirror_image(float angle)
    {
        using var stage = new TestStage();
        var rays = stage.Show(new Rays(count: 4, spread: 20, middle: Red, rim: Red.WithAlpha(0)).Sized(600).Rotated(angle));
        rays.PaintAhead();
        // Halfway out along the rays, in the rays' own space; ToCanvas turns the points with the
        // node. Turned by another 45 degrees they lie midway between two rays, where a spread of
        // 20 degrees leaves black.
        var onRays = new[] { new Vector2(150, 0), new Vector2(0, 150), new Vector2(-150, 0), new Vector2(0, -150) };

        foreach (var frame in Enumerable.Range(0, 2))
        {
            var lit = LiveColorsAt(stage, [.. onRays.Select(rays.ToCanvas)]);
            var between = LiveColorsAt(stage, [.. onRays.Select(point => rays.ToCanvas(Vector2.Transform(point, Matrix3x2.CreateRotation(MathF.PI / 4))))]);
            Assert.All(lit, color => Assert.InRange(color.R, 0.6f, 1));
            Assert.All(between, color => Assert.Equal(Color.Black, color));
            stage.Step();
        }
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(0, 1.002f)]
    public void A_turned_or_growing_shadow_looks_as_it_does_at_rest_with_no_seam_between_its_rim_and_its_middle(float angle, float scale)
    {
        using var stage = new TestStage();
        var shadow = stage.Show(new Image(Shape.Shadow(60, 60, Color.White), Color.Hex(0xffc080)).Sized(600, 480).Faded(0.8f));
        // A grid over all of it, and two lines across the joins between the rim and the middle, a pixel apart.
        var points = (from x in Enumerable.Range(-8, 17) from y in Enumerable.Range(-7, 15) select new Vector2(x, y) * 48)
            .Concat(Enumerable.Range(-150, 301).SelectMany(step => new[] { new Vector2(step * 2, 0), new Vector2(0, step * 1.6f) })).ToList();
        // ToList reads the colours now; left lazy, they would be read after the shadow has been
        // turned or scaled.
        var atRest = points.Select(point => stage.Stage.Renderer.ColorAt(point)).ToList();

        (shadow.Rotation, shadow.Scale) = (angle, new Vector2(scale));
        stage.Step();
        // The points move just as the shadow does, so the same spot of it is compared. It is
        // centred on the origin, so no offset is needed.
        var change = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(angle * MathF.PI / 180);
        var changed = LiveColorsAt(stage, [.. points.Select(point => Vector2.Transform(point, change))]);

        // Linear sampling of a turned raster differs a little where the blur is steep; a seam or a wrong colour would not.
        var worst = atRest.Zip(changed, (a, b) => new[] { a.R - b.R, a.G - b.G, a.B - b.B }.Max(Math.Abs)).Max();
        Assert.InRange(worst * 255, 0, 12);
        // The comparison alone would pass if nothing were drawn. Full red at an opacity of 0.8 has
        // to come near 0.8 somewhere.
        Assert.Contains(atRest, color => color.R > 0.7f);
    }

    /// <summary>
    /// x and y are the centre of the blue half, seen from the centre of the image. Unturned it is
    /// at (60, 0), a quarter of the width of 240, and positive angles turn counter-clockwise, so 90
    /// degrees brings it to (0, 60).
    /// </summary>
    [Theory]
    [InlineData(90, 0, 60)]
    [InlineData(180, -60, 0)]
    [InlineData(270, 0, -60)]
    [InlineData(-90, 0, -60)]
    public void A_drawing_turned_by_quarters_shows_each_part_where_it_was_turned_to(float angle, float x, float y)
    {
        using var stage = StageWithHalves();
        // Small enough to be drawn from a raster, which a large flat drawing that is turned is not.
        stage.Show(new Image(Resources.Sprite("halves")).Sized(240, 120).Rotated(angle).At(100, 50));

        var (blue, white) = (new Vector2(100 + x, 50 + y), new Vector2(100 - x, 50 - y));
        // The third point lies 120 out across the drawing's short side, which reaches only 60: at
        // 90 degrees it is (220, 50).
        Assert.Equal([Blue, Color.White, Color.Black], ColorsAt(stage, (blue.X, blue.Y), (white.X, white.Y), (100 + y * 2, 50 + x * 2)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 0.5f)]
    [InlineData(30, 1)]
    [InlineData(30, 0.5f)]
    public void A_large_plain_drawing_shows_its_parts_at_its_opacity_from_its_first_frame_on_whether_turned_or_not(float angle, float alpha)
    {
        using var stage = StageWithHalves();
        var halves = new Image(Resources.Sprite("halves")).Sized(800, 400).Rotated(angle).Faded(alpha);
        stage.Stage.Persistent.Add(halves);
        var turn = Matrix3x2.CreateRotation(angle * MathF.PI / 180);
        // The middles of the two halves, turned with the drawing: at 30 degrees the right one is
        // at about (173, 100).
        Vector2[] points = [Vector2.Transform(new(-200, 0), turn), Vector2.Transform(new(200, 0), turn)];

        foreach (var frame in new[] { "first", "second", "third" })
        {
            stage.Step();
            var shown = LiveColorsAt(stage, points);
            // White and blue at the given opacity over black: 0.5 gives (0.5, 0.5, 0.5) and (0, 0,
            // 0.5), give or take two shades of 255.
            Assert.True(Near(shown[0], new Color(alpha, alpha, alpha)) && Near(shown[1], new Color(0, 0, alpha)), $"{frame} frame: {string.Join(", ", shown)}");
        }

        static bool Near(Color shown, Color expected) =>
            new[] { shown.R - expected.R, shown.G - expected.G, shown.B - expected.B }.Max(Math.Abs) <= 2 / 255f;
    }

    [Theory]
    [InlineData(300, 300)]
    [InlineData(301, 120)]
    public void A_glow_fades_evenly_from_its_centre_to_the_edge_of_its_box(int width, int height)
    {
        var pixels = Shape.Glow.ToPixels(width, height);
        float[] falloff = [1, 0.8f, 0.42f, 0.12f, 0];

        var worst = 0f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Pixel centres are scaled to -1 to 1 on both axes, so a wide box gets an ellipse.
                // Reach is 0 at the centre and 4 at the edge: 2.5 gives step 2 and a value halfway
                // from 0.42 to 0.12, which is 0.27, or 68.85 of 255. Corners reach past 4 and must
                // be empty.
                var reach = new Vector2((x + 0.5f) / width * 2 - 1, (y + 0.5f) / height * 2 - 1).Length() * 4;
                var step = Math.Min((int)reach, 3);
                var expected = reach >= 4 ? 0 : 255 * float.Lerp(falloff[step], falloff[step + 1], reach - step);
                var at = 4 * (y * width + x);
                Assert.True(pixels[at] == pixels[at + 3] && pixels[at + 1] == pixels[at + 3] && pixels[at + 2] == pixels[at + 3], $"({x}, {y}) is not white");
                worst = Math.Max(worst, Math.Abs(pixels[at + 3] - expected));
            }
        }

        Assert.InRange(worst, 0, 1.5f);
    }

    [Fact]
    public void Text_wraps_then_shrinks_and_only_then_overflows()
    {
        using var stage = new TestStage();
        var label = stage.Show(new Label("Größere Wörter", 60).Sized(400, 140));
        // A line at size 60 is 66.6 high, 1.11 times the size, so 133.2 means two lines, which fit
        // into 140.
        Assert.Equal(60 * 2.22, label.TextSize.Y, 0.1);

        // A height of 60 cannot hold even one line at full size, so the text has to shrink.
        label.Sized(300, 60);
        Assert.False(label.Overflows);
        Assert.InRange(label.TextSize.Y, 32, 40);

        // With 600 of height to spare, it is the width of 100 that the text cannot be brought
        // into.
        label.Sized(100, 600);
        Assert.True(label.Overflows);
    }

    [Fact]
    public void A_centred_text_breaks_into_even_lines_and_one_set_from_the_left_fills_each_line_in_turn()
    {
        using var stage = new TestStage();
        const string Text = "Deine Buchstaben warten auf dich.";
        var whole = stage.Show(new Label(Text, 60).Fitting(width: true, height: true)).TextSize.X;

        var centred = stage.Show(new Label(Text, 60).Sized(whole * 0.85f, 200));
        var fromLeft = stage.Show(new Label(Text, 60).Aligned(Anchor.Left).Sized(whole * 0.85f, 200));

        Assert.Equal(60 * 2.22, centred.TextSize.Y, 0.1);
        Assert.Equal(60 * 2.22, fromLeft.TextSize.Y, 0.1);
        // TextSize.X is the widest line. Two even lines take about half of the whole each and stay
        // under 0.6, while filling the first line towards the limit of 0.85 gives at least 0.7.
        Assert.InRange(centred.TextSize.X, whole / 2, whole * 0.6f);
        Assert.InRange(fromLeft.TextSize.X, whole * 0.7f, whole * 0.85f);
        Assert.False(centred.Overflows);
    }

    [Fact]
    public void A_link_is_found_under_its_own_words_only()
    {
        using var stage = new TestStage();
        // The bare < must be kept as text, and the bold tags inside the link must neither end it
        // nor show up in its words.
        var label = stage.Show(new Label("1 < 2, and <link=\"terms\">the <b>terms</b></link>", 60).Fitting(width: true, height: true));

        Assert.Equal("1 < 2, and the terms", label.PlainText);
        // The box fits the text, so 20 in from the right is on the link's last word and 20 in from
        // the left is before the link.
        Assert.Equal(("terms", "the terms"), label.LinkAt(new Vector2(label.Rect.Right - 20, 0)));
        Assert.Null(label.LinkAt(new Vector2(label.Rect.X + 20, 0)));
    }

    [Fact]
    public void A_still_group_is_shown_from_a_picture_that_follows_its_changes_size_angle_and_place()
    {
        using var stage = new TestStage();
        var square = new Image(Shape.Box, Red).Sized(200);
        var snapshot = stage.Show(new Snapshot(new Node("", square).Sized(200)));
        Assert.Equal([Red, Red, Color.Black], FramesAt(stage, (0, 0), (0, 0), (150, 0)));
        Assert.True(snapshot.ShowsPicture);

        square.Color = Blue;
        // A still snapshot goes on showing its old picture when a colour inside it changes, until
        // Repaint is called.
        snapshot.Repaint();
        Assert.Equal([Blue], FramesAt(stage, (0, 0)));

        // A change of size or angle is drawn as it is in every drawing of its frame, such as a still, and then painted anew;
        // a move only moves the picture.
        foreach (var (change, inside, outside, isPainted) in new (Action, (float, float), (float, float), bool)[]
        {
            (() => snapshot.Scaled(2), (150, 0), (0, 250), true),
            (() => snapshot.Rotated(45), (0, 250), (200, 200), true),
            (() => snapshot.X = 300, (300, 250), (0, 250), false),
        })
        {
            change();
            // FramesAt steps and reads at once, and ColorsAt is read by the assertion afterwards
            // without a step, so ShowsPicture below still tells of the first frame after the
            // change.
            Assert.Equal([Blue, Blue], FramesAt(stage, inside).Concat(ColorsAt(stage, inside)));
            Assert.Equal(!isPainted, snapshot.ShowsPicture);
            Assert.Equal([Blue, Color.Black], FramesAt(stage, inside, outside));
            Assert.True(snapshot.ShowsPicture);
        }
    }

    [Fact]
    public void A_group_that_changes_by_itself_is_drawn_as_it_is_until_it_holds_still()
    {
        using var stage = new TestStage();
        var square = new Image(Shape.Box, Red).Sized(200);
        var snapshot = stage.Show(new Snapshot(new Node("", square).Sized(200)) { IsStill = false });
        Assert.Equal([Red, Red], FramesAt(stage, (0, 0), (0, 0)));

        square.Color = Blue;
        Assert.Equal([Blue, Blue], FramesAt(stage, (0, 0), (0, 0)));
        Assert.False(snapshot.ShowsPicture);

        snapshot.IsStill = true;
        Assert.Equal([Blue, Blue], FramesAt(stage, (0, 0), (0, 0)));
        // The group now counts as still and has its picture, so a change without Repaint stays
        // unseen: blue here proves that the picture is what shows.
        square.Color = Red;
        Assert.Equal([Blue], FramesAt(stage, (0, 0)));
    }

    [Fact]
    public void A_label_that_turns_from_frame_to_frame_looks_as_it_does_at_rest()
    {
        using var stage = new TestStage();
        var label = stage.Show(new Label("Wq", 260, Red).Outlined(Blue, 20).Shadowed(Color.White, 24).Sized(500, 320));
        Vector2[] grid = [.. Enumerable.Range(0, 21 * 15).Select(at => new Vector2(-250 + at % 21 * 25f, -175 + at / 21 * 25f))];

        // Only a frame that finds it at another angle than the frame before shows it turning; the edges may fall half a pixel apart.
        label.Rotated(20);
        FramesAt(stage, (0, 0));
        label.Rotated(35);
        stage.Step();
        var turning = LiveColorsAt(stage, grid);
        stage.Step();
        var resting = LiveColorsAt(stage, grid);

        var differing = turning.Zip(resting).Count(pair => Math.Max(Math.Abs(pair.First.R - pair.Second.R), Math.Max(
            Math.Abs(pair.First.G - pair.Second.G), Math.Abs(pair.First.B - pair.Second.B))) > 0.5f);
        // Of the 315 grid points up to 6 may differ by more than half the range in a channel. The
        // colours looked for next make sure that the grid meets the fill, the outline and the
        // shadow.
        Assert.InRange(differing, 0, grid.Length / 50);
        Assert.Contains(Red, resting);
        Assert.Contains(Blue, resting);
        Assert.Contains(Color.White, resting);
    }

    // A stage whose resources hold "halves", a drawing twice as wide as it is high: white on the left, blue on the right.
    static TestStage StageWithHalves()
    {
        // The drawing is written before a caller can ask for the sprite. The caller owns the stage
        // and disposes it.
        var stage = new TestStage(host => host with { ResourceFolder = host.DataFolder });
        File.WriteAllText(Path.Combine(Files.DataFolder, "halves.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 1">
              <rect width="1" height="1" fill="white"/><rect x="1" width="1" height="1" fill="blue"/>
            </svg>
            """);
        return stage;
    }

    // The colours of one frame as the window gets it, which a still picture may draw otherwise.
    static List<Color> LiveColorsAt(TestStage stage, Vector2[] points)
    {
        var (width, height) = (Display.Width, Display.Height);
        var pixels = new byte[width * height * 4];
        // Pinned so that the array stays in place while the renderer writes through its address.
        var pinned = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        stage.Stage.Renderer.Draw(pinned.AddrOfPinnedObject(), width, height, width * 4);
        pinned.Free();
        var scale = width / Display.CanvasWidth;
        // Canvas y runs upwards from the middle, pixel rows downwards from the top: if display and
        // canvas are both 1080 wide, x -270 is column 270. Points must lie on the screen, as an x
        // beyond it would read from a neighbouring row. Bytes are stored blue, green, red, hence
        // the reversed order.
        return [.. points.Select(point => (X: (int)(point.X * scale + width / 2f), Y: (int)(-point.Y * scale + height / 2f)))
            .Select(at => 4 * (at.Y * width + at.X)).Select(at => Color.Rgb(pixels[at + 2], pixels[at + 1], pixels[at]))];
    }

    // Each point in a frame of its own.
    static List<Color> FramesAt(TestStage stage, params (float X, float Y)[] points) =>
        [.. points.Select(point => { stage.Step(); return stage.Stage.Renderer.ColorAt(new Vector2(point.X, point.Y)); })];

    /// <summary>
    /// The sequence is lazy: points are read when the assertion runs through it, so changes made
    /// before then count.
    /// </summary>
    static IEnumerable<Color> ColorsAt(TestStage stage, params (float X, float Y)[] points) =>
        points.Select(point => stage.Stage.Renderer.ColorAt(new Vector2(point.X, point.Y)));
}
