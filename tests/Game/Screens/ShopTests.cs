/*
 * Checks the shop tab against a simulated store: what the cards show, how purchases are confirmed,
 * cancelled, left unanswered or delivered late, and that each is paid once. A test opens the shop
 * with `InShop`, taps a card by its product id and then answers the purchase sheet. A new player
 * has 300 coins, from which the expected balances are counted. Paying and showing are separate
 * steps: the balance rises first and the counter follows with the reveal, so tests often check
 * both. Many restart the game to prove that the result was saved and is not paid again.
 */
using static QuillAndLumen.Game.Core.Purchases.IAPDefaultParamFile;

namespace QuillAndLumen.Tests.Game.Screens;

public class ShopTests
{
    [Fact]
    public void Bought_coins_reach_the_counter_with_the_reveal_and_stay_on_sale()
    {
        using var game = InShop(new GameOptions());
        var counter = CoinCounter(game);

        game.Tap("coins_2");
        game.ConfirmPurchase();
        // The 1300 coins are in the balance at once, while the counter still shows 300 until the
        // reveal brings them in.
        Assert.Equal((1600, "300"), (game.Coins, counter.Text));

        game.WaitUntil(() => game.Sees("+1300"));
        game.WaitUntil(() => counter.Text == "1600");
        Assert.Contains("coins_2", OnSale(game));

        game.Restart().OpenMenu().OpenTab(ButtonScreen.Shop);
        Assert.Equal("1600", CoinCounter(game).Text);
    }

    [Fact]
    public void No_ads_takes_the_banner_and_its_card_away_for_good()
    {
        using var game = InShop(new GameOptions().OnLevel(16));
        game.WaitUntil(() => SeesBanner);

        game.Tap("no_ads");
        game.ConfirmPurchase();
        game.Wait(2);
        AssertBought();

        game.Restart().OpenMenu().OpenTab(ButtonScreen.Shop);
        // A long wait after the restart, so that a banner arriving late would still be caught.
        game.Wait(5);
        AssertBought();

        void AssertBought()
        {
            Assert.False(SeesBanner);
            Assert.Equal("starter_pack", OnSale(game)[0]);
            Assert.Equal(3, game.All<Row>().Count(row => row.Name == "row"));
        }
    }

    [Fact]
    public void The_cards_take_no_taps_during_a_purchase_and_a_cancelled_one_leaves_the_shop_as_it_was()
    {
        using var game = InShop(new GameOptions());
        var onSale = OnSale(game);

        game.Tap("starter_pack");
        Assert.False(game.CanReach(game.Find("no_ads")));
        // Coins that arrive during the purchase must show on the counter even though it is
        // cancelled: 300 + 5 = 305.
        game.Coins += 5;
        game.CancelPurchase();
        game.Wait(1.3f);

        Assert.Equal(onSale, OnSale(game));
        Assert.True(game.CanReach(game.Find("no_ads")));
        Assert.False(game.Find<PrizesPanelManager>().IsRevealing);
        Assert.Equal("305", CoinCounter(game).Text);
    }

    [Fact]
    public void Each_kind_of_card_shows_its_contents_labels_and_price()
    {
        using var game = InShop(new GameOptions().SellingPacks());

        Assert.Equal(
            ["2000 | x3 | Starter pack | $1.99 | Once only", "400 | $0.99 | Once only | -99%", "No ads | $3.99", "1300 | $2.99"],
            CardTexts(game).Take(4));
    }

    [Fact]
    public void A_bought_pack_is_revealed_and_a_bought_card_ends_its_row_from_the_next_visit()
    {
        using var game = InShop(new GameOptions().SellingPacks());

        game.Tap("starter_pack");
        game.ConfirmPurchase();
        game.WaitUntil(() => game.Sees("+2000"));
        game.WaitUntil(() => game.Texts.Contains("+3"));
        game.Tap("no_ads");
        game.ConfirmPurchase();
        // Both bought cards leave at once, but `coins_2`, which stands after `no_ads` in its row,
        // stays for this visit. When the shop is built again, the row ends at the bought card and
        // `coins_2` goes with it.
        Assert.Equal(["coins_1", "coins_2", "coins_6"], OnSale(game));

        game.OpenMenu();
        Assert.Equal(["coins_1", "coins_6"], OnSale(game));
    }

