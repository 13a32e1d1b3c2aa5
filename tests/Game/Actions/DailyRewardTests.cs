namespace QuillAndLumen.Tests.Game.Actions;

public class DailyRewardTests
{
    const string Key = "key_daily_reward_data";

    static DailyRewardActionManager Rewards => DailyRewardActionManager.instance;

    [Theory]
    [InlineData(DaySkipRule.Reset, LoopEndRule.Reset, new[] { 1, 1, 1, 1, 1 }, new long[] { 25, 30, 40, 25, 30 })]
    [InlineData(DaySkipRule.Reset, LoopEndRule.Reset, new[] { 1, 1, 2, 1 }, new long[] { 25, 30, 25, 30 })]
    [InlineData(DaySkipRule.Maintain, LoopEndRule.Reset, new[] { 1, 7, 3, 2 }, new long[] { 25, 30, 40, 25 })]
    [InlineData(DaySkipRule.Reset, LoopEndRule.Maintain, new[] { 1, 1, 1, 1, 1, 2 }, new long[] { 25, 30, 40, 40, 40, 25 })]
    public void The_streak_follows_its_rules_across_days_and_restarts(DaySkipRule skip, LoopEndRule end, int[] daysAway, long[] paid)
    {
        using var game = new TestGame(new GameOptions().Tuned<DailyRewardsDefaultParamFile>(RemoteConfigParams.key_daily_rewards_params,
            file => (file.daySkipRule, file.loopEndRule, file.days) = (skip, end, file.days[..3])));

        Assert.Equal(paid, daysAway.Select(days =>
        {
            game.Step();
            return game.Restart(() => game.Calendar.Now += TimeSpan.FromDays(days)).ClaimDailyReward();
        }).ToArray());
    }

    [Fact]
    public void A_day_is_paid_once_by_the_server_date_however_it_is_claimed()
    {
        using var game = new TestGame();
        Assert.False(Prefs.Has(Key));

        Assert.Equal([50, 0, 0], new[] { game.ClaimDailyReward(2), game.ClaimDailyReward(), game.ClaimDailyReward(2) });
        Assert.Equal("""[{"RewardDayIndex":0,"RewardDay":740049}]""", Prefs.GetString(Key));
        Assert.Equal(new DateTime(2027, 3, 10), Rewards.LastRewardDay());

        game.Step();
        game.Faults.DeviceClockAhead = TimeSpan.FromDays(1);
        game.Restart(() => game.Calendar.Now += TimeSpan.FromDays(1));
        Assert.Equal(0, game.ClaimDailyReward());
    }

    [Theory]
    [InlineData("[{\"RewardDay", LoopEndRule.Reset)]
    [InlineData("""[null,{"RewardDayIndex":-4,"RewardDay":1}]""", LoopEndRule.Reset)]
    [InlineData("""[{"RewardDayIndex":40,"RewardDay":1}]""", LoopEndRule.Reset)]
    [InlineData("""[{"RewardDayIndex":2147483647,"RewardDay":1}]""", LoopEndRule.Maintain)]
    public void A_history_that_fits_no_calendar_starts_at_the_first_day(string history, LoopEndRule end)
    {
        using var game = new TestGame(new GameOptions().WithPref(Key, history)
            .Tuned<DailyRewardsDefaultParamFile>(RemoteConfigParams.key_daily_rewards_params, file => file.loopEndRule = end));

        Assert.Equal(25, game.ClaimDailyReward());
    }
}
