using static QuillAndLumen.Game.Core.Levels.LevelsDefaultParamFile;

namespace QuillAndLumen.Workbench.Soak;

/// <summary>
/// Keeps books of its own. Everything that earns coins has an identity, such as a word, a day or an order, and counts once in all
/// runs together. In each frame the balance must move by just what was newly earned, less what was spent.
/// </summary>
sealed class CoinAudit
{
    readonly HashSet<(string Kind, string Identity)> counted = [];
    readonly List<string> newlyEarned = [];
    long? balance;
    long least, most;
    long lastSeason;
    int videosWatched;
    bool videoPaid;
    VideoScreen? lastVideo;
    (string Name, long Coins) lastLevel = ("", 0);
    DailyTaskDataGO? taskOwed;
    DailyRewardGO? dailyRewardDue;

    public string Summary =>
        string.Join(", ", counted.CountBy(entry => entry.Kind).OrderBy(kind => kind.Key).Select(kind => $"{kind.Key} x{kind.Value}"));

    /// <summary>Hears what a new run announces; the signals forget their listeners when a run stops.</summary>
    public void Listen(TestGame game)
    {
        CurrencyGO.CurrencyConsumedAction.Add((_, spent) => (least, most) = (least - spent, most - spent));
        RewardedVideosActionManager.UserEarnedRewardAction.Add(video =>
        {
            videoPaid = true;
            if (game.Options.Platform != Platform.Editor)
                Earn("video", $"{videosWatched}", Coins(video.Rewards.Select(reward => reward.AsReward())));
        });
        DailyRewardActionManager.RewardClaimedAction.Add(() => Earn("daily reward", $"{ServerTimeManager.instance.DayNumber}",
            Coins(dailyRewardDue!.rewards) * (videoPaid ? 2 : 1)));
        DailyTasksActionManager.TodayTaskClaimedAction.Add(day => TaskClaimed(DailyTasksActionManager.instance.TodayTask!, day));
        DailyTasksActionManager.LatestCompletedTaskClaimedAction.Add(day => TaskClaimed(taskOwed!, day));
        LadderRewardActionManager.RewardClaimedAction.Add(_ =>
        {
            var ladder = LadderRewardsManager.instance;
            Earn("ladder", $"{ladder.LadderReward.ActivationTime} {ladder.LadderReward.CurrentLadder}",
                Coins(ladder.LadderRewardParams.ladders[ladder.LadderReward.CurrentLadder - 1].rewards));
        });
    }

    /// <summary>Counts an earning that a run before this watch paid, so that paying it again shows.</summary>
    public void AlreadyPaid(string kind, string identity) => counted.Add((kind, identity));

    /// <summary>The identity of a word on a level, as earned: a card pays once a level, in whichever language's play state it is solved.</summary>
    public static string Word(string? levelKey, int card) =>
        $"{(levelKey?.IndexOf("_saved_data_", StringComparison.Ordinal) is >= 0 and var end ? levelKey[..end] : levelKey)} {card}";

    /// <summary>Whether a word's coins have been handed over.</summary>
    public static bool IsPaid(LevelCardData card, Payout paid) =>
        card.cardState == LevelCardData.CardState.complete || (!card.IsIncomplete && paid == Payout.StepsAndCoins);

    public void LevelCompleted(string name, LevelDefaultParamFile level)
    {
        lastLevel = (name, Coins(level.rewardSets[0].rewards.Select(reward => reward.AsReward())));
        Earn("level", name, lastLevel.Coins);
    }

    public void CloseFrame(TestGame game)
    {
        LookAtWords();
        LookAtSeason();
        LookAtOverlays(game);
        var change = game.Coins - (balance ?? game.Coins);
        if (change < least || change > most)
        {
            throw game.Failure($"{(change > most ? "Paid twice, or for nothing" : "Coins were lost")}: the balance moved by {change}, "
                + $"where {least} to {most} was due for [{string.Join(", ", newlyEarned)}].");
        }

        Settle(game);
    }

    /// <summary>Begins the books on a game that others played before: what it shows as claimed now was paid before this watch.</summary>
    public void TakeAsFound(TestGame game)
    {
        LookAtWords();
        LookAtSeason();
        Settle(game);
    }

    void Settle(TestGame game)
    {
        (balance, least, most, videoPaid) = (game.Coins, 0, 0, false);
        newlyEarned.Clear();
        taskOwed = DailyTasksActionManager.instance.LatestCompletedTask;
        dailyRewardDue = DailyRewardActionManager.instance.GetCurrReward();
    }

    public static long Coins(IEnumerable<Reward> rewards) =>
        rewards.Where(reward => reward is { Kind: RewardKind.Currency, Id: TestGame.CoinsId }).Sum(reward => reward.Amount);

    static long Coins<TType>(IEnumerable<CalendarReward<TType>> rewards) where TType : struct, Enum =>
        Coins(rewards.Select(reward => reward.Times(1)));

    void TaskClaimed(DailyTaskDataGO task, DailyTasksDefaultParamFile.DayParams day) =>
        Earn("task", $"{task.GetDateTime():yyyy-MM-dd}", Coins(day.rewards));

    /// <summary>Counts what an identity earns, once in all runs together.</summary>
    public void Earn(string kind, string identity, long coins, long? atMost = null)
    {
        if (!counted.Add((kind, identity)))
            return;

        newlyEarned.Add($"{kind} {identity}");
        (least, most) = (least + coins, most + (atMost ?? coins));
    }

    void LookAtWords()
    {
        if (GameLevelDataManager.instance is not { IsDestroyed: false } board)
            return;

        foreach (var (index, card) in board.levelData.levelCards.Index())
        {
            if (IsPaid(card, board.Paid))
                Earn("word", Word(board.levelSavedKey, index), card.word.Count(char.IsLetter));
        }
    }

    void LookAtSeason()
    {
        if (SeasonsManager.instance is not { CurrentSeason: { } season } seasons)
            return;

        foreach (var (index, ladder) in season.seasonLadders.Index())
        {
            Look($"{season.seasonNumber} {index}", ladder.normalLadderState, seasons.GetNormalLadderReward(index));
            Look($"{season.seasonNumber} {index} premium", ladder.premiumLadderState, seasons.GetPremiumLadderReward(index));
        }

        lastSeason = season.seasonNumber;

        // Seasons follow the device's clock by design: setting it back into a season that was closed begins that season afresh.
        void Look(string identity, LadderState state, List<SeasonsParamFile.RewardParams> rewards)
        {
            if (state == LadderState.Claimed)
                Earn("season", identity, Coins(rewards));
            else if (season.seasonNumber < lastSeason)
                counted.Remove(("season", identity));
        }
    }

    void LookAtOverlays(TestGame game)
    {
        if (game.Stage.Overlay.FindAll<VideoScreen>() is [.., { WasWatched: true } video] && video != lastVideo)
            (lastVideo, videosWatched) = (video, videosWatched + 1);

        // The wheel takes no more input from the moment it is spun.
        if (game.Coins != balance && game.All<WheelPopupManager>().Exists(wheel => wheel.Node.InputLocked))
        {
            var multipliers = LevelCompletePopupParamFile.Read().Multipliers();
            Earn("wheel", lastLevel.Name, lastLevel.Coins * (multipliers.Min() - 1), lastLevel.Coins * (multipliers.Max() - 1));
        }
    }
}
