/*
 * Checks the reward ladder: four video steps that pay 30, 50, 70 and 150 coins within a run of 12
 * hours. The first paid step starts the run and saves its end, and once that time has passed the
 * ladder begins again from the bottom. ClimbLadder takes the given number of next steps, and
 * CoinsFrom measures what they paid. Clock tests separate time that really passes from a device
 * clock that was merely moved.
 */
namespace QuillAndLumen.Tests.Game.Actions;

public class LadderTests
{
    const string Key = "key_ladder_reward_data";

    static LadderRewardActionManager Ladder => LadderRewardActionManager.instance;

    /// <summary>
    /// Level 11 is the first with a ladder; at level 10 its video pays nothing.
    /// </summary>
    static GameOptions Unlocked => new GameOptions().OnLevel(11);

    static int StepsTaken => Ladder.LadderState.Count(step => step.Claimed);

    [Fact]
    public void The_first_step_starts_a_run_that_outlasts_a_restart_and_then_starts_over()
    {
        using var game = new TestGame(Unlocked);
        Assert.Equal(30, game.CoinsFrom(() => game.ClimbLadder(1)));
        var start = LadderRewardsManager.instance.LadderReward.ActivationTime;
        var end = start + 12 * TimeSpan.TicksPerHour;
        Assert.Equal($$"""{"Activated":true,"ActivationTime":{{start}},"FinishTime":{{end}},"CurrentLadder":1,"SpanClock":true}""", Prefs.GetString(Key));

        // Eleven hours leave the run open, so climbing goes on from the second step and not from
        // the first.
        game.Restart(() => game.Calendar.Now += TimeSpan.FromHours(11));
        Assert.Equal(50 + 70 + 150, game.CoinsFrom(() => game.ClimbLadder(3)));
        // With the four steps taken there is no next video, but the run keeps its end time until
        // the 12 hours are over.
        Assert.Equal((4, end, null), (StepsTaken, Ladder.LadderEndTime, Ladder.NextVideoId));

        game.StayAway(TimeSpan.FromHours(1));
        game.CompleteLevel();
        Assert.Equal((0, 0), (StepsTaken, Ladder.LadderEndTime));
    }

    [Fact]
    public void A_clock_set_past_the_runs_end_while_the_time_server_is_blocked_does_not_start_the_ladder_over()
    {
        using var game = new TestGame(Unlocked);
        Assert.Equal(30 + 50 + 70 + 150, game.CoinsFrom(() => game.ClimbLadder(4)));

        game.Faults[Service.Time] = Fault.Fails;
        // 13 hours would lie beyond the run's end if the device clock were believed.
        game.MoveDeviceClock(TimeSpan.FromHours(13));
        game.CompleteLevel();
        Assert.Equal(0, game.CoinsFromVideo(Ladder.ClaimReward));

        game.Faults.Clear();
        game.MoveDeviceClock(TimeSpan.FromHours(-13));
        Assert.Equal((0, 4), (game.CoinsFromVideo(Ladder.ClaimReward), StepsTaken));

        // Twelve hours that really pass do end the run, so the first step pays its 30 again.
        game.StayAway(TimeSpan.FromHours(12));
        Assert.Equal(30, game.CoinsFrom(() => game.ClimbLadder(1)));
    }

    [Fact]
    public void Only_the_whole_video_of_the_next_step_pays_and_only_from_the_unlock_level()
    {
        using var game = new TestGame(new GameOptions().OnLevel(10));
        Assert.Equal(0, game.CoinsFrom(() => game.WatchVideo("ladder_1")));
        game.CompleteLevel();

        Assert.Equal(0, game.CoinsFrom(() =>
        {
            // The ladder is open now, but ladder_2 is not the next step and the video from
            // ClaimReward is broken off. Neither pays, and no run is saved.
            game.WatchVideo("ladder_2");
            Ladder.ClaimReward();
            game.SkipAd();
        }));
        Assert.False(Prefs.Has(Key));
    }

    [Fact]
    public void A_step_without_ads_keeps_the_banner_away_until_the_run_ends()
    {
        // Keeps just the last step, the one whose reward includes the time without ads, so a
        // single climb reaches it.
        using var game = new TestGame(Unlocked.Tuned<LadderRewardsDefaultParamFile>(
            RemoteConfigParams.key_ladder_rewards_params, file => file.ladders = file.ladders[^1..]));
        Assert.True(ShowsBanner(game));

        game.ClimbLadder(1);

        // Read without asking for the banner again: the one already on screen has to disappear.
        Assert.Equal(0, Outside.Ads.Banner.ShownHeight);
        Assert.False(ShowsBanner(game.Restart()));
        game.StayAway(TimeSpan.FromHours(12));
        Assert.True(ShowsBanner(game));
    }

    static bool ShowsBanner(TestGame game)
    {
        AdsActionManager.instance.ShowBanner("menu_banner");
        // The banner needs time to appear, so its height is read after a second and not right
        // after the request.
        game.Wait(1);
        return Outside.Ads.Banner.ShownHeight > 0;
    }
}
