namespace QuillAndLumen.Game.Screens.Prizes;

public static class PrizesPanelTemplate
{
    const int AboveEveryPopup = 100;
    const int RayCount = 12;
    const float StageY = 130;

    /// <summary>The overlay, to be added to a full-screen node. It takes no presses.</summary>
    public static PrizesPanelManager Create(CurrencyPanelManager? currencyPanel1 = null, CurrencyPanelManager? currencyPanel2 = null)
    {
        var panel = new PrizesPanelManager { currencyPanel1 = currencyPanel1, currencyPanel2 = currencyPanel2 };
        new Node("Prizes",
            panel.prizeBackground = new Node("Background",
                Art.Glow(1900, Palette.Night.WithAlpha(0.85f)),
                Rays(),
                Art.Glow(760, Palette.Gold)).At(0, StageY).Hidden(),
            panel.sparks = Sparks().At(0, StageY),
            panel.prizeIcon = new Image().Sized(300).Pivoted(Anchor.Bottom).Faded(0),
            panel.prizeText = Paper.Headline("", TypeSize.Hero).OneLine().Sized(900, 140).Faded(0))
            .Stretched().Sorted(Sorting.PopupLayer, AboveEveryPopup).With(panel);
        return panel;
    }

    static Node Rays()
    {
        const float Pitch = 360f / RayCount;
        const float DegreesPerSecond = 24;
        var rays = new Node("Rays", [.. Enumerable.Range(0, RayCount).Select(Ray)]);
        return rays.With(new EveryFrame(() => rays.Rotation -= DegreesPerSecond * Clock.Delta));

        static Node Ray(int index) => new Image(Shape.Polygon(24, new(0.5f, 0), new(1, 1), new(0, 1)), Palette.Gold.WithAlpha(0.4f))
            .Sized(100, index % 2 == 0 ? 440 : 360).Pivoted(Anchor.Bottom).Rotated(index * Pitch);
    }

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
