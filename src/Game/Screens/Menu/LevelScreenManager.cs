/*
 * Runs the menu scene around the tab panels: on enabling it shows the banner and listens for
 * closing popups, and on starting it places the counters from the parameter record and begins the
 * popup flow. MenuScreenTemplate creates the component, fills its node fields and attaches it
 * last, so the fields are set by the time the callbacks use them. Other classes reach the screen
 * through the static instance.
 */
namespace QuillAndLumen.Game.Screens.Menu;

/// <summary>The first style's menu: it places the counters, shows the banner and opens every popup of the scene.</summary>
public sealed partial class LevelScreenManager : Component, ScreenPanelInterface
{
    const float menuFadeInDuration = 0.5f;
    const float levelsFadeInDuration = 1;
    /// <summary>
    /// The height from which the tabs drop in; up is positive, so it lies over the top edge.
    /// </summary>
    const float AboveTheScreen = 128;

    /// <summary>
    /// X by slot, counted from TabPosition.Left: Left gives 72, the next position 414 and the one
    /// after 757.
    /// </summary>
    static readonly float[] CounterSlots = [72, 414, 757];
    static readonly float[] EnergySlots = [20, 284, 548];

    internal Node livesTab = null!;
    internal CurrencyPanelManager currency1Tab = null!;
    internal CurrencyPanelManager currency2Tab = null!;
    internal Node energyTab = null!;
    internal PrizesPanelManager prizesPanelManager = null!;
    internal Node popupCanvas = null!;

    public static LevelScreenManager instance { get; private set; } = null!;

    /// <summary>
    /// Read while the component is constructed, because MenuScreenTemplate needs it to build the
    /// tabs before the screen is attached to a node.
    /// </summary>
    public LevelsScreenParamFile levelScreenParamFile { get; } = LevelsScreenParamFile.Read();

    /// <summary>How far what hangs from the top is lowered: a quarter of what a notch takes.</summary>
    internal static float SafeAreaShift => TolemarchSafeAreaHelper.getTopMargin() * Display.CanvasWidth / Display.Width / 4;

    /// <summary>
    /// Fades up to the alpha that the node has at the call, not to 1, so a half-transparent node
    /// stays half-transparent.
    /// </summary>
    public static void FadeInAnimation(Node node)
    {
        var alpha = node.Alpha;
        node.Faded(0).Animate().FadeTo(alpha, levelsFadeInDuration);
    }

    /// <summary>
    /// Once the node has faded out, its earlier alpha is put back; otherwise a later
    /// FadeInAnimation would read 0 as its target.
    /// </summary>
    public static void FadeOutAnimation(Node node)
    {
        var alpha = node.Alpha;
        node.Animate().FadeTo(0, menuFadeInDuration).OnComplete(() => node.Faded(alpha));
    }

    public void ClaimFreeCoins()
    {
        // The manager that pays the coins is given this scene's prizes panel before each claim.
        FreeCoinsActionManager.instance.prizesPanelManager = prizesPanelManager;
        FreeCoinsActionManager.instance.ClaimCoins();
    }

    public void SettingsButtonPressed() => DebugButtonPressed();

    public void DebugButtonPressed() => Scenes.Load(SceneCatalog.DebugHub);

    /// <summary>The shown counter of a currency; the second, if both count it.</summary>
    internal CurrencyPanelManager? CounterOf(string currencyId) =>
        Array.Find([currency2Tab, currency1Tab], tab => tab.Node.Active && tab.currencyId == currencyId);

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        AdsActionManager.instance.ShowBanner(levelScreenParamFile.bannerId);
        Listen(DailyTaskPopupManager.PopupClosedAction, BeginPopupsFlow);
        Listen(DailyRewardPopupManager.PopupClosedAction, BeginPopupsFlow);
        Listen(LadderRewardPopupManager.PopupClosedAction, BeginPopupsFlow);
        Listen(SeasonsPopupManager.PopupClosedAction, BeginPopupsFlow);
        Listen(SeasonEndedPopupManager.PopupClosedAction, BeginPopupsFlow);
    }

    protected override void OnStart()
    {
        var file = levelScreenParamFile;
        // With lives switched off there is nothing to count, wherever the record puts the tab.
        var livesPosition = LivesActionManager.instance.UseLives() ? file.livesTabPosition : TabPosition.Disabled;
        // Only the lives and currency tabs slide in; the energy tab is just placed.
        SlideIn(Place(livesTab, livesPosition, CounterSlots));
        PlaceCurrency(currency1Tab, file.currency1TabPosition, file.currency1Id);
        PlaceCurrency(currency2Tab, file.currency2TabPosition, file.currency2Id);
        Place(energyTab, file.energyTabPosition, EnergySlots);
        BeginPopupsFlow();
    }

    /// <summary>
    /// Nothing here changes from frame to frame, so updates are needed only when something stirs
    /// the screen, such as the back key.
    /// </summary>
    protected override double QuietFor => UntilStirred;

    protected override void OnUpdate()
    {
        if (Keys.Back)
            MenuPopups.GoBack(popupCanvas, QuitPopupTemplate.Create);
    }

    protected override void OnDisable() => AdsActionManager.instance.HideBanner(levelScreenParamFile.bannerId);

    /// <summary>
    /// Sets a tab's visibility, slot and height. A position outside Left to Right keeps the X that
    /// the tab was built with. The shift is subtracted from the present Y, so a second call on the
    /// same tab would lower it twice.
    /// </summary>
    static Node Place(Node tab, TabPosition position, float[] slots)
    {
        tab.Active = position != TabPosition.Disabled;
        if (position is >= TabPosition.Left and <= TabPosition.Right)
            tab.X = slots[position - TabPosition.Left];
        tab.Y -= SafeAreaShift;
        return tab;
    }

    static void PlaceCurrency(CurrencyPanelManager tab, TabPosition position, string currencyId)
    {
        SlideIn(Place(tab.Node, position, CounterSlots));
        // A hidden counter is not bound to a currency, and CounterOf passes over it for the same
        // reason.
        if (tab.Node.Active)
            tab.Init(currencyId);
    }

    /// <summary>
    /// Takes the tab's present Y as the end of the slide, so it must follow Place, which has by
    /// then added the notch's shift.
    /// </summary>
    static void SlideIn(Node tab)
    {
        var placed = tab.Y;
        tab.At(tab.X, AboveTheScreen).Animate().MoveYTo(placed, menuFadeInDuration);
    }
}
