namespace QuillAndLumen.Harness;

public sealed partial class TestGame
{
    /// <summary>Leaves the game in the background for whole days.</summary>
    public void PassDays(int days) => StayAway(TimeSpan.FromDays(days));

    /// <summary>Claims the day's reward, and gives the coins that it paid.</summary>
    public long ClaimDailyReward(int multiplier = 1) => CoinsFrom(() =>
    {
        DailyRewardActionManager.instance.RefreshRewardMatrix();
        DailyRewardActionManager.instance.ClaimReward(multiplier);
    });

    public void AddTaskSteps(int steps)
    {
        DailyTasksActionManager.instance.RefreshDailyTasks();
        DailyTasksActionManager.instance.AddTaskSteps(steps);
    }

    public void AddSeasonSteps(int steps)
    {
        SeasonsManager.instance.RefreshCurrentSeason();
        SeasonsManager.instance.AddCachedSteps(steps);
        SeasonsManager.instance.CommitCachedSteps();
    }

    /// <summary>Watches the videos of the ladder's next steps.</summary>
    public void ClimbLadder(int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            LadderRewardActionManager.instance.RefreshLadderState();
            LadderRewardActionManager.instance.ClaimReward();
            WatchAd();
        }
    }

    /// <summary>The coins that an action pays.</summary>
    public long CoinsFrom(Action action)
    {
        var before = Coins;
        action();
        return Coins - before;
    }
}
