namespace QuillAndLumen.Game.Core.Purchases;

/// <summary>The adapter to the platform's store. It runs one purchase at a time.</summary>
/// <param name="grantLeftOver">Offered a paid purchase that nobody is waiting for; tells whether it has granted it.</param>
public sealed class IAPPlugin(Func<Purchase, bool> grantLeftOver) : IStoreListener
{
    public const int response_ok = 0;
    public const int response_failed = -1;

    const string StoreEnvironment = "production";

    Action<bool>? initCallback;
    (string ProductId, Action<int, Purchase?> Callback)? running;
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

    /// <summary>Fails at once while the store is not ready or another purchase runs.</summary>
    public void purchaseProduct(string productId, Action<int, Purchase?> callback)
    {
        Log.Info($"#####purchasing product: {productId}");
        if (!isReady || running is not null)
        {
            callback(response_failed, null);
            return;
        }

        running = (productId, callback);
        Outside.Store.Buy(productId);
    }

    void IStoreListener.OnInitialized() => ReportStart(true);

    void IStoreListener.OnInitializeFailed(string message) => ReportStart(false);

    PurchaseProcessing IStoreListener.ProcessPurchase(Purchase purchase) =>
        Answer(purchase.ProductId, response_ok, purchase) || grantLeftOver(purchase)
            ? PurchaseProcessing.Complete
            : PurchaseProcessing.Pending;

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

    /// <summary>Ends the running purchase if it is of this product, and tells whether it was.</summary>
    bool Answer(string productId, int result, Purchase? purchase)
    {
        if (running is not var (awaitedId, callback) || awaitedId != productId)
            return false;

        running = null;
        callback(result, purchase);
        return true;
    }
}
