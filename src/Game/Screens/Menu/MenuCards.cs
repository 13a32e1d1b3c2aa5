namespace QuillAndLumen.Game.Screens.Menu;

/// <summary>A set of the five event cards, each bound to the popup or the claim that it stands for.</summary>
sealed class MenuCards(LevelScreenManager screen, PrizesPanelManager? taskPrizes)
{
    public Node DailyReward { get; } = EventCardTemplate.DailyReward(screen.ShowDailyRewardPopup).Node.Hidden();

    public Node Ladder { get; } = EventCardTemplate.Ladder(screen.showLadderRewardPopup).Node.Hidden();

    public Node FreeCoins { get; } = EventCardTemplate.FreeCoins(screen.ClaimFreeCoins).Node.Hidden();

    public Node DailyTask { get; } = EventCardTemplate.DailyTask(() => screen.ShowDailyTaskPopup(todayTask: true), taskPrizes).Node;

    public Node Seasons { get; } = EventCardTemplate.Seasons(screen.ShowSeasonsPopup).Node;

    /// <summary>Has the cards shown and hidden again, while the host is enabled, whenever the server's time is lost or obtained.</summary>
    public Node FollowingServerTime(Node host) => host.With(new ServerTimeFollower(Refresh));

    /// <summary>Shows the three cards that need their feature unlocked and the server's time; the other two see to themselves.</summary>
    public void Refresh()
    {
        LadderRewardActionManager.instance.RefreshLadderState();
        DailyRewardActionManager.instance.RefreshRewardMatrix();
        FreeCoinsActionManager.instance.RefreshFreeCoinsState();
        var timeIsKnown = ServerTimeManager.instance.ServerTimeAvailable;
        Ladder.Active = timeIsKnown && LadderRewardActionManager.instance.Available;
        DailyReward.Active = timeIsKnown && DailyRewardActionManager.instance.Available;
        FreeCoins.Active = timeIsKnown && FreeCoinsActionManager.instance.Available;
    }
}

/// <summary>Runs an action whenever the server's time is lost or obtained.</summary>
sealed class ServerTimeFollower(Action changed) : Component
{
    protected override void OnEnable()
    {
        Listen(ServerTimeManager.serverTimeLost, changed);
        Listen(ServerTimeManager.ServerTimeObtained, changed);
    }
}
