namespace QuillAndLumen.Game.Actions.Purchases;

/// <summary>Sells the in-app purchases, grants what they hold and knows what the player has bought.</summary>
public sealed class IAPActionManager : Module<IAPActionManager>
{
    /// <summary>Seconds that the loader waits for the store; a later answer still opens the shop.</summary>
    const float StorePatience = 4;

    /// <summary>
    /// Seconds of play that a purchase waits for the store once its sheet has gone: a store that has not answered by then may
    /// still deliver the purchase later, in this run or at a later start, and it is granted then.
    /// </summary>
    public const float PurchasePatience = 60;

    /// <summary>Carries the id of a purchase that has been granted and saved.</summary>
    public static readonly Signal<string> OnProductPurchased = new();

    readonly IconMap icons = new("Error: In App Purchase {0} icon doesn't exist");
    readonly Dictionary<string, IAPPurchaseGO> purchasedProducts = [];
    readonly IAPPlugin plugin;

    public IAPActionManager() : base(ModuleType.IAP) => plugin = new IAPPlugin(GrantPaid);

    public IAPDefaultParamFile IAPParams { get; set; } = new();

    /// <summary>The store's products with their prices; null until the store has answered.</summary>
    public List<IAPProductGO>? Products { get; set; }

    public IAPProductGO? Product(string? id) => Products?.Find(product => product.productId == id);

    public IAPDefaultParamFile.IAPParams? IAPParam(string? id) => IAPParams.inAppPurchases.Find(entry => entry.iapId == id);

    public Sprite? IAPIcon(string? id) => icons[id];

    /// <summary>Whether the player has ever bought it, in this run or an earlier one.</summary>
    public bool IsProductPurchased(string id) => purchasedProducts.ContainsKey(id);

    /// <summary>Whether the store has taken payment for it and not yet delivered it, in this run or an earlier one.</summary>
    public bool IsOnItsWay(string? id) => Outside.Store.Unfinished.Any(purchase => purchase.ProductId == id);

    /// <summary>Whether it is a one-off that the player has paid for, granted or still on its way: it is not sold again.</summary>
    public bool IsOwnedOneOff(string? id) => OnSale(id) is { } entry && IsOwnedOneOff(entry);

    /// <summary>
    /// Runs a purchase. The callback runs exactly once: with true when it has been granted and saved, with false when it cannot be
    /// sold (unknown, or a one-off that the player owns), failed, could not be paid whole, or the store kept silent too long.
    /// </summary>
    public void PurchaseProduct(string? id, Action<bool> callback)
    {
        if (OnSale(id) is not { } entry || IsOwnedOneOff(entry))
        {
            callback(false);
            return;
        }

        var patience = After(PurchasePatience, () =>
        {
            Log.Warning($"The store has not answered the purchase of {entry.iapId} in {PurchasePatience} seconds.");
            plugin.abandonPurchase();
        });
        plugin.purchaseProduct(entry.iapId, (result, _) =>
        {
            patience.Stop();
            callback(result == IAPPlugin.response_ok);
        });
    }

    /// <summary>Reads again what the store says is owned.</summary>
    public void RestorePurchases()
    {
        ReadOwned();
        AdsActionManager.instance.RefreshNoAdsPurchased();
    }

    protected override void OnInit()
    {
        IAPParams = ParamFiles.Read<IAPDefaultParamFile>(RemoteConfigParams.key_iap_params);
        foreach (var entry in IAPParams.inAppPurchases)
        {
            if (!icons.Enter(entry.iapId, entry.icon))
                Log.Warning($"Warning: In App Purchase {entry.icon} doesn´t have an icon");
        }

        ReadOwned();
        var patience = After(StorePatience, () => Ready($"The store has not answered in {StorePatience} seconds."));
        plugin.init(storeIsReady =>
        {
            patience.Stop();
            if (storeIsReady)
                plugin.queryProducts((_, products) => Products = products);
            if (!initialized)
                Ready();
        });
    }

    void ReadOwned()
    {
        purchasedProducts.Clear();
        foreach (var purchase in Outside.Store.Owned)
            Remember(purchase);
    }

    void Remember(Purchase purchase) => purchasedProducts[purchase.ProductId] =
        new IAPPurchaseGO { orderId = purchase.OrderId, productId = purchase.ProductId, purchaseTime = purchase.Time };

    // Of two entries with one id, the later is the one that is sold.
    IAPDefaultParamFile.IAPParams? OnSale(string? id) => IAPParams.inAppPurchases.FindLast(entry => entry.iapId == id);

    // Paid, or waiting in the store to be granted: a second payment would buy nothing.
    bool IsOwnedOneOff(IAPDefaultParamFile.IAPParams entry) =>
        entry.iapType == IAPDefaultParamFile.IAPType.NonConsumable
        && (IsProductPurchased(entry.iapId) || IsOnItsWay(entry.iapId));

    /// <summary>A paid purchase stays unfinished in the store until all of it can be paid, at this start or a later one.</summary>
    bool GrantPaid(Purchase purchase)
    {
        if (OnSale(purchase.ProductId) is not { } entry || !entry.Rewards().All(RewardGrant.CanPay))
        {
            Log.Warning($"The purchase {purchase.OrderId} of {purchase.ProductId} cannot be paid whole: it waits for a later start.");
            return false;
        }

        RewardGrant.Pay(entry.Rewards());
        Remember(purchase);
        OnProductPurchased.Raise(entry.iapId);
        return true;
    }
}
