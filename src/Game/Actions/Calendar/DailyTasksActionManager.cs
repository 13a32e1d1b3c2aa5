using static QuillAndLumen.Game.Core.Calendar.DailyTaskDataGO;
using DayParams = QuillAndLumen.Game.Core.Calendar.DailyTasksDefaultParamFile.DayParams;

namespace QuillAndLumen.Game.Actions.Calendar;

/// <summary>The task of each server day. The last one that was completed stays claimable after its day.</summary>
public sealed class DailyTasksActionManager() : RemindingModule<DailyTasksActionManager>(ModuleType.Daily_Tasks, "daily_task_")
{
    public const string key_latest_completed_task = "daily_tasks_latest_completed";

    // A task that is claimed late keeps its record as it is; this keeps it paid should its date come round again.
    const string ClaimedLateKey = "daily_tasks_latest_claimed";

    public static readonly Signal TaskCompleteAction = new();
    public static readonly Signal<DayParams> TodayTaskClaimedAction = new();
    public static readonly Signal<DayParams> LatestCompletedTaskClaimedAction = new();

    public bool Available { get; set; }

    /// <summary>Null on a day without a task, and until the server's date has been known.</summary>
    public DailyTaskDataGO? TodayTask { get; set; }

    public DayParams? TodayTaskParams { get; set; }

    /// <summary>A copy of the last task that was completed, until it is claimed.</summary>
    public DailyTaskDataGO? LatestCompletedTask { get; set; }

    public DayParams? LatestCompletedTaskParams { get; set; }

    protected override ReminderSettings Reminders => Data.paramFile;

    static DailyTasksManager Data => DailyTasksManager.instance;

    /// <summary>Without the server's time, the tasks stay as they were last read.</summary>
    public void RefreshDailyTasks()
    {
        Available = initialized && LevelActionsManager.instance.getCurrLevel() >= Data.paramFile.unlockLevel;
        if (!Available || !ServerTimeManager.instance.ServerTimeAvailable)
            return;

        var task = Data.GetDailyTaskData(ServerTimeManager.instance.ServerTime);
        var day = GetDailyTaskParams(task);
        (TodayTask, TodayTaskParams) = day.activeDay ? (task, day) : (null, null);
        SettleTodayIfClaimedLate();
        ReadLatestCompleted();
    }

    public void AddTaskSteps(int steps)
    {
        if (TodayTask is not { state: DailyTaskState.Active } task || TodayTaskParams is not { } day)
            return;

        task.steps = Math.Min(task.steps + steps, day.taskSteps);
        if (task.steps == day.taskSteps)
        {
            task.state = DailyTaskState.Completed;
            SavedRecords.Write(key_latest_completed_task, task);
            ReadLatestCompleted();
        }

        Save();
        if (task.state == DailyTaskState.Completed)
            TaskCompleteAction.Raise();
    }

    /// <summary>Whether a claim may be paid now: only on a clock that the player cannot have moved.</summary>
    static bool MayPay => ServerTimeManager.instance.ServerTimeAvailable;

    public void ClaimTodayTaskReward()
    {
        if (!MayPay || TodayTask is not { state: DailyTaskState.Completed } task || TodayTaskParams is not { } day)
            return;

        Pay(day);
        task.state = DailyTaskState.Claimed;
        if (task.IsOfSameDate(LatestCompletedTask))
            ForgetLatestCompleted();
        Save();
        CancelNotification();
        TodayTaskClaimedAction.Raise(day);
    }

    public void ClaimLatestCompletedTask()
    {
        if (!MayPay || LatestCompletedTask is not { state: DailyTaskState.Completed } task || LatestCompletedTaskParams is not { } day)
            return;

        Pay(day);
        ForgetLatestCompleted();
        Prefs.SetString(ClaimedLateKey, task.GetDateTime().AsKey());
        SettleTodayIfClaimedLate();
        LatestCompletedTaskClaimedAction.Raise(day);
    }

    public void Save()
    {
        if (TodayTask is not null)
            Data.SetDailyTaskData(TodayTask);
    }

    public DayParams GetDailyTaskParams(DailyTaskDataGO task) => Data.GetTaskParams(task);

    public Sprite? GetTaskSprite(string taskId) => Data.TaskIconsDict.GetValueOrDefault(taskId);

    public Sprite? GetRewardSprite(string rewardId) => Data.RewardsIconsDict.GetValueOrDefault(rewardId);

    /// <summary>The rewards of a day that pay anything.</summary>
    internal static IEnumerable<DailyTasksDefaultParamFile.RewardParams> Payable(DayParams day) =>
        day.rewards.Where(reward => reward.rewardId != "" && reward.rewardAmount > 0);

    protected override void OnInit()
    {
        initialized = true;
        RefreshDailyTasks();
        StartReminders();
        Ready($"Daily Tasks Action Manager inicializado en {Seconds} segundos");
    }

    static void Pay(DayParams day) => Payable(day).Grant();

    void ReadLatestCompleted()
    {
        if (DailyTasksManager.ReadTask(key_latest_completed_task) is { } task)
            (LatestCompletedTask, LatestCompletedTaskParams) = (task, GetDailyTaskParams(task));
    }

    void ForgetLatestCompleted()
    {
        (LatestCompletedTask, LatestCompletedTaskParams) = (null, null);
        Prefs.Delete(key_latest_completed_task);
    }

    void SettleTodayIfClaimedLate()
    {
        if (TodayTask is not { state: DailyTaskState.Completed } task || Prefs.GetString(ClaimedLateKey) != task.GetDateTime().AsKey())
            return;

        task.state = DailyTaskState.Claimed;
        Save();
    }
}
