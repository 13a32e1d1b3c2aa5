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

    LadderRewardsDefaultParamFile ladderParams = new();

    public bool Available { get; private set; }

    /// <summary>The steps as of the last refresh; empty until the ladder has been available.</summary>
    public List<LadderRewardGO> LadderState { get; private set; } = [];

    /// <summary>In server ticks; 0 while no run is active.</summary>
    public long LadderEndTime => Record.FinishTime;

    static LadderRewardDataGO Record => LadderRewardsManager.instance.LadderReward;

    static long Now => ServerTimeManager.instance.ServerTime.Ticks;

    IEnumerable<LadderParams> OpenSteps => ladderParams.ladders.Take(LadderState.Count).Where((_, index) => !LadderState[index].Claimed);

    public void RefreshLadderState()
    {
        Available = initialized && LevelActionsManager.instance.getCurrLevel() >= ladderParams.unlockLevel;
        if (!Available)
            return;

        if (Record.Activated && Record.FinishTime < Now)
        {
            LadderRewardsManager.instance.LadderReward = new LadderRewardDataGO();
            LadderRewardsManager.instance.Save();
        }

        LadderState =
        [
            .. ladderParams.ladders.Select((step, index) => new LadderRewardGO { Claimed = index < Record.CurrentLadder, Rewards = step.rewards }),
        ];
        if (LadderState.Exists(step => step.Claimed && step.Rewards.Exists(reward => reward.rewardType == RewardType.No_Ads)))
            AdsActionManager.instance.SetNoAdsTimeout(Record.FinishTime);
    }

    /// <summary>Starts the video of the next step, which is paid when the video's reward arrives.</summary>
    public void ClaimReward()
    {
        if (OpenSteps.FirstOrDefault()?.rewardedVideoId is { } videoId)
            RewardedVideosActionManager.instance.ShowAd(videoId);
    }

    public void UserRewardEarned(RewardedVideoGO? video)
    {
        RefreshLadderState();
        if (!Available || OpenSteps.FirstOrDefault(step => step.rewardedVideoId is not null) is not { } step || step.rewardedVideoId != video?.Id)
            return;

        // Freedom from ads lasts as long as the run, so the refresh below grants it.
        var prizes = step.rewards.Where(reward => reward.rewardType != RewardType.No_Ads).Grant();
        Record.CurrentLadder++;
        if (!Record.Activated)
        {
            (Record.Activated, Record.ActivationTime) = (true, Now);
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
