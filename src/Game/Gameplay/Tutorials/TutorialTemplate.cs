namespace QuillAndLumen.Game.Gameplay.Tutorials;

/// <summary>The tutorials' banner, hand and decorations.</summary>
public static class TutorialTemplate
{
    const float HandSide = 230;

    static readonly Vector2 Fingertip = new(0.4f, 0.93f);

    /// <summary>The layer over the game screen. Nothing in it takes presses.</summary>
    public static Node Create(GameplayTutorialManager tutorial, out Node hand) => new Node("Tutorial",
        Banner(tutorial.bannerController = new TutorialBannerController()).Hidden(),
        hand = Hand(tutorial.handController = new TutorialHandController()).Faded(0)).Stretched();

    public static Node NudgingHand()
    {
        var hand = new TutorialHandManager();
        return new Node("NudgingHand",
            hand.circle1Image = Ring(110),
            hand.circle2Image = Ring(170).Faded(0),
            hand.handImage = Art.Icon("hand", HandSide).Rotated(38)).With(hand);
    }

    public static Node Arrow() => Art.Disc(120, Palette.Violet).Holding(Art.Icon("down", 72)).With(new TutorialArrowManager());

    static Node Banner(TutorialBannerController banner)
    {
        var panel = new TutorialPanelManager();
        return new Node("TutorialBanner",
            panel.background = Paper.Panel(Metrics.PanelRadius, Tone.Hint).Stretched(),
            new Image(Shape.Rounded(Metrics.PanelRadius - 12), Palette.Cream).Stretched(12),
            Art.Disc(164, Palette.Gold.Lighter(0.35f)).At(Anchor.Left, 122).Holding(
                Art.Glow(210, Color.White.WithAlpha(0.8f)),
                panel.icon = Art.Icon("lantern", 168).Rotated(-8)),
            banner.textLabel = panel.text = Paper.Label("", 50).Stretched(224, 24, 40, 24)).Sized(980, 220).With(banner, panel);
    }

    static Node Hand(TutorialHandController hand) => new Node("TutorialHand",
        hand.body = new Node("Body",
            hand.handShadow = Art.Drawing("Tutorial/hand_shadow").Sized(HandSide).At(6, -16),
            hand.handUp = Art.Icon("hand", HandSide),
            hand.handDown = Art.Drawing("Tutorial/hand_down").Sized(HandSide).At(0, 14).Hidden()).Sized(HandSide).Pivoted(Fingertip)).With(hand);

    static Image Ring(float side) => new Image(Shape.Outline(side / 2, 10), Palette.Gold).Sized(side);
}
