namespace QuillAndLumen.Game.Core.Calendar;

/// <summary>The steps of the reward ladder, and how long a run lasts from its first step.</summary>
public sealed class LadderRewardsDefaultParamFile
{
    public int unlockLevel;
    public int ladderDurationInHours;
    public List<LadderParams> ladders = [];

    public enum RewardType
    {
        Currency,
        Item,
        No_Ads,
        Energy,
        Energy_Bar,
    }

    /// <summary>One step, taken by watching its video.</summary>
    public sealed class LadderParams
    {
        public string? rewardedVideoId;
        public List<RewardParams> rewards = [];
    }

    public sealed class RewardParams : CalendarReward<RewardType>;
}
