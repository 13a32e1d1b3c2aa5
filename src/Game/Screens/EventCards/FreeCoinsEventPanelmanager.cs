namespace QuillAndLumen.Game.Screens.EventCards;

/// <summary>The free coins' card: claimable, or counting down the time between two claims.</summary>
public sealed class FreeCoinsEventPanelmanager : EventCard
{
    protected override bool HasFeature => FreeCoinsActionManager.IsReady;

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(FreeCoinsActionManager.CoinsClaimed, RefreshState);
    }

    // The last second is counted whole: a wait that has no time left would never end.
    protected override void ShowState()
    {
        var coins = FreeCoinsActionManager.instance;
        var canClaim = coins.RewardAvailable;
        if (!coins.Available)
            ShowLocked(coins.paramFile.unlockLevel);
        else if (canClaim)
            ShowClaimable("eventcard.freecoins");
        else
            ShowCountdown(ServerTimeManager.instance.ServerTime.Ticks + Math.Max(coins.RewardTimer, TimeSpan.TicksPerSecond));
    }
}
