/*
 * Checks finishing, failing and starting levels, in the main sequence and in the extra sets such
 * as "ocean". A completion picks a reward set, pays it, advances if the level was the current one
 * and leaves a note for the menu in the preferences. Most tests set progress through GameOptions,
 * act through CompleteLevel or the managers, and compare preferences, balances and events. Invalid
 * levels and unknown sets are expected to log an error and change nothing. Stars and the
 * first-time experience are covered as well.
 */
using static QuillAndLumen.Game.Core.Levels.LevelsDefaultParamFile;

namespace QuillAndLumen.Tests.Game.Actions;

public class LevelActionsTests
{
    static LevelActionsManager Levels => LevelActionsManager.instance;

    static ExtraLevelsActionManager Extra => ExtraLevelsActionManager.instance;

    /// <summary>
    /// A plain set beats any score. Otherwise the highest score reached wins, an equal score is
    /// enough, and the earlier of two equal sets is taken. Times count only when no set asks for a
    /// score: with score 5, "Time 120" is not chosen although 100 would fit. Among times the
    /// smallest limit not below the time wins, so 150 picks the first 150. "Score 0" and the
    /// undefined type 7 match nothing.
    /// </summary>
    [Theory]
    [InlineData("Score 50, None 0, Score 10, None 0", 100, 100, 1)]
    [InlineData("Score 10, Score 60, Score 60, Time 120", 100, 100, 1)]
    [InlineData("Score 10, Score 60", 100, 60, 1)]
    [InlineData("Score 10, Score 60, Time 120", 100, 5, -1)]
    [InlineData("Score 0", 100, 100, -1)]
    [InlineData("Time 300, Time 150, Time 150, Time 90", 150, 0, 1)]
    [InlineData("Time 300, Time 150", 400, 0, -1)]
    [InlineData("7 0", 100, 100, -1)]
    public void A_completion_earns_the_plain_set_else_the_best_score_else_the_tightest_time(
        string conditions, float time, long score, int chosen)
    {
        var sets = conditions.Split(", ").Select(text => text.Split(' '))
            .Select(words => new ConditionParam { type = Enum.Parse<ConditionType>(words[0]), value = long.Parse(words[1]) })
            .Select(condition => new RewardSetParam { condition = condition })
            .ToList();

        // An index of -1 makes ElementAtOrDefault return null, which stands for no set chosen.
        // Same compares references, so of two equal sets the right one must come back.
        Assert.Same(sets.ElementAtOrDefault(chosen), RewardSets.Choose(sets, time, score));
    }

    [Fact]
    public void Completing_the_current_level_pays_advances_and_leaves_word_for_the_menu_even_if_the_game_is_killed()
    {
        using var game = new TestGame(new GameOptions().OnLevel(7).WithCoins(100));

        game.CompleteLevel();
        game.Restart();

        // The level goes from 7 to 8 and the coins from 100 to 120, all read back after the
        // restart.
        Assert.Equal((8, 120L, 1), (Levels.getCurrLevel(), game.Coins, Prefs.GetInt("key_level_retry_attempts_7")));
        // The menu learns of the finished level through these two preferences: the level's number
        // and the chosen reward set as JSON.
        Assert.Equal(7, Prefs.GetInt("home_screen_level_complete"));
        Assert.Equal(
            """{"condition":{"type":0,"value":0},"rewards":[{"type":0,"id":"currency_coin","amount":20,"replayLevelAmount":5}]}""",
            Prefs.GetString("home_screen_chosen_reward_set"));
    }

    /// <summary>
    /// Level 3 lies behind the current 7, so it pays the replay amount of 5 and tells the menu
    /// nothing. Level 9 lies ahead and pays the full 20 with a note for the menu, yet the current
    /// level stays 7.
    /// </summary>
    [Theory]
    [InlineData(3, 105, false)]
    [InlineData(9, 120, true)]
    public void Another_level_does_not_advance_and_a_replay_pays_less(int level, long coins, bool tellsMenu)
    {
        using var game = new TestGame(new GameOptions().OnLevel(7).WithCoins(100));

        game.CompleteLevel(level);

        Assert.Equal((7, coins, tellsMenu), (Levels.getCurrLevel(), game.Coins, Prefs.Has("home_screen_level_complete")));
        Assert.Equal($"{level}", Assert.Single(game.Events("level_completed"))["level"]);
    }

