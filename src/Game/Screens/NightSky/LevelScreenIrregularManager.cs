/*
 * Pages through the main levels and opens the popups that a level button leads to. OnStart works
 * out the current level and the number of pages, then calls setCurrPage, which the navigation
 * buttons call again with another index. Each call numbers the same level buttons afresh instead
 * of building new ones. OnCreate has to run before a level button is pressed, because those
 * buttons reach this screen through the static instance and the popups use the parameters read
 * there.
 */
namespace QuillAndLumen.Game.Screens.NightSky;

/// <summary>The second style's menu: the main levels, a page at a time, and the popups that lead into them.</summary>
public sealed class LevelScreenIrregularManager : Component
{
    const float PopSeconds = 0.3f;
    const float PopsApart = 0.03f;

    internal LevelButtonIrregularManager[] levelButtons = [];
    internal LipButton largeLevelButton = null!;
    internal Node previousLevelButton = null!;
    internal Node nextLevelButton = null!;
    internal Label pageText = null!;
    internal Node topPanel = null!;
    internal Node settingsButton = null!;
    internal CurrencyPanelManager currencyPanel = null!;

    LevelsScreenParamFile levelsScreenParamFile = new();
    NoMoreLivesPopupParamFile noMoreLivesPopupParamFile = new();
    LevelStartPopupParamFile levelStartPopupParamFile = new();
    int currLevel, maxLevel, totalPages, currPage;

    public static LevelScreenIrregularManager? instance { get; private set; }

    /// <summary>
    /// Page indexes start at 0 and level numbers at 1: with 10 buttons, page 2 begins at 2 * 10 + 1
    /// = 21. The index is not checked, so ShowNavigation has to hide the buttons that would lead
    /// off either end.
    /// </summary>
    public void setCurrPage(int pageIndex)
    {
        currPage = pageIndex;
        ShowNavigation(isFirst: currPage == 0, isLast: currPage == totalPages - 1);
        foreach (var (index, level) in levelButtons.Index())
        {
            level.Init(currPage * levelButtons.Length + 1 + index, currLevel, maxLevel);
            // Ending the old animation first keeps a quick second page turn from leaving two of
            // them at work on one button's scale.
            level.button.KillAnimations().Scaled(0.6f).Animate().ScaleTo(1, PopSeconds, Ease.OutBack, delay: index * PopsApart);
        }
    }

    /// <summary>
    /// This button shows only at the two ends of the pages, so it means forward on page 0 and back
    /// otherwise.
    /// </summary>
    public void LargeLevelButtonPressed() => setCurrPage(currPage == 0 ? 1 : currPage - 1);

    public void PreviousButtonPressed() => setCurrPage(currPage - 1);

    public void NextButtonPressed() => setCurrPage(currPage + 1);

    public void SettingsButtonPressed() => Scenes.Load(SceneCatalog.DebugHub);

    public void ShowLevelStartPopup(int levelNumber) =>
        LevelStartPopupTemplate.CreateIrregular().Open(Node).Init(levelNumber, levelStartPopupParamFile.rewardedVideoId);

    public void ShowNoMoreLivesPopup(int levelNumber) =>
        NoMoreLivesPopupTemplate.CreateIrregular().Open(Node).Init(noMoreLivesPopupParamFile.rewardedVideoId, levelNumber);

    public void ShowWorkInProgressPopup() => WorkInProgressPopupTemplate.Create().Open(Node);

    protected override void OnCreate()
    {
        instance = this;
        levelsScreenParamFile = LevelsScreenParamFile.Read();
        noMoreLivesPopupParamFile = ParamFiles.Read<NoMoreLivesPopupParamFile>(RemoteConfigParams.key_no_more_lives_popup_params);
        levelStartPopupParamFile = LevelStartPopupParamFile.Read();
        settingsButton.Active = !BuildInfo.IsProduction;
    }

    protected override void OnEnable() => AdsActionManager.instance.ShowBanner(levelsScreenParamFile.bannerId);

    protected override void OnDisable() => AdsActionManager.instance.HideBanner(levelsScreenParamFile.bannerId);

    protected override void OnStart()
    {
        if (MenuPopups.IsRateUsDue)
        {
            RateUsPopupTemplate.CreateIrregular().Open(Node);
            RateUsActionManager.instance.RequestRatePopup();
        }

        // The pages reach one past the last level, which is the current one once all are cleared.
        maxLevel = Math.Max(0, LevelSeries.Main.MaxLevels);
        currLevel = Math.Min(LevelSeries.Main.Current, maxLevel + 1);
        // The extra page makes room for the level after the last: with 10 buttons, 20 levels give
        // 3 pages, as level 21 opens the third, and 19 levels give 2.
        totalPages = maxLevel / levelButtons.Length + 1;
        setCurrPage((currLevel - 1) / levelButtons.Length);
        topPanel.Y -= TolemarchSafeAreaHelper.getTopMargin(TolemarchSafeAreaHelper.Canvas);
        currencyPanel.Init(levelsScreenParamFile.currency1Id);
    }

    protected override double QuietFor => UntilStirred;

    protected override void OnUpdate()
    {
        if (Keys.Back)
            MenuPopups.GoBack(Node, QuitPopupTemplate.CreateIrregular);
    }

    void ShowNavigation(bool isFirst, bool isLast)
    {
        // A single page is both first and last, which hides the small buttons and the large one
        // alike. With more pages, the ends show the large button and the pages between show the
        // small pair with the page number.
        previousLevelButton.Active = nextLevelButton.Active = pageText.Active = !isFirst && !isLast;
        pageText.Text = $"{currPage + 1} / {totalPages}";
        largeLevelButton.Active = isFirst != isLast;
        largeLevelButton.Caption.Say(Text("main_screen", isFirst ? "nextbutton.text" : "backbutton.text"));

        var arrowImage = largeLevelButton.Icon!;
        // The arrow comes after the caption when it leads on, and before it and mirrored when it
        // leads back.
        arrowImage.SiblingIndex = isFirst ? 1 : 0;
        arrowImage.Scale = new Vector2(isFirst ? 1 : -1, 1);
    }
}
