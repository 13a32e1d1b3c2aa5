/*
 * Runs the map's arrival. Initpanel draws the road around the current level, offsets it and looks
 * in the saved preferences for a level just completed. If there is one that can be celebrated, the
 * buttons are set back to how they looked before the win, the prize flies in, and its callback
 * animates both buttons and scrolls the road home. Otherwise the saved keys are dropped and the
 * road scrolls at once. The road's input lock doubles as the sign that a celebration is running.
 */
using static QuillAndLumen.Game.Core.Levels.LevelsDefaultParamFile;

namespace QuillAndLumen.Game.Screens.Map;

/// <summary>The level map. It comes in with a short scroll or, after a completed level, pays that level out and opens the next.</summary>
public sealed class HomeScreenManager : HomePanel
{
    /// <summary>
    /// Serves as both the length of a slide and the gap between cards: the third card waits 0.5 + 2
    /// * 0.25 = 1 second and arrives at 1.25.
    /// </summary>
    const float panelsFadeInDuration = 0.25f;
    const float IntroRise = 500;
    const float ReturnRise = 400;
    const float OutOfSight = 256;

    /// <summary>
    /// Static, so it outlives this screen: the side columns slide in for the first one only.
    /// </summary>
    static int screenCounter;

    internal RoadScroller road = null!;
    internal Node levelsScrollTransform = null!;
    internal Node leftEventsPanel = null!;
    internal Node rightEventsPanel = null!;
    internal MenuCards cards = null!;
    internal LevelCompletePrizePanelManager levelCompletePrizePanelManager = null!;

    /// <summary>Whether a completed level's reward is being flown in; the level buttons take no taps meanwhile.</summary>
    public bool IsCelebrating => levelsScrollTransform.InputLocked;

    public override void Initpanel()
    {
        base.Initpanel();
        // Opening the panel again must not redraw the road or restart the scroll under a running
        // celebration.
        if (IsCelebrating)
            return;

        road.panelAnimation = true;
        road.Show(LevelSeries.Main.Current, LevelSeries.Main.MaxLevels);
        var isReturn = Prefs.Has(LevelActionsManager.HomeScreenLevelKey);
        // An earlier scroll is stopped first, or it would go on moving the road away from its new
        // start.
        levelsScrollTransform.KillAnimations().Y = isReturn ? ReturnRise : IntroRise;
        if (isReturn && TryCelebrate(Prefs.GetInt(LevelActionsManager.HomeScreenLevelKey)))
            return;

        // Also reached when a saved level could not be celebrated, so that it is not tried again.
        ForgetReturn();
        ScrollBack(delay: 0);
    }

    public void RefreshEventPanels() => cards.Refresh();

    protected override void OnEnable()
    {
        Listen(ServerTimeManager.serverTimeLost, RefreshEventPanels);
        Listen(ServerTimeManager.ServerTimeObtained, RefreshEventPanels);
        RefreshEventPanels();
    }

    protected override void OnStart()
    {
        leftEventsPanel.Y -= LevelScreenManager.SafeAreaShift;
        rightEventsPanel.Y -= LevelScreenManager.SafeAreaShift;
        if (screenCounter++ == 0)
        {
            SlideIn(leftEventsPanel, -OutOfSight);
            SlideIn(rightEventsPanel, OutOfSight);
        }

        base.OnStart();
    }

    // It is each card's face that slides, so that the column goes on closing the gaps of hidden cards.
    static void SlideIn(Node column, float fromX)
    {
        foreach (var (index, card) in column.Children.Index())
            card.Children[0].At(fromX, 0).Animate().Wait(0.5f + index * panelsFadeInDuration).MoveXTo(0, panelsFadeInDuration);
    }

    static void ForgetReturn()
    {
        Prefs.Delete(LevelActionsManager.HomeScreenLevelKey);
        Prefs.Delete(LevelActionsManager.HomeScreenRewardSetKey);
    }

    /// <summary>
    /// Returns false, with nothing changed, unless there is a currency reward with a counter on
    /// screen and the road shows both the cleared level and the current one after it. After the
    /// last level there is no next button, so no celebration.
    /// </summary>
    bool TryCelebrate(int level)
    {
        var screen = LevelScreenManager.instance;
        // The last matching reward is the one flown in.
        var reward = SavedRecords.Read<RewardSetParam>(LevelActionsManager.HomeScreenRewardSetKey)?.rewards
            .FindLast(reward => reward.type == RewardType.Currency && screen.CounterOf(reward.id) is not null);
        if (reward is null || ButtonOf(level) is not { Look: LevelLook.Cleared } cleared
            || ButtonOf(level + 1) is not { Look: LevelLook.Current } next)
        {
            return false;
        }

        // From here on IsCelebrating is true, until ScrollBack ends.
        levelsScrollTransform.InputLocked = true;
        // Init has already drawn the new progress, so both buttons step back to the old one for
        // the animations to replay the change.
        cleared.SetManualActiveState();
        next.SetManualLockedState();
        levelCompletePrizePanelManager.Node.Active = true;
        levelCompletePrizePanelManager.Init(reward.id, reward.amount, screen.CounterOf(reward.id)!, () =>
        {
            // Both start together; their own waits put the cleared level's change before the next
            // one's.
            Run(cleared.BeginUnlockedAnimation());
            Run(next.BeginActiveAnimation());
            ScrollBack(delay: 1);
        });
        return true;
    }

    /// <summary>
    /// Buttons that are not live are passed over, as their numbers may be left from an earlier
    /// layout.
    /// </summary>
    LevelButtonManager? ButtonOf(int level) =>
        levelsScrollTransform.FindAll<LevelButtonManager>().Find(button => button.Node.IsLive && button.levelNumber == level);

    void ScrollBack(float delay) => levelsScrollTransform.Animate().Wait(delay).MoveYTo(0, levelsFadeInDuration).OnComplete(() =>
    {
        // Must be read before the lock is lifted below. The keys are kept until now, so a
        // celebration cut short leaves them for the next Initpanel.
        if (IsCelebrating)
            ForgetReturn();
        (road.panelAnimation, levelsScrollTransform.InputLocked) = (false, false);
    });
}
