/*
 * Builds the shop's node tree and wires it to a ShopScreenManager. The manager is made first,
 * because the notice, the card stack and the wait panel are stored in its fields while the tree is
 * put together.
 */
namespace QuillAndLumen.Game.Screens.Shop;

public static class ShopScreenTemplate
{
    /// <summary>Neighbouring cards overlap by this much; each has a clear margin that makes up for it.</summary>
    internal const float CardOverlap = 170;

    public static Node Create()
    {
        var shop = new ShopScreenManager { purchaseWaitPanel = WaitPanel() };
        return ListScreenTemplate.Create(shop, Text("main_screen", "tab.shop"), "shop", Tone.Danger,
            shop.storeClosed = ListScreenTemplate.Notice("cloud_off", Text("popups", "purchasecoinspopup.unavailable")),
            shop.iapsPanel = ListScreenTemplate.Stack()).Holding(shop.purchaseWaitPanel.Node);
    }

    /// <summary>
    /// The overlap is passed as a negative gap, which pulls neighbouring cards 170 into each other.
    /// </summary>
    internal static Row Row() => new Row(-CardOverlap) { FitsWidth = true, FitsHeight = true }.Named("row");

    static PurchaseWaitPanelManager WaitPanel()
    {
        // The panel starts hidden; BeginPurchaseFlow activates its node and EndPurchaseFlow closes
        // it. The three dots start 0.15 apart.
        var panel = new PurchaseWaitPanelManager();
        Art.Ground(Palette.Night.WithAlpha(0.75f)).Blocking().Hidden().With(panel).Holding(
            panel.loadingText = Paper.Panel().Sized(620, 260).Holding(
                Paper.Label(Text("shop_screen", "shop.wait"), TypeSize.Title).OneLine().Sized(560, 100).At(0, 44),
                Dot(-64, delay: 0), Dot(0, delay: 0.15f), Dot(64, delay: 0.3f)));
        return panel;
    }

    static Node Dot(float x, float delay) => Art.Disc(36, Palette.Violet).At(x, -64)
        .With(new BounceAnimation(bounceHeight: 20) { Delay = (delay, delay), Pause = (0.2f, 0.2f) });
}
