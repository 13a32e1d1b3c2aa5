namespace QuillAndLumen.Game.Core.Calendar;

/// <summary>One collected reward: its place in the calendar, from 0, and the day number on which it was collected.</summary>
public sealed class DailyRewardDataGO
{
    public int RewardDayIndex { get; set; }

    public long RewardDay { get; set; }
}

/// <summary>Keeps the daily rewards' parameters, their pictures and the history of what was collected.</summary>
public sealed class DailyRewardsManager() : Module<DailyRewardsManager>(ModuleType.DailyRewards)
{
    const string Key = TollemarchEditorPrefs.daily_reward_key_daily_reward_data;

    public DailyRewardsDefaultParamFile DailyRewardParams { get; set; } = DefaultParams();

    /// <summary>Oldest first.</summary>
    public List<DailyRewardDataGO> CollectedRewards { get; set; } = [];

    public Dictionary<string, Sprite?> prizeSpritesDict { get; set; } = [];

    public static DailyRewardsDefaultParamFile DefaultParams() => new();

    public void Save()
    {
        if (initialized)
            SavedRecords.Write(Key, CollectedRewards);
    }

    protected override void OnInit()
    {
        DailyRewardParams = ParamFiles.Read(RemoteConfigParams.key_daily_rewards_params, DefaultParams);
        CollectedRewards = SavedRecords.Read<List<DailyRewardDataGO>>(Key) ?? [];
        prizeSpritesDict = DailyRewardParams.days.SelectMany(day => day.rewards).Pictures();
        Ready($"Módulo Daily Rewards iniciado con éxito en {Seconds} segundos");
    }
}
