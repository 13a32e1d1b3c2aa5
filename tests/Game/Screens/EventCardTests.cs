/*
 * Checks the cards that lead from a screen to the daily reward, the daily task, the free coins,
 * the ladder and the seasons. Show or ShowAll puts cards into a running game, and the press
 * callback they receive counts in presses. Look then pairs a card's text with whether its button
 * takes a press, which is the state most tests compare. Time moves in three ways: by frames with
 * Wait, by an absence with StayAway, or by setting the calendar with no sign to the card.
 */
namespace QuillAndLumen.Tests.Game.Screens;

public class EventCardTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the count starts at 0 every time.
    /// </summary>
    int presses;

    /// <summary>
    /// Level 13 is the highest that a locked card names, so here all five are open. Each read gives
    /// new options.
    /// </summary>
    static GameOptions Unlocked => new GameOptions().OnLevel(13);

    [Fact]
    public void Locked_cards_name_their_level_in_the_players_language_and_take_no_press()
    {
        using var game = new TestGame();
        var cards = ShowAll(game);

        // The cards are already on the screen, so their captions must follow the change of
        // language.
        LanguageActionManager.instance.SetLanguage(Language.Spanish);
        cards.ForEach(card => game.Tap(ButtonOf(card)));

        Assert.Equal(["Nivel 4", "Nivel 8", "Nivel 6", "Nivel 11", "Nivel 13"], cards.Select(game.Reading));
        Assert.Equal(0, presses);
    }

    [Fact]
    public void The_cards_of_features_that_do_not_run_remove_themselves()
    {
        using var game = new TestGame(Unlocked.Without(
            ModuleType.DailyRewards, ModuleType.Daily_Tasks, ModuleType.FreeCoins, ModuleType.LadderRewards, ModuleType.Seasons));

        Assert.All(ShowAll(game), card => Assert.True(card.IsDestroyed));
    }

    [Fact]
    public void A_claimed_daily_reward_counts_a_true_time_down_to_midnight()
    {
        using var game = new TestGame(Unlocked);
        var card = Show(game, EventCardTemplate.DailyReward(Press));
        game.Calendar.Now = new(2027, 3, 10, 10, 20, 0, TimeSpan.Zero);

        // From 10:20:00 to midnight are 13:40:00, and the moments that pass during the claim bring
        // the reading to 13:39:59.
        game.ClaimDailyReward();
        Assert.Equal(("13:39:59", false), Look(game, card));

        game.StayAway(new TimeSpan(13, 39, 58));
        Assert.Equal(("00:00:01", false), Look(game, card));
        // A little over two seconds carry the last second across midnight, and the card must open
        // without being shown again.
        game.Wait(2.1f);
        Assert.Equal(("! Gift", true), Look(game, card));
    }

    [Fact]
    public void Countdowns_show_the_whole_seconds_left_and_go_on_counting_hours_past_a_day()
    {
        // The wait is given in minutes, so this makes 25 hours, more than a clock of one day could
        // show.
        using var game = new TestGame(Unlocked.Tuned<FreeCoinsDefaultParamFile>(RemoteConfigParams.key_free_coins_params,
            file => file.shortWaitTime = 25 * 60));
        var (gift, coins) = (Show(game, EventCardTemplate.DailyReward(Press)), Show(game, EventCardTemplate.FreeCoins(Press)));
        // From 16:54:50.6 to midnight are 7:05:09.4. Dropping the fraction gives 07:05:09, while
        // rounding up would give 10.
        game.Calendar.Now = new DateTimeOffset(2027, 3, 10, 16, 54, 50, TimeSpan.Zero).AddSeconds(0.6);

        game.ClaimDailyReward();
        game.Step();
        // Read before the video, because watching it takes time and would move this countdown on.
        var giftShows = game.Reading(gift);
        game.WatchVideo("free_coins");
        game.Step();

        Assert.Equal(["07:05:09", "24:59:59"], new[] { giftShows, game.Reading(coins) });
    }

    [Fact]
    public void The_task_card_follows_its_task_reveals_the_prize_and_turns_to_the_next_day()
    {
        using var game = new TestGame(Unlocked);
        // A fill of 0.25 for 2 steps means a task of 8, which the 6 steps further down complete.
        game.AddTaskSteps(2);
        var card = ShowTaskCard(game);
        Assert.Equal((0.25f, "13:59", true), (Ring(card).Fill, game.Reading(card)[..5], ButtonOf(card).Interactable));

        game.AddTaskSteps(6);
        card.RefreshPanel();
        Assert.Equal(("! Claim", true), Look(game, card));

        DailyTasksActionManager.instance.ClaimTodayTaskReward();
        game.WaitUntil(() => game.Sees("+50"));
        Assert.False(ButtonOf(card).Interactable);

        // The claim has switched the button off, and only a new day with its new task may switch
        // it on again.
        game.PassDays(1);
        Assert.True(ButtonOf(card).Interactable);
        Assert.Contains(game.All<Image>(), image => image.Sprite == Resources.Sprite("Art/Tasks/letter_o"));
    }

    [Fact]
    public void On_a_day_without_a_task_the_card_is_hidden_but_still_reveals_yesterdays_prize()
    {
        // The day without a task must be the one that PassDays(1) reaches, so this relies on the
        // game starting on a Wednesday.
        using var game = new TestGame(Unlocked.Tuned<DailyTasksDefaultParamFile>(
            RemoteConfigParams.key_daily_tasks_params, file => file.thursday.activeDay = false));
        // Eight steps complete the first day's task, and its prize is left unclaimed when the day
        // ends.
        game.AddTaskSteps(8);
        game.PassDays(1);
        var card = ShowTaskCard(game);
        // An empty reading means hidden, not destroyed: the card still has to reveal the prize and
        // come back a day later.
        Assert.Empty(game.Reading(card));

        DailyTasksActionManager.instance.ClaimLatestCompletedTask();
        game.WaitUntil(() => game.Sees("+50"));

        game.PassDays(1);
        Assert.NotEmpty(game.Reading(card));
    }

    [Fact]
    public void The_free_coins_and_ladder_cards_wait_after_their_last_claim_and_then_open_again()
    {
        using var game = new TestGame(Unlocked);
        var coins = Show(game, EventCardTemplate.FreeCoins(Press));
        var ladder = Show(game, EventCardTemplate.Ladder(Press));

        // Three climbs leave one to claim. The fourth is the last, and the card begins to wait.
        game.ClimbLadder(3);
        Assert.Equal(("! Climb", true), Look(game, ladder));
        game.ClimbLadder(1);
        game.WatchVideo("free_coins");
        // Matches the text of the whole tuple, such as "(07:05:09, False)", so one pattern covers
        // both the countdown and the button.
        Assert.All<EventCard>([coins, ladder], card => Assert.Matches(@"^\(\d\d:\d\d:\d\d, False\)$", Look(game, card).ToString()));

        game.StayAway(TimeSpan.FromHours(12));
        Assert.Equal([("! Free", true), ("! Climb", true)], [Look(game, coins), Look(game, ladder)]);
    }

    [Fact]
    public void A_wait_of_more_than_a_day_counts_on_in_hours()
    {
        using var game = new TestGame(Unlocked.Tuned<LadderRewardsDefaultParamFile>(
            RemoteConfigParams.key_ladder_rewards_params, file => file.ladderDurationInHours = 30));
        var ladder = Show(game, EventCardTemplate.Ladder(Press));

        game.ClimbLadder(4);

        Assert.Matches(@"^29:\d\d:\d\d$", game.Reading(ladder));
    }

    [Fact]
    public void A_countdown_makes_up_the_time_in_which_no_frame_ran()
    {
        using var game = new TestGame(Unlocked);
        var card = Show(game, EventCardTemplate.DailyReward(Press));
        game.ClaimDailyReward();

        // The clock jumps without StayAway, so no return to the game is reported. The card must
        // work from the time itself: one that counted frames would have lost only about a second.
        game.Calendar.Now += TimeSpan.FromHours(10);
        game.Wait(1.1f);
        Assert.StartsWith("03:59:", game.Reading(card));

        game.Calendar.Now += TimeSpan.FromHours(10);
        game.Wait(1.1f);
        Assert.Equal(("! Gift", true), Look(game, card));
    }

    [Fact]
    public void The_free_coins_card_takes_no_press_until_its_video_has_loaded()
    {
        // Without a network no video can load, so the card shows neither dot nor countdown. Once
        // the fault is gone it must recover by itself within the minute allowed.
        using var game = new TestGame(Unlocked.Failing(Service.Network));
        var card = Show(game, EventCardTemplate.FreeCoins(Press));
        Assert.Equal(("Free", false), Look(game, card));

        game.Faults.Clear();

        game.WaitUntil(() => Look(game, card) == ("! Free", true), seconds: 60);
    }

    [Fact]
    public void The_seasons_card_shows_the_climb_and_opens_its_popup_once_a_press()
    {
        using var game = new TestGame(Unlocked);
        game.AddSeasonSteps(25);
        var card = Show(game, EventCardTemplate.Seasons(Press));

        // Refreshing a card that is already set up must not attach the press a second time, or one
        // tap would count 2.
        card.RefreshState();
        game.Tap(ButtonOf(card));

        // Of the 25 steps 20 went into the first stage, so 5 of 25 remain for the second, a fill
        // of 0.2.
        Assert.Equal(("5/25 2 Season 31", 0.2f), (game.Reading(card), card.Node.FindAll<ProgressBar>()[0].Bar.Fill));
        Assert.Equal(1, presses);
    }

    // The notification dot reads "!".
    static (string Reading, bool Pressable) Look(TestGame game, EventCard card) => (game.Reading(card), ButtonOf(card).Interactable);

    static Button ButtonOf(EventCard card) => card.Node.FindAll<Button>()[0];

    /// <summary>
    /// Single throws unless the card has exactly one radial image.
    /// </summary>
    static Image Ring(EventCard card) => card.Node.FindAll<Image>().Single(image => image.FillMode == FillMode.Radial);

    static T Show<T>(TestGame game, T card) where T : EventCard => game.Show(card.Node).Require<T>();

    void Press() => presses++;

    /// <summary>
    /// The prizes panel is shown first, because the card needs it from its creation to reveal a
    /// claimed prize.
    /// </summary>
    DailyTasksEventPanelManager ShowTaskCard(TestGame game) =>
        Show(game, EventCardTemplate.DailyTask(Press, game.Show(PrizesPanelTemplate.Create().Node).Require<PrizesPanelManager>()));

    /// <summary>
    /// The column gives each card a place of its own, so a tap by position meets the right one. The
    /// order of this list is the order in which the locked captions are compared.
    /// </summary>
    List<EventCard> ShowAll(TestGame game)
    {
        List<EventCard> cards =
        [
            EventCardTemplate.DailyReward(Press),
            EventCardTemplate.DailyTask(Press, prizes: null),
            EventCardTemplate.FreeCoins(Press),
            EventCardTemplate.Ladder(Press),
            EventCardTemplate.Seasons(Press),
        ];
        game.Show(new Column(0, [.. cards.Select(card => card.Node)]).Stretched());
        return cards;
    }
}
