/*
 * Builds the overlay that PrizesPanelManager animates: a background with turning rays, the sparks,
 * and the icon and text of the prize. The background starts hidden and the icon and text
 * transparent, so the overlay can lie over a screen until a list is revealed.
 */
namespace QuillAndLumen.Game.Screens.Prizes;

public static class PrizesPanelTemplate
{
    const int AboveEveryPopup = 100;
    const float StageY = 130;

    /// <summary>The overlay, to be added to a full-screen node. It takes no presses.</summary>
    public static PrizesPanelManager Create(
        CurrencyPanelManager? currencyPanel1 = null, CurrencyPanelManager? currencyPanel2 = null)
    {
        var panel = new PrizesPanelManager { currencyPanel1 = currencyPanel1, currencyPanel2 = currencyPanel2 };
        // With ties the panel to this node, so the node needs no variable of its own. The icon's
        // pivot is at its foot, which lets it stand on the height that PopAndRise gives it, just
        // above the text.
        new Node("Prizes",
            panel.prizeBackground = new Node("Background",
                Art.Glow(1900, Palette.Dusk),
                Rays(),
                Art.Glow(640, Palette.Gold)).At(0, StageY).Hidden(),
            panel.sparks = Sparks().At(0, StageY),
            panel.prizeIcon = new Image().Sized(300).Pivoted(Anchor.Bottom).Faded(0),
            panel.prizeText = Paper.Headline("", TypeSize.Hero).OneLine().Sized(900, 140).Faded(0))
            .Stretched().Sorted(Sorting.PopupLayer, AboveEveryPopup).With(panel);
        return panel;
    }

    static Node Rays()
    {
        const float DegreesPerSecond = 24;
        // On the squat screen of a tablet the rays would reach over the whole screen.
        var rays = Art.Drawing("Prizes/rays");
        // Multiplying by Clock.Delta keeps the speed the same at any frame rate: a full turn takes
        // 360 / 24 = 15 seconds.
        return rays.With(new EveryFrame(() => rays.Rotation -= DegreesPerSecond * Clock.Delta), new EditorScreenRatioResizer { background = rays });
    }

    /// <summary>
    /// The burst does not play by itself, because AnimatePrize starts one for each prize.
    /// </summary>
    static Particles Sparks() => new(Art.IconSprite("sparkle"))
    {
        Colors = [Palette.Gold, Palette.Cream, Color.White],
        Burst = 22,
        Lifetime = (0.9f, 1.5f),
        Speed = (600, 1300),
        Side = (32, 72),
        Drag = 2.5f,
        PlaysWhenShown = false,
    };
}
