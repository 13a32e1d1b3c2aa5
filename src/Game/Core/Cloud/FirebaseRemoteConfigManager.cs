namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>Looks parameter documents up. What one run fetches from the cloud governs the next.</summary>
public sealed class FirebaseRemoteConfigManager : Module<FirebaseRemoteConfigManager>
{
    readonly Dictionary<string, string?> DefaultParams = [];

    /// <summary>The developer's override, else the remote value, else the shipped file; null when that cannot be read.</summary>
    public string? GetStringValue(string key)
    {
        if (Prefs.Has(RemoteConfigParams.OverrideKey(key)))
            return Prefs.GetString(RemoteConfigParams.OverrideKey(key));

        var file = RemoteConfigParams.FileOf(key);
        if (file is null)
            return "";

        if (!DefaultParams.TryGetValue(key, out var shipped))
            DefaultParams[key] = shipped = TollemarchStreamingAssetsHelper.readStreamingAssetFileData(file);
        return shipped;
    }

    protected override void OnInit() => Ready($"Firebase Remote Config Manager initialized in {Seconds} seconds");
}
