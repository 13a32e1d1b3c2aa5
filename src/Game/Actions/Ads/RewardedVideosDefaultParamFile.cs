/*
 * Carries the settings that RewardedVideosActionManager reads in OnInit: one ad unit id per
 * platform, the retry numbers, and the entries that it converts into RewardedVideoGO placements.
 */
namespace QuillAndLumen.Game.Actions.Ads;

/// <summary>The rewarded ad units and the placements that share them.</summary>
public sealed class RewardedVideosDefaultParamFile
{
    public bool useTestAds;
    public string? androidAdUnitId;
    public string? iosAdUnitId;
    public int loadRetryTimeInSeconds;
    public int loadRetryAttempts;
    public List<RewardedVideoParams> rewardedVideos = [];

    public sealed class RewardedVideoParams
    {
        public string id = "";
        public int adsIntervalInSeconds;
        public List<RewardParams> rewards = [];
    }

    public sealed class RewardParams
    {
        /// <summary>
        /// Left unset this is Currency, the enum's zero member, which is also what the manager
        /// substitutes for an undefined type.
        /// </summary>
        public RewardedVideoGO.RewardType type;
        public string id = "";
        public long amount;
    }
}