    /// <summary>
    /// The Spanish texts are matched against the log word for word, so changing a message means
    /// changing it here too.
    /// </summary>
    [Theory]
    [InlineData(0, "nivel seleccionado 0 no es válido")]
    [InlineData(61, "Error: nivel seleccionado 61 es mayor al máximo configurado para este juego")]
    [InlineData(60, "Error: No existe configuración para el nivel 60")]
    public void A_level_that_the_parameters_lack_is_logged_and_refused(int level, string error)
    {
        // Removing index 59 takes away level 60 alone. The maximum does not follow the list: 60 is
        // reported as lacking a configuration and 61 as too high.
        using var game = new TestGame(new GameOptions().OnLevel(60).WithCoins(100).TuningLevels(file => file.levels.RemoveAt(59)));

        game.CompleteLevel(level, showPopup: true);

        Assert.True(game.Logged(error, LogLevel.Error));
        // The popup was asked for, but a refused level must not open it, pay or advance.
        Assert.Equal((60, 100L, false), (Levels.getCurrLevel(), game.Coins, game.Has<LevelCompletePopupManager>()));
        Assert.Empty(game.Events("level_completed"));
    }

    [Fact]
    public void Without_a_selected_level_nothing_starts_and_an_unknown_set_neither_starts_nor_fails()
    {
        using var game = new TestGame();
        List<string> heard = [];
        ExtraLevelsActionManager.OnExtraLevelStarted.Add((set, _) => heard.Add($"started {set}"));
        ExtraLevelsActionManager.OnExtraLevelFailed.Add((set, _, _, _) => heard.Add($"failed {set}"));

        Levels.LevelStart();
        // "jungle" is no configured set. Its start and failure are logged as errors, raise no
        // event, cost no life and open no popup.
        Extra.LevelStart("jungle");
        Extra.LevelFailed("jungle", 1, 1, Scenes.Current);

        Assert.Empty(heard);
        Assert.Empty(game.Events("level_started"));
        Assert.Equal((5, false), (game.Lives, game.Has<LevelFailedPopup>()));
        Assert.True(game.Logged("nivel seleccionado 0 no es válido", LogLevel.Error) && game.Logged("jungle", LogLevel.Error));
    }

    [Fact]
    public void Energy_is_paid_up_to_its_maximum_and_an_unknown_reward_does_not_stop_the_rest()
    {
        // The rewards are inserted before the coins, so the 20 coins arrive only if the unknown
        // item does not stop the loop. The 500 energy ends at the maximum of 99.
        using var game = new TestGame(new GameOptions().TuningLevels(file => file.levels[0].rewardSets[0].rewards.InsertRange(0,
        [
            new() { type = RewardType.Item, id = "unicorn", amount = 1 },
            new() { type = RewardType.Energy, amount = 500 },
            new() { type = RewardType.Energy_Bar, amount = 5 },
        ])).WithCoins(0));

        game.CompleteLevel();

        Assert.Equal((99L, 35L, 20L), (EnergyManager.instance.Energy.Energy, EnergyManager.instance.Energy.EnergyBar, game.Coins));
    }

    [Fact]
    public void An_extra_set_has_its_own_progress_and_costs_no_life()
    {
        using var game = new TestGame(new GameOptions().OnLevel(20).OnLevel("ocean", 3).WithCoins(0));
        List<string> heard = [];
        ExtraLevelsActionManager.OnExtraLevelStarted.Add((set, level) => heard.Add($"started {set} {level}"));
        ExtraLevelsActionManager.OnExtraLevelFailed.Add((set, level, _, _) => heard.Add($"failed {set} {level}"));
        ExtraLevelsActionManager.OnExtraLevelComplete.Add((set, level, _, _, _) => heard.Add($"completed {set} {level}"));

        // Level 1 is below the set's current level 3, so completing it does not advance the set.
        // The later CompleteLevel finishes level 3 and moves the set on to 4.
        Extra.SetSelectedLevel("ocean", 1);
        Extra.LevelStart("ocean");
        Extra.LevelFailed("ocean", 1, 1);
        Extra.levelComplete("ocean", 1, 1);
        game.CompleteLevel("ocean");
        game.CompleteLevel("jungle");
        game.Restart();

        Assert.Equal(["started ocean 1", "failed ocean 1", "completed ocean 1", "completed ocean 3"], heard);
        // Progress is separate: "space" is still at 1 and the main sequence at 20.
        Assert.Equal((4, 1, 20), (Extra.getCurrLevel("ocean"), Extra.getCurrLevel("space"), Levels.getCurrLevel()));
        Assert.Equal((30L, 5, 1), (game.Coins, game.Lives, Prefs.GetInt("extra_levels_ocean_level_1_key_retry_attempts_")));
        // Extra sets leave no note for the menu, unlike a main level.
        Assert.False(Prefs.Has("home_screen_level_complete"));
        Assert.True(game.Logged("jungle", LogLevel.Error));
    }

