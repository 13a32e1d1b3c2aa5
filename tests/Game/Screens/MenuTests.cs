/*
 * Drives the main menu inside a simulated game and checks its greeting popups, feature cards,
 * sliding tabs, banner, notch margins and level poster. Each test builds a `TestGame` from
 * `GameOptions`, acts through taps, the back key and waits, then reads nodes, logged events or
 * coins. Waits matter because popups and panels move over time, so a check made too early sees
 * them halfway. `Greetings` opens the menu by itself and leaves it open without popups, so tests
 * that begin with it can go on tapping the menu.
 */
namespace QuillAndLumen.Tests.Game.Screens;

public class MenuTests
{
    /// <summary>
    /// Builds new options on every read, so nothing one test does to them reaches another.
    /// </summary>
    static GameOptions Returning => new GameOptions().OnLevel(17);

    [Fact]
    public void A_returning_player_is_greeted_by_the_calendar_in_order_and_claims_each()
    {
        using var game = new TestGame(Returning);
        // Fills the daily task before the menu opens, so that its popup already has a reward to
        // claim when it greets the player.
        game.AddTaskSteps(100);
        game.Tap("Play");

        Claim<DailyTaskPopupManager>(game, () => game.Tap("Claim"));
        Claim<DailyRewardPopupManager>(game, () => game.Tap("Claim"));
        Claim<LadderRewardPopupManager>(game, () =>
        {
            // `Single` also checks that exactly one step of the ladder can be watched at this
            // point; none or two would throw.
            game.Tap(game.All<Button>().Single(button => button is { Name: "Watch", Interactable: true }));
            game.WatchAd();
        });
        // The ladder popup stays open after paying, unlike the two before it, and has to be closed
        // here because the next `Claim` accepts only one open popup.
        game.Back();
        Claim<SeasonsPopupManager>(game, () => game.Tap("Claim"));
        game.Back();
        game.Tap("Later");
        game.Wait(3);

        Assert.Single(game.Events("rate_us_shown"));
        Assert.Contains($"{game.Coins}", game.Texts);
        // A second start on the same day must greet with nothing: the rewards are claimed and the
        // rating was put off.
        Assert.Empty(Greetings(game.Restart()));
    }

    [Fact]
    public void Next_day_the_ended_season_and_the_unclaimed_task_come_first()
    {
        using var game = new TestGame(Returning.Without(ModuleType.Rate_Us));
        game.AddTaskSteps(100);
        game.AddSeasonSteps(5);
        game.Step();
        // The clock moves as part of the restart, so the game meets the new day when it starts and
        // not while it is running.
        game.Restart(() => game.Calendar.Now += TimeSpan.FromDays(1));

        // `DailyTask` stands twice because yesterday's finished but unclaimed task is offered
        // before the new one, just as `SeasonEnded` comes before `Seasons`.
        Assert.Equal(["SeasonEnded", "DailyTask", "DailyTask", "DailyReward", "LadderReward", "Seasons"], Greetings(game));
    }

    [Fact]
    public void Without_the_server_s_time_only_the_season_and_the_rating_greet_and_the_timed_cards_stay_away()
    {
        using var game = new TestGame(Returning.Failing(Service.Time));

        Assert.Equal(["Seasons", "RateUs"], Greetings(game));
        // A card that stays away keeps its node and only has its first child switched off, so
        // visibility is read from that child.
        Assert.IsType<SeasonsEventPanelManager>(Assert.Single(game.All<EventCard>(), card => card.Node.Children[0].Active));
        // Backing out of the rating popup, as `Greetings` does, counts as answering "later".
        Assert.Single(game.Events("rate_us_answered_later"));
    }

    [Fact]
    public void The_menu_works_with_every_optional_module_switched_off()
    {
        using var game = new TestGame(Returning.Without(ModuleType.DailyRewards, ModuleType.Daily_Tasks, ModuleType.LadderRewards,
            ModuleType.Seasons, ModuleType.Rate_Us, ModuleType.FreeCoins, ModuleType.Ads, ModuleType.Lives, ModuleType.Extra_Levels));

        Assert.Empty(Greetings(game));
        game.Tap(game.LevelButton(17).Node);
        Assert.True(game.Has<LevelStartPopupManager>());
    }

    [Fact]
    public void The_back_key_opens_the_quit_popup_and_closes_it_again()
    {
        using var game = new TestGame().OpenMenu();

        game.Back();
        game.Wait(1);
        Assert.True(game.Has<QuitPopupManager>());

        game.Back();
        game.Wait(1);
        Assert.False(game.Has<Popup>());
    }

