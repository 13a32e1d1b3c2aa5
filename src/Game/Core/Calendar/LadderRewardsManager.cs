namespace QuillAndLumen.Game.Core.Calendar;

/// <summary>The current run up the ladder. Times are span-clock ticks, and 0 until the first step is taken.</summary>
public sealed class LadderRewardDataGO : ISpanTimed
{
    public bool Activated { get; set; }

    public long ActivationTime { get; set; }

    public long FinishTime { get; set; }

    /// <summary>How many steps are taken.</summary>
    public int CurrentLadder { get; set; }

    public bool SpanClock { get; set; } = true;

    public void MoveTimes(Func<long, long> move) => (ActivationTime, FinishTime) = (move(ActivationTime), move(FinishTime));
}

/// <summary>Keeps the reward ladder's parameters, its pictures and the saved run.</summary>
public sealed class LadderRewardsManager() : Module<LadderRewardsManager>(ModuleType.LadderRewards)
{
    const string Key = TollemarchEditorPrefs.ladder_reward_key_ladder_reward_data;

    public LadderRewardsDefaultParamFile LadderRewardParams { get; set; } = DefaultParams();

    public LadderRewardDataGO LadderReward { get; set; } = new();

    public Dictionary<string, Sprite?> RewardSprites { get; set; } = [];

    public static LadderRewardsDefaultParamFile DefaultParams() => new();

    public void Save()
    {
        if (initialized)
            SavedRecords.Write(Key, LadderReward);
    }

    protected override void OnInit()
    {
        LadderRewardParams = ParamFiles.Read(RemoteConfigParams.key_ladder_rewards_params, DefaultParams);
        LadderReward = SpanTimedRecords.Read<LadderRewardDataGO>(Key) ?? new();
        RewardSprites = LadderRewardParams.ladders.SelectMany(step => step.rewards).Pictures();
        Ready($"Módulo Ladder Rewards iniciado con éxito en {Seconds} segundos");
    }
}
