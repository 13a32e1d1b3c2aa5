/*
 * Decides what the free coins' card shows from three facts: whether the feature is unlocked,
 * whether a claim is due and whether a rewarded video can be played. ShowState turns them into a
 * locked, claimable, disabled or counting card. It runs again after a claim, and OnUpdate asks for
 * it when the video's readiness changes.
 */
namespace QuillAndLumen.Game.Screens.EventCards;

/// <summary>The free coins' card: claimable, or counting down the time between two claims.</summary>
public sealed class FreeCoinsEventPanelmanager : EventCard
{
    const string ClaimCode = "eventcard.freecoins";

    internal Node videoMark = null!;

    /// <summary>
    /// The readiness that ShowState last drew, kept so that OnUpdate redraws on a change and not on
    /// each update.
    /// </summary>
    bool showsVideoReady;

    protected override bool HasFeature => FreeCoinsActionManager.IsReady;

    static bool VideoIsReady =>
        RewardedVideosActionManager.instance.IsAdAvailable(FreeCoinsActionManager.instance.paramFile.rewardedVideoId);

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(FreeCoinsActionManager.CoinsClaimed, RefreshState);
    }

    protected override double QuietFor => UntilStirred;

    protected override void OnUpdate()
    {
        // An active mark means that a claim is due, the only state in which the video matters.
        if (videoMark.Active && VideoIsReady != showsVideoReady)
            RefreshState();
    }

    // The last second is counted whole: a wait that has no time left would never end.
    protected override void ShowState()
    {
        var coins = FreeCoinsActionManager.instance;
        var canClaim = coins.RewardAvailable;
        (videoMark.Active, showsVideoReady) = (coins.Available && canClaim, VideoIsReady);
        if (!coins.Available)
            ShowLocked(coins.paramFile.unlockLevel);
        else if (canClaim && showsVideoReady)
            ShowClaimable(ClaimCode);
        else if (canClaim)
            Show(Tone.Disabled, Text("main_screen", ClaimCode), pressable: false);
        else
            ShowCountdown(ServerTimeManager.instance.SpanTime.Ticks + Math.Max(coins.RewardTimer, TimeSpan.TicksPerSecond));
    }
}
