/*
 * Adds a list of rewards to the interval kept by TimedPlacement; RewardedVideosActionManager
 * builds it from the settings and converts each entry with AsReward when paying.
 */
namespace QuillAndLumen.Game.Actions.Ads;

/// <summary>A rewarded-video placement and what one video pays.</summary>
public sealed class RewardedVideoGO : TimedPlacement
{
    public enum RewardType
    {
        Currency,
        Item,
        Lives,
        Energy,
        Energy_Bar,
    }

    public List<RewardGO> Rewards { get; set; } = [];

    public sealed record RewardGO(RewardType RewardType, string Id, long Amount)
    {
        public Reward AsReward() => Reward.Of(RewardType, Id, Amount);
    }
}
