/*
 * Builds the node tree of one level button and wires it to its manager. The three looks are
 * stacked in one pressable button, all hidden, and the manager's Init shows one of them. The
 * manager relies on the shape of this tree, above all on the order inside a star holder.
 */
namespace QuillAndLumen.Game.Screens.Map;

/// <summary>A thick paper token on the road: grey with a padlock, green under the lantern, or blue with a crown.</summary>
static class LevelButtonTemplate
{
    const float CurrentSide = 196;
    const float RoadWidth = 62;

    /// <summary>
    /// The stop is the button's index on its panel, from 0. It picks the place and the road onward;
    /// only stop 0 also gets the line that enters the panel.
    /// </summary>
    public static LevelButtonManager Create(int stop)
    {
        var level = new LevelButtonManager
        {
            nextLineImage = RoadLine(Road.After(stop)),
            prevLineImage = stop == 0 ? RoadLine(Road.Entry) : null,
            levelNumberText = Paper.Label("", TypeSize.Title).OneLine().Sized(130, 110).At(0, 2),
            starHolders = [StarHolder(), StarHolder(), StarHolder()],
        };
        // Kept in a variable because it is both a layer of the current look and what the token's
        // animation is given. It starts fully transparent.
        var glow = Art.Glow(380, Color.White).Faded(0);
        level.button = Paper.Pressable(level.LevelButtonPressed,
            level.lockedLevelImage = Token(138, Tone.Disabled).Holding(Art.Icon("lock", 60, Palette.SoftInk)).Hidden(),
            level.unlockedLevelImage = Token(158, Tone.Info with { Face = Palette.Sky.Darker(0.15f) })
                .Holding(level.crown = Art.Icon("crown", 84).At(-50, 76).Rotated(26)).Hidden(),
            level.currentLevelImage = new Node("Current",
                Art.Glow(400, Palette.Gold),
                glow,
                Token(CurrentSide, Tone.Main).With(new LevelButtonAnimation(glow)),
                Pin().At(0, 168).With(new BounceAnimation(18, 0.9f) { Delay = (0, 0), Pause = (0.6f, 0.6f) })).Hidden(),
            level.levelNumberText,
            level.sparkles = Art.Sparkles(playsWhenShown: false));
        // The holders are added after the button's other content, so the stars lie over the token.
        level.button.Sized(CurrentSide).Named("LevelButton").Holding(level.starHolders).With(level).Position = Road.Stops[stop];
        return level;
    }

    static Line RoadLine(Vector2[] points) => new() { Points = points, Width = RoadWidth };

    /// <summary>
    /// Discs of falling size make the rim and the edge. For side 196 they are 196, 174 and 166
    /// across; the face, 4 units lower, meets the lip's bottom edge and leaves 8 units of it
    /// showing at the top.
    /// </summary>
    static Node Token(float side, Tone tone) => new Node("Token",
        Art.Shadow(side / 2, drop: 20, blur: 10),
        Art.Disc(side, Palette.PaperEdge).At(0, -Metrics.Lip),
        Art.Disc(side, Palette.Snow),
        Art.Disc(side - 22, tone.Lip),
        Art.Disc(side - 30, tone.Face).At(0, -4)).Sized(side);

    /// <summary>
    /// The triangle points down from behind the disc. It reaches 62 + 56 / 2 = 90 below the centre
    /// and the disc only 62, so a tip of 28 shows.
    /// </summary>
    static Node Pin() => new Node("Pin",
        Art.Shadow(60, drop: 8, blur: 8),
        new Image(Shape.Polygon(8, new(0, 1), new(1, 1), new(0.5f, 0)), Palette.Snow).Sized(76, 56).At(0, -62),
        Art.Disc(124, Palette.Snow),
        Art.Disc(106, Palette.Dusk),
        Art.Glow(106, Palette.Gold),
        Art.Icon("lantern", 92)).Sized(124);

    /// <summary>
    /// Order matters: the grey shape comes first and the star last, where the manager looks for it.
    /// The sparkles must stay inside, as the manager plays the first particles that it finds under
    /// the holder.
    /// </summary>
    static Image StarHolder() => Art.Icon("star_shape", 88, Palette.Snow).Named("StarHolder").Hidden().Holding(
        Art.Icon("star_shape", 62, Palette.Stone),
        Art.Icon("star", 70).Holding(Art.Sparkles(8, playsWhenShown: false)));
}
