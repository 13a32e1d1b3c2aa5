/*
 * Fills the daily task popup from today's task or the latest completed one, and settles the claim
 * when the player leaves. Init needs the widget fields that the template assigns; it picks the
 * task, writes the widgets and ends in OfferClaim. OfferClaim runs again on the server time
 * signals and decides which of the two buttons can be used. ClaimButtonPressed works on the task
 * and the todayTask flag that Init stored.
 */
using static QuillAndLumen.Game.Core.Calendar.DailyTaskDataGO;

namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>Shows today's task, or an earlier one that was completed, and pays a completed task as it closes.</summary>
public sealed class DailyTaskPopupManager() : DailyPopup(PopupClosedAction)
{
    public static readonly Signal PopupClosedAction = new();

    internal Image taskPicture = null!;
    internal Label message = null!;
    internal ProgressBar progress = null!;
    internal Node rewardsPanel = null!;
    internal Node celebration = null!;
    internal LipButton claimButton = null!;

    bool todayTask;
    DailyTaskDataGO? task;

    /// <summary>
    /// Follows todayTask, so until Init has run it names the previous task's marker.
    /// </summary>
    protected override ShownMarker Marker => todayTask ? ShownMarker.DailyTask : ShownMarker.PreviousDailyTask;

    static DailyTasksActionManager Tasks => DailyTasksActionManager.instance;

    public void Init(bool todayTask)
    {
        this.todayTask = todayTask;
        task = todayTask ? Tasks.TodayTask : Tasks.LatestCompletedTask;
        // A task without its parameters counts as no task: the popup presses its own close button
        // before anything is filled in.
        if (task is null || (todayTask ? Tasks.TodayTaskParams : Tasks.LatestCompletedTaskParams) is not { } day)
        {
            CloseButtonPressed();
            return;
        }

        var weekday = task.GetDateTime().DayOfWeek.ToString().ToLowerInvariant();
        var isCompleted = task.state == DailyTaskState.Completed;
        Title.Say(Text("popups", "dailytaskpopup." + weekday));
        message.Say(Text("popups", isCompleted ? "dailytaskpopup.claimmessage" : "dailytaskpopup.message." + weekday));
        taskPicture.Sprite = Resources.Sprite(day.taskIcon);
        progress.ShowSteps(task.steps, day.taskSteps);
        foreach (var reward in day.rewards)
            rewardsPanel.Add(DailyTaskPopupTemplate.RewardItem(Resources.Sprite(reward.rewardIcon), reward.rewardAmount));

        celebration.Active = isCompleted;
        // A completed task keeps the claim caption that the template gave the button.
        if (!isCompleted)
            claimButton.Caption.Say(Text("popups", "popup.dailytask.understoodbutton"));
        OfferClaim();
    }

    protected override void OnEnable()
    {
        Listen(ServerTimeManager.serverTimeLost, OfferClaim);
        Listen(ServerTimeManager.ServerTimeObtained, OfferClaim);
    }

    // A completed task is paid only on a clock that the player cannot have moved; until then the popup can only be closed.
    void OfferClaim()
    {
        // Completed without server time shows the close button and disables the claim; completed
        // with server time does the reverse. An unfinished task leaves both usable.
        var claimWaits = task?.state == DailyTaskState.Completed && !ServerTimeManager.instance.ServerTimeAvailable;
        CloseButton!.Active = task?.state != DailyTaskState.Completed || claimWaits;
        claimButton.Interactable = !claimWaits;
    }

    /// <summary>
    /// For an unfinished task the same button merely dismisses the popup, so the callback returns
    /// without paying.
    /// </summary>
    public void ClaimButtonPressed() => Leave(() =>
    {
        if (task?.state != DailyTaskState.Completed)
            return;

        // Midnight may have passed while the popup stood open.
        if (todayTask && task.IsOfSameDate(Tasks.TodayTask))
            Tasks.ClaimTodayTaskReward();
        else
            Tasks.ClaimLatestCompletedTask();
    });
}
