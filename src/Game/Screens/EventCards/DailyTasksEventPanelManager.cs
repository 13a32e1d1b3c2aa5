using static QuillAndLumen.Game.Core.Calendar.DailyTaskDataGO;
using DayParams = QuillAndLumen.Game.Core.Calendar.DailyTasksDefaultParamFile.DayParams;

namespace QuillAndLumen.Game.Screens.EventCards;

/// <summary>The daily task's card: today's letter in a ring of progress. It also reveals what a claimed task has paid.</summary>
public sealed class DailyTasksEventPanelManager : EventCard
{
    static readonly Tone InProgress = new(Color.Hex(0xf26fa8), Color.Hex(0xa83a74), Color.White);

    public PrizesPanelManager? prizesPanelManager;

    internal Image taskProgress = null!;

    protected override bool HasFeature => DailyTasksActionManager.IsReady;

    public void RefreshPanel() => RefreshState();

    public void ShowPrizePanel(DayParams day) => prizesPanelManager?.Init(DailyTasksActionManager.Payable(day).Prizes());

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(DailyTasksActionManager.TodayTaskClaimedAction, TaskClaimed);
        Listen(DailyTasksActionManager.LatestCompletedTaskClaimedAction, TaskClaimed);
    }

    protected override void ShowState()
    {
        var tasks = DailyTasksActionManager.instance;
        tasks.RefreshDailyTasks();
        taskProgress.Fill = 0;
        if (!tasks.Available)
            ShowLocked(DailyTasksManager.instance.paramFile.unlockLevel);
        else if (ServerTimeManager.instance.ServerTimeAvailable)
            ShowDay(tasks.TodayTask, tasks.TodayTaskParams);
        else
            ShowDay(null, null);
    }

    void ShowDay(DailyTaskDataGO? task, DayParams? day)
    {
        // Without a task, or without the server's date, only the face goes: the card still reveals an earlier task's prizes,
        // and returns at midnight or with the server's time.
        button.Active = task is not null;
        Node.IgnoresLayout = task is null;
        RefreshAtMidnight();
        if (task is null || day is null)
            return;

        if (task.state == DailyTaskState.Claimed)
        {
            icon.Sprite = Art.IconSprite("check_badge");
            ShowCountdownToMidnight();
            return;
        }

        icon.Sprite = Resources.Sprite(day.taskIcon);
        taskProgress.Fill = task.state == DailyTaskState.Completed ? 1 : (float)task.steps / day.taskSteps;
        if (task.state == DailyTaskState.Completed)
            ShowClaimable("eventcard.dailytask");
        else
            ShowCountdownToMidnight(InProgress);
    }

    void TaskClaimed(DayParams day)
    {
        ShowPrizePanel(day);
        RefreshPanel();
    }
}
