/*
 * Checks the widgets around the letter board: the coin counter, the daily task button, the season
 * bar and the hint icons. The tests bring a running game to a chosen level, move its clock or
 * solve cards, and then read what stands on the screen. Most of them compare one string from
 * TextsOf, which joins the labels of a widget with bars. The expected texts rest on the calendar
 * the test game starts with: a Wednesday at about ten in the morning, on the last day of a season.
 */
namespace QuillAndLumen.Tests.Game.Gameplay;

public class HudTests
{
    [Theory]
    [InlineData(105, 0.5f)]
    [InlineData(400, 1)]
    [InlineData(15, 1)]
    public void The_counter_counts_ten_coins_a_second_but_never_for_longer_than_one(int balance, float seconds)
    {
        using var game = TestGame.AtLevel(5, coins: 100);
        var counter = (Label)game.Find<CurrencyTabManager>().Node;

        game.Coins = balance;
        game.Wait(seconds / 2);
        // Halfway through, the counter must stand near the middle of both balances. From 100 to
        // 400 that is 250, give or take 1 + 300 * 0.03 = 10. At ten coins a second those 300 coins
        // would take thirty seconds, so this case shows the limit of one second.
        Assert.Equal((100 + balance) / 2f, int.Parse(counter.Text), 1 + Math.Abs(balance - 100) * 0.03f);

        game.Wait(seconds / 2 + 0.05f);
        Assert.Equal($"{balance}", counter.Text);
    }

    [Fact]
    public void The_task_button_follows_the_task_from_its_first_letter_to_its_reward()
    {
        // The task wants eight letters R: RIVER brings two and RRRRRR the other six. RRRRRR is
        // also longer than OAK, so it is the card that follows.
        using var game = TestGame.AtLevel(9, options: new GameOptions().WithAnswers(9, "RIVER", "RRRRRR", "OAK"));
        Assert.True(game.Sees("0/8"));

        game.SolveCard();
        Assert.True(game.Sees("2/8"));
        game.SolveCard();
        game.Tap("Claim!");
        var claim = game.WaitFor<DailyTaskPopupManager>().Node.FindAll<LipButton>().Last(button => button.IsLive);
        Assert.Equal(GameStateManager.state_popup_active, game.PlayState);

        Assert.True(game.CoinsFrom(() =>
        {
            game.Tap(claim);
            game.WaitForTurn();
        }) > 0);
        Assert.Equal((true, false), (game.Sees("Done"), ((Button)game.Find("DailyTask")).Interactable));
    }

    [Fact]
    public void The_task_button_offers_no_claim_while_the_server_s_time_is_lost()
    {
        using var game = TestGame.AtLevel(9, options: new GameOptions().WithAnswers(9, "RIVER", "RRRRRR", "OAK"));
        game.SolveCard();
        game.SolveCard();
        Assert.True(game.Sees("Claim!"));

        game.SilenceTimeServer();
        // No time passes while the player is away, so the claim disappears for want of the
        // server's time and not because the day has changed. The steps stay at 8/8.
        game.StayAway(TimeSpan.Zero);
        Assert.Equal((false, true), (game.Sees("Claim!"), game.Sees("8/8")));

        game.SilenceTimeServer(false);
        game.StayAway(TimeSpan.Zero);
        Assert.True(game.Sees("Claim!"));
    }

    [Fact]
    public void The_tasks_countdown_turns_to_the_next_days_task_at_midnight()
    {
        using var game = TestGame.AtLevel(9);

        // The clock is put 65.5 seconds before midnight. The half second keeps the reading clear
        // of a change of digit, and the countdown drops it: 00:01:05.
        game.StayAway(game.Calendar.Now.Date.AddDays(1) - game.Calendar.Now.DateTime - TimeSpan.FromSeconds(65.5));
        Assert.Equal("R|0/8|00:01:05", TextsOf(game, "DailyTask"));

        // Seventy seconds lead about 4.5 seconds into Thursday, whose task collects the letter O,
        // so the count reads 23:59:55 or so.
        game.Wait(70);
        Assert.StartsWith("O|0/8|23:59:5", TextsOf(game, "DailyTask"));
    }

