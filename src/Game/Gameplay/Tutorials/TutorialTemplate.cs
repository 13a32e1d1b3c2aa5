/*
 * Builds the tutorial layer and fills the fields its controllers use later. Create puts a new
 * banner and hand controller on the manager, and each builder assigns the nodes its controller
 * drives before attaching it. The banner starts inactive because Show activates it; the hand
 * starts only transparent, since InitHand fades it in but never activates it.
 */
namespace QuillAndLumen.Game.Gameplay.Tutorials;

/// <summary>The tutorials' banner with its arrow, and the hand with its rings.</summary>
static class TutorialTemplate
{
    const float HandSide = 230;

    /// <summary>The layer over the game screen. Nothing in it takes presses.</summary>
    public static Node Create(GameplayTutorialManager tutorial, out Node hand) => new Node("Tutorial",
        Banner(tutorial.bannerController = new TutorialBannerController()).Hidden(),
        hand = Hand(tutorial.handController = new TutorialHandController()).Faded(0)).Stretched();

    static Node Banner(TutorialBannerController banner)
    {
        var panel = new TutorialPanelManager();
        // The cream sheet is inset by 12 and its radius is 12 smaller, 56 to 44, so the violet rim
        // stays even round the corners.
        return new Node("TutorialBanner",
            Art.Disc(96, Palette.Violet).Named("Arrow").At(Anchor.Bottom, 0, -96).With(banner.arrow = new TutorialArrowManager())
                .Holding(Art.Icon("down", 58)),
            panel.background = Paper.Panel(Metrics.PanelRadius, Tone.Hint).Stretched(),
            new Image(Shape.Rounded(Metrics.PanelRadius - 12), Palette.Cream).Stretched(12),
            Art.Disc(164, Palette.Gold.Lighter(0.35f)).At(Anchor.Left, 122).Holding(
                Art.Glow(210, Color.White.WithAlpha(0.8f)),
                panel.icon = Art.Icon("lantern", 168).Rotated(-8)),
            banner.textLabel = panel.text = Paper.Label("", 50).Stretched(224, 30, 40, 30)).Sized(1000, 220).With(banner, panel);
    }

    /// <summary>
    /// Nested nodes keep the motions apart: the controller moves the root and scales or tilts the
    /// body, while the nudge loop moves only the inner hand.
    /// </summary>
    static Node Hand(TutorialHandController hand)
    {
        var nudge = new TutorialHandManager();
        return new Node("TutorialHand",
            hand.body = new Node("Body",
                nudge.circle1Image = Ring(150),
                nudge.circle2Image = Ring(200).Faded(0),
                nudge.handImage = new Node("Hand",
                    hand.handShadow = Art.Drawing("Tutorial/hand_shadow").Sized(HandSide).At(6, -16),
                    hand.handUp = Art.Icon("hand", HandSide),
                    hand.handDown = Art.Drawing("Tutorial/hand_down").Sized(HandSide).At(0, 14).Hidden()).Rotated(32)).With(nudge))
            .With(hand);
    }

    static Image Ring(float side) => new Image(Shape.Outline(side / 2, 9), Palette.Gold).Sized(side);
}
