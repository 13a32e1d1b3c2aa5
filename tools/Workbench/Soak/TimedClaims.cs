namespace QuillAndLumen.Workbench.Soak;

/// <summary>
/// The claims that run on the server time. Each is made while that time is verified and for a day that has truly come; a daily
/// reward only for a day after the last one paid, free coins only once their cool-down has run out, and the ladder's first step
/// only once the run that the last one began has ended, as these books count it from the claims paid, whatever the game
/// remembers of them.
/// </summary>
sealed class TimedClaims(Action<string> breach)
{
    (long Day, string When)? lastDailyReward;

    // From the start of a video on the verified time to its close: its claim may be paid after the time was lost, on the day
    // that the video started.
    bool videoStartedVerified;

    // The true time at which the free coins' video last started, the claims of them paid, and when the next may start.
    long freeCoinsStarted;
    int freeCoinsPaid;
    (long Ticks, string When)? freeCoinsUnlocked;

    // The time at which the ladder's last run began, on the game's verified clock.
    (long Ticks, string When)? ladderRun;

    public void Listen(TestGame game)
    {
        DailyRewardActionManager.RewardClaimedAction.Add(() => DailyRewardClaimed(game));
        DailyTasksActionManager.TodayTaskClaimedAction.Add(_ =>
        {
            if (Verified(game, "Today's task was paid") && DailyTasksActionManager.instance.TodayTask is { } task)
                NotAhead(game, $"The task of {task.GetDateTime():yyyy-MM-dd} was paid", task.GetDateTime().Date);
        });
        DailyTasksActionManager.LatestCompletedTaskClaimedAction.Add(_ => Verified(game, "The latest completed task was paid"));
        LadderRewardActionManager.RewardClaimedAction.Add(_ => LadderStepPaid(game));

        // The editor has no ads: a video's reward comes at once, where a device would have shown it.
        RewardedVideosActionManager.AdShownAction.Add(video => VideoStarted(game, video));
        RewardedVideosActionManager.AdClosedAction.Add(_ => videoStartedVerified = false);
        RewardedVideosActionManager.UserEarnedRewardAction.Add(video =>
        {
            if (game.Options.Platform == Platform.Editor)
                VideoStarted(game, video);
            if (FreeCoinsActionManager.IsReady && video.Id == FreeCoinsActionManager.instance.paramFile.rewardedVideoId)
                FreeCoinsPaid(game);
        });
    }

    void DailyRewardClaimed(TestGame game)
    {
        var day = DailyRewardsManager.instance.CollectedRewards[^1].RewardDay;
        var what = $"The daily reward of {Moment.Day(day)} was paid";
        var paidForVideo = videoStartedVerified;
        videoStartedVerified = false;
        if ((!paidForVideo && !Verified(game, what)) || !NotAhead(game, what, new DateTime(day * TimeSpan.TicksPerDay)))
            return;

        if (lastDailyReward is var (lastDay, when) && day <= lastDay)
        {
            breach($"A day was paid twice: the daily reward of {Moment.Day(day)} was paid {Moment.Of(game)}, after that of "
                + $"{Moment.Day(lastDay)} {when}.");
        }

        lastDailyReward = (day, Moment.Of(game));
    }

    void VideoStarted(TestGame game, RewardedVideoGO video)
    {
        videoStartedVerified = ServerTimeManager.instance.ServerTimeAvailable;
        if (LadderRewardActionManager.IsReady && video.Id == LadderRewardActionManager.instance.NextVideoId
            && Verified(game, $"The ladder's step was claimed by its video {video.Id}"))
        {
            LadderClaimed(game);
        }

        if (!FreeCoinsActionManager.IsReady || video.Id != FreeCoinsActionManager.instance.paramFile.rewardedVideoId
            || !Verified(game, "Free coins were claimed"))
        {
            return;
        }

        freeCoinsStarted = Moment.TrueSpanTicks(game);
        if (freeCoinsUnlocked is var (unlocked, when) && freeCoinsStarted < unlocked)
        {
            breach($"Free coins were claimed in their cool-down, with {TimeSpan.FromTicks(unlocked - freeCoinsStarted)} of it left "
                + $"after the claim paid {when}, {Moment.Of(game)}.");
        }
    }

    // A series of short waits ends in a long one. The cool-down starts when the coins are paid, or, should the time have been
    // lost while the video played, when it started; it is measured in true time, whatever the game's clock said.
    void FreeCoinsPaid(TestGame game)
    {
        var coins = FreeCoinsActionManager.instance.paramFile;
        var paidAt = ServerTimeManager.instance.ServerTimeAvailable ? Moment.TrueSpanTicks(game) : freeCoinsStarted;
        var endsSeries = ++freeCoinsPaid % (coins.shortWaitTimeAmount + 1) == 0;
        var wait = TimeSpan.FromMinutes(endsSeries ? coins.longWaitTime : coins.shortWaitTime);
        freeCoinsUnlocked = (paidAt + wait.Ticks, Moment.Of(game));
    }

    // The run that a step's video begins, when it begins one, may begin only once the last has truly ended. The game's clock
    // may have fallen behind since it ended that run, so it is not what tells.
    void LadderClaimed(TestGame game)
    {
        var ladder = LadderRewardsManager.instance;
        if (ladder.LadderReward.Activated || ladderRun is not var (last, when))
            return;

        var (now, end) = (Moment.TrueSpanTicks(game), last + ladder.LadderRewardParams.ladderDurationInHours * TimeSpan.TicksPerHour);
        if (now < end)
        {
            breach($"The ladder began a run again {TimeSpan.FromTicks(end - now)} before the end of the one begun {when}: its first "
                + $"step was claimed {Moment.Of(game)}.");
        }
    }

    void LadderStepPaid(TestGame game)
    {
        var began = LadderRewardsManager.instance.LadderReward.ActivationTime;
        if (ladderRun?.Ticks != began)
            ladderRun = (began, Moment.Of(game));
    }

    bool Verified(TestGame game, string what)
    {
        if (ServerTimeManager.instance.ServerTimeAvailable)
            return true;

        breach($"{what} while the server time was not known, {Moment.Of(game)}.");
        return false;
    }

    bool NotAhead(TestGame game, string what, DateTime day)
    {
        if (day <= Moment.TrueLocalTime(game).Date)
            return true;

        breach($"{what} before that day had come, {Moment.Of(game)}.");
        return false;
    }
}
