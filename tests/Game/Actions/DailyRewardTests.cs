/*
 * Checks the daily reward: which day of the streak is due, that a date is paid once, and that the
 * server's date decides rather than the device's. ClaimDailyReward on the game returns the coins
 * gained, with 0 meaning that nothing was paid. Tests move time with Restart, StayAway, PassDays
 * or MoveDeviceClock, and some make the time server fail or disagree with the device. The claim
 * history is kept as JSON in a preference.
 */
namespace QuillAndLumen.Tests.Game.Actions;

public class DailyRewardTests
{
    const string Key = "key_daily_reward_data";

    static DailyRewardActionManager Rewards => DailyRewardActionManager.instance;

    /// <summary>
    /// Each number is the days away before a claim, and the first three days pay 25, 30 and 40.
    /// Reset at the loop's end goes from 40 to 25, while Maintain stays on 40. A gap of 2 or more
    /// starts over at 25 under the skip rule Reset; under Maintain gaps of 7 and 3 still lead to 30
    /// and 40.
    /// </summary>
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
            // Finishes the frame so that the previous claim is on disk before the restart ends the
            // run.
            game.Step();
            return game.Restart(() => game.Calendar.Now += TimeSpan.FromDays(days)).ClaimDailyReward();
        }).ToArray());
    }

    [Fact]
    public void A_day_is_paid_once_by_the_server_date_however_it_is_claimed()
    {
        using var game = new TestGame();
        Assert.False(Prefs.Has(Key));

        // The argument multiplies the reward: 2 × 25 = 50. Neither a plain nor a doubled claim
        // pays the same date again.
        Assert.Equal([50, 0, 0], new[] { game.ClaimDailyReward(2), game.ClaimDailyReward(), game.ClaimDailyReward(2) });
        // 740049 is the number of days from 1 January of year 1 to 10 March 2027, so no time of
        // day or zone is stored.
        Assert.Equal("""[{"RewardDayIndex":0,"RewardDay":740049}]""", Prefs.GetString(Key));
        Assert.Equal(new DateTime(2027, 3, 10), Rewards.LastRewardDay());

        game.Step();
        // The calendar moves on a day while the device runs a day ahead of the server, so by the
        // server it is still 10 March and nothing is due.
        game.Faults.DeviceClockAhead = TimeSpan.FromDays(1);
        game.Restart(() => game.Calendar.Now += TimeSpan.FromDays(1));
        Assert.Equal(0, game.ClaimDailyReward());
    }

    /// <summary>
    /// Covers broken JSON, a null entry with a negative index, an index beyond the table, and the
    /// largest int, where adding one for the next day would overflow. All of them pay the first
    /// day's 25.
    /// </summary>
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

    [Fact]
    public void On_the_map_a_clock_moved_a_day_ahead_while_the_time_server_is_blocked_opens_no_gift()
    {
        using var game = new TestGame(new GameOptions().OnLevel(13).WithCoins(0)).OpenMenu();
        Assert.Equal(25, game.ClaimDailyReward());

        game.Faults[Service.Time] = Fault.Fails;
        game.MoveDeviceClock(TimeSpan.FromDays(1));
        // None of the three gift panels may open on the device's word alone.
        Assert.False(game.Has<DailyRewardEventPanelManager>() || game.Has<FreeCoinsEventPanelmanager>() || game.Has<LadderRewardEventPanelManager>());
        Assert.Equal(0, game.ClaimDailyReward());

        game.Faults.Clear();
        game.StayAway(TimeSpan.Zero);
        // The panel may open again once the server answers, yet the day already paid still gives
        // 0.
        Assert.True(game.Has<DailyRewardEventPanelManager>());
        Assert.Equal(0, game.ClaimDailyReward());

        game.PassDays(1);
        Assert.Equal(30, game.ClaimDailyReward());
    }

    [Fact]
    public void A_time_server_that_answers_a_day_back_pays_no_day_twice()
    {
        using var game = new TestGame(new GameOptions().OnLevel(13).WithCoins(0));
        Assert.Equal(25, game.ClaimDailyReward());

        // The server now answers with the day before the one paid. A date that merely differs from
        // the last one must not count as a new day.
        game.Faults.DeviceClockAhead = TimeSpan.FromDays(1);
        game.StayAway(TimeSpan.Zero);
        Assert.Equal(0, game.ClaimDailyReward());

        game.Faults.DeviceClockAhead = TimeSpan.Zero;
        game.PassDays(1);
        // 30 rather than 25 shows that the detour into the past did not break the streak.
        Assert.Equal(30, game.ClaimDailyReward());
    }

    [Fact]
    public void A_popup_left_open_across_midnight_pays_the_day_that_is_due_when_it_is_claimed()
    {
        using var game = new TestGame(new GameOptions().OnLevel(13).WithCoins(0).Tuned<DailyRewardsDefaultParamFile>(
            RemoteConfigParams.key_daily_rewards_params, file => file.daySkipRule = DaySkipRule.Reset));
        Assert.Equal(25, game.ClaimDailyReward());
        // Lands at 23:59:55 on the day after the first claim, with the second reward of 30 due.
        game.StayAway(game.Calendar.Now.Date.AddDays(2).AddSeconds(-5) - game.Calendar.Now.DateTime);
        var popup = DailyRewardPopupTemplate.Create().Open(Scenes.Current!);
        popup.prizesPanelManager = game.Show(PrizesPanelTemplate.Create().Node).Require<PrizesPanelManager>();
        Assert.Equal(30, Rewards.GetCurrReward()!.rewards[0].rewardAmount);

        // Passes midnight with the popup open. A whole day has now gone unclaimed, so the skip
        // rule Reset makes 25 due, and the balance ends at 25 + 25.
        game.Wait(6);
        game.Tap("Claim");
        game.WaitUntil(() => game.Sees("+25"));

        Assert.Equal(50, game.Coins);
    }
}
