/*
 * Checks the pause popup: its single answer to the caller, the sound and vibration switches, and
 * the mark that shows what leaving costs. The first four tests open it through the Pause helper,
 * which hands back a list that the callback fills later. The last two open a real level and use
 * the back key, since the mark depends on whether that level took a life.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class PauseTests
{
    /// <summary>
    /// Leaving in the first style goes to the menu without a loss. The second style reports a loss
    /// and stays in the scene when lives are in use; without lives it goes to the game at level 2
    /// and to the menu at level 9.
    /// </summary>
    [Theory]
    [InlineData(TollemarchGraphicStyles.Papercut, true, 2, "Continue", false, SceneCatalog.Loaded)]
    [InlineData(TollemarchGraphicStyles.Papercut, true, 2, "close", false, SceneCatalog.Loaded)]
    [InlineData(TollemarchGraphicStyles.Papercut, true, 2, "Exit", false, SceneCatalog.Menu)]
    [InlineData(TollemarchGraphicStyles.Irregular, true, 2, "Exit", true, SceneCatalog.Loaded)]
    [InlineData(TollemarchGraphicStyles.Irregular, false, 2, "Exit", false, SceneCatalog.Game)]
    [InlineData(TollemarchGraphicStyles.Irregular, false, 9, "Exit", false, SceneCatalog.Menu)]
    public void The_pause_answers_once_and_leaving_follows_the_style(
        TollemarchGraphicStyles style, bool useLives, int level, string button, bool fails, string scene)
    {
        using var game = new TestGame(new GameOptions { Style = style }.OnLevel(level)
            .Tuned<LivesDefaultParamFile>(RemoteConfigParams.key_lives_params, file => file.useLives = useLives)).WithEmptyScenes();
        var answers = Pause();

        game.Tap(button);
        // A second press on the same spot while the popup closes; the answer must still arrive
        // once, and only after the closing time.
        game.TapAt(game.Find(button).CanvasPosition);
        Assert.Empty(answers);
        game.Wait(1.2f);

        Assert.Equal([button == "Exit"], answers);
        Assert.Equal((scene, fails), (Scenes.CurrentName, game.Events("level_failed").Count == 1));
    }

    [Fact]
    public void The_switches_change_the_settings_for_good_and_the_strength_stops_at_its_end()
    {
        // Starting at 0.95 exposes the upper limit: plus stops at 1 and minus then gives 0.9,
        // whereas without the stop the two would cancel out at 0.95.
        using var game = new TestGame(new GameOptions().WithPref("key_vibration_intensity", 0.95f));
        Pause();

        game.Tap("music");
        game.Tap("plus");
        game.Tap("minus");

        Assert.Equal((true, true, 2), (game.Sees("Music off"), game.Sees("Sound on"), game.Vibrations.Count));
        // A restart shows that the changes were stored and not just held in memory.
        game.Restart();
        Assert.Equal((false, 0.9f), (MusicSfxActionManager.instance.MusicEnabled, VibrationActionManager.instance.Intensity));
    }

    [Fact]
    public void An_iPhone_has_a_vibration_switch_in_place_of_the_bar()
    {
        using var game = new TestGame(new GameOptions { Platform = Platform.Ios });
        Pause();

        game.Tap("vibration");

        Assert.Equal((true, false), (game.Sees("Vibration off"), VibrationActionManager.instance.Available));
        Assert.DoesNotContain(game.All<Button>(), button => button.Name == "plus");
    }

    [Fact]
    public void Without_its_document_the_pause_shows_a_message_and_without_lives_no_cost()
    {
        // Two things are removed at once: without the document a message stands in for the
        // switches, and without the lives module no "-1" may appear.
        using var game = new TestGame(new GameOptions { Shipped = { ["Tollemarch/quit_level_popup_params.json"] = null } }
            .Without(ModuleType.Lives));

        Pause();
        game.Wait(1);

        Assert.Equal((true, false, false), (game.Sees("Your letters will wait"), game.Sees("Music"), game.Sees("-1")));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("ocean", false)]
    public void Leaving_is_marked_with_a_life_only_where_the_level_took_one(string? set, bool marked)
    {
        using var game = new TestGame(set is null ? new GameOptions().OnLevel(9) : new GameOptions().OnLevel(set, 2));
        // Read before the level opens, because opening a main level is what takes the life; the
        // "ocean" level takes none.
        var lives = game.Lives;
        game.OpenCurrentLevel(set);

        game.Back();
        game.Wait(1);

        Assert.Equal((marked, marked ? lives - 1 : lives), (game.Sees("-1"), game.Lives));
    }

    [Fact]
    public void The_cost_of_leaving_keeps_clear_of_the_words_in_every_language()
    {
        foreach (var language in Enum.GetValues<Language>())
        {
            // Declared inside the loop, so each game is disposed before the next language starts.
            using var game = new TestGame(new GameOptions { Language = language }.OnLevel(9));
            game.OpenCurrentLevel(null);
            game.Back();
            game.Wait(1);

            var exit = (LipButton)game.Find("Exit");
            // The mark must be showing first, or the overlap check would pass without testing
            // anything.
            Assert.True(exit.Mark!.IsLive);
            Assert.False(exit.Caption.CanvasBounds.Overlaps(exit.Mark.CanvasBounds), $"{language}: {exit.Caption.PlainText}");
            Assert.False(exit.Caption.Overflows);
        }
    }

    static List<bool> Pause()
    {
        // Returned while still empty; true is added for leaving and false for going on, once the
        // popup has closed.
        List<bool> answers = [];
        LevelActionsManager.instance.Pause(answers.Add, 1, 1, Scenes.Current!, Sorting.PopupLayer, 0);
        return answers;
    }
}
