namespace QuillAndLumen.Game.Look;

/// <summary>The game's drawings, as sprites and as images.</summary>
public static class Art
{
    /// <summary>A drawing of the shared icon set.</summary>
    public static Sprite? IconSprite(string name) => Load($"Icons/{name}");

    /// <summary>An icon in a square; the white glyphs take a colour.</summary>
    public static Image Icon(string name, float side, Color? color = null) => new Image(IconSprite(name), color).Sized(side).Named(name);

    /// <summary>A drawing under Art/.</summary>
    public static Sprite? DrawingSprite(string path) => Load($"Art/{path}");

    /// <summary>A drawing under Art/, at the size it was drawn.</summary>
    public static Image Drawing(string path) => new(DrawingSprite(path));

    /// <summary>A flat colour over the whole of its parent.</summary>
    public static Image Ground(Color color) => new Image(Shape.Box, color).Stretched();

    public static Image Disc(float side, Color color) => new Image(Shape.Pill, color).Sized(side);

    public static Image Glow(float side, Color color) => new Image(Shape.Glow, color).Sized(side);

    /// <summary>Golden rays that turn slowly behind a prize.</summary>
    public static Image Sunburst(float side, float secondsPerTurn) =>
        Drawing("Effects/sunburst").Sized(side).With(new SpinAnimation(secondsPerTurn));

    /// <summary>The soft shadow that a piece of paper casts; it goes first among the piece's children.</summary>
    public static Image Shadow(float radius, float drop = 10, float blur = 14) =>
        new Image(Shape.Shadow(radius, blur, Palette.Shadow)).Stretched(0, drop, 0, -drop).OutsideLayout();

    /// <summary>A burst of paper confetti.</summary>
    public static Particles Confetti(int pieces = 60, bool playsWhenShown = true) => new(Shape.Rounded(4))
    {
        PlaysWhenShown = playsWhenShown,
        Colors = Palette.Confetti,
        Burst = pieces,
        Lifetime = (1.4f, 2.4f),
        Speed = (600, 1700),
        Heading = (30, 150),
        Side = (22, 36),
        Slimness = 0.55f,
        Gravity = 1300,
        Drag = 1.8f,
        Spin = 540,
    };

    /// <summary>A small burst of golden sparkles.</summary>
    public static Particles Sparkles(int count = 14, bool playsWhenShown = true) => new(IconSprite("sparkle"))
    {
        Colors = [Palette.Gold, Palette.Amber, Color.White],
        Burst = count,
        Side = (28, 60),
        Drag = 2.5f,
        PlaysWhenShown = playsWhenShown,
    };

    /// <summary>The second style's sky: deep blue over violet, with twinkling stars and now and then a shooting star.</summary>
    public static Node NightSky() => new Node("Sky",
        new Image(DrawingSprite("Sky/sky")) { Fit = Fit.Stretch }.Band(Anchor.Bottom, Math.Max(2400, Display.CanvasHeight)),
        new Particles(IconSprite("sparkle"))
        {
            Colors = [Palette.Gold, Palette.Cream, Palette.Lavender],
            Rate = 5,
            Lifetime = (1.6f, 3),
            Speed = (0, 4),
            Side = (16, 40),
        }.Stretched(),
        ShootingStar().At(Anchor.TopRight)).Stretched();

    static Node ShootingStar()
    {
        var (start, end) = (new Vector2(100, -160), new Vector2(-Display.CanvasWidth - 300, -760));
        var star = new Node("Shooting star",
            new Image(Shape.Gradient(Palette.Cream, Palette.Cream.WithAlpha(0))).Sized(5, 260).Pivoted(Anchor.Top).Rotated(112),
            Icon("sparkle", 44, Palette.Cream));
        star.Animate().MoveTo(start, 0).Wait(5).MoveTo(end, 1.3f, Ease.Linear).Wait(4).Loop();
        return star;
    }

    static Sprite? Load(string path)
    {
        var sprite = Resources.Sprite(path);
        if (sprite is null)
            Log.Warning($"The drawing {path} is missing.");
        return sprite;
    }
}
