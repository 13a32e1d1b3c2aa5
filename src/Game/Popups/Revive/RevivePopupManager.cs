namespace QuillAndLumen.Game.Popups.Revive;

/// <summary>The first style's offer, shaped by its parameters: a video on its own runs against the clock.</summary>
public sealed class RevivePopupManager : RevivePopup
{
    internal Node clock = null!;
    internal Node sadFace = null!;
    internal Node movesText = null!;
    internal Node videoButton = null!;
    internal Node buttonsPanel = null!;

    protected override void OnCreate()
    {
        var useTimer = reviveParams is { useRewardedVideos: true, useCurrency: false };
        clock.Active = useTimer;
        sadFace.Active = movesText.Active = !useTimer;
        if (useTimer)
            StartCountdown();
        OfferForCurrency(reviveParams.useCurrency);
        videoButton.Active = reviveParams.useRewardedVideos;
        buttonsPanel.Active = videoButton.Active || currencyButton!.Active;
    }

    protected override void CloseWith(bool revived) => Close(() => reviveAction?.Invoke(revived));
}

/// <summary>An offer without a clock: a video, or currency for whoever has enough.</summary>
public sealed class RevivePopupCurrencyManager : RevivePopup
{
    public void RewardedVideoButtonPressed() => VideoButtonPressed();

    protected override void OnCreate() => OfferForCurrency(offered: true);
}

/// <summary>The second style's offer: always a video, always against the clock.</summary>
public sealed class IrregularRevivePopupManager : RevivePopup
{
    protected override void OnCreate() => StartCountdown();
}
