/*
 * Reads the counters for coins, lives and energy, and the panel that reveals prizes, as a player
 * would see them. A test builds a part from its template, shows it in a running game, changes the
 * balance through the game or a manager, and compares the text after a set time. Those times
 * matter, because many readings exist only in the middle of an animation.
 */
namespace QuillAndLumen.Tests.Game.Screens;

public class CounterTests
{
    /// <summary>
    /// Returns the same part that it puts on the screen, so that a template can be created, shown
    /// and kept in one expression.
    /// </summary>
    static T Shown<T>(TestGame game, T part) where T : Component
    {
        game.Show(part.Node);
        return part;
    }

    static PrizeGO Coins(long amount, string id = "currency_coin") => new() { prizeId = id, prizeAmount = amount };

    [Theory]
    [InlineData(TollemarchGraphicStyles.Papercut, true)]
    [InlineData(TollemarchGraphicStyles.Papercut, false)]
    [InlineData(TollemarchGraphicStyles.Irregular, true)]
    [InlineData(TollemarchGraphicStyles.Irregular, false)]
    public void The_menu_counts_lives_only_while_lives_are_in_use(TollemarchGraphicStyles style, bool useLives)
    {
        using var game = new TestGame(new GameOptions { Style = style }
            .Tuned<LivesDefaultParamFile>(RemoteConfigParams.key_lives_params, file => file.useLives = useLives)).OpenMenu();

        Assert.Equal(useLives, game.All<LivesPanelManager>().Any(counter => counter.Node.IsLive));
    }

    [Fact]
    public void A_frozen_coin_counter_catches_up_only_with_a_gain_of_its_own_currency()
    {
        using var game = new TestGame();
        var counter = Shown(game, CounterTemplates.Currency(Paper));
        counter.Init("currency_coin");
        game.Coins = 310;
        // The counter freezes at 310 and misses the change to 350. Turning the refresh on again
        // does not make it catch up; only a reported gain does.
        counter.SetAutoRefresh(false);
        game.Coins = 350;
        counter.SetAutoRefresh(true);

        // The first prize has another currency and the second has the right id but the wrong type,
        // so neither may move the counter.
        counter.CurrencyPrizeGained(Coins(9, "gems"), true);
        counter.CurrencyPrizeGained(Coins(9) with { type = PrizeGO.PrizeType.Item }, true);
        game.Wait(1);
        Assert.Equal("310", game.Reading(counter));

        counter.CurrencyPrizeGained(Coins(40), true);
        // After 0.65 seconds the gain still stands beside the old amount; by 1.05 seconds the two
        // have become 350.
        game.Wait(0.65f);
        Assert.Equal("310 +40", game.Reading(counter));
        Assert.True(counter.Node.Require<AudioSource>().IsPlaying);
        game.Wait(0.4f);
        Assert.Equal("350", game.Reading(counter));
    }

    [Fact]
    public void The_lives_counters_follow_losses_refills_and_unlimited_periods()
    {
        using var game = new TestGame();
        var (first, second) = (Shown(game, CounterTemplates.Lives()), Shown(game, CounterTemplates.IrregularLives()));
        Assert.Equal(("Full 5", "5/5"), (game.Reading(first), game.Reading(second)));

        LivesActionManager.instance.LifeLost();
        // A life takes 15 minutes to return. After 2.5 seconds 14:57.5 are left, shown as whole
        // seconds.
        game.Wait(2.5f);
        Assert.Equal(("14:57 4", "4/5"), (game.Reading(first), game.Reading(second)));

        // The quarter of an hour brings the lost life back, so the unlimited period starts from a
        // full set. While it lasts the counter shows no number; two minutes away outlast it.
        game.StayAway(TimeSpan.FromMinutes(15));
        LivesActionManager.instance.AddUnlimitedLivesTime(1);
        game.Wait(1);
        Assert.Equal("Full", game.Reading(first));
        game.StayAway(TimeSpan.FromMinutes(2));
        Assert.Equal("Full 5", game.Reading(first));
    }

    [Fact]
    public void The_energy_counter_counts_down_to_each_point_and_shows_every_later_change()
    {
        using var game = new TestGame();
        EnergyActionManager.instance.ConsumeEnergy(10);
        var counter = Shown(game, CounterTemplates.Energy(Paper));
        Assert.Equal("20 /30 01:59 +1", game.Reading(counter));

        // A point takes two minutes. 118 and 3.5 seconds make 121.5, which gives one point and
        // leaves 118.5 seconds of the next, shown as 01:58.
        game.StayAway(TimeSpan.FromSeconds(118));
        game.Wait(3.5f);
        Assert.Equal("21 /30 01:58 +1", game.Reading(counter));

        // 21 + 1 + 20 would be 42, but the energy stops at 30 and the timer at zero.
        EnergyActionManager.instance.AddEnergy(1);
        EnergyActionManager.instance.AddEnergy(20);
        Assert.Equal("30 /30 00:00", game.Reading(counter));
    }

    [Fact]
    public void Prizes_are_revealed_in_turn_a_second_list_waits_and_a_missing_icon_stops_nothing()
    {
        using var game = new TestGame();
        var counter = Shown(game, CounterTemplates.Currency(Paper));
        counter.Init("currency_coin");
        var panel = Shown(game, PrizesPanelTemplate.Create(counter));

        // Five billion does not fit into 32 bits, so the amount has to stay a long all the way to
        // the label.
        panel.Init([Coins(1, "gems"), Coins(5_000_000_000)]);
        game.Wait(0.5f);
        // This list arrives while the first prize is showing and must wait behind both, not
        // replace them.
        panel.Init([Coins(0)]);
        Assert.Equal(("+1", "300"), (game.Reading(panel), game.Reading(counter)));

        // At 2.25 seconds the second prize is up, and the counter shows the gain beside 300, since
        // revealing a prize does not change the balance.
        game.Wait(1.75f);
        Assert.Equal(("+5000000000", "300 +5000000000"), (game.Reading(panel), game.Reading(counter)));
        game.Wait(1.75f + 0.4f);
        // A prize of zero still gets its turn.
        Assert.Equal("+0", game.Reading(panel));
        game.Wait(1.8f);
        Assert.False(panel.IsRevealing);
    }
}
