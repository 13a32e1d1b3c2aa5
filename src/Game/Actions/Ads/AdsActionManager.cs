/*
 * Decides whether an ad may be shown and passes the request to the platform's ads. OnInit reads
 * the parameters, builds the placements and starts loading the two ad units; the platform's events
 * then come back through the listeners set in OnEnable. All placements of a format share one ad
 * unit, so a loading result is raised for every placement's id. A purchase or a server time that
 * has not yet passed keeps new ads from being shown and hides the banner.
 */
namespace QuillAndLumen.Game.Actions.Ads;

/// <summary>Shows the banner and interstitials by their placements' rules, unless no-ads is in force.</summary>
public sealed class AdsActionManager : Module<AdsActionManager>
{
    public const string no_ads_purchased_prefs_key = "prefs_no_ads_purchased";

    // Each carries a placement's id.
    public static readonly Signal<string> BannerLoadedAction = new();
    public static readonly Signal<string> BannerFailedToLoadAction = new();
    public static readonly Signal<string> BannerFailedToShowAction = new();
    public static readonly Signal<string> InterstitialLoadedAction = new();
    public static readonly Signal<string> InterstitialFailedToLoadAction = new();
    public static readonly Signal<string?> InterstitialFailedToShowAction = new();

    readonly AdUnit bannerUnit;
    readonly AdUnit interstitialUnit;
    /// <summary>
    /// Both lists stay empty in the editor and when no-ads was already bought at the start, so a
    /// lookup by id then finds no placement.
    /// </summary>
    List<BannerGO> banners = [];
    List<InterstitialGO> interstitials = [];
    /// <summary>
    /// Tells the Displayed listener which placement to record, since the ad unit is shared by them
    /// all.
    /// </summary>
    InterstitialGO? lastRequested;
    /// <summary>
    /// In ticks of server time, and kept in memory only.
    /// </summary>
    long noAdsTimeout;

    public AdsActionManager() : base(ModuleType.Ads)
    {
        bannerUnit = new AdUnit(this, "Banner", LoadBanner);
        interstitialUnit = new AdUnit(this, "Interstitial", id => Interstitials.Load(id));
    }

    public AdsDefaultParamFile adParams { get; set; } = new();

    public bool NoAdsPurchased { get; private set; }

    static IBannerAds Banners => Outside.Ads.Banner;

    static IFullScreenAds Interstitials => Outside.Ads.Interstitial;

    static int CurrentLevel => LevelManager.instance.CurrLevel;

    /// <summary>
    /// The timeout counts only while the server time is available; a purchase counts regardless.
    /// </summary>
    bool AdsAreOff => NoAdsPurchased
        || (ServerTimeManager.instance is { ServerTimeAvailable: true } time && time.SpanTime.Ticks < noAdsTimeout);

    public void ShowBanner(string? id)
    {
        // Ads that are off and an unknown id end here without a signal; a placement that is
        // disabled or still locked raises the failure below. Of several placements with the same
        // id, the last one wins.
        if (AdsAreOff || banners.FindLast(banner => banner.Id == id) is not { } placement)
            return;

        if (placement.Enabled && CurrentLevel >= placement.LevelUnlock)
            Banners.Show(bannerUnit.Id);
        else
            BannerFailedToShowAction.Raise(placement.Id);
    }

    /// <summary>Hides the banner, whichever placement showed it.</summary>
    public void HideBanner(string? id = null)
    {
        if (bannerUnit.Exists)
            Banners.Hide(bannerUnit.Id);
    }

    public bool IsInterstitialAvailable(string? id) => LoadedInterstitial(id)?.IsDueOn(CurrentLevel) == true;

    /// <summary>The whole seconds since the placement last showed an ad; 0 while it has none to show.</summary>
    public float GetInterstitialRefreshTimeout(string? id) => LoadedInterstitial(id)?.SecondsSinceShown ?? 0;

    public void ShowInterstitial(string? id)
    {
        if (AdsAreOff)
            return;

        if (LoadedInterstitial(id) is not { } placement || !placement.IsDueOn(CurrentLevel))
        {
            // The id is passed on as it was asked for, so it may be null or unknown.
            InterstitialFailedToShowAction.Raise(id);
            return;
        }

        // Set before Show, so that it is in place when Displayed arrives. The time interval
        // restarts with the request, but the level is recorded only once the ad is displayed.
        lastRequested = placement;
        placement.RestartInterval();
        Interstitials.Show(interstitialUnit.Id);
    }

    /// <summary>
    /// Runs after each purchase and needs OnInit to have read the parameters, which name the no-ads
    /// product.
    /// </summary>
    public void RefreshNoAdsPurchased()
    {
        // With the purchases switched off nobody can tell, so what was stored stands.
        if (!initialized || string.IsNullOrEmpty(adParams.noAdsIAP) || !IAPActionManager.IsReady)
            return;

        NoAdsPurchased = IAPActionManager.instance.IsProductPurchased(adParams.noAdsIAP);
        // OnInit reads this at the next start, so the purchase holds before the shop can be asked.
        Prefs.SetInt(no_ads_purchased_prefs_key, NoAdsPurchased ? 1 : 0);
        if (NoAdsPurchased)
            HideBanner();
    }

