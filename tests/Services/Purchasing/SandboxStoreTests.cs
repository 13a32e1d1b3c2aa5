/*
 * Drives the sandbox store through purchases, refusals and restarts, with the test class itself as
 * the store's listener. What the store reports goes into one list, and each grant raises a counter
 * in Prefs, which outlives a restart. Start registers the products and the listener, and has to be
 * called again after each restart before anything is bought or delivered.
 */
namespace QuillAndLumen.Tests.Services.Purchasing;

public sealed class SandboxStoreTests : IStoreListener, IDisposable
{
    const string Grants = "grants";

    readonly Phone phone = new();
    readonly List<string> heard = [];
    /// <summary>
    /// Decides how ProcessPurchase answers: false leaves a purchase pending, true grants and
    /// completes it.
    /// </summary>
    bool canGrant = true;

    static IStore Store => Outside.Store;

    public void Dispose() => phone.Dispose();

    [Theory]
    [InlineData(Platform.Android, "android.coins")]
    [InlineData(Platform.Ios, "ios.coins")]
    public void Products_are_listed_in_order_with_prices_and_the_platforms_ids(Platform platform, string storeId)
    {
        // The stage is built from the host, so the platform is changed while the phone is stopped.
        phone.Restart(() => phone.Host = phone.Host with { Platform = platform });
        Start();

        // "unlisted" has no ids for the stores, so its own id stands in.
        Assert.Equal([("coins_1", storeId, "$0.99"), ("unlisted", "unlisted", "$1.99")],
            Store.Products.Select(product => (product.Id, product.StoreSpecificId, product.Price)));
    }

    [Fact]
    public void A_confirmed_purchase_is_granted_exactly_once_at_whatever_frame_the_game_is_killed()
    {
        var outcomes = new HashSet<(int Unfinished, int Grants)>();
        // Each round kills the game one frame later after the confirmation, from 0 to 15 frames.
        for (var frames = 0; frames < 16; frames++)
        {
            Prefs.DeleteAll();
            Start();
            Store.Buy("coins_1");
            phone.Tap("ConfirmPurchase");
            phone.Step(frames);

            phone.Restart();
            // This is counted before Start, because Start delivers the unfinished purchase again
            // and completes it.
            var unfinished = Store.Unfinished.Count;
            Start();
            Assert.Equal(Store.Owned.Count, Prefs.GetInt(Grants));
            outcomes.Add((unfinished, Prefs.GetInt(Grants)));
        }

        // The kill came before the purchase was recorded, after it was finished, or in between,
        // when the next start granted it. All three must turn up, which shows that the 16 rounds
        // reach across the whole purchase.
        Assert.Equal([(0, 0), (0, 1), (1, 1)], outcomes.Order());
    }

    [Fact]
    public void A_purchase_that_cannot_be_granted_comes_again_at_each_start_until_it_is()
    {
        canGrant = false;
        Start();
        Store.Buy("coins_1");
        phone.ConfirmPurchase();
        Assert.Empty(Store.Owned);

        canGrant = true;
        // The first restart delivers and completes the purchase; the second shows that it does not
        // come again.
        for (var restarts = 0; restarts < 2; restarts++)
        {
            phone.Restart();
            Start();
        }

        Assert.Equal(["started", "delivered coins_1", "started", "delivered coins_1", "started"], heard);
        Assert.Equal("coins_1", Assert.Single(Store.Owned).ProductId);
    }

    [Fact]
    public void A_purchase_that_is_cancelled_declined_or_refused_is_reported_and_not_charged()
    {
        Start();
        Store.Buy("unknown");
        Store.Buy("coins_1");
        // The first purchase is still waiting for its confirmation, so this one is refused and
        // leaves the first in place.
        Store.Buy("coins_1");
        phone.Wait(0.5f);
        // Phone connects the services with texts that are their own codes, so the code is what can
        // be seen.
        Assert.True(phone.Sees("store.no_charge"));
        phone.CancelPurchase();

        phone.Faults[Service.Purchase] = Fault.Fails;
        Store.Buy("coins_1");
        phone.ConfirmPurchase();

        Assert.Equal(["started", "ProductUnavailable", "AnotherInProgress", "UserCancelled", "PaymentDeclined"], heard);
        Assert.Empty(Store.Owned.Concat(Store.Unfinished));
    }

    [Fact]
    public void A_non_consumable_is_sold_once_and_is_still_owned_while_the_store_is_down()
    {
        Start();
        Store.Buy("unlisted");
        phone.ConfirmPurchase();
        Store.Buy("unlisted");
        phone.Step();

        // The store cannot start in the next run, yet what was bought must still be listed as
        // owned.
        phone.Faults[Service.StoreStart] = Fault.Fails;
        phone.Restart();
        Start();
        Store.Buy("coins_1");
        phone.Step();

        Assert.Equal(["started", "delivered unlisted", "AlreadyOwned", "not started", "StoreUnavailable"], heard);
        Assert.Equal("unlisted", Assert.Single(Store.Owned).ProductId);
    }

    void IStoreListener.OnInitialized() => heard.Add("started");

    void IStoreListener.OnInitializeFailed(string message) => heard.Add("not started");

    void IStoreListener.OnPurchaseFailed(string productId, PurchaseFailure reason) => heard.Add($"{reason}");

    /// <summary>
    /// The counter is raised before Complete is returned. A pending answer changes no grant, so the
    /// purchase can be delivered again at the next start.
    /// </summary>
    PurchaseProcessing IStoreListener.ProcessPurchase(Purchase purchase)
    {
        heard.Add($"delivered {purchase.ProductId}");
        if (!canGrant)
            return PurchaseProcessing.Pending;

        Prefs.SetInt(Grants, Prefs.GetInt(Grants) + 1);
        return PurchaseProcessing.Complete;
    }

    void Start()
    {
        var coinIds = new Dictionary<string, string?> { ["GooglePlay"] = "android.coins", ["AppleAppStore"] = "ios.coins" };
        Store.Initialize("production",
            [new("coins_1", ProductKind.Consumable, coinIds), new("unlisted", ProductKind.NonConsumable, new Dictionary<string, string?>())],
            this);
        // The store's answer to Initialize, and any purchase left over, arrive during this frame.
        phone.Step();
    }
}
