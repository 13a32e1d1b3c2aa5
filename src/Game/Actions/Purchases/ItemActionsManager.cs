namespace QuillAndLumen.Game.Actions.Purchases;

/// <summary>Leads the player through buying an item, by way of the coin packs when the coins are short.</summary>
public sealed class ItemActionsManager() : Module<ItemActionsManager>(ModuleType.Items)
{
    /// <summary>Runs the purchase; the result is told exactly once whether the item was bought.</summary>
    public void BuyItem(string itemId, Action<bool> result, Node parent, string sortingLayer, int sortingOrder)
    {
        var sorting = new Sorting(sortingLayer, sortingOrder);
        OfferItem(whenShort: OfferCoins);

        void OfferItem(Action whenShort) =>
            BuyPowerupPopupTemplate.Create().Open(parent, sorting).Init(itemId, result, whenShort);

        void OfferCoins() => PurchaseCoinsPopupTemplate.Create().Open(parent, sorting).Init(boughtCoins =>
        {
            if (boughtCoins)
                OfferItem(whenShort: () => result(false));
            else
                result(false);
        });
    }

    protected override void OnInit() => Ready("Item Actions Manager inicializado en 0 segundos");
}