    [Fact]
    public void An_unknown_purchase_is_skipped_and_the_cards_shine_one_after_another()
    {
        IAPItemParam[] row = Array.ConvertAll(["coins_1", "gems", "coins_6", "coins_2"], id => new IAPItemParam { iapId = id });
        using var game = InShop(new GameOptions().SellingPacks().WithShop(row, row));

        // Two rows of four products give six cards and six delays, because the unknown `gems` is
        // logged and left out of each row.
        Assert.True(game.Logged("\"gems\"", LogLevel.Warning));
        Assert.Equal(
            [-1, 0.5f, -0.5f, -0.75f, 0.75f, -0.25f],
            game.Find<ShopScreenManager>().Node.FindAll<ButtonShineAnimation>().Select(shine => shine.animDelay));
    }

    [Fact]
    public void Without_the_store_a_card_has_no_price_and_its_wait_ends()
    {
        // With no store there is no price to show, so the button reads "Buy".
        using var game = InShop(new GameOptions().Failing(Service.StoreStart));
        Assert.Contains("Starter pack | 2000 | Buy | Once only | -60%", CardTexts(game));

        game.Tap("starter_pack");
        game.WaitUntil(() => !game.Has<PurchaseWaitPanelManager>());

        Assert.Equal(300, game.Coins);
    }

    [Theory]
    [InlineData("coins_2", 1300, false)]
    [InlineData("coins_2", 1300, true)]
    [InlineData("starter_pack", 2000, false)]
    [InlineData("starter_pack", 2000, true)]
    public void A_purchase_that_the_store_leaves_unanswered_ends_within_a_minute_and_is_granted_once_when_the_answer_comes(
        string iapId, int amount, bool afterRestart)
    {
        using var game = InShop(new GameOptions().NeverAnswering(Service.Purchase));
        // Read from the parameters, because a one-off and a repeatable product differ below in
        // whether they stay on sale.
        var oneOff = IAPActionManager.instance.IAPParam(iapId)!.iapType == IAPType.NonConsumable;

        game.Tap(iapId);
        game.ConfirmPurchase();
        game.Coins += 5;
        // Looks five seconds before the patience runs out, when the wait must still be on, and
        // again 1.5 seconds after, when it must be gone.
        game.Wait(IAPActionManager.PurchasePatience - 5);
        Assert.True(game.Has<PurchaseWaitPanelManager>());
        game.Wait(5 + 1.5f);

        Assert.Equal((false, 305, "305"), (game.Has<PurchaseWaitPanelManager>(), game.Coins, CoinCounter(game).Text));
        // A one-off is off sale while its answer is outstanding, so it cannot be paid for twice;
        // coins can be bought again.
        Assert.Equal(!oneOff, OnSale(game).Contains(iapId));
        // An unanswered purchase must not block the next: another product can still be asked for
        // and cancelled.
        game.Tap("coins_1");
        game.CancelPurchase();
        game.WaitUntil(() => !game.Has<PurchaseWaitPanelManager>());

        // Clearing the faults lets the store answer at last, either during the restart or in the
        // running game. For `coins_2` the balance then goes from 305 to 1605.
        if (afterRestart)
            game.Restart(game.Faults.Clear).OpenMenu().OpenTab(ButtonScreen.Shop);
        else
            game.Faults.Clear();
        game.WaitUntil(() => CoinCounter(game).Text == $"{305 + amount}");

        Assert.Equal(305 + amount, game.Coins);
        // One more restart shows that the delivered purchase is not paid again.
        Assert.Equal(305 + amount, game.Restart().OpenMenu().OpenTab(ButtonScreen.Shop).Coins);
        Assert.Equal(!oneOff, OnSale(game).Contains(iapId));
    }

    // The first purchase of the pack ended unanswered; it arrives while the player is asked about a second one, which they cancel.
    [Fact]
    public void A_purchase_delivered_late_does_not_answer_a_later_purchase_of_the_same_product()
    {
        using var game = InShop(new GameOptions().NeverAnswering(Service.Purchase));
        game.Tap("coins_1");
        game.ConfirmPurchase();
        game.Wait(IAPActionManager.PurchasePatience + 2);

        // Stays null until the callback runs, which tells "not answered yet" apart from a refusal.
        bool? answer = null;
        IAPActionManager.instance.PurchaseProduct("coins_1", bought => answer = bought);
        var sheet = game.WaitFor<PurchaseSheet>();
        game.Faults.Clear();
        game.Step(3);
        // The late delivery pays its 400 coins (300 + 400 = 700), but the second purchase is still
        // unanswered and its sheet still open.
        Assert.Equal((700, null, false), (game.Coins, answer, sheet.IsClosing));

        game.CancelPurchase();
        Assert.Equal((700, false), (game.Coins, answer));
        game.WaitUntil(() => CoinCounter(game).Text == "700");
        Assert.False(game.Find<PrizesPanelManager>().IsRevealing);
    }

