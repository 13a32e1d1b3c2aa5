/*
 * Lays out the two buying popups and connects their buttons to the managers that run them. Each
 * Create makes the manager first, because the layout binds to its methods and stores the nodes it
 * will need in its fields while the content is being built. What is on sale is still blank when
 * Create returns: the manager's Init must run to fill in icons, amounts and prices.
 */
namespace QuillAndLumen.Game.Popups.Buying;

public static class PurchaseCoinsPopupTemplate
{
    /// <summary>
    /// Two cards and the gap between them fill the width of the popup's content exactly.
    /// </summary>
    static readonly Vector2 CardSize = new((Metrics.PopupContent - Metrics.Gap) / 2, 470);

    public static PurchaseCoinsPopupManager Create()
    {
        // The slots must exist before the layout, which takes its cards from them. Their order
        // matters too: Init pairs Offer1 to Offer4 with iapId1 to iapId4 by position.
        var popup = new PurchaseCoinsPopupManager
        {
            slots = [.. Enumerable.Range(1, PurchaseCoinsPopupManager.SlotCount).Select(Offer)],
        };
        // Offers and the store-closed column share one place. Init shows one and hides the other,
        // and the window fits its height to the active one.
        return Paper.Popup(popup, Text("popups", "purchasecoinspopup.title"), popup.CloseButtonPressed,
        [
            popup.offers = new Grid(2, CardSize, Metrics.Gap) { FitsHeight = true }.Sized(Metrics.PopupContent, 0)
                .Holding([.. popup.slots.Select(slot => slot.Card)]),
            popup.storeClosed = new Column(Metrics.Gap,
                Paper.Illustration("cloud_off"),
                Paper.Message(Text("popups", "purchasecoinspopup.unavailable")),
                Paper.Button(Text("popups", "purchasecoinspopup.okbutton"), Tone.Main, popup.CloseButtonPressed))
            { FitsHeight = true }.Sized(Metrics.PopupContent, 0).Hidden(),
        ]);
    }

    static PurchaseCoinsPopupManager.Slot Offer(int number)
    {
        var icon = new Image().Sized(220).At(0, 108);
        var amount = Paper.Label("", TypeSize.Heading).Sized(0, 72).Fitting(width: true);
        var button = Paper.Button("", Tone.Main).Sized(CardSize.X - 40, 124).Docked(Anchor.Bottom, 0, 22).Named($"Offer{number}");
        // Hidden until the manager's Fill finds a product for it, so a slot with nothing to sell
        // stays out of sight.
        var card = Paper.Well().Hidden().Holding(
            Art.Glow(330, Palette.Snow).At(0, 100),
            icon,
            new Row(10, Art.Icon("coin", 56), amount).Band(Anchor.Center, 72, -42),
            button);
        // The button has no click action yet; Fill adds it once the product is known.
        return new(card, icon, amount, button);
    }
}

public static class BuyPowerupPopupTemplate
{
    public static BuyPowerupPopupManager Create()
    {
        var popup = new BuyPowerupPopupManager();
        // The title, the item's picture and the price button's icon and caption start empty, since
        // they depend on the item that Init is given.
        return Paper.Popup(popup, title: "", popup.CloseButtonPressed,
        [
            Paper.Illustration(popup.itemIconImage = new Image().Sized(270), 380).Holding(
                Paper.Headline($"×{BuyPowerupPopupManager.ItemsPerPurchase}", TypeSize.Hero).Sized(200, 130).At(150, -120)),
            Paper.Message(Text("popups", "buypoweruppopup.message")),
            popup.purchaseButton = Paper.PictureButton(null, "", Tone.Main, popup.PurchaseButtonPressed).Named("Buy"),
        ]);
    }
}
