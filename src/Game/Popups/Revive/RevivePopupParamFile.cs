namespace QuillAndLumen.Game.Popups.Revive;

/// <summary>How a second chance is paid for, and how long the offer stands.</summary>
public sealed class RevivePopupParamFile
{
    /// <summary>The seconds that an offer stands when no readable document says otherwise.</summary>
    public const int DefaultTimerInSeconds = 10;

    public bool useRewardedVideos;
    public string? rewardedVideoId;
    public bool useCurrency;
    public string? currencyId;
    public int currencyAmount;
    public int timerInSeconds = DefaultTimerInSeconds;
}
