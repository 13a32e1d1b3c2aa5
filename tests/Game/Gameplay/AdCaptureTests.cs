/*
 * Checks the mode that the ADS_MODE_KEY preference turns on, in which levels are counted apart
 * from the player's own. The tests start a game with the preference set, then play or use the
 * mode's controls, and compare AdsModeManager's level with the player's level, coins and progress.
 */
namespace QuillAndLumen.Tests.Game.Gameplay;

public class AdCaptureTests
{
    static readonly GameOptions Recording = new GameOptions().WithPref(AdsModeManager.ADS_MODE_KEY, 1);

    [Fact]
    public void A_finished_level_leads_to_the_next_and_leaves_the_players_progress_and_purse_alone()
    {
        // The player's level has the daily task and the season open. The season's first rung is put out of reach, so that every
        // step shows.
        using var game = TestGame.AtLevel(14, coins: 500,
            options: Recording.Tuned<SeasonsParamFile>(RemoteConfigParams.file_seasons_params, file => file.ladders[0].steps = 99));
        // WAG belongs to level 1 of the mode, although the player stands at level 14.
        Assert.Equal(("WAG", false), (game.Card.word, game.Tutorial.tutorialActive));

        game.FinishLevel();
        game.WaitForLevel();

        // The mode and the board have gone from 1 to 2 while the player's own level is still 14.
        Assert.Equal((2, 2, 14), (AdsModeManager.Level, game.Level.levelNumber, game.CurrentLevel));
        Assert.DoesNotContain(Prefs.Keys, key => key.StartsWith("level_", StringComparison.Ordinal));
        DailyTasksActionManager.instance.RefreshDailyTasks();
        Assert.Equal((500, 0, 0), (game.Coins, DailyTasksActionManager.instance.TodayTask!.steps, SeasonsManager.instance.LadderProgress.Steps));
    }

    [Fact]
    public void The_controls_choose_the_level_and_the_ground_and_leave_the_mode()
    {
        using var game = TestGame.AtLevel(5, options: Recording);
        game.Tap("Background 3");
        Choose(game, "five");
        // "five" is not a number, so the mode stays at level 1 and shows WAG again.
        Assert.Equal("WAG", game.Card.word);

        Choose(game, "5");
        // The typed N gives Reset something to clear, so the empty row below proves that it
        // worked.
        game.Type("N");
        game.Tap("Reset");
        Assert.Equal(("NET", "___"), (game.WaitForLevel().Card.word, game.Row));
        Assert.Equal([3], game.All<Toggle>().Index().Where(toggle => toggle.Item.IsOn).Select(toggle => toggle.Index));

        game.Tap("Exit");
        game.WaitForScene(SceneCatalog.Menu);
        // Level 5 began with NET inside the mode. The player's own level 5 begins with RAIN, which
        // shows that normal play is back.
        Assert.Equal("RAIN", game.OpenCurrentLevel().Card.word);
    }

    [Fact]
    public void A_level_that_does_not_exist_ends_the_mode_without_barring_the_way_back_in()
    {
        using var game = new TestGame(Recording.WithPref(AdsModeManager.ADS_MODE_LEVEL_KEY, 6));

        Scenes.Load(SceneCatalog.Game);
        game.WaitForScene(SceneCatalog.Menu);

        // The level is set back to 1 as well, because a stored 6 would end the mode again at the
        // next start.
        Assert.Equal((false, 1), (AdsModeManager.IsOn, AdsModeManager.Level));
    }

    static void Choose(TestGame game, string level)
    {
        game.Fill(game.Find<TextField>(), level);
        game.Tap("Set");
        game.WaitForLevel();
    }
}
