namespace QuillAndLumen.Game.Core.Purchases;

/// <summary>The adapter to the platform's store. It runs one purchase at a time.</summary>
/// <param name="grant">
/// Offered every paid purchase that the store delivers, awaited or left over from an earlier wait; tells whether it has granted it
/// whole. One that it has not stays unfinished in the store, which offers it again at the next start.
/// </param>
public sealed class IAPPlugin(Func<Purchase, bool> grant) : IStoreListener
{
    public const int response_ok = 0;
    public const int response_failed = -1;

    const string StoreEnvironment = "production";

    Action<bool>? initCallback;
    (string ProductId, Action<int, Purchase?> Callback, HashSet<string> EarlierOrders)? running;
    bool isReady;

    /// <summary>Starts the store; the callback learns once whether it is ready.</summary>
    public void init(Action<bool> callback)
    {
        initCallback = callback;
        var iapParams = ParamFiles.Read<IAPDefaultParamFile>(RemoteConfigParams.key_iap_params);
        Outside.Store.Initialize(StoreEnvironment, iapParams.inAppPurchases.Select(DefinitionOf), this);
    }

    public void queryProducts(Action<bool, List<IAPProductGO>> callback) =>
        callback(true, [.. Outside.Store.Products.Select(ListingOf)]);

    public void queryPurchases(Action<int, List<IAPPurchaseGO>> callback) => callback(response_ok, []);

    /// <summary>Fails at once while the store is not ready or another purchase runs. The callback hears (0, the purchase) only once it has been granted.</summary>
    public void purchaseProduct(string productId, Action<int, Purchase?> callback)
    {
        Log.Info($"#####purchasing product: {productId}");
        if (!isReady || running is not null)
        {
            callback(response_failed, null);
            return;
        }

        // A purchase of the same product that the store owed before this one began is not its answer, however late it comes.
        running = (productId, callback, [.. Outside.Store.Unfinished.Select(purchase => purchase.OrderId)]);
        Outside.Store.Buy(productId);
    }

    /// <summary>
    /// Stops waiting for the running purchase, which then fails. The store may still deliver it later, and it is granted then.
    /// </summary>
    public void abandonPurchase()
    {
        if (running is var (productId, _, _))
            Answer(productId, response_failed, null);
    }

    void IStoreListener.OnInitialized() => ReportStart(true);

    void IStoreListener.OnInitializeFailed(string message) => ReportStart(false);

    PurchaseProcessing IStoreListener.ProcessPurchase(Purchase purchase)
    {
        var granted = grant(purchase);
        if (running is not { EarlierOrders: var earlier } || !earlier.Contains(purchase.OrderId))
            Answer(purchase.ProductId, granted ? response_ok : response_failed, granted ? purchase : null);
        return granted ? PurchaseProcessing.Complete : PurchaseProcessing.Pending;
    }

    void IStoreListener.OnPurchaseFailed(string productId, PurchaseFailure reason) => Answer(productId, response_failed, null);

    // The game, not the store, decides what is sold only once.
    static ProductDefinition DefinitionOf(IAPDefaultParamFile.IAPParams entry) => new(
        entry.iapId,
        ProductKind.Consumable,
        new Dictionary<string, string?> { ["GooglePlay"] = entry.androidIapId, ["AppleAppStore"] = entry.iosIapId });

    static IAPProductGO ListingOf(StoreProduct product) => new()
    {
        productId = product.Id,
        androidProductId = product.StoreSpecificId,
        iOSProductId = product.StoreSpecificId,
        price = product.Price,
        title = product.Title,
        description = product.Description,
    };

    void ReportStart(bool succeeded)
    {
        var callback = initCallback;
        (isReady, initCallback) = (succeeded, null);
        callback?.Invoke(succeeded);
    }

    /// <summary>Ends the running purchase if it is of this product.</summary>
    void Answer(string productId, int result, Purchase? purchase)
    {
        if (running is not var (awaitedId, callback, _) || awaitedId != productId)
            return;

        running = null;
        callback(result, purchase);
    }
}