    [Fact]
    public void Each_card_leads_to_its_feature()
    {
        using var game = new TestGame(Returning).OpenMenu();
        foreach (var feature in (string[])["DailyTask", "DailyReward", "Ladder", "Seasons"])
        {
            game.Tap($"{feature}Card");
            // Only the start is compared, because a card and its popup can differ in name:
            // `LadderCard` opens a popup that `NameOf` shortens to `LadderReward`.
            Assert.StartsWith(feature, NameOf(game.Find<Popup>()));
            game.DismissPopups();
        }

        game.Tap("FreeCoinsCard");
        game.WatchAd();
        game.WaitUntil(() => game.Find<PrizesPanelManager>().IsRevealing, seconds: 1);
    }

    /// <summary>
    /// The width stays 1080, so the heights give ratios of about 2.22, 1.78, 1.6 and 1.33. The
    /// smaller scale must set in somewhere between 1.78 and 1.6.
    /// </summary>
    [Theory]
    [InlineData(2400, 1)]
    [InlineData(1920, 1)]
    [InlineData(1728, 0.74f)]
    [InlineData(1440, 0.74f)]
    public void The_rays_behind_revealed_prizes_are_drawn_smaller_on_a_tablet(int height, float scale)
    {
        using var game = new TestGame(Returning with { Screen = (1080, height) }).OpenMenu();

        game.Tap("FreeCoinsCard");
        game.WatchAd();
        game.WaitUntil(() => game.Find<PrizesPanelManager>().IsRevealing, seconds: 1);
        game.Wait(0.3f);

        var rays = game.Find<EditorScreenRatioResizer>().background!;
        Assert.True(rays.IsLive);
        Assert.Equal(new Vector2(scale), rays.Scale);
    }

