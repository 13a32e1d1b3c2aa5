/*
 * Pays rewards through RewardGrant.Pay in a fresh TestGame and checks both the prizes it returns
 * and the balances left behind. Two tests share one mixed list, once with all modules on and once
 * with three off; the third pays energy against a limit.
 */
namespace QuillAndLumen.Tests.Game.Actions;

public class RewardGrantTests
{
    /// <summary>
    /// Only the bomb and the 40 coins come back as prizes. The No_Ads entry names 1000 coins that
    /// must not be paid: 300 + 40 = 340.
    /// </summary>
    static readonly Reward[] OneOfEach =
    [
        new(RewardKind.Currency, "gems", 9),
        new(RewardKind.Lives, "", 1),
        new(RewardKind.Energy_Bar, "", 5),
        new(RewardKind.Item, "bomb", 2),
        Reward.Of(LadderRewardsDefaultParamFile.RewardType.No_Ads, "currency_coin", 1000),
        Reward.Of(IAPDefaultParamFile.ProductType.Currency, "currency_coin", 40),
    ];

    [Fact]
    public void Every_kind_is_paid_and_saved_and_an_unknown_one_is_skipped()
    {
        using var game = new TestGame(new GameOptions().SellingBombs());

        var prizes = RewardGrant.Pay(OneOfEach);
        game.Step();

        Assert.Equal([("bomb", 2), ("currency_coin", 40)], prizes.Select(prize => (prize.prizeId, prize.prizeAmount)));
        Assert.True(game.Logged("\"gems\" is skipped", LogLevel.Warning));
        game.Restart();
        Assert.Equal((340, 2, 6, 35), (game.Coins, game.Bombs, game.Lives, EnergyActionManager.instance.GetEnergyBar()));
    }

    [Fact]
    public void Modules_that_are_off_are_skipped_and_their_records_untouched()
    {
        using var game = new TestGame(new GameOptions().Without(ModuleType.Lives, ModuleType.Energy, ModuleType.Items));

        Assert.Single(RewardGrant.Pay(OneOfEach));

        Assert.Equal(340, game.Coins);
        Assert.False(Prefs.Has("key_lives_data") || Prefs.Has("key_energy_data"));
        Assert.True(LivesActionManager.instance.CanPlay());
    }

    [Theory]
    [InlineData(EnergyLimit.Bar, 30)]
    [InlineData(EnergyLimit.Maximum, 99)]
    public void Energy_stops_at_its_limit_and_a_later_reward_takes_none_away(EnergyLimit limit, long energy)
    {
        // 500 energy is cut to 30 or 99; the later 1, paid without naming a limit, must not pull
        // 99 down.
        using var game = new TestGame();

        RewardGrant.Pay([new(RewardKind.Energy, "", 500)], limit);
        RewardGrant.Pay([new(RewardKind.Energy, "", 1)]);

        Assert.Equal(energy, EnergyActionManager.instance.GetEnergy());
    }
}
