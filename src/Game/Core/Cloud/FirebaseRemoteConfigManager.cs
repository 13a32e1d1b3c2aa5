namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>Looks parameter documents up. What one run fetches from the cloud governs the next.</summary>
public sealed class FirebaseRemoteConfigManager : Module<FirebaseRemoteConfigManager>
{
    const long DevelopmentFetchMilliseconds = 1000;
    const string PushTopic = "PUSH_RC";

    readonly Dictionary<string, string?> DefaultParams = [];

    /// <summary>Whether the last fetch succeeded.</summary>
    public bool FetchResult { get; private set; }

    static IRemoteConfig Service => Outside.Cloud.RemoteConfig;

    static bool IsAvailable => FirebaseCoreManager.instance.FirebaseAvailable;

    /// <summary>The developer's override, else the remote value, else the shipped file; null when that cannot be read.</summary>
    public string? GetStringValue(string key)
    {
        if (Prefs.Has(RemoteConfigParams.OverrideKey(key)))
            return Prefs.GetString(RemoteConfigParams.OverrideKey(key));

        // Someone who is tuning a file wants to see each change at once, whatever the cloud says.
        var file = RemoteConfigParams.FileOf(key);
        if (file is not null && BuildInfo.Platform == Platform.Editor)
            return TollemarchStreamingAssetsHelper.readStreamingAssetFileData(file);

        var remote = IsAvailable ? Service.GetString(key) : "";
        return remote.Length > 0 || file is null ? remote : GetShippedValue(key);
    }

    /// <summary>The shipped file of a key, read once in a run; null when there is none or it cannot be read.</summary>
    public string? GetShippedValue(string key)
    {
        if (!DefaultParams.TryGetValue(key, out var shipped) && RemoteConfigParams.FileOf(key) is { } file)
            DefaultParams[key] = shipped = TollemarchStreamingAssetsHelper.readStreamingAssetFileData(file);
        return shipped;
    }

    public long GetLongValue(string key) => GetNumber(key, "Long", Service.GetLong);

    public double GetDoubleValue(string key) => GetNumber(key, "Double", Service.GetDouble);

    public bool GetBooleanValue(string key) => Service.GetBool(key);

    public void FetchParameters(TimeSpan cacheExpiration) => Service.Fetch(cacheExpiration, fetch =>
    {
        FetchResult = fetch.Succeeded;
        if (fetch.Succeeded)
            Log.Info("Obtenidos parámetros de Remote Config de Firebase :)");
        else
            Log.Error($"Error al obtener parámetros de Remote Config de Firebase: {fetch.Error}");
    });

    /// <summary>Lets the back end ask for a fetch when its values have changed.</summary>
    public void activateCloudFunctionMessages() => Outside.Cloud.Messaging.Subscribe(PushTopic, subscription =>
    {
        if (!subscription.Succeeded)
        {
            Log.Error($"Error: No se pudo subscribir a tópico de mensajería {PushTopic} ## {subscription.Error}");
            return;
        }

        Listen(Outside.Cloud.Messaging.TokenReceived, _ => { });
        Listen(Outside.Cloud.Messaging.MessageReceived, data =>
        {
            if (data.GetValueOrDefault("CONFIG_STATE") == "STALE")
                FetchParameters(TimeSpan.Zero);
        });
    });

    protected override void OnInit()
    {
        if (!IsAvailable)
        {
            Finish();
            return;
        }

        // Each step follows the one before, however that ended.
        var defaults = RemoteConfigParams.remoteConfigParams.ToDictionary(entry => entry.paramName, _ => "");
        Service.SetDefaults(defaults, _ => Service.Activate(_ => ApplySettings()));
    }

    void ApplySettings()
    {
        var settings = BuildInfo.IsDevelopment
            ? Service.Settings with { MinimumFetchIntervalMilliseconds = DevelopmentFetchMilliseconds }
            : Service.Settings;
        Service.SetSettings(settings, _ =>
        {
            FetchParameters(TimeSpan.FromMilliseconds(settings.MinimumFetchIntervalMilliseconds));
            Finish();
        });
    }

    void Finish() => Ready($"Firebase Remote Config Manager initialized in {Seconds} seconds");

    static T GetNumber<T>(string key, string typeName, Func<string, T> read) where T : struct
    {
        try
        {
            return read(key);
        }
        catch (FormatException error)
        {
            Log.Error($"Error: Parámetro {key} no es de tipo {typeName} ## {error.Message}");
            return default;
        }
    }
}
