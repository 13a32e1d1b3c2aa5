namespace QuillAndLumen.Services.Purchasing;

public enum ProductKind
{
    Consumable,
    NonConsumable,
}

/// <summary>A product as the game registers it, with its id in each store by the store's name.</summary>
public sealed record ProductDefinition(string Id, ProductKind Kind, IReadOnlyDictionary<string, string?> StoreIds);

/// <summary>A product as the store lists it; the price is a text to be shown as it is.</summary>
public sealed record StoreProduct(string Id, string StoreSpecificId, string Price, string Title, string Description);

/// <summary>The store's receipt for one purchase; the time is in UTC ticks.</summary>
public sealed record Purchase(string OrderId, string ProductId, long Time);

public enum PurchaseProcessing
{
    /// <summary>Granted: the store closes the purchase in the same frame, so both are saved together.</summary>
    Complete,

    /// <summary>Not granted yet: it stays unfinished, and is delivered again at every start until it is finished.</summary>
    Pending,
}

public enum PurchaseFailure
{
    UserCancelled,
    StoreUnavailable,
    ProductUnavailable,
    AlreadyOwned,
    AnotherInProgress,
    PaymentDeclined,
}

/// <summary>Hears the store's answers, on the main thread and never inside the call that caused them.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(string message);

    PurchaseProcessing ProcessPurchase(Purchase purchase);

    void OnPurchaseFailed(string productId, PurchaseFailure reason);
}

/// <summary>The platform's store.</summary>
public interface IStore
{
    /// <summary>The registered products in their order; empty until the store has started.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The latest finished purchase of each product ever bought, of either kind; known even while the store is down.</summary>
    IReadOnlyList<Purchase> Owned { get; }

    /// <summary>Purchases that were paid for and not yet granted.</summary>
    IReadOnlyList<Purchase> Unfinished { get; }

    /// <summary>Starts the store. Once it has reported success, it delivers each unfinished purchase again.</summary>
    void Initialize(string environment, IEnumerable<ProductDefinition> products, IStoreListener listener);

    void Buy(string productId);
}
