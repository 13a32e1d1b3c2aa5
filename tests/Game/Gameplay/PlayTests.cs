/*
 * Plays levels by taps and follows a turn from the typed letters through the judging and the pay
 * to the next card. Around it the tests check the back key, the paid and the free hints, the bomb,
 * sounds and vibrations, and play without certain modules. Answers are often fixed, so that rows
 * and coins are known beforehand. Judging, paying and changing cards take time, so a test has to
 * wait for a turn to end before it goes on, unless it means to act in the middle of one.
 */
using static QuillAndLumen.Game.Gameplay.PlayState.LetterboxData;

namespace QuillAndLumen.Tests.Game.Gameplay;

public class PlayTests
{
    /// <summary>
    /// FERN and MOSS are equally long. After TREE the play goes to MOSS, the later of the two.
    /// </summary>
    static readonly GameOptions Woods = new GameOptions().WithAnswers(5, "TREE", "OAK", "FERN", "MOSS");

    [Fact]
    public void A_wrong_word_takes_no_taps_until_it_has_been_shown_and_can_then_be_mended()
    {
        using var game = TestGame.AtLevel(5, options: Woods);

        game.Type("TEER");
        // The fourth letter has started the judging, so this tap must be lost and the first card
        // stay selected.
        game.TapCard(1);
        Assert.Equal(0, game.Level.selectedCard);
        Assert.All(game.Card.letterBoxes, box => Assert.Equal(LetterboxState.error, box.letterboxState));

        game.WaitForTurn();
        Assert.All(game.Card.letterBoxes, box => Assert.Equal(LetterboxState.idle, box.letterboxState));
        // Tapping boxes 3 and 1 takes their letters back and leaves T_E_. The box tapped last is
        // selected, so the R goes into box 1 and the selection moves on to box 2.
        game.TapBox(3);
        game.TapBox(1);
        game.Type("R");
        Assert.Equal(("TRE_", 2), (game.Row, game.Card.selectedLetterbox));

        // Typing over a letter gives its key back.
        game.Type("E");
        // Box 2 already holds an E. The first E typed takes the other key and sends the old one
        // back, and the wait gives that key time to return before it is needed for box 3.
        game.Wait(0.5f);
        game.Type("E");
        Assert.Equal(LevelCardData.CardState.animating, game.Card.cardState);
    }

    [Fact]
    public void A_solved_word_pays_its_letters_and_leads_to_the_longest_answer_with_a_letter_given()
    {
        using var game = TestGame.AtLevel(5, coins: 100, new GameOptions().WithAnswers(5, "PINE CONES", "FERN", "MOSS", "OAK"));

        game.Spell("PINE CONES");
        // The pay comes between 1.4 and 1.6 seconds after the last letter. The space earns
        // nothing, so PINE CONES brings nine coins.
        game.Wait(1.4f);
        Assert.Equal(100, game.Coins);
        game.Wait(0.2f);
        Assert.Equal(109, game.Coins);

        game.WaitForTurn();
        Assert.Equal(("MOSS", 109), (game.Card.word, game.Coins));
        Assert.Single(game.Card.letterBoxes, box => box.letterboxState == LetterboxState.rewarded);
        Assert.True(game.Sees("109"));
    }

