/*
 * Decides whether a full-screen ad can be shown and reports what became of it. Show either answers
 * with DisplayFailed, or spends the loaded unit and calls Present, with which each format opens
 * its own screen. That screen's closing callback raises Hidden, preceded by the reward if the
 * video was watched.
 */
using QuillAndLumen.Services.Overlays;

namespace QuillAndLumen.Services.Advertising;

/// <summary>What the interstitial and the rewarded video share.</summary>
abstract class HouseFullScreenAds(Courier courier, string name) : HouseFormat(courier, name), IFullScreenAds
{
    public Signal<AdInfo> Displayed { get; } = new();

    public Signal<AdInfo, string> DisplayFailed { get; } = new();

    public Signal<AdInfo> Hidden { get; } = new();

    public void Show(string adUnitId, string placement = "")
    {
        var ad = Describe(adUnitId, placement);
        // The first reason that applies wins, and the courier is asked for a failure only when the
        // other two checks have passed.
        var failure = !IsReady(adUnitId) ? "No ad is loaded."
            : Stage.Current.Overlay.FindAll<SystemScreen>().Count > 0 ? "Something else covers the screen."
            : Courier.Failure(Service.AdDisplay);
        if (failure is not null)
        {
            Courier.Answer(Service.AdDisplay, () => DisplayFailed.Raise(ad, failure));
            return;
        }

        // The load is spent before the screen opens, so another Show needs another Load.
        Units[adUnitId] = false;
        Present(ad);
        // Counted after Present, because the interstitial picks its campaign by the number of
        // earlier showings.
        TimesShown++;
        Courier.Post(() => Displayed.Raise(ad));
    }

    protected abstract void Present(AdInfo ad);
}

sealed class HouseInterstitial(Courier courier, Func<string, string> text) : HouseFullScreenAds(courier, "Interstitial")
{
    protected override void Present(AdInfo ad) => InterstitialScreen.Show(Campaign.Number(TimesShown), text, () => Hidden.Raise(ad));
}

sealed class HouseRewarded(Courier courier, Func<string, string> text) : HouseFullScreenAds(courier, "Rewarded"), IRewardedAds
{
    public Signal<AdInfo> RewardReceived { get; } = new();

    protected override void Present(AdInfo ad) => VideoScreen.Show(text, watched =>
    {
        if (watched)
            RewardReceived.Raise(ad);
        Hidden.Raise(ad);
    });
}
