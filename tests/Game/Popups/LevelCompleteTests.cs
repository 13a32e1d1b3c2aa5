/*
 * Tests the popup shown after a level: where its buttons lead, what it displays, and the bonus
 * wheel that a rewarded video opens. Most tests complete a level directly through CompleteLevel,
 * while those about the back key play it to the end on the game screen. WithWheel writes a popup
 * document in which at most one segment can be drawn, which makes the payout known in advance, and
 * AtTheWheel takes a game up to the point where the wheel waits for a spin.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class LevelCompleteTests
{
    [Theory]
    [InlineData(1, "", "Continue", SceneCatalog.Game, 2, 4)]
    [InlineData(1, "9, 2,abc", "Continue", SceneCatalog.Menu, 2, 5)]
    [InlineData(1, "", "close", SceneCatalog.Menu, 1, 5)]
    [InlineData(3, "", "Continue", SceneCatalog.Menu, 3, 5)]
    public void The_first_levels_lead_into_each_other_and_a_double_tap_takes_one_life(
        int level, string omitted, string button, string scene, int selected, int lives)
    {
        // The list of omitted levels is matched against the level to come: "9, 2,abc" contains 2,
        // so after level 1 the menu opens and no life is taken. The space and the part that is no
        // number must do no harm.
        using var game = new TestGame(new GameOptions().OnLevel(level)
            .TuningLevelComplete(file => file.levelsToOmitGameScreenFlow = omitted));
        game.WithEmptyScenes().CompleteLevel(showPopup: true);

        game.Tap(button);
        // The second tap goes to the place on the canvas, whether or not the button can still be
        // reached. Five lives must become four, not three.
        game.TapAt(game.Find(button).CanvasPosition);
        game.Wait(1);

        Assert.Equal((scene, selected, lives), (Scenes.CurrentName, LevelActionsManager.instance.getSelectedLevel(), game.Lives));
    }

    [Theory]
    [InlineData(14, typeof(ExtraLevelsUnlockedPopupManager))]
    [InlineData(30, typeof(DownloadLevelsPopupMananger))]
    [InlineData(60, typeof(WorkInProgressPopupManager))]
    public void Continuing_opens_the_popup_for_what_lies_ahead_and_takes_no_life(int level, Type next)
    {
        using var game = new TestGame(new GameOptions().OnLevel(level).WithoutAutoDownload().Without(ModuleType.Ads)
            .Tuned<FTUEDefaultParamFile>(TollemarchEditorPrefs.ftue_default_params_filename, file => file.ftueLevels = 99));
        game.CompleteLevel();
        LevelActionsManager.instance.ShowLevelComplete(Scenes.Current!, Sorting.DefaultLayer, 4);

        game.Tap("Continue");
        game.Wait(1);

        // Single also proves that the level complete popup is gone. The next one takes over the
        // layer and order it was given, "Default" and 4.
        var popup = Assert.Single(game.All<Popup>());
        Assert.Equal((next, new Sorting("Default", 4), 5), (popup.GetType(), popup.Node.EffectiveSorting, game.Lives));
    }

    [Theory]
    [InlineData(1, "GameScreen_ocean")]
    [InlineData(5, SceneCatalog.Loaded)]
    [InlineData(10, SceneCatalog.Menu)]
    public void An_extra_set_goes_on_until_it_needs_a_download_or_ends(int level, string scene)
    {
        using var game = new TestGame(new GameOptions().OnLevel("ocean", level)).WithEmptyScenes();
        game.CompleteLevel("ocean", showPopup: true);

        game.Tap("Continue");
        game.Wait(1);

        // After level 5 the scene does not change, since the download popup comes first. After
        // level 10 the set is over and the menu opens.
        Assert.Equal((scene, level == 5), (Scenes.CurrentName, game.Has<DownloadLevelsPopupMananger>()));
    }

    [Theory]
    [InlineData("Continue")]
    [InlineData("close")]
    public void Both_ways_out_lead_past_the_shipped_interstitial(string button)
    {
        using var game = new TestGame(new GameOptions().OnLevel(22));
        game.StayAway(TimeSpan.FromMinutes(10));
        game.WithEmptyScenes().CompleteLevel(showPopup: true);

        game.Tap(button);

        // The wait is itself the check: the test relies on it failing if no ad comes into sight.
        game.WaitUntil(() => game.SeesAd);
    }

    [Theory]
    [InlineData(0, "+0", false)]
    [InlineData(50, "+50", true)]
    public void A_replay_shows_its_own_amount_and_offers_the_wheel_only_if_it_pays(long amount, string shown, bool wheel)
    {
        // Index 1 is level 2, which a player on level 5 has already finished, so completing it
        // counts as a replay.
        using var game = new TestGame(new GameOptions().OnLevel(5)
            .TuningLevels(file => file.levels[1].rewardSets[0].rewards[0].replayLevelAmount = amount));

        game.CompleteLevel(2, showPopup: true);
        game.Wait(1);

        Assert.Equal((true, true, wheel), (game.Sees("Level 2"), game.Sees(shown), game.Sees(" x2-5")));
    }

    [Fact]
    public void A_completion_without_a_reward_shows_neither_the_previous_one_nor_the_wheel()
    {
        using var game = new TestGame(new GameOptions().TuningLevels(file => file.levels[1].rewardSets.Clear()));
        game.CompleteLevel();
        // The first completion pays a reward and the second, of level 2, has none. Anything
        // starting with "+" on the popup would be left over from the first.
        game.CompleteLevel();

        LevelActionsManager.instance.ShowLevelComplete(Scenes.Current!, Sorting.PopupLayer, 0);
        game.Wait(1);

        Assert.Equal((true, false, false), (game.Sees("Level 2"), game.Sees("+"), game.Sees("x2-5")));
    }

    [Fact]
    public void Broken_documents_leave_a_popup_that_can_be_continued()
    {
        // One document cannot be parsed and the other is absent.
        using var game = new TestGame(new GameOptions
        {
            Shipped = { [RemoteConfigParams.file_level_complete_popup_params] = "{", [RemoteConfigParams.file_game_screen_params] = null },
        });
        game.WithEmptyScenes().CompleteLevel(showPopup: true);

        game.Tap("Continue");

        game.WaitForScene(SceneCatalog.Game);
    }

    [Fact]
    public void The_stars_obtained_and_the_objectives_are_shown_when_asked_for()
    {
        using var game = new TestGame(new GameOptions().WithStarsAndObjectives(1, stars: 2)
            .TuningLevelComplete(file => file.showStars = file.showObjectives = true));

        game.CompleteLevel(showPopup: true, stars: 1);
        game.Wait(2);

        // One star of two was obtained, so one animation runs, under the first star. The second
        // star must still stand in its place.
        Assert.Equal(game.Find("Star 1"), Assert.Single(game.All<LevelCompletePopupStarAnimation>()).Node.Parent);
        Assert.Equal((new Vector2(160, -50), true), (game.Find("Star 2").Position, game.Sees("Well done!")));
        Assert.Equal(["4", "23"], game.All<LevelCompleteObjectiveManager>().Select(item => item.FindAll<Label>()[0].Text));
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1440, false)]
    [InlineData(1080, 1440, true)]
    public void The_lantern_stands_whole_above_the_window_on_any_screen(int width, int height, bool everything)
    {
        using var game = new TestGame(new GameOptions { Screen = (width, height) }.WithStarsAndObjectives(1)
            .TuningLevelComplete(file => file.showStars = file.showObjectives = everything));
        game.CompleteLevel(showPopup: true);
        game.Wait(2);

        // The lantern is the last child of the character. The canvas has its origin in the middle,
        // so the top edge of the screen is at half its height and the bottom edge at minus that.
        var (window, lantern) = (game.Find("Window").CanvasBounds, game.Find("Character").Children[^1].CanvasBounds);
        var screen = Display.CanvasHeight / 2;
        Assert.True(lantern.Top <= screen && window.Y >= -screen, $"{lantern} and {window} leave the screen");
        // Keeps the layout from passing by making the lantern tiny on a low screen.
        Assert.True(lantern.Height >= 280, $"the lantern shrank to {lantern.Height}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void The_wheel_pays_once_before_it_turns_and_stops_on_what_it_paid(int segment)
    {
        using var game = AtTheWheel(onlySegment: segment);
        // The reward of 20 is already paid, so the wheel adds one multiple less than it shows.
        // Segment 4 multiplies by 14: the total is 280, of which 260 is the bonus.
        var (spin, bonus) = (game.Find("Spin"), 20L * (10 + segment - 1));

        game.Tap(spin);
        game.TapAt(spin.CanvasPosition);
        // Checked before any time passes, so closing the game during the turn cannot cost the
        // prize, and the second tap has paid nothing.
        Assert.Equal(20 + bonus, game.Coins);
        game.Wait(6.5f);
        // The highest label belongs to the segment the wheel stopped on. Its x must be within one
        // unit of the middle, as the cast drops the fraction.
        var topmost = game.Labels.Where(label => label.Parent!.Name.StartsWith("Segment")).MaxBy(label => label.CanvasPosition.Y)!;
        Assert.Equal(($"{10 + segment}", 0), (topmost.Text, (int)topmost.CanvasPosition.X));
        game.Wait(4);

        Assert.Equal((true, false, false), (game.Sees($"+{20 + bonus}"), game.Sees("x11-18"), game.Has<WheelPopupManager>()));
        Assert.Equal(20 + bonus, game.Restart().Coins);
    }

    [Theory]
    [InlineData(LevelsDefaultParamFile.RewardType.Currency, TestGame.CoinsId, 0, 0)]
    [InlineData(LevelsDefaultParamFile.RewardType.Currency, TestGame.CoinsId, -4, 0)]
    [InlineData(LevelsDefaultParamFile.RewardType.Item, TestGame.BombId, 11, 20)]
    [InlineData(LevelsDefaultParamFile.RewardType.Energy, "", 11, 0)]
    [InlineData(LevelsDefaultParamFile.RewardType.Energy_Bar, "", 11, 0)]
    [InlineData(LevelsDefaultParamFile.RewardType.Currency, "currency_unknown", 11, 0)]
    public void The_wheel_adds_only_to_a_currency_or_an_item_it_can_pay_and_never_takes_the_reward_back(
        LevelsDefaultParamFile.RewardType type, string id, int multiplier, int bonus)
    {
        var energy = 0L;
        // This tuning is added after the one in WithWheel and replaces its 20 coins with a reward
        // of 2. For bombs, a multiplier of 11 adds 2 * 10 = 20, while 0 and -4 must add nothing
        // instead of taking the 2 away.
        using var game = AtTheWheel(onlySegment: 1, multiplier, options => options.SellingBombs().TuningLevels(file =>
            file.levels[0].rewardSets.ForEach(set => set.rewards = [new() { type = type, id = id, amount = 2 }])), before: () =>
        {
            // Spends energy so that a reward of 2 has room, and notes the level before the reward
            // is paid.
            EnergyActionManager.instance.ConsumeEnergy(25);
            energy = EnergyActionManager.instance.GetEnergy();
        });
        // Names the store that should grow. An energy bar and an unknown currency fall through to
        // "", so none of the three may change, though the popup still shows "+2".
        var rewarded = (type, id) switch
        {
            (LevelsDefaultParamFile.RewardType.Currency, TestGame.CoinsId) => "coins",
            (LevelsDefaultParamFile.RewardType.Item, _) => "bombs",
            (LevelsDefaultParamFile.RewardType.Energy, _) => "energy",
            _ => "",
        };

        game.Tap("Spin");
        game.Wait(11);

        Assert.Contains($"+{2 + bonus}", game.Texts);
        Assert.Equal(
            (rewarded == "coins" ? 2 : 0, rewarded == "bombs" ? 2 + bonus : 0, energy + (rewarded == "energy" ? 2 : 0)),
            (game.Coins, game.Bombs, EnergyActionManager.instance.GetEnergy()));
    }

    [Fact]
    public void A_wheel_without_odds_pays_nothing_and_closes()
    {
        // No segment has the number 0, so all eight odds are 0.
        using var game = AtTheWheel(onlySegment: 0);

        game.Tap("Spin");
        game.Wait(2);

        Assert.Equal((20L, false, true), (game.Coins, game.Has<WheelPopupManager>(), game.CanReach(game.Find("Continue"))));
    }

    [Fact]
    public void Each_segment_takes_as_many_draws_as_its_odds()
    {
        int[] odds = [2, 0, 1, 0, 0, 0, 0, 3];

        // The odds add up to 6, so draws run from 0 to 5. The first two fall to segment 0, the
        // next to segment 2 and the last three to segment 7, while segments with odds of 0 are
        // passed over.
        Assert.Equal([0, 0, 2, 7, 7, 7], Enumerable.Range(0, 6).Select(draw => WheelPopupManager.SegmentFor(odds, draw)));
    }

    [Fact]
    public void Only_its_own_video_watched_to_the_end_opens_the_wheel()
    {
        using var game = new TestGame();
        game.CompleteLevel(showPopup: true);

        // Two videos that must not open the wheel: one watched to the end for another purpose, and
        // then the right one, skipped.
        game.WatchVideo("hint");
        game.Wait(2);
        game.Tap("Wheel");
        game.SkipAd();
        game.Wait(1);

        Assert.False(game.Has<WheelPopupManager>());
    }

    [Fact]
    public void The_back_key_during_the_wheels_video_leaves_the_video_alone()
    {
        using var game = TestGame.AtLevel(5, coins: 0, WithWheel(onlySegment: 1).WithAnswers(5, "OAK"));
        game.FinishLevel();
        game.Tap("Wheel");
        game.WaitUntil(() => game.SeesAd);

        game.Back();
        game.WaitUntil(() => !game.SeesAd);
        game.Wait(2);

        // The 23 coins are the reward of 20 and 3 more earned while playing the level. The wheel
        // has added nothing, and its button can still be tapped for another try.
        Assert.Equal((SceneCatalog.Game, 23L, false), (Scenes.CurrentName, game.Coins, game.Has<WheelPopupManager>()));
        Assert.True(game.CanReach(game.Find("Wheel")));
    }

    // The wheel is a window of its own over the popup, from the paid video until it has faded away.
    [Theory]
    [InlineData("as the video ends")]
    [InlineData("as the wheel comes in")]
    [InlineData("while it turns")]
    [InlineData("as it hands over its prize")]
    public void The_back_key_over_the_wheel_loses_neither_the_spin_nor_the_sight_of_its_prize(string moment)
    {
        using var game = TestGame.AtLevel(5, coins: 0, WithWheel(onlySegment: 1).WithAnswers(5, "OAK"));
        game.FinishLevel();
        var offer = game.Find("Wheel");
        game.Tap(offer);
        if (moment == "as the video ends")
        {
            // Waits just until the video screen is destroyed, so that the back key falls in the
            // gap before the wheel has come in.
            var video = game.WaitFor<VideoScreen>();
            game.WaitUntil(() => video.IsDestroyed);
        }
        else
        {
            game.WatchAd();
        }

        if (moment is "while it turns" or "as it hands over its prize")
        {
            game.Tap("Spin");
            game.Wait(2);
        }

        // The offer disappears from the popup as the prize is handed over, which marks the moment
        // when the wheel is on its way out.
        if (moment == "as it hands over its prize")
            game.WaitUntil(() => !offer.IsLive);
        game.Back();
        // In the two early moments the spin is still to come, and tapping it after the back key
        // proves that the wheel was not lost.
        if (moment is "as the video ends" or "as the wheel comes in")
            game.Tap("Spin");
        game.Wait(12);

        var popup = game.Find<LevelCompletePopupManager>();
        Assert.Equal((SceneCatalog.Game, false, false), (Scenes.CurrentName, popup.IsClosing, game.Has<WheelPopupManager>()));
        // Segment 1 multiplies by 11, so 20 becomes 220: 200 from the wheel on top of the 20
        // already paid, and 3 from playing the level.
        Assert.Equal((3 + 20 + 200L, true), (game.Coins, game.Sees("+220")));
        // With the wheel gone the back key works on the popup again, so the earlier press was held
        // off by the wheel and not by a dead key.
        game.Back();
        Assert.True(popup.IsClosing);
    }

    /// <summary>A wheel whose segments multiply by 11 to 18, or the drawn one by its own multiplier, of which one at most can be drawn.</summary>
    static GameOptions WithWheel(int onlySegment, int? multiplier = null)
    {
        // The drawn segment has odds of 5 and the others 0, so the result is certain. With
        // onlySegment 1 and multiplier -4, segment 1 gets -4 and segment 2 keeps 12.
        var segments = Enumerable.Range(1, 8).Select(segment =>
            $"\"roulette{segment}RewardMultiplier\":{(segment == onlySegment ? multiplier : null) ?? 10 + segment},\"roulette{segment}RewardOddsFactor\":{(segment == onlySegment ? 5 : 0)}");
        var document = $$"""
            {"useRewardRoulette":true,"showReward":true,"showCloseButton":true,"rewardedVideoId":"reward_wheel",{{string.Join(',', segments)}}}
            """;
        // Gives every reward set a single reward of 20 coins, so that the sums in the tests do not
        // depend on the shipped levels.
        return new GameOptions { Shipped = { [RemoteConfigParams.file_level_complete_popup_params] = document } }.TuningLevels(file =>
            file.levels.ForEach(level => level.rewardSets.ForEach(set =>
                set.rewards = [new() { type = LevelsDefaultParamFile.RewardType.Currency, id = TestGame.CoinsId, amount = 20 }])));
    }

    /// <summary>
    /// The tuning is applied to the options before the game starts. The before action runs once the
    /// game exists but before the level is completed, so it can note balances without the reward.
    /// The final wait lets the wheel come in, so callers can tap "Spin" at once.
    /// </summary>
    static TestGame AtTheWheel(int onlySegment, int? multiplier = null, Func<GameOptions, GameOptions>? tuned = null, Action? before = null)
    {
        var options = WithWheel(onlySegment, multiplier);
        var game = new TestGame((tuned?.Invoke(options) ?? options).WithCoins(0));
        before?.Invoke();
        game.CompleteLevel(showPopup: true);
        game.Tap("Wheel");
        game.WatchAd();
        game.Wait(1);
        return game;
    }
}
