/*
 * Drives rewarded videos and the free-coins card built on them through a simulated game whose ads,
 * clock and time server can be made to fail. The first tests follow one video from ShowAd through
 * its static signals to the reward and the load retries. The later ones claim free coins, and also
 * the daily and ladder rewards, while the device's clock is moved, and measure what was paid.
 * Those tests depend on order: a fault is set before the clock moves, and cleared before the game
 * returns to true time.
 */
namespace QuillAndLumen.Tests.Game.Actions;

public class RewardedVideoTests
{
    static RewardedVideosActionManager Videos => RewardedVideosActionManager.instance;

    static FreeCoinsActionManager FreeCoins => FreeCoinsActionManager.instance;

    static GameOptions Tuned(Action<RewardedVideosDefaultParamFile> edit) =>
        new GameOptions().Tuned(RemoteConfigParams.key_rewarded_videos_params, edit);

    /// <summary>
    /// Writes the four static signals into one list, so that a test can compare their order as well
    /// as their number. A failure for an unknown id arrives with a null video and is written as
    /// "failed " with nothing after it.
    /// </summary>
    static List<string> RecordSignals()
    {
        List<string> heard = [];
        RewardedVideosActionManager.AdShownAction.Add(video => heard.Add($"shown {video.Id}"));
        RewardedVideosActionManager.UserEarnedRewardAction.Add(video => heard.Add($"paid {video.Id}"));
        RewardedVideosActionManager.AdClosedAction.Add(video => heard.Add($"closed {video.Id}"));
        RewardedVideosActionManager.AdFailedToShowAction.Add(video => heard.Add($"failed {video?.Id}"));
        return heard;
    }

    [Fact]
    public void A_video_pays_only_when_watched_and_then_rests_for_its_interval()
    {
        // The reward type 9 has no named member, yet the entry is still paid by its id: 300 + 5 =
        // 305 coins. The life goes from 5 to 6.
        using var game = new TestGame(Tuned(file => file.rewardedVideos.Add(new()
        {
            id = "hint",
            adsIntervalInSeconds = 300,
            rewards =
            [
                new() { type = (RewardedVideoGO.RewardType)9, id = "currency_coin", amount = 5 },
                new() { type = RewardedVideoGO.RewardType.Lives, amount = 1 },
            ],
        })));
        var heard = RecordSignals();

        Videos.ShowAd("unknown");
        Videos.ShowAd("hint");
        // A skipped video pays nothing and starts no interval, which is why the same video can be
        // shown again at once.
        game.SkipAd();
        Assert.Equal((300, 5), (game.Coins, game.Lives));
        game.WatchVideo("hint");
        Assert.Equal((305, 6), (game.Coins, game.Lives));
        Assert.Equal(["5", "5"], game.Events("rewarded_video_ad_watched").Select(logged => logged["reward_1_amount"]));

        // One second short of the 300, so this ShowAd must end as "failed hint", the last entry of
        // the list.
        game.Calendar.Now += TimeSpan.FromSeconds(299);
        Videos.ShowAd("hint");
        Assert.Equal(["failed ", "shown hint", "closed hint", "shown hint", "paid hint", "closed hint", "failed hint"], heard);
        // The timeout counts the seconds gone by since the video, not those left: 299 here, where
        // a countdown would give 1. One second more makes the video available.
        Assert.Equal(299, Videos.GetAdRefreshTimeout("hint"));
        game.Wait(1);
        Assert.True(Videos.IsAdAvailable("hint"));
    }

