/*
 * Runs all rewarded-video placements on one shared ad unit. OnInit turns the settings into
 * placements and starts the first load; ShowAd then starts a video if the unit is ready and the
 * placement's interval has passed. What follows arrives through the service's signals, whose
 * handlers find the placement again by the id that ShowAd passed along. A reward restarts the
 * interval, pays and then tells the listeners, and closing a video loads the next one.
 */
namespace QuillAndLumen.Game.Actions.Ads;

/// <summary>Shows rewarded videos for named placements, and pays a placement's rewards when its video has been watched.</summary>
public sealed class RewardedVideosActionManager : Module<RewardedVideosActionManager>
{
    public static readonly Signal<RewardedVideoGO> AdLoadedAction = new();
    public static readonly Signal<RewardedVideoGO> AdFailedToLoadAction = new();
    public static readonly Signal<RewardedVideoGO> AdShownAction = new();
    public static readonly Signal<RewardedVideoGO> AdClosedAction = new();

    /// <summary>Carries null when the id named no placement.</summary>
    public static readonly Signal<RewardedVideoGO?> AdFailedToShowAction = new();

    /// <summary>Raised when a placement's rewards have been granted and saved.</summary>
    public static readonly Signal<RewardedVideoGO> UserEarnedRewardAction = new();

    readonly AdUnit unit;
    List<RewardedVideoGO> placements = [];

    public RewardedVideosActionManager() : base(ModuleType.Rewarded_Videos) =>
        unit = new AdUnit(this, "Rewarded Ad", id => Service.Load(id));

    public RewardedVideosDefaultParamFile RewardedVideosParams { get; set; } = new();

    static IRewardedAds Service => Outside.Ads.Rewarded;

    /// <summary>The placement of an id; of two with the same id, the later.</summary>
    public RewardedVideoGO? Placement(string? id)
    {
        // A plain loop, since buttons ask about their video every frame.
        for (var i = placements.Count - 1; i >= 0; i--)
        {
            if (placements[i].Id == id)
                return placements[i];
        }

        return null;
    }

    /// <summary>
    /// The interval belongs to the placement, but readiness to the shared unit. With an interval of
    /// 60, a placement that paid 59 seconds ago is refused and one that paid 60 seconds ago is
    /// allowed. An unknown id gives false.
    /// </summary>
    public bool IsAdAvailable(string? id) => Placement(id) is { IntervalHasPassed: true } && unit.IsReadyIn(Service);

    /// <summary>The whole seconds since the placement last paid.</summary>
    public float GetAdRefreshTimeout(string? id) => Placement(id)?.SecondsSinceShown ?? 0;

    public void ShowAd(string? id)
    {
        var placement = Placement(id);
        if (BuildInfo.Platform == Platform.Editor)
        {
            // The editor has no ads: features go on as after a video, and nothing is paid.
            if (placement is not null)
                UserEarnedRewardAction.Raise(placement);
        }
        else if (placement is not null && IsAdAvailable(id))
        {
            Service.Show(unit.Id, placement.Id);
            // Raised as soon as the video is requested, so AdFailedToShowAction can still follow
            // for the same placement if the display fails.
            AdShownAction.Raise(placement);
        }
        else
        {
            AdFailedToShowAction.Raise(placement);
        }
    }

    protected override void OnEnable()
    {
        Listen(Service.Loaded, OnLoaded);
        Listen(Service.LoadFailed, OnLoadFailed);
        Listen(Service.DisplayFailed, OnDisplayFailed);
        Listen(Service.RewardReceived, OnReward);
        Listen(Service.Hidden, OnClosed);
    }

    protected override void OnInit()
    {
        var file = RewardedVideosParams =
            ParamFiles.Read<RewardedVideosDefaultParamFile>(RemoteConfigParams.key_rewarded_videos_params);
        placements = file.rewardedVideos.ConvertAll(PlacementOf);
        unit.Choose(file.androidAdUnitId, file.iosAdUnitId);
        // The unit id and the retry settings must be in place before Load uses the unit.
        unit.Retry = (file.loadRetryAttempts, file.loadRetryTimeInSeconds);
        unit.Load();
        Ready($"Rewarded Videos Manager Inicializado en {Seconds} segundos");
    }

    /// <summary>
    /// A reward type outside the enum, such as 7, is paid as Currency with its id and amount
    /// unchanged.
    /// </summary>
    static RewardedVideoGO PlacementOf(RewardedVideosDefaultParamFile.RewardedVideoParams entry) => new()
    {
        Id = entry.id,
        AdsIntervalInSeconds = entry.adsIntervalInSeconds,
        Rewards = entry.rewards.ConvertAll(reward => new RewardedVideoGO.RewardGO(
            Enum.IsDefined(reward.type) ? reward.type : RewardedVideoGO.RewardType.Currency, reward.id, reward.amount)),
    };

    void OnLoaded(AdInfo ad)
    {
        // The unit is shared, so each placement hears of the load, even one whose interval is
        // still running; listeners need IsAdAvailable to know whether it can be shown.
        placements.ForEach(AdLoadedAction.Raise);
        Log.Info($"Rewarded Ad loaded: {ad.AdUnitId} - {ad.Origin()}");
        unit.ForgetFailures();
    }

    void OnLoadFailed(string adUnitId, string message)
    {
        placements.ForEach(AdFailedToLoadAction.Raise);
        unit.LoadFailed(adUnitId, message);
    }

    void OnDisplayFailed(AdInfo ad, string message)
    {
        if (Placement(ad.Placement) is not { } placement)
            return;

        Log.Warning($"Rewarded Ad failed to show: {placement.Id} {message}");
        AdFailedToShowAction.Raise(placement);
    }

    void OnReward(AdInfo ad)
    {
        if (Placement(ad.Placement) is not { } placement)
            return;

        // The interval starts at the reward and not in ShowAd, so a video that brings no reward
        // does not use it up. It restarts before the signal, so listeners that ask IsAdAvailable
        // already see the new interval.
        placement.RestartInterval();
        RewardGrant.Pay(placement.Rewards.Select(reward => reward.AsReward()));
        Log.Info($"Rewarded Ad reward earned: {placement.Id}");
        UserEarnedRewardAction.Raise(placement);
    }

    void OnClosed(AdInfo ad)
    {
        if (Placement(ad.Placement) is { } placement)
        {
            Log.Info($"Reward Ad Closed: {placement.Id}");
            AdClosedAction.Raise(placement);
        }

        // Stands outside the lookup, so that an ad with an unknown placement still leads to the
        // next load, on which the other placements depend.
        unit.Load();
    }
}
