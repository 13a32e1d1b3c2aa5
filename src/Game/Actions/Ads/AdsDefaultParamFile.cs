/*
 * Holds the settings of banner and interstitial ads as plain public fields and checks none of
 * them. The ad unit ids and retry numbers stand once for each kind of ad, while the two lists hold
 * one entry per placement. The initialisers act as defaults: an entry in which nothing is set is
 * enabled, with a levelUnlock of 1.
 */
namespace QuillAndLumen.Game.Actions.Ads;

/// <summary>The banner and interstitial ad units, their placements, and the purchase that switches them off.</summary>
public sealed class AdsDefaultParamFile
{
    public enum BannerSize
    {
        Banner,
        Medium_Rectangle,
        IAB_Full_Size_Banner,
        Leaderboard,
        Smart_Banner,
    }

    public string? noAdsIAP;
    public bool useTestAds;
    public string? bannerAndroidAdUnitId;
    public string? interstitialAndroidAdUnitId;
    public string? bannerIOSAdUnitId;
    public string? interstitialIOSAdUnitId;
    public int bannerLoadRetryTimeInSeconds;
    public int bannerLoadRetryAttempts;
    public int interstitialLoadRetryTimeInSeconds;
    public int interstitialLoadRetryAttempts;
    public List<BannerParams> bannerParams = [];
    public List<InterstitialParams> interstitialParams = [];

    public sealed class BannerParams
    {
        public string id = "";
        public bool enabled = true;
        public int levelUnlock = 1;
        /// <summary>
        /// Left unset this is Banner, the enum's zero member, so reordering BannerSize would change
        /// the default.
        /// </summary>
        public BannerSize bannerSize;
        public float minAspectRatio = 1;
    }

    public sealed class InterstitialParams
    {
        public string id = "";
        public bool enabled = true;
        public int levelUnlock = 1;
        public int adsIntervalInSeconds;
        public int levelEndEventsInterval = 1;
        public List<int> levelExceptions = [];
    }
}
