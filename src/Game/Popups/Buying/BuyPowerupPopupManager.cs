namespace QuillAndLumen.Game.Popups.Buying;

/// <summary>Sells a pack of one item for currency.</summary>
public sealed class BuyPowerupPopupManager : Popup
{
    public const int ItemsPerPurchase = 3;

    internal Image itemIconImage = null!;
    internal LipButton purchaseButton = null!;

    ItemGO? item;
    Action<bool>? popupClosedAction;
    Action? noCoinsAction;

    /// <param name="itemId">The item on sale.</param>
    /// <param name="closed">Learns, after the closing animation, whether the item was bought.</param>
    /// <param name="noCoins">Runs in its place, at the press, when the player cannot pay.</param>
    public void Init(string itemId, Action<bool>? closed, Action? noCoins)
    {
        (item, popupClosedAction, noCoinsAction) = (ItemManager.instance.Item(itemId), closed, noCoins);
        Title.Say(Text("items", $"item.{itemId}").Upper());
        itemIconImage.Sprite = ItemManager.instance.BuyPowerupPopupIcon(itemId);
        purchaseButton.Interactable = item is not null;
        if (item is null)
            Log.Warning($"The item {itemId} is not on sale.");
        else
            purchaseButton.ShowPrice(item.ItemValueCurrency, item.ItemValueAmount);
    }

    public void CloseButtonPressed() => Close(() => popupClosedAction?.Invoke(false));

    public void PurchaseButtonPressed()
    {
        if (IsClosing || item is null)
            return;

        if (CurrencyManager.instance.TrySpend(item.ItemValueCurrency, item.ItemValueAmount))
        {
            item.Amount += ItemsPerPurchase;
            ItemManager.instance.Save();
            Close(() => popupClosedAction?.Invoke(true));
        }
        else
        {
            noCoinsAction?.Invoke();
            Close();
        }
    }
}
