/*
 * Opens the menu's popups on one shared canvas and picks the one that greets the player unasked.
 * That choice is made when the screen starts and again whenever a calendar popup closes; each run
 * opens at most one, so several due popups come one after another. Three of the popups are also
 * handed the screen's prizes panel, which must therefore be set before the flow starts.
 */
using static QuillAndLumen.Game.Core.Calendar.DailyTaskDataGO;

namespace QuillAndLumen.Game.Screens.Menu;

public sealed partial class LevelScreenManager
{
    /// <summary>Whether a popup keeps the level map from scrolling.</summary>
    internal bool BlocksScrolling => TopPopup is not (null or DailyTaskPopupManager or SeasonsPopupManager or SeasonEndedPopupManager);

    Popup? TopPopup => popupCanvas.TopPopup();

    public void ShowLevelStartPopup(int levelNumber) => LevelStartPopupTemplate.Create().Open(popupCanvas).Init(levelNumber);

    public void ShowNoMoreLivesPopup() => NoMoreLivesPopupTemplate.Create().Open(popupCanvas).Init();

    public void ShowDownloadLevelsPopup(string? extraLevelsId) =>
        DownloadLevelsPopupTemplate.Create().Open(popupCanvas).Init(extraLevelsId);

    public void ShowWorkInProgressPopup() => WorkInProgressPopupTemplate.Create().Open(popupCanvas);

    public void ShowDailyTaskPopup(bool todayTask) => DailyTaskPopupTemplate.Create().Open(popupCanvas).Init(todayTask);

    public void ShowDailyRewardPopup() => DailyRewardPopupTemplate.Create().Open(popupCanvas).prizesPanelManager = prizesPanelManager;

    public void showLadderRewardPopup()
    {
        var popup = LadderRewardPopupTemplate.Create().Open(popupCanvas);
        // The prizes panel is handed over before Init, so that it is already in place when Init
        // runs.
        popup.prizesPanelManager = prizesPanelManager;
        popup.Init();
    }

    public void ShowSeasonsPopup() => SeasonsPopupTemplate.Create().Open(popupCanvas).prizesPanelManager = prizesPanelManager;

    public void ShowSeasonEndedPopup() => SeasonEndedPopupTemplate.Create().Open(popupCanvas);

    /// <summary>Greets the player with the first popup that is due, if any. It runs again as each calendar popup closes.</summary>
    public void BeginPopupsFlow()
    {
        // The refreshes come before the checks because the choice below reads its state from these
        // same four managers.
        DailyRewardActionManager.instance.RefreshRewardMatrix();
        DailyTasksActionManager.instance.RefreshDailyTasks();
        LadderRewardActionManager.instance.RefreshLadderState();
        SeasonsManager.instance.RefreshCurrentSeason();

        var hasSeason = SeasonsManager.instance is { initialized: true, Available: true };
        if (hasSeason && SeasonsManager.instance.HasPreviousSeasonData())
            ShowSeasonEndedPopup();
        else if (OfferServerDayPopup())
            return;
        else if (hasSeason && ShownMarker.Seasons.IsDue)
            ShowSeasonsPopup();
        else if (MenuPopups.IsRateUsDue)
            ShowRateUsPopup();
    }

    /// <summary>
    /// Tries the daily popups in order: an earlier day's task, today's task, the daily reward, the
    /// ladder. The || chain stops at the first one shown, and true tells the caller to open nothing
    /// more.
    /// </summary>
    bool OfferServerDayPopup()
    {
        var tasks = DailyTasksActionManager.instance is { initialized: true, Available: true } module ? module : null;
        // Without a usable task module, or with the latest task in another state than Completed,
        // this is false. A completed task of today is left to the next check.
        var owesEarlierTask = tasks?.LatestCompletedTask is { state: DailyTaskState.Completed } task && !task.IsOfSameDate(tasks.TodayTask);
        return (owesEarlierTask && Offer(ShownMarker.PreviousDailyTask, () => ShowDailyTaskPopup(todayTask: false)))
            || (tasks?.TodayTask is not null && Offer(ShownMarker.DailyTask, () => ShowDailyTaskPopup(todayTask: true)))
            || (DailyRewardActionManager.instance is { initialized: true, Available: true }
                && Offer(ShownMarker.DailyReward, ShowDailyRewardPopup))
            || (LadderRewardActionManager.instance is { initialized: true, Available: true }
                && Offer(ShownMarker.Ladder, showLadderRewardPopup));
    }

    /// <summary>
    /// Returns true only if the popup was opened, which is what ends the chain in
    /// OfferServerDayPopup. Marking is what lets the next run pass on to a later popup.
    /// </summary>
    static bool Offer(ShownMarker marker, Action show)
    {
        if (!marker.IsDue)
            return false;

        show();
        marker.Mark();
        return true;
    }

    /// <summary>
    /// Comes last in the flow and ends it, since OnEnable listens for no closing of this popup.
    /// </summary>
    void ShowRateUsPopup()
    {
        RateUsPopupTemplate.Create().Open(popupCanvas);
        FirebaseAnalyticsManager.instance.LogEvent("rate_us_shown");
        RateUsActionManager.instance.RequestRatePopup();
    }
}