    [Fact]
    public void A_video_that_cannot_be_displayed_pays_nothing_and_the_editor_needs_none()
    {
        using var game = new TestGame(new GameOptions().Failing(Service.AdDisplay));
        var heard = RecordSignals();
        Videos.ShowAd("free_coins");
        game.Wait(1);
        Assert.Equal(["shown free_coins", "failed free_coins"], heard);

        // The platform is changed before the restart, and a new list keeps the signals of the
        // first half out of the comparison. In the editor the reward is signalled with no "shown"
        // or "closed" around it.
        game.Host = game.Host with { Platform = Platform.Editor };
        game.Restart();
        heard = RecordSignals();
        Videos.ShowAd("free_coins");

        Assert.Equal(["paid free_coins"], heard);
        Assert.Equal(300, game.Coins);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(35, false)]
    public void Failed_loads_are_retried_up_to_the_limit(int secondsOffline, bool recovers)
    {
        // With 3 retries 10 seconds apart, loads fail at 0, 10, 20 and 30 seconds. After 5 seconds
        // offline only the first has failed and the retry at 10 succeeds; after 35 all four have
        // failed and loading has halted, so the 20 seconds online no longer help.
        using var game = new TestGame(
            Tuned(file => (file.loadRetryAttempts, file.loadRetryTimeInSeconds) = (3, 10)).Failing(Service.AdLoading));

        game.Wait(secondsOffline);
        game.Faults.Clear();
        game.Wait(20);

        Assert.Equal(recovers, Videos.IsAdAvailable("hint"));
        Assert.Equal(recovers ? 1 : 4, game.LogEntries.Count(entry => entry.Message.StartsWith("Rewarded Ad failed to load")));
        Assert.NotEqual(recovers,
            game.Logged("Rewarded Ad load attempts limit reached. Halting ads loading for rewarded_android"));
    }

    // The coins that a press on the free-coins card paid, its video watched where one shows.
    static long ClaimFreeCoins(TestGame game) => game.CoinsFrom(() =>
    {
        FreeCoins.ClaimCoins();
        game.Step();
        // Inside the cool-down no ad appears, so nothing is watched and the measured gain is 0.
        if (game.SeesAd)
            game.WatchAd();
    });

    [Fact]
    public void Free_coins_show_no_video_inside_the_cool_down_nor_on_a_clock_that_may_have_been_moved()
    {
        using var game = new TestGame(new GameOptions().OnLevel(13));
        long Claim() => ClaimFreeCoins(game);

        // The elements are evaluated from left to right: the first claim pays 50 and starts the
        // cool-down that the second one runs into.
        Assert.Equal([50, 0], new[] { Claim(), Claim() });

        // With the time server failing, the ten minutes exist only on the device's clock. They
        // exceed the five-minute cool-down, yet must not end it.
        game.Faults[Service.Time] = Fault.Fails;
        game.MoveDeviceClock(TimeSpan.FromMinutes(10));
        Assert.Equal(0, Claim());

        game.Faults.Clear();
        // The server answers again, so these five minutes away count and the card pays once more.
        game.StayAway(TimeSpan.FromMinutes(5));
        Assert.Equal(50, Claim());
    }

    // The player sets the device's clock ahead and comes back, so that the game corrects it; then sets it right without
    // leaving the game, claims, and leaves for a moment. The correction made for the clock ahead must not outlive it.
    [Fact]
    public void Free_coins_claimed_after_the_clock_is_set_back_in_the_game_stay_in_their_cool_down()
    {
        using var game = new TestGame(new GameOptions().OnLevel(13));
        long Claim() => ClaimFreeCoins(game);

        game.MoveDeviceClock(TimeSpan.FromHours(3));
        // Both values drop by the same three hours, so the true time they stand for does not
        // change. Doing it directly, instead of through MoveDeviceClock, keeps the player inside
        // the game.
        game.Calendar.Now -= TimeSpan.FromHours(3);
        game.Faults.DeviceClockAhead -= TimeSpan.FromHours(3);
        game.Step(2);
        game.AwaitServerTime();
        Assert.Equal(50, Claim());

        // Five seconds are far less than the five-minute cool-down, so a gain here would mean that
        // the old three-hour correction was still being applied.
        game.StayAway(TimeSpan.FromSeconds(5));
        game.AwaitServerTime();
        Assert.Equal(0, Claim());
    }

