namespace QuillAndLumen.Game.Actions.Purchases;

/// <summary>Sells the in-app purchases, grants what they hold and knows what the player has bought.</summary>
public sealed class IAPActionManager : Module<IAPActionManager>
{
    /// <summary>Seconds that the loader waits for the store; a later answer still opens the shop.</summary>
    const float StorePatience = 4;

    /// <summary>Carries the id of a purchase that has been granted and saved.</summary>
    public static readonly Signal<string> OnProductPurchased = new();

    readonly IconMap icons = new("Error: In App Purchase {0} icon doesn't exist");
    readonly Dictionary<string, IAPPurchaseGO> purchasedProducts = [];
    readonly IAPPlugin plugin;

    public IAPActionManager() : base(ModuleType.IAP) => plugin = new IAPPlugin(GrantLeftOver);

    public IAPDefaultParamFile IAPParams { get; set; } = new();

    /// <summary>The store's products with their prices; null until the store has answered.</summary>
    public List<IAPProductGO>? Products { get; set; }

    public IAPProductGO? Product(string? id) => Products?.Find(product => product.productId == id);

    public IAPDefaultParamFile.IAPParams? IAPParam(string? id) => IAPParams.inAppPurchases.Find(entry => entry.iapId == id);

    public Sprite? IAPIcon(string? id) => icons[id];

    /// <summary>Whether the player has ever bought it, in this run or an earlier one.</summary>
    public bool IsProductPurchased(string id) => purchasedProducts.ContainsKey(id);

    /// <summary>Runs a purchase. The callback runs exactly once, with true when it has been granted and saved.</summary>
    public void PurchaseProduct(string? id, Action<bool> callback)
    {
        if (OnSale(id) is not { } entry)
        {
            callback(false);
            return;
        }

        plugin.purchaseProduct(entry.iapId, (result, purchase) =>
        {
            if (result == IAPPlugin.response_ok)
                Grant(entry, purchase!);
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

    /// <summary>A purchase from an earlier run stays unfinished in the store until all of it can be paid.</summary>
    bool GrantLeftOver(Purchase purchase)
    {
        if (OnSale(purchase.ProductId) is not { } entry || !entry.Rewards().All(RewardGrant.CanPay))
            return false;

        Grant(entry, purchase);
        return true;
    }

    void Grant(IAPDefaultParamFile.IAPParams entry, Purchase purchase)
    {
        RewardGrant.Pay(entry.Rewards());
        Remember(purchase);
        OnProductPurchased.Raise(entry.iapId);
    }
}
