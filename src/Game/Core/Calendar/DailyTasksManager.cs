namespace QuillAndLumen.Game.Core.Calendar;

/// <summary>Keeps the daily tasks' parameters, their pictures and a saved record for each date.</summary>
public sealed class DailyTasksManager() : Module<DailyTasksManager>(ModuleType.Daily_Tasks)
{
    public DailyTasksDefaultParamFile paramFile { get; set; } = new();

    /// <summary>By task id.</summary>
    public Dictionary<string, Sprite?> TaskIconsDict { get; set; } = [];

    /// <summary>By reward id.</summary>
    public Dictionary<string, Sprite?> RewardsIconsDict { get; set; } = [];

    /// <summary>The saved record of a date, or else a fresh one, which is not saved yet.</summary>
    public DailyTaskDataGO GetDailyTaskData(DateTime date) =>
        ReadTask(KeyOf(date)) ?? new DailyTaskDataGO(date.Day, date.Month, date.Year);

    public void SetDailyTaskData(DailyTaskDataGO task) => SavedRecords.Write(KeyOf(task.GetDateTime()), task);

    public DailyTasksDefaultParamFile.DayParams GetTaskParams(DailyTaskDataGO task) =>
        paramFile.Week[(int)task.GetDateTime().DayOfWeek];

    internal static DailyTaskDataGO? ReadTask(string key)
    {
        var task = SavedRecords.Read<DailyTaskDataGO>(key);
        if (task is not { HasRealDate: false })
            return task;

        Log.Warning($"The saved record {key} has no real date.");
        return null;
    }

    protected override void OnInit()
    {
        paramFile = ParamFiles.Read<DailyTasksDefaultParamFile>(RemoteConfigParams.key_daily_tasks_params);
        foreach (var day in paramFile.Week.Where(day => day.activeDay))
        {
            TaskIconsDict.TryAdd(day.taskId, Resources.Sprite(day.taskIcon));
            foreach (var reward in day.rewards)
                RewardsIconsDict.TryAdd(reward.rewardId, Resources.Sprite(reward.rewardIcon));
        }

        Ready($"Daily Tasks Manager inicializado en {Seconds} segundos");
    }

    static string KeyOf(DateTime date) => "daily_task_" + date.AsKey();
}
