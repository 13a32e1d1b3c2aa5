namespace QuillAndLumen.Game.Actions.FreeCoins;

/// <summary>Offers coins for a video, with a cool-down between claims. The video's placement pays the coins.</summary>
public sealed class FreeCoinsActionManager() : Module<FreeCoinsActionManager>(ModuleType.FreeCoins)
{
    public const string key_curr_index = "key_free_coins_curr_index";
    public const string key_unlock_time = "key_free_coins_unlock_time";

    // Present once the unlock time is kept on the span clock; earlier versions kept it on the local clock.
    const string SpanClockKey = "key_free_coins_unlock_time_span_clock";

    public static readonly Signal CoinsClaimed = new();

    /// <summary>Where the coins are revealed, while a screen offers one.</summary>
    public PrizesPanelManager? prizesPanelManager;

    readonly VideoClaim videoClaim = new();
    bool rewardAvailable;
    long rewardTimer;

    public FreeCoinsDefaultParamFile paramFile { get; private set; } = new();

    /// <summary>Whether the player had reached the unlock level at the last refresh.</summary>
    public bool Available { get; set; }

    public bool RewardAvailable
    {
        get
        {
            RefreshFreeCoinsState();
            return rewardAvailable;
        }
        set => rewardAvailable = value;
    }

    /// <summary>Ticks until the next claim; it means nothing while a claim is possible.</summary>
    public long RewardTimer
    {
        get
        {
            RefreshFreeCoinsState();
            return rewardTimer;
        }
        set => rewardTimer = value;
    }

    static long Now => ServerTimeManager.instance.SpanTime.Ticks;

    static long UnlockTime => long.TryParse(Prefs.GetString(key_unlock_time), out var ticks) ? ticks : 0;

    public void RefreshFreeCoinsState()
    {
        Available = initialized && LevelManager.instance.CurrLevel >= paramFile.unlockLevel;
        if (!initialized)
            return;

        var left = UnlockTime - Now;
        rewardAvailable = left < 0;
        if (!rewardAvailable)
            rewardTimer = left;
    }

    /// <summary>Starts the video, but only past the cool-down and on a clock that the player cannot have moved.</summary>
    public void ClaimCoins()
    {
        if (RewardAvailable && videoClaim.Make())
            RewardedVideosActionManager.instance.ShowAd(paramFile.rewardedVideoId);
    }

    protected override void OnEnable() => Listen(RewardedVideosActionManager.UserEarnedRewardAction, OnVideoPaid);

    protected override void OnInit()
    {
        paramFile = ParamFiles.Read<FreeCoinsDefaultParamFile>(RemoteConfigParams.key_free_coins_params);
        if (!Prefs.Has(SpanClockKey))
            SetUnlockTime(ServerTimeManager.SpanTicksOfLocal(UnlockTime));
        Ready($"Módulo Free Coins Action Manager cargado con éxito en {Seconds} segundos");
    }

    void OnVideoPaid(RewardedVideoGO video)
    {
        if (video.Id != paramFile.rewardedVideoId)
            return;

        // The cool-down starts at the claim's verified time, should the time have been lost while the video played.
        StartCoolDown(videoClaim.Pay()?.SpanTicks ?? Now);
        RefreshFreeCoinsState();
        prizesPanelManager?.Init(Reward.Prizes(video.Rewards.Select(reward => reward.AsReward())));
        CoinsClaimed.Raise();
    }

    void StartCoolDown(long now)
    {
        var claims = Prefs.GetInt(key_curr_index) + 1;
        var endsSeries = claims > paramFile.shortWaitTimeAmount;
        var minutes = endsSeries ? paramFile.longWaitTime : paramFile.shortWaitTime;
        Prefs.SetInt(key_curr_index, endsSeries ? 0 : claims);
        SetUnlockTime(now + minutes * TimeSpan.TicksPerMinute);
    }

    static void SetUnlockTime(long ticks)
    {
        Prefs.SetString(key_unlock_time, $"{ticks}");
        Prefs.SetInt(SpanClockKey, 1);
    }
}
