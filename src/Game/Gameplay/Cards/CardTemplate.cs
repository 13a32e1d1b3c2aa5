/*
 * Builds one card's nodes and fills in the references of its CardManager, which it returns in
 * place of the node; callers reach the node through the manager. The art is made for a single
 * corner, and CardManager.Init turns it for the others. Nested outlines all come from Cut, whose
 * inset is matched by the same value in Stretched, so that strokes, frame and body stay parallel.
 */
using static QuillAndLumen.Game.Gameplay.Board.BoardLook;

namespace QuillAndLumen.Game.Gameplay.Cards;

/// <summary>A clue card, drawn for the top left corner. The seals in the inner corners of four cards make one rosette.</summary>
static class CardTemplate
{
    /// <summary>
    /// Half the picture, so that two by two cards cover it exactly at scale 1.
    /// </summary>
    public const float Side = PictureSide / 2;

    const float InnerRadius = 20;
    /// <summary>
    /// Left free on each side of the body, so neighbouring bodies stand 12 apart with the opaque
    /// shadow image filling the space between.
    /// </summary>
    const float Gap = 6;

    static readonly Color Ornament = Color.Hex(0xeccb8f);

    public static CardManager Create()
    {
        // These are only stored here; Init applies the idle ones, which leaves the panel time to
        // replace them.
        var card = new CardManager
        {
            idleColor1 = Palette.Cream,
            selectedColor = Color.Hex(0x3f7fe0),
            winColor = Color.Hex(0x4fb356),
            textIdleColor = Palette.Ink,
            textSelectedColor = Color.White,
        };
        // Whatever is held by spriteImage turns with the art, while the clue, the sparkles and the
        // drop shadow are its siblings and do not. The shine is inside too, but resets its canvas
        // rotation each time it is shown.
        new Node("Card",
            // Opaque and a little too large: no part of the picture may show between the cards, or under a lifted one.
            card.shadowImage = new Image(Shape.Corners(PictureRadius, 0, 0, 0), Color.Hex(0xcba76f)).Stretched(-2),
            card.contentParent = new Node("Body",
                card.dropShadowImage = Art.Shadow(PictureRadius - 16, drop: 16, blur: 20).Faded(0),
                card.spriteImage = new Image(Cut(0)).Stretched().Holding(
                    new Image(Cut(16, lineWidth: 3), Ornament.WithAlpha(0.7f)).Stretched(16),
                    new Image(Sprite("card_sprig"), Ornament).Sized(104).Docked(Anchor.TopLeft, 28, -28),
                    card.rewardFrameImage = new Image(Cut(11, lineWidth: 12), Palette.Amber).Stretched(11).Hidden().Holding(
                        Art.Icon("star", 68).At(Anchor.TopRight, -26, -26),
                        Art.Icon("star", 68).At(Anchor.BottomLeft, 26, 26)),
                    Drawing("card_seal").Sized(92).Docked(Anchor.BottomRight),
                    card.strokeLightImage = new Image(Cut(-16, lineWidth: 14), Palette.Gold.WithAlpha(0.75f)).Stretched(-16).Faded(0),
                    card.strokeImage = new Image(Cut(-4, lineWidth: 10)).Stretched(-4).Faded(0),
                    card.cardShine = Shine().Hidden(),
                    card.lightImage = new Image(Cut(0)).Stretched().Faded(0)),
                card.triviaText = new Label("", TypeSize.Heading) { LineSpacing = 1.16f }.Stretched(42, 84, 42, 84),
                card.rewardParticles = RewardSparkles().Stretched(30).Hidden()).Stretched(Gap),
            card.particlesParent = new Node("Particles", Art.Confetti(36).Sized(200), Art.Sparkles(24).Sized(Side)).Hidden())
            .Sized(Side).With(card, card.touchArea = new PointerArea { Pressed = card.Touch });
        return card;
    }

    /// <summary>The card's outline, some way inside its edge.</summary>
    static Sprite Cut(float inset, float lineWidth = 0)
    {
        // The inner corners shrink with the inset down to a floor of 10: an inset of 16 gives 10
        // rather than 4, and -16 gives 36.
        var inner = Math.Max(InnerRadius - inset, InnerRadius / 2);
        return Shape.Corners(PictureRadius - Gap - inset, inner, inner, inner, lineWidth);
    }

    static Node Shine()
    {
        // Both stripes must be assigned before the controller is attached, because it uses them as
        // soon as it is enabled. Clipping hides the stripes where their sweep begins and ends
        // beyond the card.
        var shine = new ShineAnimationController();
        return new Node("Shine", shine.shine1 = Stripe(110, 0.22f), shine.shine2 = Stripe(36, 0.3f))
            .Stretched().Clipped(PictureRadius - Gap).With(shine);

        // The extra 30% of height lets a stripe tilted by 20 degrees still span the card from top
        // to bottom.
        static Node Stripe(float width, float alpha) => new Image(Shape.Box).Sized(width, Side * 1.3f).Rotated(-20).Faded(alpha);
    }

    /// <summary>
    /// Emission lasts 1.1 s and a sparkle at most 0.9 s, so the last one is gone at 2 s, when
    /// ShowRewardAnimation hides the node.
    /// </summary>
    static Particles RewardSparkles() => new(Art.IconSprite("sparkle"))
    {
        Colors = [Palette.Gold, Palette.Amber, Color.White],
        Burst = 14,
        Rate = 22,
        Duration = 1.1f,
        Lifetime = (0.6f, 0.9f),
        Speed = (30, 130),
        Side = (30, 70),
    };
}
