/*
 * Closes, reopens or damages a level in progress and then checks that it can still be finished and
 * that its pay adds up. A solved word is worth a coin and a season step for each letter and a task
 * step for each R, and the level adds its own reward. The tests play level 14 with answers of
 * their own and mostly compare the totals that Earnings reads. What survives a restart lies in the
 * preferences: a play state for each language, and a card ledger shared by the languages.
 */
using static QuillAndLumen.Game.Gameplay.PlayState.KeyboardKeyData;
using static QuillAndLumen.Game.Gameplay.PlayState.LetterboxData;
using static QuillAndLumen.Game.Gameplay.PlayState.LevelCardData;

namespace QuillAndLumen.Tests.Game.Gameplay;

/// <summary>Whatever the player does, and whenever the game is closed, the level can be finished and everything is paid once.</summary>
public class InterruptionTests
{
    const int Level = 14;
    const int StartCoins = 20_000;
    /// <summary>
    /// Counting writes this amount into every reward set of the level, so the sum is the same
    /// whichever set is paid.
    /// </summary>
    const int LevelReward = 7;
    const string Key = "level_14_saved_data_English";

    // Today's task collects the letter R. Its goal, like the season's first rung, is put out of reach, so that every step shows.
    static readonly GameOptions Counting = new GameOptions()
        .Tuned<DailyTasksDefaultParamFile>(RemoteConfigParams.key_daily_tasks_params, file => file.wednesday.taskSteps = 99)
        .Tuned<SeasonsParamFile>(RemoteConfigParams.file_seasons_params, file => file.ladders[0].steps = 99)
        .TuningLevels(file => file.levels[Level - 1].rewardSets.ForEach(set => set.rewards[0].amount = LevelReward));

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 16)];

    [Theory]
    [InlineData(0)]
    [InlineData(1.2f)]
    [InlineData(2)]
    [InlineData(3.6f)]
    public void A_word_solved_before_closing_pays_once_and_leads_to_the_next_card(float secondsLater)
    {
        using var game = TestGame.AtLevel(Level, StartCoins, Counting.WithAnswers(Level, "RIVER", "OAK", "FERN"));
        game.Spell("RIVER");
        // The coins of a word arrive about one and a half seconds after its last letter, so the
        // cases close the game both before and after the pay.
        game.Wait(secondsLater);

        // The level is opened twice, because a payment made good on the first opening must not be
        // made again on the second.
        game.Restart().OpenCurrentLevel();
        game.Restart().OpenCurrentLevel();

        // RIVER brings five coins, two letters R and five season steps.
        Assert.Equal((StartCoins + 5, 2, 5), Earnings(game));
        Assert.Equal(("FERN", 1), (game.Card.word, Boxes(game.Level, LetterboxState.rewarded)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.2f)]
    [InlineData(2)]
    [InlineData(3.3f)]
    public void A_level_closed_after_its_last_word_completes_when_it_is_opened(float secondsLater)
    {
        using var game = TestGame.AtLevel(Level, StartCoins, Counting.WithAnswers(Level, "RIVER"));
        game.Spell("RIVER");
        game.Wait(secondsLater);
        // A restart alone does not complete the level; the player is still on it until it is
        // opened.
        Assert.Equal(Level, game.Restart().CurrentLevel);

        game.OpenCurrentLevel().FinishLevel();

        Assert.True(game.Has<LevelCompletePopupManager>());
        Assert.Equal((Level + 1, (StartCoins + 5 + LevelReward, 2, 5)), (game.CurrentLevel, Earnings(game)));
    }

    [Fact]
    public void Keys_stored_on_their_way_back_are_on_the_keyboard_again()
    {
        using var game = TestGame.AtLevel(Level);
        // Each key that is stored as free is turned into one on its way back. Solving the card
        // needs those keys, and restoredLevel shows that the state was mended and not built anew.
        Prefs.SetString(Key, Prefs.GetString(Key).Replace("\"keyState\":0", $"\"keyState\":{(int)KeyState.reset}"));

        game.OpenCurrentLevel().SolveCard();

        Assert.True(game.Level.restoredLevel);
    }

    [Fact]
    public void A_hint_is_kept_with_its_price_and_the_word_it_finished_is_checked_after_a_restart()
    {
        // The single box of the word A is filled by the hint itself, so the word is complete
        // without a letter typed. The hint takes 85 of the 100 coins and the word, checked after
        // the restart, pays 1, which leaves 16.
        using var game = TestGame.AtLevel(Level, 100, Counting.WithAnswers(Level, "A", "OAK"));

        game.Tap("CoinHint");
        game.Restart().OpenCurrentLevel();

        Assert.Equal(("OAK", 100 - 85 + 1), (game.Card.word, game.Coins));
    }

    [Fact]
    public void A_card_pays_once_in_whichever_language_it_is_solved()
    {
        using var game = TestGame.AtLevel(Level, StartCoins, Counting.WithAnswers(Level, "RIVER", "OAK", "FERN"));
        game.Spell("RIVER");
        game.WaitForTurn();

        // The level has English clues only, so the other languages play it in English, each on a play state of its own.
        ReopenIn(game, Language.German).Spell("RIVER");
        game.WaitForTurn();
        ReopenIn(game, Language.Spanish).Spell("RIVER");
        game.Spell("OAK");
        game.WaitForTurn();
        // RIVER paid its 5 in English and nothing in German or Spanish. OAK was new in Spanish and
        // adds 3, which makes 8, while the letters R stay at two.
        Assert.Equal((StartCoins + 8, 2, 8), Earnings(game));

        ReopenIn(game, Language.English).SolveLevel();

        // In English OAK and FERN are still open, but only FERN has not been paid: 8 + 4 = 12
        // coins and steps, and a third R.
        Assert.Equal((Level + 1, (StartCoins + 12 + LevelReward, 3, 12)), (game.CurrentLevel, Earnings(game)));
    }

    // Versions before this one kept no ledger: they told a card's pay by the state of the card in each language's play state.
    [Theory]
    [InlineData(0)]
    [InlineData(1.2f)]
    [InlineData(2)]
    public void A_card_paid_in_a_play_state_of_an_earlier_version_does_not_pay_again_in_another_language(float secondsLater)
    {
        using var game = TestGame.AtLevel(Level, StartCoins, Counting.WithAnswers(Level, "RIVER", "OAK"));
        game.Spell("RIVER");
        game.Wait(secondsLater);
        // Without the ledger only the stored English play state tells that RIVER has been solved.
        Prefs.Delete(CardLedger.KeyOf(null, Level));
        game.Step();

        ReopenIn(game, Language.German).Spell("RIVER");
        game.WaitForTurn();
        ReopenIn(game, Language.English);
        // The ledger is removed once more, so that the last opening too has to go by the play
        // states. Only OAK is left to pay: 5 + 3 = 8.
        Prefs.Delete(CardLedger.KeyOf(null, Level));
        game.Step();
        game.Restart().OpenCurrentLevel().SolveLevel();

        Assert.Equal((Level + 1, (StartCoins + 8 + LevelReward, 2, 8)), (game.CurrentLevel, Earnings(game)));
    }

    [Theory]
    [InlineData("\"selectedCard\":2", "\"selectedCard\":9", true)]
    [InlineData("\"selectedCard\":2", "\"selectedCard\":9", false)]
    [InlineData("\"keyIndex\":-1", "\"keyIndex\":40", false)]
    public void A_damaged_play_state_keeps_its_solved_words_and_what_they_paid(string sound, string broken, bool hasLedger)
    {
        // After RIVER the play moves to FERN, the longest answer left, hence the stored
        // selectedCard of 2. The broken values point to a card or a key that does not exist.
        using var game = TestGame.AtLevel(Level, StartCoins, Counting.WithAnswers(Level, "RIVER", "OAK", "FERN"));
        game.Spell("RIVER");
        game.WaitForTurn();
        Prefs.SetString(Key, Prefs.GetString(Key).Replace(sound, broken));
        if (!hasLedger)
            Prefs.Delete(CardLedger.KeyOf(null, Level));

        game.OpenCurrentLevel();

        Assert.True(game.Logged("cannot be played", LogLevel.Warning));
        // Only the solved card is taken over. The others start afresh, so play goes to OAK, the
        // first open card, with an empty row and no letter given.
        Assert.Equal((true, CardState.complete, "OAK", "___"), (game.Level.restoredLevel, game.Level.levelCards[0].cardState, game.Card.word, game.Row));
        game.SolveLevel();
        Assert.Equal((Level + 1, (StartCoins + 12 + LevelReward, 3, 12)), (game.Restart().CurrentLevel, Earnings(game)));
    }

    /// <summary>
    /// Changes the language, runs a frame with it, and then restarts and opens the level in it.
    /// </summary>
    static TestGame ReopenIn(TestGame game, Language language)
    {
        LanguageActionManager.instance.SetLanguage(language);
        game.Step();
        return game.Restart().OpenCurrentLevel();
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Any_run_of_taps_and_restarts_leaves_a_level_that_can_be_finished_and_accounts_that_add_up(int seed)
    {
        string[] answers = ["RIVER OTTER", "PEPPER", "EEL", "AA"];
        using var game = TestGame.AtLevel(Level, StartCoins, Counting.WithAnswers(Level, answers));
        // The game and the player draw from the same seed, so a failing run can be played again by
        // its number.
        game.Host = game.Host with { Seed = seed };
        var player = new RestlessPlayer(game, new Random(seed));

        for (var move = 0; move < 150 && game.CurrentLevel == Level; move++)
            player.Move();
        if (game.CurrentLevel == Level)
            game.SolveLevel();

        // Hints stay locked and bombed keys stay destroyed, so the stored level is a receipt for all that was bought.
        var level = SavedRecords.Read<LevelData>(Key)!;
        // Hints won by videos leave the same mark in a box but cost nothing, so they are taken
        // off.
        var hints = Boxes(level, LetterboxState.hint) - player.VideosWatched;
        // A card allows one bomb, so a card with any destroyed key stands for one payment of 140.
        // A bomb that finds nothing to remove is free and leaves no such key.
        var bombs = level.levelCards.Count(card => card.keys.Exists(key => key.keyState == KeyState.destroyed));
        var letters = string.Concat(answers).Replace(" ", "");
        // The answers have 21 letters without the space, four of them R. A run with two paid hints
        // and one bomb ends with 20,000 + 21 + 7 - 170 - 140 = 19,718 coins.
        var coins = StartCoins + letters.Length + LevelReward - 85 * hints - 140 * bombs;
        Assert.Equal((Level + 1, (coins, letters.Count('R'), letters.Length)), (game.Restart().CurrentLevel, Earnings(game)));
        // A solved word gives a letter to a card that is still open. The last word finds none, so
        // four cards allow three gifts at most.
        Assert.InRange(Boxes(level, LetterboxState.rewarded), 1, answers.Length - 1);
    }

    /// <summary>
    /// Reads the three totals a solved word adds to. The daily tasks are refreshed before today's
    /// task is read, and the day must have one.
    /// </summary>
    static (long Coins, int TaskSteps, int SeasonSteps) Earnings(TestGame game)
    {
        DailyTasksActionManager.instance.RefreshDailyTasks();
        return (game.Coins, DailyTasksActionManager.instance.TodayTask!.steps, SeasonsManager.instance.LadderProgress.Steps);
    }

    static int Boxes(LevelData level, LetterboxState state) =>
        level.levelCards.Sum(card => card.letterBoxes.Count(box => box.letterboxState == state));
}