    // The player starts a timed claim's video on the true time, leaves the game while it plays, moves the device's clock
    // with the time server blocked, and comes back to watch it to its end. The video's claim is paid, once, on the time it
    // was made at: the true day and the true start of a run or a cool-down.
    [Theory]
    [InlineData("daily reward", 1, 50, 0)]
    [InlineData("ladder", -1, 30, 50)]
    [InlineData("free coins", -1, 50, 0)]
    public void A_claims_video_that_ends_after_the_time_is_lost_pays_once_on_the_time_it_was_made(
        string claim, int daysMoved, int paid, int paidAgain)
    {
        using var game = new TestGame(new GameOptions().OnLevel(13).WithCoins(0));
        Action start = claim switch
        {
            "daily reward" => DoubleTheDailyReward,
            "ladder" => LadderRewardActionManager.instance.ClaimReward,
            _ => FreeCoins.ClaimCoins,
        };
        // What is tried once the true time is back. The daily reward and the free coins must give
        // 0, as their claim is already used; the ladder pays 50 for its next step.
        Action again = claim switch
        {
            "daily reward" => () => game.ClaimDailyReward(),
            "ladder" => () => game.ClimbLadder(1),
            _ => () => game.CoinsFromVideo(FreeCoins.ClaimCoins),
        };

        Assert.Equal(paid, game.CoinsFrom(() =>
        {
            start();
            // The ad must be on screen before the time is lost, otherwise the claim itself would
            // be made on an unknown time.
            game.WaitUntil(() => game.SeesAd);
            game.Faults[Service.Time] = Fault.Fails;
            // For free coins the clock goes back a day. A cool-down started on that clock would
            // seem long over on the true time, and the second claim would pay another 50.
            game.MoveDeviceClock(TimeSpan.FromDays(daysMoved));
            game.WatchAd();
            game.Wait(2);
        }));

        game.Faults.Clear();
        game.StayAway(TimeSpan.FromMinutes(1));
        // Guards the next check: without the server's time a refused claim would prove nothing
        // about the stored one.
        Assert.True(ServerTimeManager.instance.ServerTimeAvailable);
        Assert.Equal(paidAgain, game.CoinsFrom(again));

        void DoubleTheDailyReward()
        {
            var popup = DailyRewardPopupTemplate.Create().Open(Scenes.Current!);
            popup.prizesPanelManager = game.Show(PrizesPanelTemplate.Create().Node).Require<PrizesPanelManager>();
            game.Wait(1.2f);
            game.Tap("Double");
        }
    }

    [Fact]
    public void Free_coins_wait_short_twice_and_then_long_across_restarts()
    {
        // The saved unlock time is a text that is no time, and the card must still be available at
        // first. Watching another video must not start its cool-down either.
        using var game = new TestGame(new GameOptions().WithPref("key_free_coins_unlock_time", "soon"));
        game.WatchVideo("hint");

        // Two short waits, a long one, then short again. The restart in each round shows that the
        // place in this cycle is saved along with the unlock time.
        foreach (var minutes in new[] { 5, 5, 120, 5 })
        {
            Assert.True(FreeCoins.RewardAvailable);
            FreeCoins.ClaimCoins();
            game.WatchAd();
            game.Restart();
            Assert.False(FreeCoins.RewardAvailable);
            Assert.Equal(minutes, TimeSpan.FromTicks(FreeCoins.RewardTimer).TotalMinutes, tolerance: 0.5);
            // Moves exactly to the end of the wait, so the next round finds the card available
            // again.
            game.Calendar.Now += TimeSpan.FromMinutes(minutes);
        }

        Assert.Equal(300 + 4 * 50, game.Coins);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Free_coins_unlock_by_level_and_are_revealed_as_a_prize(int level, bool available)
    {
        // Level 6 unlocks the card and level 5 does not, but the video's claim is signalled once
        // in both cases; only Available differs.
        using var game = new TestGame(new GameOptions().WithPref("key_curr_level", level));
        game.Show((FreeCoins.prizesPanelManager = PrizesPanelTemplate.Create()).Node);
        var claims = 0;
        FreeCoinsActionManager.CoinsClaimed.Add(() => claims++);

        game.WatchVideo("free_coins");

        game.WaitUntil(() => game.Sees("+50"), seconds: 1);
        Assert.Equal((1, available), (claims, FreeCoins.Available));
    }
}
