/*
 * Checks that a purchase pays its coins once and answers its caller, whether it is confirmed,
 * refused, cut off by a restart or met by a silent store. PurchaseProduct opens a purchase, and
 * ConfirmPurchase or CancelPurchase then gives the player's reply. A new game holds 300 coins and
 * coins_1 pays 400, hence the 700 after one grant.
 */
namespace QuillAndLumen.Tests.Game.Actions;

public class PurchaseTests
{
    static IAPActionManager Store => IAPActionManager.instance;

    [Fact]
    public void A_purchase_is_granted_before_it_is_reported_and_a_second_cannot_cut_in()
    {
        using var game = new TestGame();
        List<string> heard = [];
        // Reads the coins inside the listener, so 700 proves that the grant came before the
        // report.
        IAPActionManager.OnProductPurchased.Add(id => heard.Add($"{id} at {game.Coins}"));

        Store.PurchaseProduct("coins_1", bought => heard.Add($"first {bought}"));
        Store.PurchaseProduct("coins_2", bought => heard.Add($"second {bought}"));
        game.ConfirmPurchase();

        // The second purchase is refused while the first is still open, so its answer is heard
        // first.
        Assert.Equal(["second False", "coins_1 at 700", "first True"], heard);
        Assert.Equal(700, game.Restart().Coins);
        Assert.True(Store.Product("coins_1") is { price: "$0.99", iOSProductId: "quillandlumen.coins_1" });
    }

    [Fact]
    public void An_unknown_cancelled_or_declined_purchase_answers_false_once_and_grants_nothing()
    {
        using var game = new TestGame(new GameOptions().Failing(Service.Purchase));
        List<bool> answers = [];

        Store.PurchaseProduct("unknown", answers.Add);
        Store.PurchaseProduct("coins_1", answers.Add);
        game.CancelPurchase();
        Store.PurchaseProduct("coins_1", answers.Add);
        game.ConfirmPurchase();

        // One answer for each attempt; a callback called twice would make the list longer.
        Assert.Equal([false, false, false], answers);
        Assert.Equal(300, game.Coins);
        Assert.False(Store.IsProductPurchased("coins_1"));
    }

    [Theory]
    [InlineData(RemoteConfigParams.file_iap_params)]
    [InlineData(RemoteConfigParams.file_currencies_params)]
    public void A_purchase_that_never_arrived_is_granted_once_at_the_first_start_that_can_pay_it(string lostFile)
    {
        using var game = new TestGame(new GameOptions().NeverAnswering(Service.Purchase));
        game.Buy("coins_1");
        game.Faults.Clear();

        game.Restart(() => game.Shipped[lostFile] = null);
        // Without the file the purchase cannot be paid, so it has to stay unfinished in the store
        // or the next start could not find it.
        Assert.Single(Outside.Store.Unfinished);

        Assert.Equal(700, game.Restart(() => game.Shipped.Remove(lostFile)).Coins);
        Assert.Equal(700, game.Restart().Coins);
    }

    [Fact]
    public void A_silent_store_holds_the_loader_only_briefly_and_sells_nothing()
    {
        using var game = new TestGame(new GameOptions().NeverAnswering(Service.StoreStart));
        bool? answer = null;

        Store.PurchaseProduct("coins_1", bought => answer = bought);

        // The clock is read after the constructor has returned, so it includes the whole time the
        // loader waited for the store.
        Assert.True(Clock.Time < TollemarchModulesLoader.Patience);
        Assert.False(answer);
        Assert.Null(Store.Product("coins_1"));
    }
}