    /// <summary>Keeps ads away until a server time, unless they are off for longer already.</summary>
    public void SetNoAdsTimeout(long ticks)
    {
        // A shorter grant does not cut a longer one: 500 followed by 300 stays 500.
        noAdsTimeout = Math.Max(noAdsTimeout, ticks);
        if (AdsAreOff)
            HideBanner();
    }

    public void AddLevelEvent()
    {
        const string Key = TollemarchEditorPrefs.ads_key_level_events_count;
        Prefs.SetInt(Key, Prefs.GetInt(Key) + 1);
    }

    protected override void OnEnable()
    {
        // Which product was bought does not matter here, as the refresh asks about the no-ads
        // product itself.
        Listen(IAPActionManager.OnProductPurchased, _ => RefreshNoAdsPurchased());
        Listen(Banners.Loaded, OnBannerLoaded);
        Listen(Banners.LoadFailed, OnBannerLoadFailed);
        Listen(Interstitials.Loaded, OnInterstitialLoaded);
        Listen(Interstitials.LoadFailed, OnInterstitialLoadFailed);
        Listen(Interstitials.Displayed, _ => lastRequested?.RecordShownOn(CurrentLevel));
        Listen(Interstitials.Hidden, OnInterstitialHidden);
    }

    protected override void OnInit()
    {
        // Read first, because it decides below whether any placements are built.
        NoAdsPurchased = Prefs.GetInt(no_ads_purchased_prefs_key) != 0;
        adParams = ParamFiles.Read<AdsDefaultParamFile>(RemoteConfigParams.key_ads_params);
        if (!NoAdsPurchased && BuildInfo.Platform != Platform.Editor)
        {
            banners = adParams.bannerParams.ConvertAll(entry => new BannerGO(entry));
            interstitials = adParams.interstitialParams.ConvertAll(entry => new InterstitialGO(entry));
        }

        // The id and the retry limits must be set before Load: without an id Load does nothing,
        // and a failed load reads the limits.
        bannerUnit.Choose(adParams.bannerAndroidAdUnitId, adParams.bannerIOSAdUnitId);
        bannerUnit.Retry = (adParams.bannerLoadRetryAttempts, adParams.bannerLoadRetryTimeInSeconds);
        bannerUnit.Load();
        interstitialUnit.Choose(adParams.interstitialAndroidAdUnitId, adParams.interstitialIOSAdUnitId);
        interstitialUnit.Retry = (adParams.interstitialLoadRetryAttempts, adParams.interstitialLoadRetryTimeInSeconds);
        interstitialUnit.Load();
        Ready($"Ads Manager Inicializado en {Seconds} segundos");
    }

    /// <summary>
    /// Runs for the first load and again for each retry.
    /// </summary>
    static void LoadBanner(string adUnitId)
    {
        Banners.Hide(adUnitId);
        Banners.Create(adUnitId);
    }

    /// <summary>
    /// Readiness is asked of the shared unit, and the id then picks the placement. Null stands for
    /// bought no-ads, an ad that is not ready or an unknown id.
    /// </summary>
    InterstitialGO? LoadedInterstitial(string? id) =>
        !NoAdsPurchased && interstitialUnit.IsReadyIn(Interstitials) ? interstitials.FindLast(each => each.Id == id) : null;

    void OnBannerLoaded(AdInfo ad)
    {
        Log.Info($"Banner Loaded :) - {ad.Origin()}");
        banners.ForEach(banner => BannerLoadedAction.Raise(banner.Id));
        // A load that succeeds gives later failures the full number of retries again.
        bannerUnit.ForgetFailures();
        Log.Info($"Banner loaded Successfully: {ad.AdUnitId}");
    }

    void OnBannerLoadFailed(string adUnitId, string message)
    {
        Log.Info($"Banner Failed to Load :'( {message}");
        banners.ForEach(banner => BannerFailedToLoadAction.Raise(banner.Id));
        // The unit counts the failure and plans the retry: with 3 attempts, the first three
        // failures in a row each plan another load and the fourth stops.
        bannerUnit.LoadFailed(adUnitId, message);
    }

    void OnInterstitialLoaded(AdInfo ad)
    {
        interstitials.ForEach(placement => InterstitialLoadedAction.Raise(placement.Id));
        interstitialUnit.ForgetFailures();
        Log.Info($"Interstitial loaded successfully: {ad.AdUnitId} - {ad.Origin()}");
    }

    void OnInterstitialLoadFailed(string adUnitId, string message)
    {
        interstitials.ForEach(placement => InterstitialFailedToLoadAction.Raise(placement.Id));
        interstitialUnit.LoadFailed(adUnitId, message);
    }

    void OnInterstitialHidden(AdInfo ad)
    {
        interstitialUnit.ForgetFailures();
        // The ad just closed has been used, so the next one is loaded at once, with the count of
        // failures back at zero.
        interstitialUnit.Load();
    }
}
