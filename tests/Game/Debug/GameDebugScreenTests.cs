/*
 * Covers the in-game debug screen, which changes language, level, coins and saved progress. Open
 * starts at level 5 in English with the four progress keys of Progress stored, and the tests see
 * from Prefs which of them an action has removed. Save applies its inputs in turn, while the other
 * controls act on the tap.
 */
namespace QuillAndLumen.Tests.Game.Debug;

public sealed class GameDebugScreenTests
{
    /// <summary>
    /// The order counts, as tests pick entries by index: two main levels in French, one in English,
    /// then a level of the "ocean" set.
    /// </summary>
    static readonly string[] Progress =
        ["level_1_saved_data_French", "level_60_saved_data_French", "level_5_saved_data_English", "level_ocean_1_saved_data_French"];

    static TestGame Open() => TestGame.OnDeveloperScreen(
        SceneCatalog.GameDebug, Progress.Aggregate(new GameOptions().OnLevel(5), (options, key) => options.WithPref(key, "{}")));

    [Theory]
    [InlineData(BuildInfo.Production, SceneCatalog.Game)]
    [InlineData(BuildInfo.Development, SceneCatalog.GameDebug)]
    public void The_game_screen_leads_here_only_in_development(string environment, string scene)
    {
        using var game = TestGame.AtLevel(5, options: new() { Environment = environment });

        game.TapAt(Scenes.Current!.FindAll<Button>().Single(button => button.Name == "bug").CanvasBounds.Center);

        Assert.Equal(scene, Scenes.CurrentName);
    }

    [Fact]
    public void Save_sets_language_level_and_coins_and_clears_the_main_levels_of_the_new_language()
    {
        using var game = Open();
        game.Choose("Language", "French");
        game.Fill("Current level", "12");
        game.Fill("Coins", "75");

        game.Tap("Save");
        game.Restart();

        Assert.Equal(Language.French, LanguageActionManager.instance.GetLanguage());
        Assert.Equal((12, 12, 75), (game.CurrentLevel, LevelManager.instance.SelectedLevel, game.Coins));
        // Only the two French main levels are cleared; the English one and the "ocean" level
        // survive.
        Assert.Equal(Progress[2..], Progress.Where(Prefs.Has));
    }

    /// <summary>
    /// A bad level stops Save before the coins. In the second case level 12 is already applied when
    /// 2147483648, one above int.MaxValue, is refused, so the coins stay 300.
    /// </summary>
    [Theory]
    [InlineData("twelve", "75", 5)]
    [InlineData("12", "2147483648", 12)]
    public void Save_stops_at_the_first_input_that_is_no_number(string level, string coins, int levelAfter)
    {
        using var game = Open();
        game.Fill("Current level", level);
        game.Fill("Coins", coins);

        game.Tap("Save");

        Assert.Equal((levelAfter, 300), (game.CurrentLevel, game.Coins));
    }

    [Fact]
    public void The_other_controls_act_at_once()
    {
        using var game = Open();
        Assert.False(Prefs.Has("key_use_dynamic_difficulty"));
        // Without a stored renew date there is nothing to clear, and nothing is logged.
        game.Tap("Clear videos limit");
        Assert.False(game.Logged("videos limit cleared"));
        Prefs.SetString("gameplay_rewarded_ads_renew_date", "today");

        foreach (var control in new[] { "Dynamic difficulty", "Clear progress", "Clear videos limit", "Start ads mode" })
            game.Tap(control);

        // The fallback of 1 makes a missing key fail here, so the control must have stored a 0.
        Assert.Equal(0, Prefs.GetInt("key_use_dynamic_difficulty", 1));
        // The game runs in English, so clearing progress takes the English main level alone.
        Assert.Equal([Progress[2]], Progress.Where(key => !Prefs.Has(key)));
        Assert.False(Prefs.Has("gameplay_rewarded_ads_renew_date"));
        Assert.True(game.WaitFor<GameStateManager>().ADS_MODE_ACTIVE);
    }
}
