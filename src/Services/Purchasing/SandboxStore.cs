/*
 * Plays the part of a platform store: Initialize reports through the courier, Buy shows a
 * PurchaseSheet, and Settle turns the answer into a failure or a charge in the Ledger. Deliver
 * offers a charged purchase to the listener and finishes it once it is granted. Owned and
 * unfinished purchases live in the Ledger alone, so they outlast the store object. Initialize has
 * to succeed before Buy can sell anything.
 */
namespace QuillAndLumen.Services.Purchasing;

/// <summary>A store that asks before every purchase, remembers it, and charges nothing.</summary>
sealed class SandboxStore(Courier courier, Func<string, string> text) : IStore
{
    List<ProductDefinition> definitions = [];
    IStoreListener? listener;
    bool isStarted;
    /// <summary>
    /// True from the moment the sheet is shown until Settle hears its answer; it keeps a second
    /// sheet from opening.
    /// </summary>
    bool isAsking;

    public IReadOnlyList<StoreProduct> Products => isStarted ? definitions.ConvertAll(List) : [];

    public IReadOnlyList<Purchase> Owned => Ledger.Owned;

    public IReadOnlyList<Purchase> Unfinished => Ledger.Unfinished;

    static string StoreName => Stage.Current.Host.Platform == Platform.Ios ? "AppleAppStore" : "GooglePlay";

    /// <summary>
    /// The table is read at the first use and then kept for the life of the store.
    /// </summary>
    PriceList Prices => field ??= new PriceList();

    public void Initialize(string environment, IEnumerable<ProductDefinition> products, IStoreListener listener)
    {
        (definitions, this.listener) = ([.. products.DistinctBy(product => product.Id)], listener);
        courier.Answer(Service.StoreStart, () =>
        {
            if (courier.OnlineFailure(Service.StoreStart) is { } failure)
            {
                listener.OnInitializeFailed(failure);
                return;
            }

            isStarted = true;
            Log.Info($"The sandbox store stands in for {StoreName} ({environment}).");
            listener.OnInitialized();
            // Each read of Unfinished makes a new list, so Deliver can finish purchases while this
            // one is walked.
            foreach (var purchase in Unfinished)
                Deliver(purchase);
        });
    }

    public void Buy(string productId)
    {
        var product = definitions.Find(definition => definition.Id == productId);
        if (RefusalOf(product) is { } refusal)
        {
            // Posted, so that the listener is not called inside Buy. It may still be null here, as
            // Buy can come before Initialize.
            courier.Post(() => listener?.OnPurchaseFailed(productId, refusal));
            return;
        }

        isAsking = true;
        PurchaseSheet.Show(List(product!), Prices[productId].Icon, text, confirmed => Settle(productId, confirmed));
    }

    /// <summary>
    /// The first reason that applies wins. A non-consumable that is charged but not yet granted
    /// counts as owned, so it cannot be paid for twice.
    /// </summary>
    PurchaseFailure? RefusalOf(ProductDefinition? product) =>
        !isStarted || courier.IsOffline ? PurchaseFailure.StoreUnavailable
        : product is null ? PurchaseFailure.ProductUnavailable
        : isAsking ? PurchaseFailure.AnotherInProgress
        : product.Kind == ProductKind.NonConsumable && Owned.Concat(Unfinished).Any(bought => bought.ProductId == product.Id)
            ? PurchaseFailure.AlreadyOwned
        : null;

    // A store that keeps silent has still taken the payment: the purchase arrives once it speaks again, or at the next start.
    void Settle(string productId, bool confirmed)
    {
        isAsking = false;
        if (!confirmed || (courier.Fails(Service.Purchase) && !courier.IsSilent(Service.Purchase)))
        {
            listener!.OnPurchaseFailed(productId, confirmed ? PurchaseFailure.PaymentDeclined : PurchaseFailure.UserCancelled);
            return;
        }

        // The charge is written down before the answer is awaited, so if the game ends in between,
        // the next start delivers it.
        var purchase = Ledger.Charge(productId);
        courier.AnswerOnceHeard(Service.Purchase, () => Deliver(purchase));
    }

    void Deliver(Purchase purchase)
    {
        // A late answer and a restart can both bring the same purchase; the second finds it
        // finished and stops. Contains works on freshly read records because they compare by
        // value.
        if (Unfinished.Contains(purchase) && listener!.ProcessPurchase(purchase) == PurchaseProcessing.Complete)
            Ledger.Finish(purchase);
    }

    StoreProduct List(ProductDefinition product)
    {
        var listing = Prices[product.Id];
        // A missing or empty id for this store falls back to the game's own id.
        var storeId = product.StoreIds.GetValueOrDefault(StoreName) is { Length: > 0 } id ? id : product.Id;
        return new StoreProduct(product.Id, storeId, listing.Price, text(listing.TitleCode), text(listing.DescriptionCode));
    }
}
