/*
 * Drives the menu's tabs and the panels behind them. OnStart makes a tab for each screen in the
 * parameters; with two or more it lays them out and slides the bar in, otherwise it hides the bar
 * and shows the home panel if there is one. A touch on a tab reaches ButtonPressed, which selects
 * the tab, prepares its panel and slides the old and new panels sideways. The selected tab is
 * marked either by its own icon or by one moving selector, as useSelectedTab says.
 */
namespace QuillAndLumen.Game.Screens.TabBar;

/// <summary>The menu's bottom bar: it builds the tabs that the parameters ask for, and slides their panels in and out.</summary>
public sealed class BottomHUDManager(LevelsScreenParamFile levelScreenParamFile, Func<ButtonScreen, Node> createPanel) : Component
{
    const float menuFadeInDuration = 0.5f;
    const float SlideSeconds = 0.2f;
    const float GlideSeconds = 0.1f;
    const float OffScreen = Display.CanvasWidth;

    internal Node panelArea = null!;
    internal Node buttonsBar = null!;
    internal Node selectorBar = null!;
    internal Image selectorIcon = null!;
    internal Label selectorLabel = null!;
    internal Node debugButton = null!;
    internal AudioSource buttonAudioSource = null!;

    /// <summary>
    /// Keyed by screen, so two tabs for the same screen share one panel.
    /// </summary>
    readonly Dictionary<ButtonScreen, Node> panels = [];
    readonly List<BottomHUDButtonManager> buttons = [];
    readonly List<Node> separators = [];
    BottomHUDButtonManager currButton = null!;

    public IReadOnlyList<BottomHUDButtonManager> Tabs => buttons;

    /// <summary>The screen in view; Disabled when there is none.</summary>
    public ButtonScreen Current { get; private set; }

    /// <summary>What the bar grows by, to keep its tabs clear of the device's bottom edge.</summary>
    internal static float SafeAreaExtra => Display.SafeArea.Y * Display.CanvasWidth / Display.Width / 2;

    public void ButtonPressed(BottomHUDButtonManager tab, bool playButtonAudio)
    {
        // The panel comes in from the side its tab lies on: going from tab 0 to tab 2 it enters
        // from the right, and the old one leaves to the left.
        var side = buttons.IndexOf(currButton) < buttons.IndexOf(tab) ? OffScreen : -OffScreen;
        // Both panels are looked up before Select, which overwrites Current.
        var (leaving, entering) = (panels[Current], panels[tab.buttonScreen]);
        if (playButtonAudio)
            buttonAudioSource.Play();
        Select(tab, animated: true);
        Prepare(entering);
        tab.HideNotification();

        // The tab in view only prepares its panel again, and a panel still on its way in goes on coming.
        if (leaving == entering)
            return;

        // After a quick change of mind the panels turn back from where they are, rather than jump.
        leaving.KillAnimations().Animate().MoveXTo(-side, SlideSeconds);
        // A panel that is fully off screen, or partly in view on the other side, is first placed
        // at the edge it should enter from. One caught halfway out on the right, and now wanted
        // from the right, keeps its place.
        if (Math.Abs(entering.X) >= OffScreen || Math.Sign(entering.X) != Math.Sign(side))
            entering.X = side;
        entering.KillAnimations().Animate().MoveXTo(0, SlideSeconds);
    }

    public void AddCoinsButtonPressed()
    {
        // Nothing happens when the shop is already in view, when the bar is hidden because there
        // are too few tabs, or when no tab leads to the shop.
        if (Current != ButtonScreen.Shop && Node.Active && buttons.FindLast(tab => tab.buttonScreen == ButtonScreen.Shop) is { } shop)
            ButtonPressed(shop, playButtonAudio: false);
    }

    protected override void OnStart()
    {
        foreach (var screen in levelScreenParamFile.Screens())
            AddButton(screen);

        if (buttons.Count > 1)
        {
            LayOutTabs();
            SlideIn();
            return;
        }

        debugButton.Active = !BuildInfo.IsProduction;
        // Without a home tab Current is Disabled, even if another single tab was made.
        Current = buttons.Find(IsHome)?.buttonScreen ?? ButtonScreen.Disabled;
        panels.GetValueOrDefault(Current)?.X = 0;
        Node.Active = false;
    }

    static bool IsHome(BottomHUDButtonManager tab) => tab.buttonScreen is ButtonScreen.Home or ButtonScreen.Home_Poster;

    /// <summary>
    /// Only the first ScreenPanelInterface found is prepared, and a panel without one is left as it
    /// is.
    /// </summary>
    static void Prepare(Node panel) => panel.FindAll<ScreenPanelInterface>().FirstOrDefault()?.Initpanel();

    void AddButton(ButtonScreen screen)
    {
        buttons.Add(TabBarTemplate.Tab(screen));
        if (!panels.ContainsKey(screen))
            panels[screen] = panelArea.Add(new Node($"{screen}Panel", createPanel(screen)).Stretched().Clipped().At(OffScreen, 0));
    }

    void LayOutTabs()
    {
        // Tabs share the width equally around the bar's centre: three tabs of width w stand at -w,
        // 0 and w. Each separator stands on the left edge of its tab, so separator 0 lies between
        // tabs 0 and 1.
        var width = buttonsBar.Rect.Width / buttons.Count;
        foreach (var (index, tab) in buttons.Index())
        {
            tab.RegisterTouchDownAction(ButtonPressed);
            tab.Wear(selected: false);
            buttonsBar.Add(tab.Node.Sized(width, TabBarTemplate.Height).At((index - (buttons.Count - 1) / 2f) * width, 0));
            if (index > 0)
                separators.Add(buttonsBar.Add(TabBarTemplate.Separator().At(tab.Node.X - width / 2, 0)));
        }

        selectorBar.Active = levelScreenParamFile.useSelectedTab;
        // The selector is built with no width, so adding one tab's width gives it its full size.
        selectorBar.Size += new Vector2(width, SafeAreaExtra);
        // The tabs must be in place by now, because the selector moves to the X of the chosen tab.
        Select(buttons.FindLast(IsHome) ?? buttons[0], animated: false);
        panels[Current].X = 0;
    }

    void SlideIn()
    {
        Node.Size += new Vector2(0, SafeAreaExtra);
        Node.At(0, -Node.Size.Y).Faded(0).Animate().MoveYTo(0, menuFadeInDuration).FadeTo(1, menuFadeInDuration);
    }

    /// <summary>
    /// Without animation only the new tab is changed, which relies on the others wearing the
    /// unselected look already, as LayOutTabs sees to.
    /// </summary>
    void Select(BottomHUDButtonManager tab, bool animated)
    {
        (currButton, Current) = (tab, tab.buttonScreen);
        if (levelScreenParamFile.useSelectedTab)
            MoveSelector(animated);
        else if (animated)
            buttons.ForEach(button => button.AnimateTo(selected: button == tab));
        else
            tab.Wear(selected: true);
    }

    void MoveSelector(bool animated)
    {
        selectorIcon.Sprite = currButton.unselectedIcon.Sprite;
        selectorLabel.Say(currButton.Title);
        selectorBar.KillAnimations().Animate().MoveXTo(currButton.Node.X, animated ? GlideSeconds : 0);
        var selected = buttons.IndexOf(currButton);
        // The separators on both sides of the selected tab are hidden: with tab 2 selected, those
        // are 1 and 2.
        foreach (var (index, separator) in separators.Index())
            separator.Active = index != selected - 1 && index != selected;
    }
}
