/*
 * Chooses the daily reward card's state: locked, counting down once claimed, or claimable.
 * EventCard calls ShowState on each refresh, and a claim triggers one too.
 */
namespace QuillAndLumen.Game.Screens.EventCards;

/// <summary>The daily reward's card: claimable, or counting down to midnight.</summary>
public sealed class DailyRewardEventPanelManager : EventCard
{
    protected override bool HasFeature => DailyRewardActionManager.IsReady;

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(DailyRewardActionManager.RewardClaimedAction, RefreshState);
    }

    protected override void ShowState()
    {
        var rewards = DailyRewardActionManager.instance;
        // Comes first so that the checks below read the refreshed rewards.
        rewards.RefreshRewardMatrix();
        if (!rewards.Available)
            ShowLocked(DailyRewardsManager.instance.DailyRewardParams.unlockLevel);
        else if (rewards.RewardObtained())
            ShowCountdownToMidnight();
        else
            ShowClaimable("eventcard.dailyreward");
    }
}
