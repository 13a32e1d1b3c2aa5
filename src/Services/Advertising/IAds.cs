namespace QuillAndLumen.Services.Advertising;

/// <summary>What is known of an ad; <paramref name="Placement"/> is the name that was given to show it, else empty.</summary>
public sealed record AdInfo(string AdUnitId, string NetworkName, string NetworkPlacement, string Placement);

/// <summary>The ad-mediation service. Its signals are raised on the main thread, never inside the call that caused them.</summary>
public interface IAds
{
    Signal Initialized { get; }

    IBannerAds Banner { get; }

    IFullScreenAds Interstitial { get; }

    IRewardedAds Rewarded { get; }

    void SetKey(string key);

    void SetUserId(string userId);

    void SetUserConsent(bool given);

    void Initialize();

    void ShowMediationDebugger();
}

/// <summary>What the ad formats share.</summary>
public interface IAdFormat
{
    Signal<AdInfo> Loaded { get; }

    /// <summary>Carries the ad unit id and the error's message.</summary>
    Signal<string, string> LoadFailed { get; }
}

/// <summary>The banner at the bottom centre of the screen.</summary>
public interface IBannerAds : IAdFormat
{
    /// <summary>The canvas units that the banner covers now: 0 while none is on the screen.</summary>
    float ShownHeight { get; }

    Signal<float> ShownHeightChanged { get; }

    /// <summary>Creates and loads the banner, which stays hidden until it is shown.</summary>
    void Create(string adUnitId);

    void Show(string adUnitId);

    void Hide(string adUnitId);
}

/// <summary>Ads that cover the screen and hold the game until they are closed. Each load serves one show.</summary>
public interface IFullScreenAds : IAdFormat
{
    Signal<AdInfo> Displayed { get; }

    /// <summary>Carries the ad and the error's message.</summary>
    Signal<AdInfo, string> DisplayFailed { get; }

    Signal<AdInfo> Hidden { get; }

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId, string placement = "");
}

public interface IRewardedAds : IFullScreenAds
{
    /// <summary>Raised just before <see cref="IFullScreenAds.Hidden"/>, when the video was watched to its end.</summary>
    Signal<AdInfo> RewardReceived { get; }
}