    [Fact]
    public void At_midnight_the_tasks_countdown_reads_nought_and_then_the_next_days_count_and_never_a_full_day()
    {
        using var game = TestGame.AtLevel(9);
        game.StayAway(game.Calendar.Now.Date.AddDays(1) - game.Calendar.Now.DateTime - TimeSpan.FromSeconds(2.5));
        List<string> shown = [];
        // The text is noted after each frame, so a wrong count that stands for a single frame is
        // caught too. The countdown is the last label of the button.
        game.AfterFrame = _ => shown.Add(TextsOf(game, "DailyTask").Split('|')[^1]);

        game.Wait(4);

        // Four seconds from 2.5 before midnight end 1.5 after it, at 23:59:58. Distinct keeps the
        // order in which the texts first appeared.
        Assert.Equal(["00:00:02", "00:00:01", "00:00:00", "23:59:59", "23:59:58"], shown.Distinct());
    }

    [Theory]
    [InlineData(-11, "T|0/12|00:59:")]
    [InlineData(14, "E|0/8|23:59:")]
    public void A_change_of_zone_in_a_level_turns_the_task_button_to_the_local_days_task_and_midnight(
        double hoursAhead, string after)
    {
        // The day starts with 13:59 hours left, at about 10:00. Eleven hours back it is 23:00 on
        // Tuesday, with 00:59 left and the letter T; fourteen hours ahead Thursday has just begun,
        // with 23:59 left and the letter E.
        using var game = TestGame.AtLevel(9, options: new GameOptions().Tuned<DailyTasksDefaultParamFile>(
            RemoteConfigParams.key_daily_tasks_params, file => (file.tuesday.taskId, file.thursday.taskId) = ("letter_t", "letter_e")));
        Assert.StartsWith("R|0/8|13:59:", TextsOf(game, "DailyTask"));

        game.ChangeZone(hoursAhead);
        game.Wait(0.5f);

        Assert.StartsWith(after, TextsOf(game, "DailyTask"));
    }

    [Theory]
    [InlineData(7, true, "Level 8|Level 13")]
    [InlineData(12, false, "Level 13")]
    [InlineData(13, false, "0/20|Last day|1")]
    public void The_event_widgets_say_when_they_unlock_and_a_day_without_a_task_has_no_button(int level, bool taskDay, string shown)
    {
        using var game = TestGame.AtLevel(level, options: new GameOptions()
            .Tuned<DailyTasksDefaultParamFile>(RemoteConfigParams.key_daily_tasks_params, file => file.wednesday.activeDay = taskDay));

        // The task button unlocks at level 8 and the season at level 13. With Wednesday switched
        // off the button adds no text at all, so only the labels of the season remain.
        Assert.Equal(shown, TextsOf(game, "DailyTask", "Season"));
    }

    [Fact]
    public void The_season_that_runs_now_is_shown_and_takes_the_steps_though_no_menu_has_looked_at_it()
    {
        using var game = TestGame.AtLevel(13, options: new GameOptions().WithAnswers(13, "OAK", "ELM"));

        // The game starts on the last day of a season, so three days later another one runs. The
        // three letters of OAK must count for that one.
        game.PassDays(3);
        game.SolveCard();
        Assert.Equal("3/20|12 days left|1", TextsOf(game, "Season"));

        // Fourteen days on, the next season also has 12 days left, and its steps begin at nought.
        game.PassDays(14);
        Assert.Equal("0/20|12 days left|1", TextsOf(game.OpenCurrentLevel(), "Season"));
    }

