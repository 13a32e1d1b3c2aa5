namespace QuillAndLumen.Game.Popups.Buying;

/// <summary>The in-app purchase of each of the coin popup's four slots.</summary>
public sealed class PurchaseCoinsPopupParamFile
{
    public string? iapId1;
    public string? iapId2;
    public string? iapId3;
    public string? iapId4;
}

/// <summary>Offers up to four coin packs to a player who has run short.</summary>
public sealed class PurchaseCoinsPopupManager : Popup
{
    internal const int SlotCount = 4;

    internal Slot[] slots = [];
    internal Node offers = null!;
    internal Node storeClosed = null!;

    Action<bool>? returnAction;

    static IAPActionManager Store => IAPActionManager.instance;

    /// <summary>The action learns, after the closing animation, whether coins were bought.</summary>
    public void Init(Action<bool>? action)
    {
        returnAction = action;
        var file = ParamFiles.Read<PurchaseCoinsPopupParamFile>(RemoteConfigParams.key_purchase_coins_popup_params);
        foreach (var (slot, id) in slots.Zip([file.iapId1, file.iapId2, file.iapId3, file.iapId4]))
            Fill(slot, id);
        offers.Active = slots.Any(slot => slot.Card.Active);
        storeClosed.Active = !offers.Active;
    }

    public void CloseButtonPressed() => Leave(bought: false);

    void Fill(Slot slot, string? id)
    {
        if (Store.IAPParam(id) is not { products: [var first, ..] } || Store.Product(id) is not { } product || Store.IsOwnedOneOff(id))
            return;

        slot.Card.Active = true;
        slot.Icon.Sprite = Store.IAPIcon(id);
        slot.Amount.Text = $"{first.amount}";
        slot.Button.Caption.Say(product.price);
        slot.Button.Clicked += () => Buy(id);
    }

    void Buy(string? id)
    {
        EnableSlots(false);
        Store.PurchaseProduct(id, bought =>
        {
            EnableSlots(true);
            if (bought)
                Leave(bought: true);
        });
    }

    void EnableSlots(bool enabled) => Array.ForEach(slots, slot => slot.Button.Interactable = enabled);

    void Leave(bool bought) => Close(() => returnAction?.Invoke(bought));

    /// <summary>One offer; its card is hidden until it is filled.</summary>
    internal sealed record Slot(Node Card, Image Icon, Label Amount, LipButton Button);
}
