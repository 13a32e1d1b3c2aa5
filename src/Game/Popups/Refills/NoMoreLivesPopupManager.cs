namespace QuillAndLumen.Game.Popups.Refills;

/// <summary>What both no-lives popups do: count down to the next life, offer a video, and close once there is a life.</summary>
public abstract class NoLivesPopup : Popup
{
    internal Label timerText = null!;

    public string? rewardedVideoId { get; private set; }

    protected static LivesActionManager Lives => LivesActionManager.instance;

    public void CloseButtonPressed() => Close();

    public void RewardedVideoButtonPressed() => RewardedVideosActionManager.instance.ShowAd(rewardedVideoId);

    /// <summary>Any video will do, if it has left a life.</summary>
    public void UserEwardedRewardAction(RewardedVideoGO video)
    {
        if (Lives.GetLives() > 0)
            Close();
    }

    protected override void OnEnable() => Listen(RewardedVideosActionManager.UserEarnedRewardAction, UserEwardedRewardAction);

    protected void WaitForLife(string? videoId)
    {
        rewardedVideoId = videoId;
        Node.Attach(new Countdown(timerText, Countdown.MinutesSeconds) { Ended = LifeArrived })
            .StartUntilSpanTime(Lives.GetNextLifeTime());
    }

    void LifeArrived()
    {
        Lives.refreshLives();
        Close();
    }
}

/// <summary>The first style's no-lives popup, which also sells lives to a player who can pay.</summary>
public sealed class NoMoreLivesPopupManager : NoLivesPopup
{
    internal Node currencyButtonBg = null!;
    internal LipButton currencyButton = null!;
    internal Label livesRewardText = null!;
    internal Label videoRewardText = null!;

    NoMoreLivesPopupParamFile paramFile = new();

    public void Init()
    {
        paramFile = ParamFiles.Read<NoMoreLivesPopupParamFile>(RemoteConfigParams.key_no_more_lives_popup_params);
        WaitForLife(paramFile.rewardedVideoId);
        videoRewardText.Text = $"+{LivesOfVideo()}";
        currencyButtonBg.Active =
            paramFile.useCurrency && CurrencyManager.instance.CanAfford(paramFile.currencyId, paramFile.currencyAmount);
        if (!currencyButtonBg.Active)
            return;

        currencyButton.ShowPrice(paramFile.currencyId, paramFile.currencyAmount);
        livesRewardText.Text = $"+{paramFile.currencyLivesReward}";
    }

    public void CurrencyButtonPressed()
    {
        if (IsClosing || !CurrencyManager.instance.TrySpend(paramFile.currencyId, paramFile.currencyAmount))
            return;

        Lives.AddLives(paramFile.currencyLivesReward);
        Close();
    }

    long LivesOfVideo() => RewardedVideosActionManager.instance.Placement(rewardedVideoId)?.Rewards
        .Where(reward => reward.RewardType == RewardedVideoGO.RewardType.Lives).Sum(reward => reward.Amount) ?? 0;
}

/// <summary>The second style's no-lives popup, which names the level that has to wait.</summary>
public sealed class IrregularNoMoreLivesPopup : NoLivesPopup
{
    internal Label levelNumberText = null!;

    public void Init(string? videoId, int levelNumber)
    {
        levelNumberText.Text = $"{levelNumber}";
        WaitForLife(videoId);
    }
}
