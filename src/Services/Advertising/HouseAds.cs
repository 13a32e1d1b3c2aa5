/*
 * Offers banner, interstitial and rewarded ads through one service, with all three formats sharing
 * a single courier. HouseAds holds the state of the service itself, such as the user id and the
 * stored consent, while HouseFormat keeps the ad units and runs their loading. A load marks its
 * unit as ready or not, calls the format's own hook and then raises Loaded or LoadFailed.
 */
namespace QuillAndLumen.Services.Advertising;

/// <summary>An ad service whose only network is the game's own house ads.</summary>
sealed class HouseAds : IAds
{
    public const string Network = "House Ads";

    readonly Courier courier;
    readonly ServiceFile<Consent> consent = new("ad_consent");
    readonly HouseBanner banner;
    readonly HouseInterstitial interstitial;
    readonly HouseRewarded rewarded;

    public HouseAds(Courier courier, Func<string, string> text)
    {
        this.courier = courier;
        banner = new HouseBanner(courier, text);
        interstitial = new HouseInterstitial(courier, text);
        rewarded = new HouseRewarded(courier, text);
    }

    public Signal Initialized { get; } = new();

    public IBannerAds Banner => banner;

    public IFullScreenAds Interstitial => interstitial;

    public IRewardedAds Rewarded => rewarded;

    public bool IsInitialized { get; private set; }

    public bool HasKey { get; private set; }

    public string UserId { get; private set; } = "";

    /// <summary>
    /// Null means that no answer could be read, which differs from a stored refusal.
    /// </summary>
    public bool? HasConsent => consent.Read()?.Given;

    // House ads need no key, so it is not even kept.
    public void SetKey(string key) => HasKey = key.Length > 0;

    public void SetUserId(string userId) => UserId = userId;

    public void SetUserConsent(bool given) => consent.Write(new Consent(given));

    /// <summary>
    /// The flag is set before the signal, so a listener that checks IsInitialized finds it true.
    /// </summary>
    public void Initialize() => courier.Post(() =>
    {
        IsInitialized = true;
        Initialized.Raise();
    });

    public void ShowMediationDebugger() => MediationDebugger.Show(this, banner, interstitial, rewarded);

    sealed record Consent(bool Given);
}

/// <summary>What the formats share: the ad units, and how they load.</summary>
abstract class HouseFormat(Courier courier, string name) : IAdFormat
{
    public Signal<AdInfo> Loaded { get; } = new();

    public Signal<string, string> LoadFailed { get; } = new();

    public string Name => name;

    /// <summary>Whether each unit that was ever asked for holds an ad.</summary>
    public Dictionary<string, bool> Units { get; } = [];

    public int TimesShown { get; protected set; }

    protected Courier Courier => courier;

    /// <summary>
    /// A unit that was never asked for counts as not ready.
    /// </summary>
    public bool IsReady(string adUnitId) => Units.GetValueOrDefault(adUnitId);

    public void Load(string adUnitId)
    {
        // TryAdd leaves a known unit alone, so one that already holds an ad stays ready while it
        // loads again.
        Units.TryAdd(adUnitId, false);
        courier.Answer(Service.AdLoading, () =>
        {
            // A null failure means success. The result is stored before the hook and the signals,
            // so a listener can ask IsReady at once; a failed reload turns a ready unit back to
            // not ready.
            var failure = courier.OnlineFailure(Service.AdLoading);
            Units[adUnitId] = failure is null;
            OnLoadEnded();
            if (failure is null)
                Loaded.Raise(Describe(adUnitId));
            else
                LoadFailed.Raise(adUnitId, failure);
        });
    }

    protected AdInfo Describe(string adUnitId, string placement = "") => new(adUnitId, HouseAds.Network, name, placement);

    /// <summary>
    /// Runs after a failed load as well as a successful one, before either signal.
    /// </summary>
    protected virtual void OnLoadEnded() { }
}
