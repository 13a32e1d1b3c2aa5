/*
 * Covers the popups tied to the calendar: daily reward, daily task, reward ladder and seasons.
 * Tests open a popup through its template, hand it a prizes panel where it reveals rewards, and
 * then tap, move the clock or silence the time server. They check that a reward is paid once, that
 * the day is marked as shown under the right key, and that a popup can be closed even when time or
 * parameters are missing. The test day is 10-3-2027, a Wednesday and the last day of season 31.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class CalendarPopupTests
{
    /// <summary>
    /// Builds new options on each read, so tuning them in one test does not reach another.
    /// </summary>
    static GameOptions Unlocked => new GameOptions().OnLevel(13);

    [Fact]
    public void A_double_tap_claims_the_daily_reward_once_and_reveals_it_after_closing()
    {
        using var game = new TestGame(Unlocked.WithCoins(0));
        var popup = OpenDailyReward(game);
        List<bool> markedWhenClosed = [];
        // Looks for the mark at the moment the action runs, which proves that the day is marked
        // before listeners hear of the closing.
        DailyRewardPopupManager.PopupClosedAction.Add(() => markedWhenClosed.Add(Prefs.Has("key_daily_reward_popup_shown-10-3-2027")));

        game.Tap("Claim");
        // Direct calls stand in for a second tap and a close that arrive right after the first
        // claim. They must neither pay again nor disturb the closing.
        popup.ClaimButtonPressed();
        popup.CloseButtonPressed();
        game.WaitUntil(() => game.Sees("+25"));

        Assert.Equal((25, true), (game.Coins, popup.IsDestroyed));
        Assert.Equal([true], markedWhenClosed);
        OpenDailyReward(game);
        // The day is already claimed, so a popup opened anew has both buttons disabled.
        Assert.Equal((false, false), (IsEnabled(game, "Claim"), IsEnabled(game, "Double")));
    }

    [Fact]
    public void Only_the_popups_own_video_doubles_the_daily_reward()
    {
        using var game = new TestGame(Unlocked.WithCoins(0));
        var popup = OpenDailyReward(game);
        // A video for another purpose is watched to its end while the popup is open. The popup
        // must not take it as its own, or it would pay and close.
        game.WatchVideo("revive");
        Assert.False(popup.IsClosing);

        game.Tap("Double");
        game.WatchAd();
        // Twice the day's 25 coins.
        game.WaitUntil(() => game.Sees("+50"));

        Assert.Equal(50, game.Coins);
    }

    [Fact]
    public void A_day_that_pays_nothing_to_show_is_claimed_without_an_empty_reveal()
    {
        using var game = new TestGame(Unlocked.Tuned<DailyRewardsDefaultParamFile>(RemoteConfigParams.key_daily_rewards_params, file =>
            file.days[0].rewards = [new() { rewardType = DailyRewardsDefaultParamFile.RewardType.Energy, rewardAmount = 5 }]));
        // Spends energy first, so that a full store cannot hide the 5 that the reward adds.
        EnergyActionManager.instance.ConsumeEnergy(10);
        var energy = EnergyActionManager.instance.GetEnergy();
        var popup = OpenDailyReward(game);

        game.Tap("Claim");
        game.WaitUntil(() => popup.IsDestroyed);
        // One more step after the popup is gone gives a reveal the chance to start, so its absence
        // means something.
        game.Step();

        Assert.Equal((energy + 5, false), (EnergyActionManager.instance.GetEnergy(), popup.prizesPanelManager!.IsRevealing));
    }

    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1 }, "1 2 3|4 5 6|7")]
    [InlineData(new[] { 2, 2, 1, 3 }, "1|2 3|4")]
    [InlineData(new[] { 4, 0, 1 }, "||3")]
    public void Days_are_packed_into_rows_of_three_rewards(int[] rewardsPerDay, string rows)
    {
        using var game = new TestGame(Unlocked.Tuned<DailyRewardsDefaultParamFile>(RemoteConfigParams.key_daily_rewards_params, file =>
            file.days = [.. rewardsPerDay.Select(count =>
                new DailyRewardsDefaultParamFile.DayParams { rewards = [.. Enumerable.Repeat(file.days[0].rewards[0], count)] })]));

        // Reads the day numbers back from the first label of the cards, row by row. With 2, 2, 1
        // and 3 rewards, days 1 and 2 would need four places, so day 2 starts a row and shares it
        // with day 3, and day 4 fills the next. With 4, 0 and 1, the first two rows hold no card.
        var shown = OpenDailyReward(game).Node.FindAll<ScrollView>()[0].Content.Children.Select(row =>
            string.Join(' ', row.FindAll<DailyRewardCardManager>().Select(card => card.Node.FindAll<Label>()[0].Text["Day ".Length..])));

        Assert.Equal(rows, string.Join('|', shown));
    }

    [Fact]
    public void Without_server_time_or_parameters_a_popup_still_closes_but_marks_no_day()
    {
        // Two failures at once: no server time, and a document that cannot be parsed.
        using var game = new TestGame(Unlocked.Failing(Service.Time) with
        {
            Shipped = new() { [RemoteConfigParams.file_daily_reward_popup_params] = "[" },
        });
        var closed = false;
        DailyRewardPopupManager.PopupClosedAction.Add(() => closed = true);
        OpenDailyReward(game);
        Assert.False(IsEnabled(game, "Double"));

        game.Tap("close");
        game.WaitUntil(() => closed);

        // Without server time there is no day to write into a key, so closing must leave none
        // behind.
        Assert.DoesNotContain(Prefs.Keys, key => key.Contains("popup_shown"));
        Assert.Equal((false, true), (ShownMarker.DailyReward.IsDue, ShownMarker.Seasons.IsDue));
    }

    [Theory]
    [InlineData(3, true, "Got it", "3/8", 0, "key_daily_task_popup_shown-10-3-2027")]
    [InlineData(8, true, "Claim", "8/8", 50, "key_daily_task_popup_shown-10-3-2027")]
    [InlineData(8, false, "Claim", "8/8", 50, "key_prev_daily_task_popup_shown-11-3-2027")]
    public void The_task_popup_pays_only_a_completed_task(int steps, bool today, string caption, string progress, long paid, string marker)
    {
        using var game = new TestGame(Unlocked.WithCoins(0));
        game.AddTaskSteps(steps);
        // For the row that is not about today, the clock moves on a day and the refresh turns the
        // task into yesterday's. Its mark has the "prev" key and the new date, 11-3-2027.
        game.PassDays(today ? 0 : 1);
        DailyTasksActionManager.instance.RefreshDailyTasks();
        var popup = DailyTaskPopupTemplate.Create().Open(Scenes.Current!);
        popup.Init(today);
        game.Wait(1);
        // The weekday is that of the task, so it stays Wednesday even when the clock shows the day
        // after.
        Assert.True(game.Sees("Wednesday") && game.Sees(progress) && game.Sees(caption));
        // A completed task offers no close button, so its reward cannot be passed over by mistake.
        Assert.Equal(paid == 0, game.All<Node>().Exists(node => node.Name == "close"));

        // The button's node is called "Claim" even where its caption reads "Got it".
        game.Tap("Claim");
        game.WaitUntil(() => popup.IsDestroyed);

        Assert.Equal(paid, game.Coins);
        Assert.Equal([marker], Prefs.Keys.Where(key => key.Contains("popup_shown")));
    }

    [Fact]
    public void A_completed_task_is_paid_although_midnight_passed_under_its_popup()
    {
        using var game = new TestGame(Unlocked.WithCoins(0));
        game.AddTaskSteps(8);
        var popup = DailyTaskPopupTemplate.Create().Open(Scenes.Current!);
        popup.Init(todayTask: true);
        // The popup was opened for today's task, and the refresh makes that task yesterday's while
        // it is still on screen. The claim must follow the task it was opened with.
        game.PassDays(1);
        DailyTasksActionManager.instance.RefreshDailyTasks();

        game.Tap("Claim");
        game.WaitUntil(() => popup.IsDestroyed);

        Assert.Equal(50, game.Coins);
    }

    [Fact]
    public void The_ladder_reveals_a_step_only_once_it_is_paid_and_starts_over_when_its_clock_runs_out()
    {
        using var game = new TestGame(Unlocked);
        var popup = LadderRewardPopupTemplate.Create().Open(Scenes.Current!);
        // The panel is set before Init, and kept here to see whether a reveal is running.
        var prizes = popup.prizesPanelManager = ShowPrizes(game);
        popup.Init();
        // Dashes stand in place of the clock until the first step is paid.
        Assert.Equal((0, true), (NextStep(), game.Sees("-----")));

        game.Tap(Steps()[0]);
        // A skipped video pays nothing, so the same step is tapped again afterwards.
        game.SkipAd();
        Assert.False(prizes.IsRevealing);
        game.Tap(Steps()[0]);
        game.WatchAd();
        game.WaitUntil(() => game.Sees("+30"));
        // The twelve hours start with the paid step, so the clock already reads 11:59 and some
        // seconds.
        Assert.Equal((1, true), (NextStep(), game.Sees("11:59:")));

        game.StayAway(TimeSpan.FromHours(12));
        Assert.Equal((0, true), (NextStep(), game.Sees("-----")));

        List<Node> Steps() => game.All<Node>().FindAll(node => node.Name == "Watch");

        int NextStep()
        {
            game.Wait(1.2f);
            // Single throws unless exactly one step can be tapped, so this also checks that the
            // ladder never offers two steps at once.
            return Steps().Index().Single(step => step.Item.Require<Button>().Interactable).Index;
        }
    }

    [Fact]
    public void The_seasons_popup_welcomes_once_claims_in_order_and_sells_the_pass_once()
    {
        using var game = new TestGame(Unlocked.WithCoins(0));
        var popup = SeasonsPopupTemplate.Create().Open(Scenes.Current!);
        popup.prizesPanelManager = ShowPrizes(game);
        game.Wait(1);
        Assert.True(game.Sees("Welcome to season 31") && game.Sees("Pass $4.99"));

        game.Tap("Claim");
        game.WaitUntil(() => game.Sees("+20"));
        // One claim uses up the day's free reward and replaces the welcome with the time left.
        Assert.Equal((false, true, false), (game.Sees("Welcome"), game.Sees("Last day"), IsEnabled(game, "Claim")));

        game.Tap("Premium");
        game.CancelPurchase();
        game.Tap("Premium");
        // A second press while the purchase is pending, made directly because the store's dialog
        // may cover the button. It must not start another purchase.
        popup.PremiumButtonPressed();
        game.ConfirmPurchase();
        // Buying the pass pays nothing by itself. The next tap on the same button claims its
        // reward, 60 more coins, and then the button is disabled.
        Assert.Equal(20, game.Coins);
        game.Tap("Premium");
        Assert.Equal((80, false), (game.Coins, IsEnabled(game, "Premium")));

        game.Tap("close");
        Assert.True(Prefs.Has("key_seasons_popup_shown-10-3-2027"));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 3 / 8.5f)]
    [InlineData(6, 4 / 8.5f)]
    [InlineData(10, 1)]
    public void The_seasons_popup_opens_at_the_current_ladder_on_a_whole_row(int ladder, float scrolled)
    {
        using var game = new TestGame(Unlocked);
        // Set before the popup opens, because the opening position is what is tested.
        SeasonsManager.instance.CurrentSeason!.currLadder = ladder;

        SeasonsPopupTemplate.Create().Open(Scenes.Current!);
        game.Step(2);

        var scroll = game.Find<ScrollView>();
        // Ladder 5 is expected at 3 / 8.5 of the way and ladder 6 at 4 / 8.5, one whole unit
        // further, while ladders 2 and 10 are held at the ends, 0 and 1.
        Assert.Equal(scrolled, scroll.Offset / scroll.MostOffset, 0.001f);
        var view = scroll.CanvasBounds;
        var current = game.All<SeasonsPopupLadderManager>()[ladder - 1].Node.CanvasBounds;
        // Half a unit of slack absorbs rounding at the edges of the view.
        Assert.True(current.Y >= view.Y - 0.5f && current.Top <= view.Top + 0.5f, $"ladder {ladder} is cut");
    }

    [Fact]
    public void An_ended_season_is_announced_once()
    {
        using var game = new TestGame(Unlocked);
        game.AddSeasonSteps(50);
        game.Step();
        // The clock moves as part of the restart, so the season ends while the game is closed and
        // is found over at the next start.
        game.Restart(() => game.Calendar.Now += TimeSpan.FromDays(1));
        Assert.True(SeasonsManager.instance.HasPreviousSeasonData());

        SeasonEndedPopupTemplate.Create().Open(Scenes.Current!);
        game.Wait(1);
        Assert.Superset(new HashSet<string> { "Season 31", "3" }, game.Texts.ToHashSet());
        game.Tap("Continue");
        game.Restart();

        // Read after another restart, so the announcement must be cleared in the saved data and
        // not just in memory.
        Assert.False(SeasonsManager.instance.HasPreviousSeasonData());
    }

    [Theory]
    [InlineData("daily reward")]
    [InlineData("daily task")]
    [InlineData("ladder")]
    public void A_calendar_popup_offers_no_claim_while_the_server_s_time_is_lost_and_offers_it_again_when_it_comes(string popup)
    {
        using var game = new TestGame(Unlocked.WithCoins(0));
        // Open shows the popup at once and returns a check that can be asked again later. The same
        // popup thus stays open through the loss and the return of the time.
        Func<bool> offersClaim = popup switch
        {
            "daily reward" => Open(() => OpenDailyReward(game), () => IsEnabled(game, "Claim") && IsEnabled(game, "Double")),
            "daily task" => Open(() =>
            {
                game.AddTaskSteps(100);
                DailyTaskPopupTemplate.Create().Open(Scenes.Current!).Init(todayTask: true);
            }, () => IsEnabled(game, "Claim")),
            _ => Open(() =>
            {
                var ladder = LadderRewardPopupTemplate.Create().Open(Scenes.Current!);
                ladder.prizesPanelManager = ShowPrizes(game);
                ladder.Init();
            }, () => game.All<Node>().Find(node => node.Name == "Watch")!.Require<Button>().Interactable),
        };
        Assert.True(offersClaim());

        game.SilenceTimeServer();
        game.StayAway(TimeSpan.FromDays(1));
        // Waits longer than the limit for an answer, so that the request has surely been given up.
        game.Wait(ServerTimeManager.AnswerLimit + 1);
        Assert.False(offersClaim());
        // A completed task has no close button in normal times. Without the time it cannot be
        // claimed either, so it needs one, or the player would be stuck.
        Assert.True(game.All<Node>().Exists(node => node.Name == "close"));

        game.SilenceTimeServer(false);
        // No time passes here. Coming back to the game is what makes it ask the server again.
        game.StayAway(TimeSpan.Zero);
        Assert.True(offersClaim());

        Func<bool> Open(Action open, Func<bool> offers)
        {
            open();
            game.Wait(1.2f);
            // The steps let the popup take up a change of the time before its buttons are read.
            return () =>
            {
                game.Step(2);
                return offers();
            };
        }
    }

    static bool IsEnabled(TestGame game, string button) => game.Find(button).Require<Button>().Interactable;

    static PrizesPanelManager ShowPrizes(TestGame game) => game.Show(PrizesPanelTemplate.Create().Node).Require<PrizesPanelManager>();

    /// <summary>
    /// Returns without waiting for the popup to come in. Callers that need it at rest have to wait
    /// themselves.
    /// </summary>
    static DailyRewardPopupManager OpenDailyReward(TestGame game)
    {
        var popup = DailyRewardPopupTemplate.Create().Open(Scenes.Current!);
        popup.prizesPanelManager = ShowPrizes(game);
        return popup;
    }
}