    [Fact]
    public void The_season_bar_fills_to_its_end_before_it_shows_the_next_rung()
    {
        using var game = TestGame.AtLevel(13);
        var bar = game.Find("Season").FindAll<ProgressBar>()[0].Bar;

        // The first rung takes 20 of the 25 steps, which leaves 5 of the 25 that the second rung
        // asks for.
        game.AddSeasonSteps(25);
        game.Wait(0.9f);
        // The text is already that of the second rung while the bar still fills for the first,
        // whose number stays at 1. Only then does the bar fall to 5/25 = 0.2.
        Assert.Equal("5/25|Last day|1", TextsOf(game, "Season"));
        Assert.InRange(bar.Fill, 0.9f, 1);

        game.Wait(1.2f);
        Assert.Equal(("5/25|Last day|2", 0.2f), (TextsOf(game, "Season"), bar.Fill));
    }

    [Fact]
    public void A_word_past_the_last_rung_empties_its_bar_and_keeps_the_steps_for_the_next_word()
    {
        // The ladder has a single rung of three steps, so OAK fills it exactly and ELM goes past
        // its end.
        using var game = TestGame.AtLevel(13, options: new GameOptions().WithAnswers(13, "OAK", "ELM", "ASH")
            .Tuned<SeasonsParamFile>(RemoteConfigParams.file_seasons_params, file => file.ladders = [new() { steps = 3 }]));

        game.SolveCard();
        game.Wait(2);
        Assert.Equal("3/3|Last day|1", TextsOf(game, "Season"));

        game.SolveCard();
        game.Wait(2);
        Assert.Equal(("0/3|Last day|1", 3), (TextsOf(game, "Season"), SeasonsManager.instance.CurrentSeason!.cachedSteps));
    }

    [Fact]
    public void Both_halves_of_a_hint_sink_and_rise_together_and_give_one_hint()
    {
        using var game = TestGame.AtLevel(5, coins: 300);
        var halves = game.Find("CoinHint").FindAll<LipButton>();

        foreach (var place in halves.Select(half => half.CanvasBounds.Center))
        {
            // A press on either half must change the look of both within one frame, and so must
            // its release.
            game.Stage.Input.Press(place);
            game.Step();
            Assert.All(halves, half => Assert.Equal(ButtonLook.Pressed, half.Look));

            game.Stage.Input.Release(place);
            game.Step();
            Assert.All(halves, half => Assert.Equal(ButtonLook.Normal, half.Look));
            game.WaitForTurn();
        }

        // Two taps cost 85 coins each and leave 130. If each half gave a hint of its own, more
        // would be gone.
        Assert.Equal(300 - 2 * 85, game.Coins);
    }

    [Fact]
    public void The_hints_wiggle_from_left_to_right_at_an_idle_player()
    {
        using var game = TestGame.AtLevel(11);
        var icons = game.All<Image>().Where(image => image.Name == "HintIcon").OrderBy(icon => icon.CanvasPosition.X).ToList();

        foreach (var (place, icon) in icons.Index())
        {
            // The icons are sorted from left to right. When one starts to turn, those to its right
            // must still be at rest.
            game.WaitUntil(() => icon.Rotation != 0);
            Assert.All(icons.Skip(place + 1), later => Assert.Equal(0, later.Rotation));
        }

        game.Wait(1);
        Assert.All(icons, icon => Assert.Equal((0, 0, 1), (icon.Rotation, icon.Y, icon.Scale.X)));
    }

    /// <summary>
    /// Joins the plain texts of all labels inside the named widgets. Their order is that in which
    /// the game lists its nodes, not that of the names passed in, and a widget that is absent adds
    /// nothing.
    /// </summary>
    static string TextsOf(TestGame game, params string[] widgets) => string.Join('|', game.All<Node>()
        .Where(node => widgets.Contains(node.Name))
        .SelectMany(widget => game.Labels.Where(label => label.IsInside(widget)))
        .Select(label => label.PlainText));
}
