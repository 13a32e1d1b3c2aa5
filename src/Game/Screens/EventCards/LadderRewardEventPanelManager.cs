/*
 * Chooses the ladder card's state from the steps of the current ladder, of which the last is the
 * top. A claim refreshes it.
 */
namespace QuillAndLumen.Game.Screens.EventCards;

/// <summary>The reward ladder's card: claimable, or, once the top is reached, counting down to the end of the run.</summary>
public sealed class LadderRewardEventPanelManager : EventCard
{
    protected override bool HasFeature => LadderRewardActionManager.IsReady;

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(LadderRewardActionManager.RewardClaimedAction, _ => RefreshState());
    }

    /// <summary>
    /// An empty ladder removes the card for good. With the top claimed, the card counts down while
    /// the end lies ahead; otherwise it is claimable, with a dot only if the top is unclaimed.
    /// </summary>
    protected override void ShowState()
    {
        var ladder = LadderRewardActionManager.instance;
        // Must come before the reads below, which depend on the refreshed state.
        ladder.RefreshLadderState();
        if (!ladder.Available)
            ShowLocked(LadderRewardsManager.instance.LadderRewardParams.unlockLevel);
        else if (ladder.LadderState is not [.., var top])
            Node.Destroy();
        else if (top.Claimed && ladder.LadderEndTime > ServerTimeManager.instance.SpanTime.Ticks)
            ShowCountdown(ladder.LadderEndTime);
        else
            ShowClaimable("eventcard.ladderreward", dot: !top.Claimed);
    }
}
