/*
 * Checks how coins and items are kept between runs and how spending them is reported. Each test
 * builds a TestGame, whose options can seed the stored preferences and the shipped parameters
 * before the boot. It then works through CurrencyManager and ItemManager and compares amounts, raw
 * stored text or log lines with what is expected.
 */
namespace QuillAndLumen.Tests.Game.Core;

public class HoldingsTests
{
    const string CoinsKey = "key_currency_currency_coin_data";

    [Fact]
    public void Balances_are_stored_from_the_first_save_and_only_decreases_are_reported()
    {
        using var game = new TestGame(new GameOptions().SellingBombs());
        List<(string, long)> consumed = [];
        CurrencyGO.CurrencyConsumedAction.Add((id, amount) => consumed.Add((id, amount)));
        ItemGO.ItemConsumedAction.Add((id, amount) => consumed.Add((id, amount)));
        Assert.False(Prefs.Has(CoinsKey));

        // The game starts with 300 coins: 301 is refused without a report, 85 leaves 215, and the
        // 5 added below make the 220 in the stored text.
        Assert.False(CurrencyManager.instance.TrySpend("currency_coin", 301));
        Assert.True(CurrencyManager.instance.TrySpend("currency_coin", 85));
        game.Coins += 5;
        // Setting 3 twice and then 2 has to report a single bomb, so an assignment that does not
        // lower the amount must stay silent.
        foreach (var count in new[] { 3, 3, 2 })
            ItemManager.instance.Item("bomb")!.Amount = count;
        ItemManager.instance.Save();

        Assert.Equal([("currency_coin", 85), ("bomb", 1)], consumed);
        Assert.Equal("""{"Id":"currency_coin","Amount":220,"LevelUnlock":1}""", Prefs.GetString(CoinsKey));
        Assert.Equal(
            """{"Id":"bomb","Type":"powerup","Amount":2,"LevelUnlock":0,"ItemValueCurrency":"currency_coin","ItemValueAmount":100}""",
            Prefs.GetString("key_item_bomb_data"));
    }

    [Fact]
    public void A_start_keeps_the_saved_amounts_and_takes_the_rest_from_the_parameters()
    {
        // The saved records disagree with the parameters: LevelUnlock 9 must give way to 1, type
        // "old" to "powerup" and price 1 to 140, while the amounts 7 and 4 stay.
        using var game = new TestGame(new GameOptions().SellingBombs(price: 140)
            .WithPref(CoinsKey, new CurrencyGO { Id = "currency_coin", Amount = 7, LevelUnlock = 9 })
            .WithPref("key_item_bomb_data", new ItemGO { Id = "bomb", Type = "old", Amount = 4, ItemValueAmount = 1 }));

        Assert.Equal((7, 1), (game.Coins, CurrencyManager.instance.Currency("currency_coin")!.LevelUnlock));
        var bomb = Assert.Single(ItemManager.instance.ItemsOfType("powerup"));
        Assert.Equal((4, 140), (bomb.Amount, bomb.ItemValueAmount));
    }

    /// <summary>
    /// "null" and "{}" are valid JSON but give no usable record, so they must end like the
    /// truncated text, with the starting 300 coins.
    /// </summary>
    [Theory]
    [InlineData("""{"Id":"currency_coin","Amo""")]
    [InlineData("null")]
    [InlineData("{}")]
    public void An_unreadable_balance_is_logged_and_starts_afresh(string saved)
    {
        using var game = new TestGame(new GameOptions().WithPref(CoinsKey, saved));

        Assert.Equal(300, game.Coins);
        Assert.True(game.Logged("Error al parsear dato de Currency: currency_coin ## ", LogLevel.Error));
    }

    [Fact]
    public void A_run_without_the_currency_document_logs_each_lookup_and_leaves_the_savings_alone()
    {
        using var game = new TestGame(
            new GameOptions { Shipped = { [RemoteConfigParams.file_currencies_params] = "[" } }.WithCoins(900));

        Assert.Null(CurrencyManager.instance.Currency("currency_coin"));
        Assert.Null(CurrencyManager.instance.CurrencyShopIcon("currency_coin"));
        // Saving while no currency is loaded must not overwrite the stored 900, which the last
        // line reads back after a restart without the broken document.
        CurrencyManager.instance.save();
        game.Step();

        Assert.True(game.Logged("Error: Currency currency_coin no existe"));
        Assert.True(game.Logged("Error: Icono de Currency currency_coin no existe"));
        Assert.Equal(900, game.Restart(() => game.Shipped.Remove(RemoteConfigParams.file_currencies_params)).Coins);
    }
}
