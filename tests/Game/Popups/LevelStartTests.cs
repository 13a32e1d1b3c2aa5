/*
 * Covers the popup shown before a level, in its four variants, and the short objectives notice.
 * Most tests build a game from Options, call Open to show one variant on the current scene, press
 * its buttons and then compare lives, scene and power-up. The content tests change the shipped
 * documents first, because the popup has to find them when it opens. The last test reaches the
 * notice through LevelActionsManager and follows its timing.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class LevelStartTests
{
    const int Level = 5;
    /// <summary>
    /// Id of the video these popups offer; a reward carrying another id must not start the level.
    /// </summary>
    const string Video = "level_start";

    static readonly GameOptions Options = new GameOptions().OnLevel(Level).OfferingPowerUp();

    public enum Variant
    {
        Paper,
        Night,
        Objectives,
        Stars,
    }

    [Fact]
    public void The_level_map_opens_the_popup_and_the_back_key_closes_it_on_the_same_menu()
    {
        using var game = new TestGame(new GameOptions().OnLevel(2));
        game.Tap("Play");
        game.WaitForScene(SceneCatalog.Menu);
        // Both are kept for later: the scene to prove that the back key loads no new menu, the
        // label to open the popup a second time.
        var (menu, button) = (Scenes.Current, game.All<Label>().Single(label => label.Text == "2"));

        game.Tap(button);
        game.Wait(1);
        // No power-up is offered in these options, so the boost must be missing.
        Assert.Equal((true, false), (game.Sees("Solve every clue"), game.Sees("Boost")));
        game.Back();
        game.Wait(1);
        Assert.Equal((menu, false, 5), (Scenes.Current, game.Has<Popup>(), game.Lives));

        game.Tap(button);
        game.Tap("Start");
        game.WaitForScene(SceneCatalog.Game);
    }

    [Theory]
    [InlineData(Variant.Paper, 5)]
    [InlineData(Variant.Night, 4)]
    [InlineData(Variant.Objectives, 4)]
    public void Starting_takes_one_life_however_often_it_is_asked(Variant variant, int livesWhileClosing)
    {
        using var game = new TestGame(Options).WithEmptyScenes();
        // Left over as if from an earlier start; a plain start has to reset it, which the last
        // assertion checks.
        LevelSeries.Main.PoweredUp = true;
        var popup = Open(variant);

        game.Tap("Start");
        // Three more ways to act on a popup that is already closing: a second start, a video
        // reward and a close. None may take another life, power the level up or lead to the menu.
        popup.StartButtonPressed();
        popup.RewardObtained(new() { Id = Video });
        popup.CloseButtonPressed();
        // The variants charge at different moments. Paper still has 5 lives here and pays later,
        // while Night and Objectives have paid at the press; after the scene change each stands at
        // 4.
        Assert.Equal((livesWhileClosing, SceneCatalog.Loaded), (game.Lives, Scenes.CurrentName));
        game.WaitForScene(SceneCatalog.Game);

        Assert.Equal((Level, false, 4), (LevelSeries.Main.Selected, LevelSeries.Main.PoweredUp, game.Lives));
    }

    [Theory]
    [InlineData(Variant.Paper)]
    [InlineData(Variant.Night)]
    public void Only_its_own_video_watched_to_the_end_starts_the_level_powered_up(Variant variant)
    {
        using var game = new TestGame(Options).WithEmptyScenes();
        var popup = Open(variant);

        // A video from another offer, watched in full, comes first, then the right one skipped;
        // the popup must stay open through both.
        game.WatchVideo("free_coins");
        game.Tap("PowerUp");
        game.SkipAd();
        Assert.False(popup.IsClosing);
        game.Tap("PowerUp");
        game.WatchAd();
        game.WaitForScene(SceneCatalog.Game);

        Assert.Equal((true, 4), (LevelSeries.Main.PoweredUp, game.Lives));
    }

    [Theory]
    [InlineData(Variant.Paper, 31, typeof(DownloadLevelsPopupMananger))]
    [InlineData(Variant.Paper, 61, typeof(WorkInProgressPopupManager))]
    [InlineData(Variant.Night, 31, typeof(DownloadLevelsPopupMananger))]
    [InlineData(Variant.Stars, 61, typeof(WorkInProgressPopupManager))]
    public void A_level_that_is_not_there_opens_the_popup_that_says_so_and_takes_no_life(Variant variant, int level, Type next)
    {
        // Stars and objectives are set up for level 5 only, while the popup opens for 31 or 61
        // with both switched on. It must cope with that without logging an error.
        using var game = new TestGame(Options.OnLevel(level).WithoutAutoDownload().WithStarsAndObjectives(Level)
            .TuningLevelStart(file => file.showStars = file.showObjective = true));
        Open(variant, level);

        game.Tap("Start");
        game.Wait(2);

        // Single also proves that the start popup is gone and not left beneath the new one.
        Assert.IsType(next, Assert.Single(game.All<Popup>()));
        Assert.Equal(5, game.Lives);
        Assert.DoesNotContain(game.LogEntries, entry => entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(Variant.Paper, 3, "-240 won, 0, 240")]
    [InlineData(Variant.Paper, 2, "-150 won, 150")]
    [InlineData(Variant.Stars, 1, "0 won")]
    [InlineData(Variant.Stars, 0, "")]
    public void The_stars_on_offer_are_shown_and_filled_where_they_were_won(Variant variant, int stars, string shown)
    {
        using var game = new TestGame(Options.WithStarsAndObjectives(Level, stars).TuningLevelStart(file => file.showStars = true));
        // One star is won out of those on offer, so at most the first socket may be filled.
        game.CompleteLevel(stars: 1);

        Open(variant);

        var sockets = game.All<Image>().Where(image => image.Name == "star_empty");
        // Each socket is written as its x position, with "won" if its filled star is active.
        // Positions are centred on 0: three sockets sit 240 apart, two sit 300 apart, and none
        // gives an empty string.
        Assert.Equal(shown, string.Join(", ", sockets.Select(socket => $"{socket.X}{(socket.Children[0].Active ? " won" : "")}")));
    }

    [Theory]
    [InlineData(Variant.Paper, "4")]
    [InlineData(Variant.Objectives, "4")]
    [InlineData(Variant.Night, "4 23")]
    public void Objectives_of_a_known_kind_that_have_a_value_are_shown(Variant variant, string amounts)
    {
        // The right-hand list is built before the assignment, so its last entry is still the first
        // shipped objective. It stands behind an unknown kind and an empty value, so skipping
        // those must not end the search; neither the 9 nor a blank may appear in the amounts.
        using var game = new TestGame(Options.WithStarsAndObjectives(Level)
            .TuningLevelStart(file => (file.showObjective, file.showTextObjective) = (true, false))
            .Tuned<LevelGO>(new LevelId(null, Level).ShippedFile, file => file.levelObjectives =
                [new() { id = "gems", value = "9" }, new() { id = "letters", value = "" }, file.levelObjectives![0]]));

        Open(variant);

        Assert.Equal(amounts, string.Join(' ', game.All<LevelStartObjectiveManager>().Select(tile => tile.FindAll<Label>()[0].Text)));
    }

    [Fact]
    public void Broken_documents_leave_a_bare_popup_that_closes_to_the_menu()
    {
        // A lone brace is not valid JSON, so neither document can be read. The popup must still
        // open with its title and start button and remain closable.
        using var game = new TestGame(new()
        {
            Shipped = { [RemoteConfigParams.file_level_start_popup_params] = "{", [RemoteConfigParams.file_level_objectives_params] = "{" },
        }).WithEmptyScenes();
        var popup = Open(Variant.Paper, level: 1);
        game.Wait(1);

        Assert.Equal(["Start", "Level 1"], game.Labels.Where(label => label.IsInside(popup.Node)).Select(label => label.Text));
        game.Tap("close");
        game.WaitForScene(SceneCatalog.Menu);
    }

    [Theory]
    [InlineData(true, """{"showSingleObjectiveWithText":true}""", true, 0)]
    [InlineData(true, null, false, 2)]
    [InlineData(false, """{"showSingleObjectiveWithText":true}""", false, 0)]
    public void The_objectives_notice_closes_by_itself_and_then_calls_back(bool hasObjectives, string? document, bool sentence, int tiles)
    {
        var options = hasObjectives ? Options.WithStarsAndObjectives(Level) : Options;
        // The shipped documents go into a new map before the entry is added, which keeps it out of
        // the static Options the other tests share.
        using var game = new TestGame(options with
        {
            Shipped = new(options.Shipped) { [TollemarchEditorPrefs.objectives_popup_default_param_file] = document },
        });
        var calls = 0;
        LevelSeries.Main.Selected = Level;

        LevelActionsManager.instance.showObjectivesPopup(() => calls++, Scenes.Current!, Sorting.PopupLayer, 0);
        game.Wait(1.9f);
        Assert.Equal((sentence, tiles), (game.Sees("Solve every clue"), game.All<LevelStartObjectiveManager>().Count));
        // The callback is due between 2.4 and 2.7 seconds after the call: 1.9 + 0.5 must still
        // give no call, and another 0.3 exactly one, with the popup gone. This holds even in the
        // row with nothing to show.
        game.Wait(0.5f);
        Assert.Equal(0, calls);
        game.Wait(0.3f);

        Assert.Equal((1, false), (calls, game.Has<Popup>()));
    }

    /// <summary>
    /// Paper is the only variant whose Init takes no video id; Stars falls under the default arm.
    /// </summary>
    static LevelStartPopup Open(Variant variant, int level = Level) => variant switch
    {
        Variant.Paper => Open(LevelStartPopupTemplate.Create(), popup => popup.Init(level)),
        Variant.Night => Open(LevelStartPopupTemplate.CreateIrregular(), popup => popup.Init(level, Video)),
        Variant.Objectives => Open(LevelStartPopupTemplate.CreateWithObjectives(), popup => popup.Init(level, Video)),
        _ => Open(LevelStartPopupTemplate.CreateWithObjectivesAndStars(), popup => popup.Init(level, Video)),
    };

    static T Open<T>(T popup, Action<T> init) where T : Popup
    {
        // The popup joins the scene first and is filled afterwards, so Init runs on an opened
        // popup.
        init(popup.Open(Scenes.Current!));
        return popup;
    }
}
