/*
 * Exercises the way into a level through LevelLauncher.Play: a direct start, a download first, or
 * a popup that is closed again. Most tests run on empty scenes and judge the outcome by the scene
 * reached, the selected level and the lives left. Faults set in the options are in force while the
 * game starts; clearing them later stands for the service coming back. The last test covers the
 * popup for a newly unlocked set, which picks its own way out.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class LevelLaunchTests
{
    /// <summary>
    /// Level 31 of the main series and level 6 of "ocean" both need a download here, and nothing
    /// fetches them unasked, so the download popup has to appear.
    /// </summary>
    static readonly GameOptions NotDownloaded = new GameOptions().OnLevel(31).OnLevel("ocean", 6).WithoutAutoDownload();

    [Fact]
    public void Asking_twice_for_a_level_starts_it_once()
    {
        using var game = new TestGame(new GameOptions().OnLevel(5)).WithEmptyScenes();

        LevelLauncher.Play(LevelSeries.Main, Scenes.Current!, poweredUp: true);
        // Had this second request counted, it would have cleared the power-up or left 3 lives
        // instead of 4.
        LevelLauncher.Play(LevelSeries.Main, Scenes.Current!);
        game.WaitForScene(SceneCatalog.Game);

        Assert.Equal((5, true, 4), (LevelSeries.Main.Selected, LevelSeries.Main.PoweredUp, game.Lives));
    }

    [Theory]
    [InlineData(null, SceneCatalog.Game, 4, "1.74/1.74 mb")]
    [InlineData("ocean", "GameScreen_ocean", 5, "1.58/1.58 mb")]
    public void A_failed_download_can_be_tried_again_and_then_leads_into_the_level(string? set, string scene, int lives, string size)
    {
        // The size of one level is pinned so the totals can be checked: 11 × 166,000 / 1,048,576
        // gives 1.74 mb, and 10 × 166,000 gives 1.58 mb.
        using var game = new TestGame(NotDownloaded.Failing(Service.Storage).TuningLevels(file => file.averageLevelFizeSize = 166_000));
        game.WithEmptyScenes();
        LevelLauncher.Play(LevelSeries.Of(set), Scenes.Current!);

        game.Tap("Download");
        game.WaitUntil(() => game.Sees("Check your connection") && game.Texts.Contains("0%"));
        game.Faults.Clear();
        game.Tap("Download");
        game.WaitUntil(() => game.Sees("100%") && game.Sees(size));
        // The finished download does not start the level by itself; the same button has to be
        // pressed once more.
        game.Tap("Download");
        game.WaitForScene(scene);

        Assert.Equal((LevelSeries.Of(set).Current, lives), (LevelSeries.Of(set).Selected, game.Lives));
    }

    [Theory]
    [InlineData(Service.Network, Fault.Fails)]
    [InlineData(Service.SignIn, Fault.NeverAnswers)]
    [InlineData(Service.Storage, Fault.NeverAnswers)]
    public void A_service_that_was_out_at_the_start_does_not_keep_the_level_away_for_the_whole_run(Service service, Fault fault)
    {
        using var game = new TestGame(new GameOptions { Faults = { [service] = fault } }.OnLevel(31));

        // The fault covers only the start, so level 31 can be finished and 32 reached only if the
        // early failure is not remembered.
        game.Faults.Clear();

        Assert.Equal(32, game.PlayOn().CurrentLevel);
    }

    [Fact]
    public void A_running_download_holds_the_popup_open_but_not_for_ever()
    {
        using var game = new TestGame(NotDownloaded.NeverAnswering(Service.Storage)).WithEmptyScenes();
        var popup = LevelLauncher.Play(LevelSeries.Main, Scenes.Current!)!;

        game.Tap("Download");
        game.Tap("close");
        Assert.False(popup.IsClosing);
        // The first tap on close is ignored while storage is silent; after 21 seconds the hold
        // must have ended and the same tap works.
        game.Wait(21);
        game.Tap("close");

        game.WaitForScene(SceneCatalog.Menu);
    }

    [Theory]
    [InlineData(31, SceneCatalog.Menu)]
    [InlineData(61, SceneCatalog.Menu)]
    [InlineData(31, "MenuScreen_Irregular")]
    public void Closing_a_popup_on_the_menu_does_not_load_the_menu_again(int level, string menuScene)
    {
        using var game = new TestGame(NotDownloaded.OnLevel(level)).WithEmptyScenes();
        // The factory builds a new node on each load, so comparing the current scene with the
        // saved one at the end reveals a reload.
        Scenes.Register(menuScene, () => new Node());
        Scenes.Load(menuScene);
        game.Step();
        var menu = Scenes.Current!;
        LevelLauncher.Play(LevelSeries.Main, menu);

        game.Tap("close");
        game.Wait(1);

        Assert.Equal((menu, false, 5), (Scenes.Current, game.Has<Popup>(), game.Lives));
    }

    /// <summary>
    /// Cancel depends on progress, leading to the menu at level 15 but into the game at level 2,
    /// while close leads to the menu even at level 2.
    /// </summary>
    [Theory]
    [InlineData(15, "Play", "GameScreen_ocean")]
    [InlineData(15, "Cancel", SceneCatalog.Menu)]
    [InlineData(2, "Cancel", SceneCatalog.Game)]
    [InlineData(2, "close", SceneCatalog.Menu)]
    public void An_unlocked_set_is_played_or_put_off(int level, string button, string scene)
    {
        using var game = new TestGame(new GameOptions().OnLevel(level)).WithEmptyScenes();
        var popup = ExtraLevelsUnlockedPopupTemplate.Create().Open(Scenes.Current!);
        popup.Init("ocean");

        game.Tap(popup.Node.FindAll<Button>().Single(candidate => candidate.Name == button));

        game.WaitForScene(scene);
    }
}
