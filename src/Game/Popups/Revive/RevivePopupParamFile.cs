namespace QuillAndLumen.Game.Popups.Revive;

/// <summary>How a second chance is paid for, and how long the offer stands.</summary>
public sealed class RevivePopupParamFile
{
    public bool useRewardedVideos;
    public string? rewardedVideoId;
    public bool useCurrency;
    public string? currencyId;
    public int currencyAmount;
    public int timerInSeconds;
}
