namespace QuillAndLumen.Game.Gameplay.Hints;

/// <summary>The daily allowance of video hints. It is switched off: no video is counted, and nothing of it is stored.</summary>
public sealed class GameplayRewardedAdsManager : Component
{
    public const int TOTAL_AVAILABLE_VIDEOS = 3;
    public const string KEY_AVAILABLE_VIDEOS = "gameplay_rewarded_ads_available_videos";
    public const string KEY_RENEW_DATE = "gameplay_rewarded_ads_renew_date";
    public const bool LIMIT_ACTIVE = false;

    /// <summary>The videos left; raised only by an allowance that is switched on.</summary>
    public static readonly Signal<int> VideoHintUsedAction = new();

    public int availableVideos = TOTAL_AVAILABLE_VIDEOS;
    public DateTime storedRenewDate;

    public TimeSpan GetRenewTimer() => storedRenewDate.Date - ServerTimeManager.instance.ServerTime;
}
