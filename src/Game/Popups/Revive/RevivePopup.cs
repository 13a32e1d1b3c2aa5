/*
 * Handles a revive offer from display to answer. A payment, a finished video, the close button and
 * an expired clock all end in Answer, which passes on only the first of them to CloseWith.
 * Subclasses decide in OnCreate whether to start the clock and show the price, and the template
 * must have set the label or button they use by then.
 */
namespace QuillAndLumen.Game.Popups.Revive;

/// <summary>Offers a second chance, and answers once: true when it was paid for, false when it was declined or ran out.</summary>
public abstract class RevivePopup : Popup
{
    /// <summary>
    /// Stays null in a style without a price button, which OnUpdate allows for; OfferForCurrency
    /// does not.
    /// </summary>
    internal LipButton? currencyButton;
    internal Label? timerText;

    bool counting;
    float timer;
    int secondsShown;

    public Action<bool>? reviveAction { get; set; }

    public RevivePopupParamFile reviveParams { get; } = ParamFiles.Read<RevivePopupParamFile>(RemoteConfigParams.key_revive_popup_params);

    bool IsAffordable => CurrencyManager.instance.CanAfford(reviveParams.currencyId, reviveParams.currencyAmount);

    public void SetReviveAction(Action<bool>? action) => reviveAction = action;

    public void CloseButtonPressed() => Answer(revived: false);

    public void VideoButtonPressed() => RewardedVideosActionManager.instance.ShowAd(reviveParams.rewardedVideoId);

    public void CurrencyButtonPressed()
    {
        // The closing check comes before the spending, because Answer ignores a closing popup and
        // the currency would be gone for nothing.
        if (!IsClosing && CurrencyManager.instance.TrySpend(reviveParams.currencyId, reviveParams.currencyAmount))
            Answer(revived: true);
    }

    public void UserRewardEarned(RewardedVideoGO video)
    {
        if (video.Id == reviveParams.rewardedVideoId)
            Answer(revived: true);
    }

    protected override void OnEnable() => Listen(RewardedVideosActionManager.UserEarnedRewardAction, UserRewardEarned);

    protected override double QuietFor => counting && !IsClosing ? 0 : UntilStirred;

    /// <summary>
    /// Paying may leave too little for a second revive; the closing state keeps the button from
    /// greying out then.
    /// </summary>
    protected override void OnUpdate() => currencyButton?.Interactable = IsAffordable || IsClosing;

    protected override void OnFixedStep()
    {
        if (!counting || IsClosing)
            return;

        timer -= Clock.FixedStep;
        ShowTimer();
        if (timer <= 0)
            Answer(revived: false);
    }

    protected void StartCountdown()
    {
        (counting, timer) = (true, reviveParams.timerInSeconds);
        ShowTimer();
    }

    /// <summary>The price is shown only to a player who can pay it.</summary>
    protected void OfferForCurrency(bool offered)
    {
        currencyButton!.Active = offered && IsAffordable;
        if (currencyButton.Active)
            currencyButton.ShowPrice(reviveParams.currencyId, reviveParams.currencyAmount);
    }

    /// <summary>Closes the popup and gives the answer, by default without waiting for the closing animation.</summary>
    protected virtual void CloseWith(bool revived)
    {
        // Closing comes first, so the action runs when the popup has already begun to close.
        // RevivePopupManager overrides this to answer after the animation.
        Close();
        reviveAction?.Invoke(revived);
    }

    void Answer(bool revived)
    {
        if (!IsClosing)
            CloseWith(revived);
    }

    void ShowTimer()
    {
        // Counts a started second as whole: 9.5 shows 10 and 0.4 shows 1. The text is set only
        // when the number changes, not at each step.
        var seconds = (int)timer + 1;
        if (seconds != secondsShown)
            timerText!.Text = $"{secondsShown = seconds}";
    }
}