    [Fact]
    public void Stars_count_completions_stay_obtained_and_are_kept_apart_for_each_set()
    {
        // Two stars are configured while sprites remain for the first one only, so asking for the
        // second star's sprite must give null and not fail.
        using var game = new TestGame(new GameOptions().TuningLevels(file =>
        {
            (file.hasStars, file.totalStars) = (true, 2);
            file.starSpriteParams.RemoveRange(1, 2);
        }));

        game.CompleteLevel(1, stars: 3);
        game.CompleteLevel(1, stars: 1);
        ExtraLevelsManager.instance.SaveStarsObtained("ocean", 1, false, true, false);

        // The keys count from 1 and hold completions. Three stars are cut to two, so star 1 was
        // earned twice and star 2 once; star 3 has no entry and gives -1.
        Assert.Equal([2, 1, -1], Enumerable.Range(1, 3).Select(star => Prefs.GetInt($"key_level_1_star_{star}_obtained", -1)));
        // Here stars count from 0. Indexes -1, 2 and 3 lie outside the two stars and answer false,
        // and star 1 stays obtained after the weaker second run.
        Assert.Equal([false, true, true, false, false], Enumerable.Range(-1, 5).Select(star => Levels.IsStarObtained(1, star)));
        Assert.Equal((false, true), (Extra.IsStarObtained("ocean", 1, 0), Extra.IsStarObtained("ocean", 1, 1)));
        Assert.False(Extra.IsStarObtained("space", 1, 1));
        Assert.Equal((true, false), (Levels.getUnlockedStarSprite(0) is not null, Levels.getLockedStarSprite(1) is not null));
    }

    /// <summary>
    /// In the first file the entry "x" is no number, the null is passed over and "m" has another
    /// id, so 2 is used. An empty, broken or absent file gives 0.
    /// </summary>
    [Theory]
    [InlineData("""{"levelParams":[{"id":"stars","initValue":"x"},null,{"id":"m","initValue":"9"},{"id":"stars","initValue":"2"}]}""", 2)]
    [InlineData("{}", 0)]
    [InlineData("""{"levelParams":[""", 0)]
    [InlineData(null, 0)]
    public void The_number_of_stars_is_the_first_whole_number_under_the_star_id(string? file, int stars)
    {
        using var game = new TestGame(new GameOptions { Shipped = { ["Tollemarch/Levels/level_1.json"] = file } });

        Assert.Equal(stars, Levels.getTotalStars(1));
    }

    [Fact]
    public void The_levels_switched_off_leave_the_saved_progress_alone()
    {
        using var game = new TestGame(new GameOptions().OnLevel(9).Without(ModuleType.Levels));

        game.CompleteLevel();
        // Even an explicit Save must not write over the stored 9 while the module is off.
        LevelManager.instance.Save();

        Assert.Equal(9, Prefs.GetInt("key_curr_level"));
    }

    /// <summary>
    /// The limit itself is excluded: with 4, level 3 is inside and level 4 is not. Without a file
    /// the experience is off even on level 1.
    /// </summary>
    [Theory]
    [InlineData(3, """{"ftueLevels":4}""", true)]
    [InlineData(4, """{"ftueLevels":4}""", false)]
    [InlineData(1, null, false)]
    public void The_first_time_experience_lasts_below_its_level(int level, string? file, bool active)
    {
        using var game = new TestGame(new GameOptions { Shipped = { ["Tollemarch/ftue_params.json"] = file } }.OnLevel(level));

        Assert.Equal(active, FTUEManager.instance.IsFTUEActive);
    }
}
