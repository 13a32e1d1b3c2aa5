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
        Assert.Equal(["coins_1", "coins_2", "coins_6"], OnSale(game));

        game.OpenMenu();
        Assert.Equal(["coins_1", "coins_6"], OnSale(game));
    }

    [Fact]
    public void An_unknown_purchase_is_skipped_and_the_cards_shine_one_after_another()
    {
        IAPItemParam[] row = Array.ConvertAll(["coins_1", "gems", "coins_6", "coins_2"], id => new IAPItemParam { iapId = id });
        using var game = InShop(new GameOptions().SellingPacks().WithShop(row, row));

        Assert.True(game.Logged("\"gems\"", LogLevel.Warning));
        Assert.Equal(
            [-1, 0.5f, -0.5f, -0.75f, 0.75f, -0.25f],
            game.Find<ShopScreenManager>().Node.FindAll<ButtonShineAnimation>().Select(shine => shine.animDelay));
    }

    [Fact]
    public void Without_the_store_a_card_has_no_price_and_its_wait_ends()
    {
        using var game = InShop(new GameOptions().Failing(Service.StoreStart));
        Assert.Contains("Starter pack | 2000 | Buy | Once only | -60%", CardTexts(game));

        game.Tap("starter_pack");
        game.WaitUntil(() => !game.Has<PurchaseWaitPanelManager>());

        Assert.Equal(300, game.Coins);
    }

    [Fact]
    public void The_shop_opens_at_its_top_each_time()
    {
        using var game = InShop(new GameOptions { Screen = (540, 720) });
        var scroll = game.Find<ShopScreenManager>().Node.FindAll<ScrollView>()[0];
        game.Drag(new Vector2(0, -100), new Vector2(0, 300));
        Assert.True(scroll.Offset > 0);

        game.OpenTab(ButtonScreen.Home).OpenTab(ButtonScreen.Shop);

        Assert.Equal(0, scroll.Offset);
    }

    internal static bool SeesBanner => Outside.Ads.Banner.ShownHeight > 0;

    internal static List<string> OnSale(TestGame game) => game.All<ShopCard>().ConvertAll(card => card.Node.FindAll<Button>()[0].Name);

    static Label CoinCounter(TestGame game) => game.Find<CurrencyPanelManager>().Node.FindAll<CounterPill>()[0].Value;

    static TestGame InShop(GameOptions options) => new TestGame(options).OpenMenu().OpenTab(ButtonScreen.Shop);

    static IEnumerable<string> CardTexts(TestGame game) => game.All<ShopCard>()
        .Select(card => string.Join(" | ", card.Node.FindAll<Label>().Where(label => label.IsLive).Select(label => label.Text)));
}
