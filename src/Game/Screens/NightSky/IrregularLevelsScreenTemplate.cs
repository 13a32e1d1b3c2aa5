namespace QuillAndLumen.Game.Screens.NightSky;

/// <summary>A night sky over a small moon, with a page of levels as a constellation of planets.</summary>
public static class IrregularLevelsScreenTemplate
{
    const int KindsOfPlanet = 6;
    const float PlanetSide = 320;
    const float SpeckSpacing = 34;

    // The page buttons stand clear of the banner, and the planets clear of the buildings on the horizon.
    const float NavigationY = 176;
    const float FieldBottom = 410;

    /// <summary>Where a page's levels lie, as shares of their field; they wind down it in three rows.</summary>
    static readonly Vector2[] Constellation =
    [
        new(0.18f, 0.82f), new(0.5f, 0.86f), new(0.81f, 0.81f),
        new(0.83f, 0.48f), new(0.51f, 0.53f), new(0.18f, 0.49f),
        new(0.21f, 0.17f), new(0.52f, 0.12f), new(0.81f, 0.16f),
    ];

    /// <summary>How far the title and the planets may grow: 0 on a screen of 3:4, and 1 from 9:20 on.</summary>
    static float Room => MathF.Sqrt(Math.Clamp((Display.CanvasHeight - 1440) / 960, 0, 1));

    static float PlanetScale => float.Lerp(0.86f, 1.06f, Room);

    // On a short screen the title fits between the counters; on a taller one it hangs below them.
    static (float Top, float Height) Title => Display.Aspect < 1.6f ? (24, 166) : (float.Lerp(100, 200, Room), 350 * Room + 30);

    public static Node Create()
    {
        var screen = new LevelScreenIrregularManager();
        return new Node("",
            Art.NightSky(),
            Art.Drawing("Sky/horizon").Docked(Anchor.Bottom),
            LevelButtonsPanel(screen, top: Title.Top + Title.Height + Metrics.Gap / 2),
            screen.topPanel = TopPanel(screen),
            Navigation(screen).Band(Anchor.Bottom, Metrics.ButtonHeight, NavigationY)).With(screen);
    }

    static Node TopPanel(LevelScreenIrregularManager screen)
    {
        var lives = CounterTemplates.IrregularLives().Node;
        var coins = (screen.currencyPanel = CounterTemplates.Currency(Night)).Node;
        (lives.X, lives.Active, coins.X) = (60, LivesActionManager.instance.UseLives(), 764);

        return new Node("Top",
            new Image(Art.IconSprite("title")).Band(Anchor.Top, Title.Height, -Title.Top),
            lives,
            coins,
            screen.settingsButton = Night.RoundButton("gear", Tone.Hint, screen.SettingsButtonPressed, 84).At(Anchor.TopRight, -66, -212))
            .Band(Anchor.Top, 0);
    }

    static Node Navigation(LevelScreenIrregularManager screen) => new("Navigation",
        screen.largeLevelButton = Night.Button("", Tone.Reward, screen.LargeLevelButtonPressed, "forward").Named("Turn")
            .Sized(500, Metrics.ButtonHeight),
        screen.previousLevelButton = Night.RoundButton("back", Tone.Reward, screen.PreviousButtonPressed, 132).At(-210, 0),
        screen.pageText = Night.Headline("", TypeSize.Heading).OneLine().Sized(250, 80).At(0, 4),
        screen.nextLevelButton = Night.RoundButton("forward", Tone.Reward, screen.NextButtonPressed, 132).At(210, 0));

    static Node LevelButtonsPanel(LevelScreenIrregularManager screen, float top)
    {
        var field = new Vector2(Display.CanvasWidth, Display.CanvasHeight - top - FieldBottom);
        var levels = screen.levelButtons = [.. Constellation.Select(LevelButton)];
        for (var i = 1; i < levels.Length; i++)
            levels[i].trail = Trail(Constellation[i - 1] * field, Constellation[i] * field);

        return new Node("Levels", [.. levels.SelectMany(level => level.trail), .. levels.Select(level => level.Node)])
            .Stretched(0, top, 0, FieldBottom);
    }

    // Specks of stardust from the rim of one planet to the rim of the next.
    static Image[] Trail(Vector2 from, Vector2 to)
    {
        var gap = Vector2.Distance(from, to) - PlanetScale * PlanetSide * 0.7f;
        var count = Math.Max(1, (int)MathF.Round(gap / SpeckSpacing));
        return [.. Enumerable.Range(0, count)
            .Select(speck => (from + to) / 2 + Vector2.Normalize(to - from) * SpeckSpacing * (speck - (count - 1) / 2f))
            .Select(place => Art.Disc(13, Color.White).At(Anchor.BottomLeft, place.X, place.Y))];
    }

    static LevelButtonIrregularManager LevelButton(Vector2 place, int index)
    {
        var level = new LevelButtonIrregularManager
        {
            clearedLevelSprite = Art.DrawingSprite($"Sky/planet_{index % KindsOfPlanet + 1}"),
            currLevelSprite = Art.DrawingSprite("Sky/sun"),
            lockedLevelSprite = Art.DrawingSprite("Sky/locked"),
            inexistentLevelSprite = Art.DrawingSprite("Sky/uncharted"),
        };
        level.button = Night.Pressable(level.LevelButtonPressed,
            level.sunshine = Sunshine(),
            level.buttonImage = new Image().Sized(PlanetSide),
            level.numberText = Night.Headline("", 84).OneLine().Sized(170, 116).At(0, 2)).Sized(240).With(new IrregularButtonManager());
        new Node("Orbit", level.button).At(place).Scaled(PlanetScale).With(level);
        return level;
    }

    static Node Sunshine()
    {
        var flare = Art.Glow(480, Palette.Cream).Faded(0);
        var sparks = new Particles(Art.IconSprite("sparkle")) { Colors = [Palette.Gold], Rate = 5, Lifetime = (1, 2), Speed = (90, 130) };
        return new Node("Sunshine", Art.Glow(640, Palette.Amber.WithAlpha(0.75f)), flare, sparks).With(new LevelButtonAnimation(flare));
    }
}
