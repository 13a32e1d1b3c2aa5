namespace QuillAndLumen.Tests.Game.Gameplay;

public class AdCaptureTests
{
    static readonly GameOptions Recording = new GameOptions().WithPref(AdsModeManager.ADS_MODE_KEY, 1);

    [Fact]
    public void A_finished_level_leads_to_the_next_and_leaves_the_players_progress_alone()
    {
        using var game = TestGame.AtLevel(1, options: Recording);
        Assert.Equal(("WAG", false), (game.Card.word, game.Tutorial.tutorialActive));

        game.FinishLevel();
        game.WaitForLevel();

        Assert.Equal((2, 2, 1), (AdsModeManager.Level, game.Level.levelNumber, game.CurrentLevel));
        Assert.DoesNotContain(Prefs.Keys, key => key.Contains("saved_data"));
    }

    [Fact]
    public void The_controls_choose_the_level_and_the_ground_and_leave_the_mode()
    {
        using var game = TestGame.AtLevel(5, options: Recording);
        game.Tap("Background 3");
        Choose(game, "five");
        Assert.Equal("WAG", game.Card.word);

        Choose(game, "5");
        game.Type("N");
        game.Tap("Reset");
        Assert.Equal(("NET", "___"), (game.WaitForLevel().Card.word, game.Row));
        Assert.Equal([3], game.All<Toggle>().Index().Where(toggle => toggle.Item.IsOn).Select(toggle => toggle.Index));

        game.Tap("Exit");
        game.WaitForScene(SceneCatalog.Menu);
        Assert.Equal("RAIN", game.OpenCurrentLevel().Card.word);
    }

    [Fact]
    public void A_level_that_does_not_exist_ends_the_mode_without_barring_the_way_back_in()
    {
        using var game = new TestGame(Recording.WithPref(AdsModeManager.ADS_MODE_LEVEL_KEY, 6));

        Scenes.Load(SceneCatalog.Game);
        game.WaitForScene(SceneCatalog.Menu);

        Assert.Equal((false, 1), (AdsModeManager.IsOn, AdsModeManager.Level));
    }

    static void Choose(TestGame game, string level)
    {
        game.Fill(game.Find<TextField>(), level);
        game.Tap("Set");
        game.WaitForLevel();
    }
}
