using static QuillAndLumen.Game.Core.Calendar.LadderRewardsDefaultParamFile;

namespace QuillAndLumen.Game.Actions.Calendar;

/// <summary>One step of the ladder, as it is shown.</summary>
public sealed class LadderRewardGO
{
    public bool Claimed { get; set; }

    public List<RewardParams> Rewards { get; set; } = [];
}

/// <summary>The reward ladder: each step is taken by a video, in order, and the first starts a run of limited time.</summary>
public sealed class LadderRewardActionManager() : Module<LadderRewardActionManager>(ModuleType.LadderRewards)
{
    /// <summary>A step has been paid: its currency and item prizes.</summary>
    public static readonly Signal<List<PrizeGO>> RewardClaimedAction = new();

    readonly VideoClaim videoClaim = new();
    LadderRewardsDefaultParamFile ladderParams = new();

    public bool Available { get; private set; }

    /// <summary>The steps as of the last refresh; empty until the ladder has been available.</summary>
    public List<LadderRewardGO> LadderState { get; private set; } = [];

    /// <summary>In span-clock ticks; 0 while no run is active.</summary>
    public long LadderEndTime => Record.FinishTime;

    /// <summary>The video of the next step; null when there is none to take.</summary>
    public string? NextVideoId { get; private set; }

    static LadderRewardDataGO Record => LadderRewardsManager.instance.LadderReward;

    static long Now => ServerTimeManager.instance.SpanTime.Ticks;

    static bool TimeIsTrue => ServerTimeManager.instance.ServerTimeAvailable;

    IEnumerable<LadderParams> OpenSteps => ladderParams.ladders.Skip(Record.CurrentLadder);

    public void RefreshLadderState()
    {
        Available = initialized && LevelActionsManager.instance.getCurrLevel() >= ladderParams.unlockLevel;
        if (!Available)
            return;

        // A run ends only on a clock that the player cannot have moved, or a clock set ahead would start it over.
        if (Record.Activated && Record.FinishTime < Now && TimeIsTrue)
        {
            LadderRewardsManager.instance.LadderReward = new LadderRewardDataGO();
            LadderRewardsManager.instance.Save();
        }

        LadderState =
        [
            .. ladderParams.ladders.Select((step, index) =>
                new LadderRewardGO { Claimed = index < Record.CurrentLadder, Rewards = step.rewards }),
        ];
        NextVideoId = OpenSteps.FirstOrDefault()?.rewardedVideoId;
        if (LadderState.Exists(step => step.Claimed && step.Rewards.Exists(reward => reward.rewardType == RewardType.No_Ads)))
            AdsActionManager.instance.SetNoAdsTimeout(Record.FinishTime);
    }

    /// <summary>Starts the video of the next step, which is paid when the video's reward arrives.</summary>
    public void ClaimReward()
    {
        RefreshLadderState();
        if (NextVideoId is not null && Available && videoClaim.Make())
            RewardedVideosActionManager.instance.ShowAd(NextVideoId);
    }

    /// <summary>
    /// Pays the next step for its video, on the verified time now or, should the time have been lost while the video played,
    /// on the time at which it was started.
    /// </summary>
    public void UserRewardEarned(RewardedVideoGO? video)
    {
        RefreshLadderState();
        var step = OpenSteps.FirstOrDefault(step => !string.IsNullOrEmpty(step.rewardedVideoId));
        if (!Available || step is null || step.rewardedVideoId != video?.Id || videoClaim.Pay() is not { SpanTicks: var now })
            return;

        // Freedom from ads is not granted here but by the refresh below, which knows the run's end.
        var prizes = step.rewards.Grant();
        Record.CurrentLadder++;
        if (!Record.Activated)
        {
            (Record.Activated, Record.ActivationTime) = (true, now);
            Record.FinishTime = Record.ActivationTime + ladderParams.ladderDurationInHours * TimeSpan.TicksPerHour;
        }

        LadderRewardsManager.instance.Save();
        RefreshLadderState();
        RewardClaimedAction.Raise(prizes);
    }

    protected override void OnInit()
    {
        (ladderParams, initialized) = (LadderRewardsManager.instance.LadderRewardParams, true);
        RefreshLadderState();
        Ready($"Ladder Reward Action Manager iniciado con éxito en {Seconds} segundos");
    }
}
