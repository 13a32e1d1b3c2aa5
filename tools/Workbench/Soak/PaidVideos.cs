namespace QuillAndLumen.Workbench.Soak;

/// <summary>
/// Videos watched to their end: each one's reward arrives, and so does what the player watched it for: the daily reward twice
/// over, the ladder's step, the spin of the reward wheel. A run that is stopped takes with it what it had not paid yet.
/// </summary>
sealed class PaidVideos(Action<string> breach)
{
    const string Ladder = "ladder's step", Wheel = "spin of the reward wheel", DailyReward = "daily reward twice over";

    // The frames that the player's screen takes, once it has gone, to hand its reward over.
    const int HandOverFrames = 3;

    readonly List<(string Video, string What, string When)> owed = [];
    (VideoScreen Screen, string When, long? GoneAt)? watched;
    VideoScreen? lastPaid;

    public void Listen(TestGame game)
    {
        owed.Clear();
        (watched, lastPaid) = (null, null);
        RewardedVideosActionManager.UserEarnedRewardAction.Add(video => Earned(game, video));
        DailyRewardActionManager.RewardClaimedAction.Add(() => Arrived(DailyReward));
        LadderRewardActionManager.RewardClaimedAction.Add(_ => Arrived(Ladder));
    }

    public void CloseFrame(TestGame game)
    {
        LookAtTheScreen(game);
        if (game.All<WheelPopupManager>().Exists(wheel => wheel.Node.InputLocked))
            Arrived(Wheel);

        // The wheel waits for its popup to show it and for the player to spin it; the other rewards come with the video's.
        var wheelAwaited = game.Has<LevelCompletePopupManager>() || game.Has<WheelPopupManager>();
        foreach (var (video, what, when) in owed.Where(entry => entry.What != Wheel || !wheelAwaited))
            breach($"A paid reward was lost: the video {video} was watched to its end {when}, and the {what} never came, {Moment.Of(game)}.");
    }

    void Earned(TestGame game, RewardedVideoGO video)
    {
        (lastPaid, watched) = (watched?.Screen, null);
        var what = LadderRewardActionManager.IsReady && video.Id == LadderRewardActionManager.instance.NextVideoId ? Ladder
            : video.Id == LevelCompletePopupParamFile.Read().rewardedVideoId ? Wheel
            : video.Id == ParamFiles.Read<DailyRewardPopupParamFile>(RemoteConfigParams.key_daily_reward_popup_params).rewardedVideoId
                ? DailyReward
            : null;
        if (what is not null)
            owed.Add((video.Id, what, Moment.Of(game)));
    }

    void Arrived(string what) => owed.RemoveAll(entry => entry.What == what);

    void LookAtTheScreen(TestGame game)
    {
        if (watched is null && game.All<VideoScreen>().Find(screen => screen.WasWatched && screen != lastPaid) is { } ended)
            watched = (ended, Moment.Of(game), null);
        if (watched is not var (screen, when, goneAt))
            return;

        if (goneAt is null && screen.IsDestroyed)
            watched = (screen, when, game.Frames);
        else if (game.Frames - goneAt > HandOverFrames)
            breach($"A paid reward was lost: the video that ended {when} had paid nothing once its screen had gone, {Moment.Of(game)}.");
    }
}