    [Fact]
    public void The_back_key_pauses_and_a_row_that_arrives_late_does_not_cut_the_pause_short()
    {
        using var game = TestGame.AtLevel(5, options: Woods);

        // The row of the second card is still coming in when the back key pauses the game. Its
        // arrival during the two seconds must not set the state back to playing.
        game.TapCard(1);
        game.Back();
        game.Wait(2);
        Assert.Equal((SceneCatalog.Game, GameStateManager.state_paused), (Scenes.CurrentName, game.PlayState));

        game.Tap("close");
        game.WaitForTurn();
        game.Type("O");
        Assert.Equal("O__", game.Row);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_closes_a_popup_of_the_game_screen_but_leaves_the_pause_to_its_buttons(bool paused)
    {
        using var game = TestGame.AtLevel(5, options: Woods);
        var screen = game.Find<GameStateManager>();
        (paused ? (Action)screen.PauseButtonPressed : screen.PurchaseCoinsButtonPressed)();
        game.Wait(1);

        game.Back();
        game.Wait(1);

        // The popup that offers coins is closed by the back key, while the pause popup stays and
        // keeps the game paused.
        Assert.Equal(paused, game.Has<Popup>());
        Assert.Equal(paused ? GameStateManager.state_paused : GameStateManager.state_playing, game.PlayState);
        Assert.Equal(SceneCatalog.Game, Scenes.CurrentName);
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_word_is_being_judged()
    {
        using var game = TestGame.AtLevel(5, options: Woods);

        game.Type("TEER");
        game.Back();
        game.WaitForTurn();

        Assert.False(game.Has<PausePopup>());
    }

    [Theory]
    [InlineData(ModuleType.Currencies)]
    [InlineData(ModuleType.Rewarded_Videos, ModuleType.Ads, ModuleType.IAP)]
    [InlineData(ModuleType.Daily_Tasks, ModuleType.Seasons, ModuleType.Server_Time)]
    [InlineData(ModuleType.Music_Sfx, ModuleType.Vibration, ModuleType.Lives)]
    public void A_level_can_be_played_with_modules_switched_off(params ModuleType[] off)
    {
        using var game = TestGame.AtLevel(14, options: new GameOptions().Without(off));

        // The button is tapped in every case, also when videos are switched off. The tap must then
        // do no harm, and there is no video to watch.
        game.Tap("VideoHint");
        if (!off.Contains(ModuleType.Rewarded_Videos))
            game.WatchAd();
        game.SolveLevel();

        Assert.Equal(15, game.CurrentLevel);
    }

    [Theory]
    [InlineData("CoinHint", 85, 0, "hint_currency")]
    [InlineData("CoinHint", 84, 84, null)]
    [InlineData("BombHint", 140, 0, "bomb_hint")]
    [InlineData("BombHint", 139, 139, null)]
    public void Help_is_paid_for_or_else_coins_are_offered(string button, int coins, int left, string? reported)
    {
        // The cases lie on both sides of each price. With 85 coins the hint is bought and nothing
        // is left; with 84 the balance stays as it is and the popup with coins opens.
        using var game = TestGame.AtLevel(11, coins);

        game.Tap(button);
        game.Wait(1.2f);

        Assert.Equal(left, game.Coins);
        Assert.Equal(reported is null, game.Has<PurchaseCoinsPopupManager>());
        Assert.Equal(reported is null ? [] : [(reported, "11")],
            game.CloudEvents.Where(logged => logged.Name.Contains("hint")).Select(logged => (logged.Name, logged["level"])));
        // The popup has to be closed before the board takes taps again.
        if (reported is null)
            game.Tap("close");
        // The card must still be solvable, so the bomb may not have removed a key that the answer
        // needs.
        game.SolveCard();
    }

    [Fact]
    public void Each_card_has_one_bomb_and_a_bomb_with_nothing_to_remove_is_free()
    {
        var noExtraLetters = new GameOptions().WithAnswers(11, "TREE", "OAK").WithPref(GameLevelDataManager.DynamicDifficultyKey, 0);
        using var game = TestGame.AtLevel(11, coins: 1000, noExtraLetters);
        var bomb = game.Find("BombHint").FindAll<Button>()[0];

        game.Tap("BombHint");
        // Without extra letters there is no key to remove, so nothing is charged, yet the button
        // is used up for this card. The next card has a bomb of its own.
        Assert.Equal((1000, false), (game.Coins, bomb.Interactable));

        game.TapCard(1);
        Assert.True(bomb.Interactable);
    }

    [Fact]
    public void A_video_gives_a_hint_only_when_it_is_watched_to_its_end()
    {
        using var game = TestGame.AtLevel(5, coins: 0, Woods);

        game.Tap("VideoHint");
        game.SkipAd();
        // A skipped video leaves the row empty.
        Assert.Equal("____", game.Row);

        game.WaitForTurn();
        game.Tap("VideoHint");
        game.WatchAd();

        Assert.Single(game.Card.letterBoxes, box => box.letterboxState == LetterboxState.hint);
        Assert.Equal((0, 1), (game.Coins, game.Events("hint_rewarded_video").Count));
    }

    [Fact]
    public void A_video_that_pays_during_a_solved_word_gives_its_hint_on_the_next_card_even_after_a_restart()
    {
        using var game = TestGame.AtLevel(5, options: Woods);
        game.Spell("TREE");

        // The video pays while TREE is being judged and no row can take the hint, so it has to be
        // kept for the next card.
        game.WatchVideo(GameStateManager.HintVideoId);
        // The second restart shows that the kept hint is given once and not again on each opening.
        game.Restart().OpenCurrentLevel();
        game.Restart().OpenCurrentLevel();

        Assert.Equal("MOSS", game.Card.word);
        Assert.Single(game.Card.letterBoxes, box => box.letterboxState == LetterboxState.hint);
    }

    [Theory]
    [InlineData("A", "")]
    [InlineData("PINE", "PIN")]
    public void A_row_that_a_reward_letter_fills_is_judged_as_it_comes_in(string next, string typed)
    {
        // The letter given for OAK fills the whole row of A, or the last box of PINE after PIN. No
        // tap follows that could start the judging, so it has to start by itself.
        using var game = TestGame.AtLevel(5, options: new GameOptions().WithAnswers(5, "OAK", next));
        game.TapCard(1);
        game.WaitForTurn();
        game.Type(typed);

        game.Spell("OAK");
        game.WaitForTurn();

        Assert.Equal((true, 6), (game.Level.IsSolved, game.CurrentLevel));
    }

    [Theory]
    [InlineData(18)]
    [InlineData(30)]
    public void A_finished_level_shows_its_name_and_moves_the_player_on(int level)
    {
        using var game = TestGame.AtLevel(level);

        game.FinishLevel();
        game.WaitFor<LevelCompletePopupManager>();

        Assert.Equal(level + 1, game.CurrentLevel);
        Assert.True(game.Sees(game.Level.levelName!) && game.Sees(game.Level.levelFunFact!));
    }

    [Fact]
    public void An_extra_level_has_no_tutorial_and_advances_only_its_own_set()
    {
        using var game = new TestGame(new GameOptions().OnLevel(10)).OpenCurrentLevel("ocean");
        Assert.Equal(("BLUE", false), (game.Card.word, game.Tutorial.tutorialActive));
        // The set's name is part of the key, which keeps this progress apart from that of level 1
        // of the main set.
        Assert.True(Prefs.Has("level_ocean_1_saved_data_English"));

        game.FinishLevel();
        game.WaitFor<LevelCompletePopupManager>();
        // The main set stays at level 10 while the ocean set moves on to its second level.
        Assert.Equal((10, 2), (game.CurrentLevel, ExtraLevelsActionManager.instance.getCurrLevel("ocean")));

        Assert.Equal("KING", game.OpenCurrentLevel().Card.word);
    }

    [Theory]
    [InlineData(Platform.Android, true, new[] { "70 ms", "70 ms", "70 ms", "300 ms", "70 ms" })]
    [InlineData(Platform.Ios, false, new[] { "Peek", "Peek", "Peek", "Nope", "Peek" })]
    public void Taps_and_a_wrong_word_are_heard_and_felt_as_the_settings_say(Platform platform, bool soundOn, string[] vibrations)
    {
        using var game = TestGame.AtLevel(5, options: (Woods with { Platform = platform }).WithAnswers(5, "OAK"));
        List<(AudioClip?, float)> played = [];
        game.Stage.Mixer.Played += (clip, volume) => played.Add((clip, volume));
        (MusicSfxActionManager.instance.SfxEnabled, MusicSfxActionManager.instance.SfxVolume) = (soundOn, 0.5f);

        // KAO has the letters of OAK in the wrong order, so it gives three key taps and then a
        // wrong word. The tap on box 0 afterwards sends a letter back.
        game.Type("KAO");
        game.WaitForTurn();
        game.TapBox(0);

        AudioClip?[] cues = [Sounds.KeyTap(0), Sounds.KeyTap(1), Sounds.KeyTap(2), Sounds.WordWrong, Sounds.LetterBack];
        // The sounds must come in this order and at the chosen volume of 0.5. With sound off none
        // may be played, while the vibrations are still felt.
        Assert.Equal(soundOn ? cues.Select(clip => (clip, 0.5f)) : [], played);
        // Both lists are sorted, so only the kinds of vibration and their numbers count, not their
        // order. The time of each is cut off.
        Assert.Equal(vibrations.Order(), game.Vibrations.Select(logged => logged.Replace("haptic ", "").Split(" at ")[0]).Order());
    }

    [Fact]
    public void Every_step_of_a_level_has_its_sound()
    {
        // Two cards are needed: the letter given for a solved word has to go to another open card.
        using var game = TestGame.AtLevel(11, coins: 1000, new GameOptions().WithAnswers(11, "OAK", "FERN"));
        List<AudioClip?> played = [];
        game.Stage.Mixer.Played += (clip, _) => played.Add(clip);

        Hears(() => game.Tap("shuffle"), Sounds.ShuffleSwoosh, Sounds.ShuffleDing);
        Hears(() => game.Tap("erase"), Sounds.LettersReset);
        Hears(() => game.TapCard(1), Sounds.CardChange);
        Hears(() => game.Tap("CoinHint"), Sounds.HintUsed);
        Hears(() => game.Tap("BombHint"), Sounds.BombUsed);
        Hears(game.SolveCard, Sounds.WordFound, Sounds.CoinReceived, Sounds.LetterGift);
        Hears(game.FinishLevel, Sounds.Claps, Sounds.LevelFanfare, Sounds.LevelCompletePopup);

        // Clears the list, takes the step and waits long enough for its sounds. Each cue must be
        // heard exactly once; other sounds may be mixed in.
        void Hears(Action step, params AudioClip?[] cues)
        {
            played.Clear();
            step();
            game.Wait(1.2f);
            Assert.All(cues, cue => Assert.Single(played, cue));
        }
    }

    [Fact]
    public void On_a_screen_without_a_pause_popup_the_back_key_leads_to_the_menu()
    {
        using var game = new TestGame();
        // The screen consists of the manager on a bare node, so there is no popup that the back
        // key could open.
        game.Show(new Node().With(new GameScreenManager()));

        game.Back();

        game.WaitForScene(SceneCatalog.Menu);
    }
}
