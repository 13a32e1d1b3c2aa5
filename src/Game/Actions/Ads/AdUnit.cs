namespace QuillAndLumen.Game.Actions.Ads;

/// <summary>The platform's ad unit for one format. It loads, and retries failed loads up to a limit.</summary>
sealed class AdUnit(Component owner, string format, Action<string> load)
{
    int failedLoads;

    /// <summary>Empty when the platform has no such unit, as in the editor.</summary>
    public string Id { get; private set; } = "";

    public (int Attempts, int Seconds) Retry { get; set; }

    public bool Exists => Id.Length > 0;

    public void Choose(string? androidId, string? iosId) => Id = BuildInfo.Platform switch
    {
        Platform.Android => androidId,
        Platform.Ios => iosId,
        _ => null,
    } ?? "";

    public void Load()
    {
        if (Exists)
            load(Id);
    }

    /// <summary>Off the phones there is nothing to wait for.</summary>
    public bool IsReadyIn(IFullScreenAds ads) => BuildInfo.Platform == Platform.Editor || ads.IsReady(Id);

    public void ForgetFailures() => failedLoads = 0;

    public void LoadFailed(string adUnitId, string message)
    {
        Log.Warning($"{format} failed to load: {adUnitId} {message}");
        if (++failedLoads > Retry.Attempts)
            Log.Warning($"{format} load attempts limit reached. Halting ads loading for {adUnitId}");
        else
            owner.After(Retry.Seconds, Load);
    }
}

static class AdLogging
{
    /// <summary>Where an ad came from, for the log.</summary>
    public static string Origin(this AdInfo ad) => $"{ad.NetworkName} - {ad.NetworkPlacement} - {ad.Placement}";
}