    /// <summary>
    /// The tab bar sits at -810 above the banner and at -960 without it, a lift of 150. The banner
    /// is first hidden by leaving for a level, then removed for good by buying `no_ads`.
    /// </summary>
    [Fact]
    public void The_banner_lifts_the_tabs_while_it_shows_and_stays_in_the_menu()
    {
        using var game = new TestGame(Returning).OpenMenu();
        Assert.Equal(-810, game.Find("TabBar").CanvasBounds.Y, 0.1f);

        game.OpenCurrentLevel();
        Assert.Equal(0, Outside.Ads.Banner.ShownHeight);

        game.OpenMenu().Buy("no_ads");
        game.Wait(1);
        Assert.Equal(-960, game.Find("TabBar").CanvasBounds.Y, 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tabs_slide_their_panels_in_from_their_side_and_one_tab_is_marked(bool useSelector)
    {
        using var game = new TestGame(new GameOptions().TuningMenu(file => file.useSelectedTab = useSelector)).OpenMenu();

        game.OpenTab(ButtonScreen.Settings);
        // Places are listed as shop, home, settings. Home has left to the left; the shop, not
        // opened yet, still waits on the right at 1080.
        Assert.Equal([1080, -1080, 0], PanelPlaces(game));

        // Touching the tab in view leaves its panel where it is.
        game.TapAt(game.Find("SettingsTab").CanvasPosition);
        game.Step();
        Assert.Equal([1080, -1080, 0], PanelPlaces(game));

        game.Tap("AddCoins");
        game.Wait(0.3f);
        // Only the two panels involved move. Home keeps the side it last left by, so it is still
        // at -1080 although its tab lies to the right of the shop's.
        Assert.Equal([0, -1080, 1080], PanelPlaces(game));

        // Five taps with no wait between them interrupt the slides; the panels must still end
        // where one tap on the home tab would put them.
        foreach (var tab in (string[])["HomeTab", "SettingsTab", "SettingsTab", "HomeTab", "HomeTab"])
            game.TapAt(game.Find(tab).CanvasPosition);
        game.Wait(0.5f);
        Assert.Equal([-1080, 0, 1080], PanelPlaces(game));
        Assert.Equal(game.Find("HomeTab").CanvasPosition.X, game.All<Node>().Single(IsMarker).CanvasPosition.X, 0.1f);
        Assert.Equal(useSelector ? 1 : 3, game.All<Node>().Count(node => node.Name == "Separator"));

        // A change of mind halfway turns both panels back from where they are.
        game.TapAt(game.Find("SettingsTab").CanvasPosition);
        var halfway = PanelPlaces(game);
        game.TapAt(game.Find("HomeTab").CanvasPosition);
        // Home is on its way back to 0 and may only have moved closer. If it was at -400 halfway,
        // a slide restarted from its side at -1080 would fall outside the range.
        Assert.InRange(PanelPlaces(game)[1], halfway[1], 0);
        Assert.InRange(PanelPlaces(game)[2], halfway[2], 1080);
        game.Wait(0.5f);
        Assert.Equal([-1080, 0, 1080], PanelPlaces(game));

        // Accepts either form of marker, so the `Single` above proves that one tab is marked
        // whether or not the selector is in use.
        static bool IsMarker(Node node) => node.Name == "Selector" || node is { Name: "Medallion", Parent.Name: "Icon" };
    }

    [Theory]
    [InlineData(BuildInfo.Production, false)]
    [InlineData(BuildInfo.Development, true)]
    public void Without_its_parameters_the_menu_is_the_map_alone(string environment, bool hasDebugButton)
    {
        // JSON that cannot be parsed stands for missing parameters; the menu must then open
        // without counters or tabs and still let level 1 be tapped.
        var broken = new GameOptions { Shipped = { [RemoteConfigParams.file_levels_screen_params] = "{ broken" } };
        using var game = new TestGame(broken with { Environment = environment }).OpenMenu();

        Assert.False(game.Has<BottomHUDManager>() || game.Has<CurrencyPanelManager>() || game.Has<LivesPanelManager>());
        Assert.Equal(hasDebugButton, game.All<Button>().Exists(button => button.Name == "bug"));
        Assert.True(game.CanReach(game.LevelButton(1).Node));
    }

    [Fact]
    public void Counters_and_tabs_keep_clear_of_a_notch()
    {
        using var game = new TestGame(new GameOptions().TuningMenu(file => file.currency1TabPosition = TabPosition.Center));
        // The margins change on a running game, so the restart below is needed to lay the menu out
        // under them. The second one, 30, is added to the tab bar's height.
        game.Host = game.Host with { UnsafeMargins = (40, 30) };
        game.Restart().OpenMenu();

        Assert.Equal(new Vector2(414, -80), game.Find("CurrencyTab").Position);
        Assert.Equal(TabBarTemplate.Height + 30, game.Find("TabBar").Rect.Height);
    }

    /// <summary>
    /// Level 31 asks for a download because automatic downloading is off. Level 61 is tried with no
    /// lives to show that the work-in-progress popup wins over the one about lives. Only a level
    /// that really starts costs a life.
    /// </summary>
    [Theory]
    [InlineData(5, 5, null)]
    [InlineData(5, 0, typeof(NoMoreLivesPopupManager))]
    [InlineData(31, 5, typeof(DownloadLevelsPopupMananger))]
    [InlineData(61, 0, typeof(WorkInProgressPopupManager))]
    public void The_poster_starts_the_current_level_or_says_why_not(int level, int lives, Type? popup)
    {
        using var game = new TestGame(new GameOptions().OnLevel(level).WithoutAutoDownload().WithTabs(ButtonScreen.Home_Poster)).OpenMenu();
        game.Lives = lives;

        game.Tap($"Level {level}");

        Assert.Equal(popup, game.All<Popup>().SingleOrDefault()?.GetType());
        Assert.Equal(popup is null ? (SceneCatalog.Game, lives - 1) : (SceneCatalog.Menu, lives), (Scenes.CurrentName, game.Lives));
    }

    [Fact]
    public void The_poster_and_the_selector_follow_a_change_of_language()
    {
        using var game = new TestGame(new GameOptions().WithTabs(ButtonScreen.Home_Poster, ButtonScreen.Shop)
            .TuningMenu(file => file.useSelectedTab = true)).OpenMenu();

        LanguageActionManager.instance.SetLanguage(Language.Spanish);
        game.Step();

        // Keeping only texts with a letter drops the plain numbers, and sorting makes the order of
        // nodes irrelevant. "Inicio" is expected twice, so one copy left in English fails the
        // test.
        Assert.Equal(["Inicio", "Inicio", "Lleno", "Nivel 1", "Tienda"], game.Texts.Where(text => text.Any(char.IsLetter)).Order());
    }

    /// <summary>
    /// Waits for the popup, checks that it is alone, runs the claim and waits for the balance to
    /// rise. It suits only rewards that pay coins; any other would run out the three seconds. The
    /// last second lets the popup close or the next one arrive.
    /// </summary>
    static void Claim<T>(TestGame game, Action claim) where T : Popup
    {
        game.WaitFor<T>();
        game.Wait(1);
        Assert.Single(game.All<Popup>());
        var before = game.Coins;
        claim();
        game.WaitUntil(() => game.Coins > before, seconds: 3);
        game.Wait(1);
    }

    /// <summary>Opens the menu and backs out of every popup that comes, giving their names.</summary>
    static List<string> Greetings(TestGame game)
    {
        var names = new List<string>();
        // Each turn closes one popup and gives the next 1.5 seconds to appear. The limit of ten
        // ends the loop if a popup keeps coming back.
        for (game.OpenMenu(keepPopups: true); game.Has<Popup>() && names.Count < 10; game.Wait(1.5f))
        {
            names.Add(NameOf(Assert.Single(game.All<Popup>())));
            game.Back();
        }

        return names;
    }

    static string NameOf(Popup popup) => popup.GetType().Name.Replace("PopupManager", "");

    static float[] PanelPlaces(TestGame game) => [game.Find("ShopPanel").X, game.Find("HomePanel").X, game.Find("SettingsPanel").X];
}
