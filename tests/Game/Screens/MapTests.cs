/*
 * Exercises the road of level buttons in the menu: where it opens, how it scrolls, what each level
 * shows and how a finished level is celebrated. Quiet supplies a player whom no popup interrupts,
 * and Travelled turns the panel's position into one distance along the road, so that scrolling can
 * be compared before and after. Parts and RoadBetween read what is really visible, from live nodes
 * and from rendered colours. Tests of the celebration look once in the middle of the animation and
 * once after it, as the map shows the old state first.
 */
namespace QuillAndLumen.Tests.Game.Screens;

public class MapTests
{
    /// <summary>
    /// The two points are 1000 units apart. A drag from High to Low moves on to later levels, the
    /// opposite one goes back.
    /// </summary>
    static readonly Vector2 Low = new(0, -500);
    static readonly Vector2 High = new(0, 500);

    [Theory]
    [InlineData(1, 60)]
    [InlineData(9, 60)]
    [InlineData(10, 60)]
    [InlineData(26, 60)]
    [InlineData(60, 60)]
    [InlineData(10, 10)]
    [InlineData(3, 5)]
    [InlineData(21, 21)]
    public void The_map_opens_on_the_current_level_even_on_the_shortest_screen(int level, int lastLevel)
    {
        // The low screen leaves the least room around the level. The pairs include short roads and
        // a last level just past a full ten, where the road has little to scroll.
        var options = Quiet(level).TuningLevels(levels => levels.maxLevels = lastLevel) with { Screen = (540, 720) };
        using var game = new TestGame(options).OpenMenu();

        Assert.True(game.CanReach(game.LevelButton(level).Node));
        Assert.All(game.LevelButtons, button => Assert.InRange(button.levelNumber, 1, lastLevel));
    }

    [Fact]
    public void Levels_show_how_far_the_player_has_come_and_only_the_current_one_takes_taps()
    {
        using var game = new TestGame(Quiet(3)).OpenMenu();
        var (cleared, current, locked) = (game.LevelButton(2), game.LevelButton(3), game.LevelButton(4));
        Assert.Equal(["2", "crown"], Parts(cleared, "2", "crown", "lock"));
        Assert.Equal(["3"], Parts(current, "3", "crown", "lock"));
        Assert.Equal(["lock"], Parts(locked, "4", "crown", "lock"));
        // The colours are those drawn halfway between two buttons: gold where the player has been,
        // white further on.
        Assert.Equal(Color.Rgb(255, 207, 117), RoadBetween(game, game.LevelButton(1), cleared));
        Assert.Equal(Color.White, RoadBetween(game, game.LevelButton(5), game.LevelButton(6)));

        // Neither of these taps may open a popup, while the current level opens one even without
        // lives, only a different one.
        game.Tap(cleared.Node);
        game.Tap(locked.Node);
        Assert.False(game.Has<Popup>());

        game.Tap(current.Node);
        Assert.Equal(3, game.Find<LevelStartPopupManager>().levelNumber);

        game.DismissPopups();
        game.Lives = 0;
        game.Tap(current.Node);
        Assert.True(game.Has<NoMoreLivesPopupManager>());
    }

    [Fact]
    public void A_drag_moves_the_road_with_the_finger_and_presses_nothing()
    {
        using var game = new TestGame(Quiet(25)).OpenMenu();
        var button = game.LevelButton(25).Node;
        var start = button.CanvasPosition;

        game.Drag(start, start + new Vector2(0, 300), seconds: 1);

        // The button may end up to 10 units past the 300 that the finger moved. The drag starts
        // and ends on it, which still must not count as a press.
        Assert.InRange(button.CanvasPosition.Y - start.Y, 300, 310);
        Assert.False(game.Has<Popup>());
    }

    [Fact]
    public void The_fastest_fling_runs_on_for_a_second_and_the_wheel_moves_the_road_too()
    {
        using var game = new TestGame(Quiet(25)).OpenMenu();
        var start = Travelled(game);

        // 1000 units in a tenth of a second. The range includes the drag itself, so the road runs
        // on for roughly 2500 after the finger has left.
        game.Drag(High, Low, seconds: 0.1f);
        game.Wait(1.05f);
        var rest = Travelled(game);
        Assert.InRange(rest - start, 3450, 3600);

        // Comes after the fling has settled, so the 160 units are owed to the wheel alone.
        game.Stage.Input.Wheel(-1);
        game.Wait(1);
        Assert.Equal(rest - 160, Travelled(game), 0.1f);
    }