    [Fact]
    public void A_one_off_is_sold_once_whichever_of_its_cards_sells_it_and_then_by_no_other_way()
    {
        IAPItemParam starter = new() { iapId = "starter_pack", isOneTime = true };
        using var game = InShop(new GameOptions
        {
            Shipped = { [RemoteConfigParams.file_purchase_coins_popup_params] = """{"iapId1":"starter_pack","iapId2":"coins_1"}""" },
        }.WithShop([new() { iapId = "coins_1" }, starter], [starter]));
        Assert.Equal(["coins_1", "starter_pack", "starter_pack"], OnSale(game));
        Assert.Equal("2000 $1.99 400 $0.99", CoinOffers(game));

        game.Tap("starter_pack");
        game.ConfirmPurchase();
        game.Wait(3);
        Assert.Equal(2300, game.Coins);
        // Both cards of the pack are gone, though only one was tapped.
        Assert.Equal(["coins_1"], OnSale(game));

        bool? answer = null;
        // Asks for the product directly, past the cards: the answer must be no, without a purchase
        // sheet opening.
        IAPActionManager.instance.PurchaseProduct("starter_pack", bought => answer = bought);
        game.Step();
        Assert.Equal((false, false), (answer, game.Has<PurchaseSheet>()));
        Assert.Equal("400 $0.99", CoinOffers(game));
        Assert.Equal(2300, game.Restart().Coins);

        static string CoinOffers(TestGame game)
        {
            // Opens the popup straight from its template, reads the labels inside its grid, and
            // destroys it again so that it is not in the way of later checks.
            var popup = PurchaseCoinsPopupTemplate.Create().Open(Scenes.Current!);
            popup.Init(null);
            game.Wait(1);
            var offers = string.Join(' ', popup.Node.FindAll<Label>().Where(label => label.IsLive && label.FindAbove<Grid>() is not null).Select(label => label.Text));
            popup.Node.Destroy();
            game.Step();
            return offers;
        }
    }

    [Fact]
    public void A_purchase_that_cannot_be_paid_whole_is_no_success_and_waits_for_a_start_that_can_pay_it()
    {
        // Adds a currency the game cannot pay to a coin product. Nothing of it is paid then, not
        // even the coins, and the purchase stays unfinished in the store.
        using var game = InShop(new GameOptions().TuningPurchases(file => file.inAppPurchases.Find(purchase => purchase.iapId == "coins_2")!
            .products.Add(new() { productType = ProductType.Currency, productId = "currency_gem", amount = 5 })));

        game.Tap("coins_2");
        game.ConfirmPurchase();
        game.Wait(3);
        Assert.Equal((300, false), (game.Coins, game.Find<PrizesPanelManager>().IsRevealing));
        Assert.Single(Outside.Store.Unfinished);
        Assert.Equal(300, game.Restart().Coins);

        // Removing the changed parameters as the game restarts makes the product payable, so the
        // waiting purchase is settled: 300 + 1300 = 1600. The restart after it must add nothing.
        game.Restart(() => game.Shipped.Remove(RemoteConfigParams.file_iap_params));
        Assert.Equal((1600, 0), (game.Coins, Outside.Store.Unfinished.Count));
        Assert.Equal(1600, game.Restart().Coins);
    }

    [Fact]
    public void The_shop_opens_at_its_top_each_time()
    {
        // A small screen, so that the cards do not fit and there is something to scroll.
        using var game = InShop(new GameOptions { Screen = (540, 720) });
        var scroll = game.Find<ShopScreenManager>().Node.FindAll<ScrollView>()[0];
        game.Drag(new Vector2(0, -100), new Vector2(0, 300));
        Assert.True(scroll.Offset > 0);

        game.OpenTab(ButtonScreen.Home).OpenTab(ButtonScreen.Shop);

        Assert.Equal(0, scroll.Offset);
    }

    internal static bool SeesBanner => Outside.Ads.Banner.ShownHeight > 0;

    /// <summary>
    /// Names the first button of each card, which carries the product id, in the order of the
    /// cards; a product sold on two cards is listed twice.
    /// </summary>
    internal static List<string> OnSale(TestGame game) => game.All<ShopCard>().ConvertAll(card => card.Node.FindAll<Button>()[0].Name);

    static Label CoinCounter(TestGame game) => game.Find<CurrencyPanelManager>().Node.FindAll<CounterPill>()[0].Value;

    static TestGame InShop(GameOptions options) => new TestGame(options).OpenMenu().OpenTab(ButtonScreen.Shop);

    static IEnumerable<string> CardTexts(TestGame game) => game.All<ShopCard>()
        .Select(card => string.Join(" | ", card.Node.FindAll<Label>().Where(label => label.IsLive).Select(label => label.Text)));
}
