namespace QuillAndLumen.Game.Actions.Connectors;

/// <summary>The components that pass one module's events on to another, so that the modules need not know each other.</summary>
static class ActionsConnectors
{
    public static Node Create() => new Node("Connectors").With(
        new CurrenciesActionsConnector(),
        new ItemsActionsConnector(),
        new LevelAdsActionsConnector(),
        new LevelFirebaseActionsConnector(),
        new LevelLivesActionsConnector(),
        new MusicActionsConnector(),
        new RewardedAdsActionsConnector(),
        new RewardLadderActionsConnector());
}

/// <summary>Lets the ads count the levels that end, won or lost.</summary>
public sealed class LevelAdsActionsConnector : Component
{
    protected override void OnEnable()
    {
        Listen(LevelActionsManager.OnLevelComplete, (_, _, _, _) => CountLevelEnd());
        Listen(LevelActionsManager.OnLevelFailed, (_, _, _) => CountLevelEnd());
    }

    static void CountLevelEnd()
    {
        if (AdsActionManager.IsReady)
            AdsActionManager.instance.AddLevelEvent();
    }
}

/// <summary>Takes a life when a level starts, and gives it back when the level is completed.</summary>
public sealed class LevelLivesActionsConnector : Component
{
    protected override void OnEnable()
    {
        Listen(LevelActionsManager.OnLevelStarted, _ => UsedLives?.LifeLost());
        Listen(LevelActionsManager.OnLevelComplete, (_, _, _, _) => UsedLives?.AddLives(1));
    }

    static LivesActionManager? UsedLives => LivesActionManager.instance.UseLives() ? LivesActionManager.instance : null;
}

/// <summary>Tells the reward ladder of the videos that have paid and the levels that are completed.</summary>
public sealed class RewardLadderActionsConnector : Component
{
    protected override void OnEnable()
    {
        Listen(RewardedVideosActionManager.UserEarnedRewardAction, video => RunningLadder?.UserRewardEarned(video));
        Listen(LevelActionsManager.OnLevelComplete, (_, _, _, _) => RunningLadder?.RefreshLadderState());
    }

    static LadderRewardActionManager? RunningLadder => LadderRewardActionManager.IsReady ? LadderRewardActionManager.instance : null;
}