    [Fact]
    public void Flings_pass_every_level_without_a_gap_in_the_land_and_spring_back_at_both_ends()
    {
        using var game = new TestGame(Quiet(1) with { Screen = (540, 1200) }).OpenMenu();
        var start = Travelled(game);
        var seen = new SortedSet<int>();
        // Runs after each frame, so a gap in the land that lasts for a single frame during a fling
        // still fails the test.
        game.AfterFrame = _ =>
        {
            seen.UnionWith(game.LevelButtons.Where(button => Math.Abs(button.Node.CanvasPosition.Y) < 600)
                .Select(button => button.levelNumber));
            // Land is told from the other pictures by its full canvas width. Together the pieces
            // must reach from -1200 to 1200 around the middle.
            var land = game.Find("Road").FindAll<Image>().Where(image => image.IsLive && image.Size.X == Display.CanvasWidth).ToList();
            Assert.True(land.Min(image => image.CanvasBounds.Y) <= -1200 && land.Max(image => image.CanvasBounds.Top) >= 1200);
        };

        FlingToTheEnd(game, High, Low);
        // A missing number is a level that never came within 600 units of the middle while its
        // button existed.
        Assert.Equal(Enumerable.Range(1, 60), seen);
        // After springing back, the road rests with the last level 110 units below the middle.
        Assert.Equal(-110, game.LevelButton(60).Node.CanvasPosition.Y, 0.1f);

        FlingToTheEnd(game, Low, High);
        Assert.Equal(start, Travelled(game), 0.1f);
    }

    [Fact]
    public void The_road_stands_still_under_a_popup()
    {
        using var game = new TestGame(Quiet(25)).OpenMenu();
        var start = Travelled(game);

        // Going back in the menu opens a popup, which must then keep the drag from the road.
        game.Back();
        game.Drag(new(500, 0), new(500, 400));

        Assert.Equal(start, Travelled(game));
    }

    /// <summary>
    /// The road is built in stretches of ten levels, so 10 leads into a new stretch, while 5 and 9
    /// stay within one.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(10)]
    public void After_a_played_level_the_reward_flies_in_once_and_the_next_level_opens(int level)
    {
        using var game = new TestGame(Quiet(level)).OpenMenu();
        game.Tap(game.LevelButton(level).Node);
        game.Tap("Start");
        game.WaitForLevel().FinishLevel();
        game.Tap("Continue");
        // An advertisement may come between the level and the menu, so either ends the wait.
        game.WaitUntil(() => game.SeesAd || Scenes.CurrentName == SceneCatalog.Menu);
        if (game.SeesAd)
            game.SkipAd();
        game.WaitFor<LevelCompletePrizePanelManager>();
        var reward = long.Parse(game.Find<LevelCompletePrizePanelManager>().Node.FindAll<Label>()[0].Text);
        var (cleared, next) = (game.LevelButton(level), game.LevelButton(level + 1));

        // The coins are in flight now. The counter still shows the balance without the reward,
        // both buttons keep their old looks, and the next level takes no tap.
        game.Wait(1.4f);
        game.TapAt(next.Node.CanvasPosition);
        Assert.False(game.Has<Popup>());
        Assert.Equal(5, game.All<Node>().Count(node => node.Name == "FlyingCoin"));
        Assert.Contains($"{game.Coins - reward}", game.Texts);
        Assert.Equal((LevelLook.Current, LevelLook.Locked), (cleared.Look, next.Look));

        // Pressing the tab of the open screen must not start the reward again or stop it.
        game.OpenTab(ButtonScreen.Home).Wait(3);
        Assert.Contains($"{game.Coins}", game.Texts);
        Assert.Equal((LevelLook.Cleared, LevelLook.Current), (cleared.Look, next.Look));
        game.Tap(next.Node);
        Assert.Equal(level + 1, game.Find<LevelStartPopupManager>().levelNumber);

        Assert.False(game.Restart().OpenMenu().Has<LevelCompletePrizePanelManager>());
    }

    /// <summary>
    /// The first reward has only a currency without a counter here, the second cannot be read. Both
    /// must end in the normal map.
    /// </summary>
    [Theory]
    [InlineData("""{"rewards":[{"type":0,"id":"gems","amount":5}]}""")]
    [InlineData("{ broken")]
    public void A_return_without_a_reward_for_a_counter_leaves_the_true_looks(string rewardSet)
    {
        // The two entries stand for a return from level 5 that has not been shown yet.
        using var game = new TestGame(Quiet(6).WithPref(LevelActionsManager.HomeScreenLevelKey, 5)
            .WithPref(LevelActionsManager.HomeScreenRewardSetKey, rewardSet)).OpenMenu();

        Assert.Equal((LevelLook.Cleared, LevelLook.Current), (game.LevelButton(5).Look, game.LevelButton(6).Look));
        // The entry has to be removed even though nothing was shown, or the next visit would try
        // again.
        Assert.False(game.Has<LevelCompletePrizePanelManager>() || Prefs.Has(LevelActionsManager.HomeScreenLevelKey));
    }

