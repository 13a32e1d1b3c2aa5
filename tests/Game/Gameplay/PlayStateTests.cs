/*
 * Checks how a level is built, stored and taken up again, and which letters its keyboard gets. A
 * play state is stored as JSON under a key made of the level number and the language, and some
 * tests alter that text before they open the level. restoredLevel then tells whether the stored
 * state was used or a new one was built. The tests on letters put small tables in place of the
 * shipped ones, so that the number and the choice of extra keys can be worked out by hand.
 */
namespace QuillAndLumen.Tests.Game.Gameplay;

public class PlayStateTests
{
    const string Key = "level_5_saved_data_English";

    [Fact]
    public void The_stored_form_is_the_one_that_earlier_versions_wrote()
    {
        using var game = TestGame.AtLevel(5, options: new GameOptions().WithAnswers(5, "a a"));

        game.Type("A");

        // The comparison is of plain text, so a renamed or moved field or a renumbered state fails
        // here, before it makes the stored progress of players unreadable. The space is a box that
        // is filled from the start without a key, which is why the selection goes from box 0 to
        // box 2.
        Assert.Equal("""
            {"levelNumber":5,"selectedCard":0,"levelName":null,"levelFunFact":null,"levelState":0,"levelCards":[{"cardState":0,
            "cardNumber":1,"selectedLetterbox":2,"bombPowerupUsed":false,"rewardLetterActive":false,"quote":"a a","word":"A A",
            "letterBoxes":[{"letterboxState":0,"filled":true,"keyIndex":0,"letter":"A"},
            {"letterboxState":1,"filled":true,"keyIndex":-1,"letter":"\u0000"},
            {"letterboxState":0,"filled":false,"keyIndex":-1,"letter":"\u0000"}],
            "keys":[{"keyState":1,"letter":"A"},{"keyState":0,"letter":"A"}]}],"progressLanguage":"English"}
            """.ReplaceLineEndings(""), Prefs.GetString(Key));
    }

    [Fact]
    public void Each_language_keeps_its_own_progress_and_one_without_clues_plays_in_the_first()
    {
        using var game = TestGame.AtLevel(5);
        game.TapCard(2);
        game.Type("DO");
        var english = Json.Write(game.Level);

        // The parts of a tuple are evaluated from left to right, so the level is reopened before
        // restoredLevel is read.
        Assert.Equal(("LLUVIA", false), (ReopenIn(Language.Spanish).Card.word, game.Level.restoredLevel));
        // German has no clues here and shows the English word, but its progress is stored under
        // its own name. Otherwise it would write over the English state checked next.
        Assert.Equal(("RAIN", "German"), (ReopenIn(Language.German).Card.word, game.Level.progressLanguage));
        Assert.Equal(english, Json.Write(ReopenIn(Language.English).Level));

        TestGame ReopenIn(Language language)
        {
            LanguageActionManager.instance.SetLanguage(language);
            game.Step();
            return game.Restart().OpenCurrentLevel();
        }
    }

    [Theory]
    [InlineData(Language.French, "Chat")]
    [InlineData(Language.German, "Cat")]
    public void The_picture_is_named_in_the_language_of_its_clues(Language language, string name)
    {
        using var game = TestGame.AtLevel(1, options: new GameOptions { Language = language });

        Assert.Equal(name, game.Level.levelName);
    }

    [Fact]
    public void Play_starts_on_the_first_card_that_is_not_a_placeholder()
    {
        // An empty answer makes a placeholder card. It must neither be chosen for play, nor spoil
        // the stored state, nor keep the level from being finished.
        using var game = TestGame.AtLevel(1, options: new GameOptions().WithAnswers(1, "", "OAK", "", "FERN"));
        Assert.Equal("OAK", game.Card.word);

        game.SolveCard();
        game.Restart().OpenCurrentLevel();
        Assert.True(game.Level.restoredLevel);
        game.FinishLevel();

        Assert.Equal(2, game.CurrentLevel);
    }

