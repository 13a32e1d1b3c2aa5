/*
 * Drives the popups that sell items and coins, and checks that the caller hears the outcome
 * exactly once. The first test writes its taps as a list of control names and plays them in turn,
 * from the item popup through the coin offers and the store's dialog. The second feeds the coin
 * popup good and broken documents.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class BuyingPopupTests
{
    [Theory]
    [InlineData(100, "Buy", true, 50)]
    [InlineData(100, "close", false, 150)]
    [InlineData(500, "Buy close", false, 150)]
    [InlineData(500, "Buy Offer1 ConfirmPurchase Buy", true, 50)]
    [InlineData(900, "Buy Offer1 ConfirmPurchase Buy", false, 550)]
    [InlineData(500, "Buy Offer1 CancelPurchase Offer2 ConfirmPurchase close", false, 1450)]
    public void Buying_an_item_reports_once_however_it_ends(int price, string taps, bool bought, long coinsLeft)
    {
        // From 150 coins, a price of 500 is out of reach until Offer1 adds 400, and 550 - 500
        // leaves 50. At 900 even 550 is too little, so the purchase ends as not bought.
        using var game = new TestGame(new GameOptions().SellingBombs(price).WithCoins(150));
        List<bool> results = [];

        ItemActionsManager.instance.BuyItem("bomb", results.Add, Scenes.Current!, Sorting.PopupLayer, 7);
        foreach (var control in taps.Split(' '))
        {
            game.Wait(1.2f);
            Assert.Equal(7, game.Find<Popup>().Node.EffectiveSorting.Order);
            game.Tap(control);
        }

        game.Wait(1);
        Assert.Equal([bought], results);
        Assert.False(game.Has<Popup>());
        // Restart runs first, so both coins and bombs are read from what was saved.
        Assert.Equal((coinsLeft, bought ? 3 : 0), (game.Restart().Coins, game.Bombs));
    }

    [Theory]
    [InlineData("""{"iapId1":"coins_1","iapId2":"gone","iapId3":"coins_5","iapId4":"no_ads"}""", "400 $0.99 11500 $19.99")]
    [InlineData("{", "")]
    public void The_coin_popup_shows_only_offers_that_can_be_bought_and_always_closes(string document, string offers)
    {
        using var game = new TestGame(new() { Shipped = { [RemoteConfigParams.file_purchase_coins_popup_params] = document } });
        List<bool> results = [];

        PurchaseCoinsPopupTemplate.Create().Open(Scenes.Current!).Init(results.Add);
        game.Wait(1);
        var onCards = game.Labels.Where(label => label.FindAbove<Grid>() is not null);
        // The ids "gone" and "no_ads" yield no card, and the broken document "{" yields none at
        // all.
        Assert.Equal(offers, string.Join(' ', onCards.Select(label => label.Text)));
        Assert.Equal(offers == "", game.Sees("try again later"));

        game.Tap("close");
        game.Wait(1);
        Assert.Equal([false], results);
    }
}