    [Fact]
    public void Won_stars_pop_into_their_holders_and_the_next_level_shows_its_empty_ones()
    {
        using var game = new TestGame(Quiet(5).WithStarsAndObjectives(5, stars: 2).WithStarsAndObjectives(6, stars: 3));
        game.CompleteLevel(stars: 1);
        game.OpenMenu();
        // The star has been won but has not arrived yet, and the next level keeps its holders back
        // until then.
        Assert.Equal(["StarHolder", "StarHolder"], Parts(game.LevelButton(5), "StarHolder", "star"));
        Assert.Empty(Parts(game.LevelButton(6), "StarHolder"));

        game.Wait(3);
        // "crown" is asked for as well and is missing from the result: a level with stars shows
        // these in its place. Capitals sort before small letters, so the holders come first.
        Assert.Equal(["StarHolder", "StarHolder", "star"], Parts(game.LevelButton(5), "StarHolder", "star", "crown"));
        Assert.Equal(["StarHolder", "StarHolder", "StarHolder"], Parts(game.LevelButton(6), "StarHolder", "star"));
    }

    [Fact]
    public void After_the_last_level_the_map_says_so_and_still_scrolls()
    {
        using var game = new TestGame(Quiet(60)).OpenMenu();
        // Standing on the last level is not enough; the message waits until that level is
        // finished.
        Assert.False(game.Sees("Every level cleared!"));
        game.CompleteLevel();
        game.OpenMenu();
        Assert.True(game.Sees("Every level cleared!"));

        var end = Travelled(game);
        game.Drag(Low, High);
        // The drag covers 1000 units, and 900 leaves room for a small loss.
        Assert.True(Travelled(game) < end - 900);
    }

    [Fact]
    public void Level_31_is_downloaded_and_started_from_the_map()
    {
        using var game = new TestGame(Quiet(31).WithoutAutoDownload()).OpenMenu();
        game.Tap(game.LevelButton(31).Node);
        game.Tap("Start");
        game.WaitFor<DownloadLevelsPopupMananger>();
        game.Wait(1);

        // Going back must neither close this popup nor open a second one over it.
        game.Back();
        game.Wait(1);
        Assert.IsType<DownloadLevelsPopupMananger>(Assert.Single(game.All<Popup>()));

        game.Tap("Download");
        game.Tap("Play");
        game.WaitForLevel().FinishLevel();
        Assert.Equal(32, game.CurrentLevel);
    }

    /// <summary>A player on a level whom no popup greets.</summary>
    static GameOptions Quiet(int level) => new GameOptions().OnLevel(level)
        .Without(ModuleType.DailyRewards, ModuleType.Daily_Tasks, ModuleType.LadderRewards, ModuleType.Seasons, ModuleType.Rate_Us);

    /// <summary>How far up the road the middle of the screen is.</summary>
    static float Travelled(TestGame game)
    {
        var panel = game.Find<LevelsPanelManager>();
        // The panel moves its origin as its first level changes, so the position alone would jump.
        // Whole tens are added back at 2650 units each: first level 21 and Y at -100 give 2 * 2650
        // + 100 = 5400.
        return panel.FirstLevel / 10 * 2650 - panel.Node.Y;
    }

    /// <summary>
    /// Six flings of about 3500 units make 21000, more than the 15900 of sixty levels, so either
    /// end is reached from anywhere. The pause lets each fling run out.
    /// </summary>
    static void FlingToTheEnd(TestGame game, Vector2 from, Vector2 to)
    {
        for (var fling = 0; fling < 6; fling++)
        {
            game.Drag(from, to, seconds: 0.1f);
            game.Wait(1);
        }
    }

    /// <summary>Which of some icons, parts and texts a button shows.</summary>
    static List<string> Parts(LevelButtonManager button, params string[] names) =>
    [
        .. button.Node.FindAll<Node>().Where(node => node.IsLive).Select(node => (node as Label)?.Text ?? node.Name)
            .Where(names.Contains).Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Both buttons must be on the screen, since the colour is taken from the drawn picture.
    /// </summary>
    static Color RoadBetween(TestGame game, LevelButtonManager from, LevelButtonManager to) =>
        game.Stage.Renderer.ColorAt(Vector2.Lerp(from.Node.CanvasPosition, to.Node.CanvasPosition, 0.5f));
}
