/*
 * Runs the offer to a player who is short of energy. Init reads the offer and keeps three
 * callbacks, and each way out closes with its own. A video's reward does not come back from ShowAd
 * but through the event that OnEnable listens to.
 */
namespace QuillAndLumen.Game.Popups.Refills;

/// <summary>Shows the energy refilling, and offers a full bar for currency or a share of it for a video.</summary>
public sealed class NotEnoughEnergyPopupManager : Popup
{
    internal EnergyPanelManager gauge = null!;
    internal Node currencyOffer = null!;
    internal LipButton currencyButton = null!;
    internal Label videoButtonText = null!;

    NotEnoughEnergyPopupParamsFile popupParamsFile = new();
    Action? closePopupAction, refillEnergyAction, rewardedVideoAction;

    public string? rewardedVideoId => popupParamsFile.rewardedVideoId;

    static EnergyActionManager Energy => EnergyActionManager.instance;

    /// <summary>
    /// The cast drops the fraction: 0.25 of a bar of 30 is 7.5, which gives 7.
    /// </summary>
    int VideoEnergy => (int)(popupParamsFile.rewardedVideoEnergyPercent * Energy.GetEnergyBar());

    /// <summary>Takes one action for each way of closing; it runs after the closing animation.</summary>
    public void Init(Action? closed, Action? refilled, Action? watchedVideo)
    {
        (closePopupAction, refillEnergyAction, rewardedVideoAction) = (closed, refilled, watchedVideo);
        var offer = popupParamsFile =
            ParamFiles.Read<NotEnoughEnergyPopupParamsFile>(RemoteConfigParams.key_not_enough_energy_popup_params);
        videoButtonText.Say(Text("main_screen", "nomoreenergypopup.videobutton", VideoEnergy));
        currencyOffer.Active = CurrencyManager.instance.CanAfford(offer.refillCurrencyId, offer.refillCurrencyPrice);
        if (currencyOffer.Active)
            currencyButton.ShowPrice(offer.refillCurrencyId, offer.refillCurrencyPrice);
    }

    public void CloseButtonPressed() => Close(closePopupAction);

    public void CurrencyButtonPressed()
    {
        // Spending is the last condition, so a popup that is closing, or a bar that has filled up
        // meanwhile, costs the player nothing.
        var missing = Energy.GetEnergyBar() - Energy.GetEnergy();
        if (IsClosing || missing <= 0
            || !CurrencyManager.instance.TrySpend(popupParamsFile.refillCurrencyId, popupParamsFile.refillCurrencyPrice))
            return;

        Energy.AddEnergy(int.CreateSaturating(missing));
        Close(refillEnergyAction);
    }

    public void RewardedVideoButtonPressed() => RewardedVideosActionManager.instance.ShowAd(rewardedVideoId);

    public void UserRewardEarned(RewardedVideoGO video)
    {
        // Only this popup's own placement pays, and only until the popup starts to close.
        if (IsClosing || video.Id != rewardedVideoId)
            return;

        Energy.AddEnergy(VideoEnergy);
        Close(rewardedVideoAction);
    }

    protected override void OnEnable() => Listen(RewardedVideosActionManager.UserEarnedRewardAction, UserRewardEarned);

    protected override double QuietFor => UntilStirred;

    /// <summary>
    /// A full gauge has nothing to sell. The purchase itself fills it, so the closing state keeps
    /// the button from greying out during the animation.
    /// </summary>
    protected override void OnUpdate() => currencyButton.Interactable = !gauge.IsFull || IsClosing;
}