    [Theory]
    [InlineData("\"levelCards\":[", "\"levelCards\":")]
    [InlineData("\"levelCards\":[", "\"levelCards\":null,\"other\":[")]
    [InlineData("\"selectedCard\":0", "\"selectedCard\":4")]
    [InlineData("\"selectedLetterbox\":1", "\"selectedLetterbox\":9")]
    [InlineData("\"word\":\"RAIN\"", "\"word\":\"RAINS\"")]
    [InlineData("\"keyState\":0", "\"keyState\":3")]
    [InlineData("\"keyState\":1", "\"keyState\":0")]
    [InlineData("\"keyIndex\":-1", "\"keyIndex\":40")]
    [InlineData("\"letterboxState\":0", "\"letterboxState\":2")]
    [InlineData("\"English\"", "null")]
    public void A_stored_state_that_cannot_be_finished_is_built_again(string sound, string broken)
    {
        using var game = TestGame.AtLevel(5);
        // One typed letter gives the stored state a used key, a filled box and a moved selection,
        // so that each replacement finds its text.
        game.Type("R");
        Prefs.SetString(Key, Prefs.GetString(Key).Replace(sound, broken));

        game.OpenCurrentLevel();

        // The typed R is gone, because the whole state is dropped. RAINS, for one, has five
        // letters for the four boxes of RAIN. No word was solved, so there is nothing to keep.
        Assert.Equal(("____", false), (game.Row, game.Level.restoredLevel));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"boards\":[")]
    [InlineData("{\"boards\":[{\"boardObjects\":[[\"{}\"]]}]}")]
    [InlineData("{\"boards\":[{\"boardObjects\":[[\"{\\\"LevelBlocks\\\":[{}]}\"]]}]}")]
    [InlineData("{\"boards\":[{\"boardObjects\":[[\"{\\\"LevelBlocks\\\":[{\\\"BlockTrivia\\\":[{\\\"Trivia\\\":\\\"?\\\"}]}]}\"]]}]}")]
    public void A_level_that_cannot_be_read_leads_back_to_the_menu(string? file)
    {
        // The cases go deeper step by step: no file, JSON that breaks off, and then inner
        // documents without blocks, without clues and with a clue that has no answer.
        using var game = new TestGame(new GameOptions { Shipped = { ["Tollemarch/Levels/level_5.json"] = file } }.OnLevel(5));

        Scenes.Load(SceneCatalog.Game);
        game.WaitForScene(SceneCatalog.Menu);

        Assert.True(game.Logged("The level cannot be read", LogLevel.Error));
    }

    [Theory]
    [InlineData(9, 450, 1, 0)]
    [InlineData(11, 450, 1, 3)]
    [InlineData(11, 300, 1, 1)]
    [InlineData(11, 2500, 1, 0)]
    [InlineData(9, 450, 0, 4)]
    public void The_balance_sets_the_extra_letters_from_level_10_unless_the_level_does(int level, int coins, int dynamic, int extra)
    {
        // A row holds the lowest balance, the highest balance and the number of extra letters. 450
        // lies in the first and the last row and gets 3, so the later row wins; 2500 lies in none
        // and gets 0. The unreadable row is passed over.
        const string Table = "a,b,c\n0,499,1\n500,999,2\nbad\n400,2000,3";
        var clue = new LevelParserTriviaData { Trivia = "?", Answer = "Oak", ExtraLetters = 4 };
        var options = new GameOptions { Shipped = { [GameLevelDataManager.ExtraLettersFile] = Table } }
            .WithPref(GameLevelDataManager.DynamicDifficultyKey, dynamic)
            .WithDocument(level, new() { LevelBlocks = [new() { BlockTrivia = [clue] }] });

        using var game = TestGame.AtLevel(level, coins, options);

        // Oak needs three keys. Level 9 gets none on top, as the table counts from level 10, and
        // with the preference at 0 the clue's own four are used.
        Assert.Equal(3 + extra, game.Card.keys.Count);
    }

    [Theory]
    [InlineData(Language.English, 'A', 'B')]
    [InlineData(Language.Spanish, 'Ñ', 'C')]
    [InlineData(Language.Dutch, 'A', 'B')]
    public void Extra_letters_are_drawn_by_weight_from_the_column_of_the_language(Language language, char common, char rare)
    {
        // Each language has a column of letters with their weights beside it, found by its code in
        // either case. The two rows for A add up to 3 against 1 for B. QQ is no single letter and
        // many is no weight, so both are ignored. Dutch has no column and draws the English
        // letters.
        const string Table = "EN,,xx,,es,\n-\nA,2,X,1,Ñ,3\nB,1,X,1,C,1\nA,1\nQQ,9,X,1,Q,many";
        using var game = new TestGame(new() { Language = language, Shipped = { [DictionaryData.File] = Table } });

        var draws = Enumerable.Range(0, 2000).CountBy(_ => DictionaryData.GetRandomChar()).ToDictionary();

        Assert.Equal(2000, draws[common] + draws[rare]);
        // Three draws in four make 1500 of 2000. The margin of 80 is about four standard
        // deviations, so chance hardly ever fails the test.
        Assert.InRange(draws[common], 1420, 1580);
    }

    [Fact]
    public void A_language_chosen_during_the_run_gives_the_next_level_the_extra_letters_of_its_own_column()
    {
        // Each column holds a single letter that occurs in none of the answers, so an A or Ñ on
        // the keyboard can only be an extra one.
        using var game = TestGame.AtLevel(11, options: new GameOptions { Shipped = { [DictionaryData.File] = "en,,es,\n-\nA,1,Ñ,1" } }
            .WithAnswers(11, "TREE", "FERN", "MOSS", "BUSH"));
        Assert.Contains(game.Card.keys, key => key.letter == 'A');

        LanguageActionManager.instance.SetLanguage(Language.Spanish);
        game.OpenCurrentLevel();

        Assert.Equal(nameof(Language.Spanish), game.Level.progressLanguage);
        Assert.Contains(game.Card.keys, key => key.letter == 'Ñ');
        Assert.DoesNotContain(game.Card.keys, key => key.letter == 'A');
    }

    [Fact]
    public void Without_its_tables_a_level_has_just_the_letters_of_its_answers()
    {
        using var game = TestGame.AtLevel(11, options: new() { Shipped = { [DictionaryData.File] = null } });

        // Both sides are sorted, so the letters and their number are compared but not their places
        // on the keyboard.
        Assert.Equal(game.Card.word.Order(), game.Card.keys.Select(key => key.letter).Order());
    }
}
