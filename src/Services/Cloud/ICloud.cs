namespace QuillAndLumen.Services.Cloud;

public enum CloudStatus
{
    Available,
    Disabled,
    Unavailable,
}

/// <summary>The cloud back end.</summary>
public interface ICloud
{
    ISignIn SignIn { get; }

    IRemoteConfig RemoteConfig { get; }

    IMessaging Messaging { get; }

    ICloudStorage Storage { get; }

    /// <summary>Finds out whether the back end can be used at all; completes on a worker thread.</summary>
    void CheckDependencies(Action<CloudStatus> done);
}

public sealed record CloudUser(string UserId, string ProviderId);

/// <summary>Anonymous sign-in.</summary>
public interface ISignIn
{
    /// <summary>The signed-in user, who may be one kept from an earlier run.</summary>
    CloudUser? CurrentUser { get; }

    void SignOut();

    /// <summary>Completes on a worker thread.</summary>
    void SignInAnonymously(Action<Outcome<CloudUser>> done);
}

public sealed record RemoteConfigSettings
{
    public long FetchTimeoutMilliseconds { get; init; } = 10_000;

    /// <summary>None by default, so a value published today governs the run after the next start.</summary>
    public long MinimumFetchIntervalMilliseconds { get; init; }
}

/// <summary>Values by key that are fetched in one run and activated in a later one. All completes on the main thread.</summary>
public interface IRemoteConfig
{
    RemoteConfigSettings Settings { get; }

    void SetSettings(RemoteConfigSettings settings, Action<Outcome> done);

    void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action<Outcome> done);

    /// <summary>Makes the values fetched last the active ones.</summary>
    void Activate(Action<Outcome> done);

    /// <summary>Fetches the values, unless those it has are younger than the expiration.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<Outcome> done);

    /// <summary>The active value, else the default, else the empty text.</summary>
    string GetString(string key);

    /// <exception cref="FormatException">The value is no whole number.</exception>
    long GetLong(string key);

    /// <exception cref="FormatException">The value is no number.</exception>
    double GetDouble(string key);

    bool GetBool(string key);
}

/// <summary>Messages that the back end pushes to the subscribers of a topic. All arrives on the main thread.</summary>
public interface IMessaging
{
    Signal<string> TokenReceived { get; }

    /// <summary>Carries the data of a message.</summary>
    Signal<IReadOnlyDictionary<string, string>> MessageReceived { get; }

    void Subscribe(string topic, Action<Outcome> done);
}

public sealed record StoredObject(string Path, long SizeBytes);

/// <summary>Objects by path, such as "Levels/level_31_v1.zip". All completes on a worker thread.</summary>
public interface ICloudStorage
{
    /// <summary>Reads an object whole; one larger than the limit is a failure.</summary>
    void Read(string path, long mostBytes, Action<Outcome<byte[]>> done);

    void Describe(string path, Action<Outcome<StoredObject>> done);

    void Upload(string path, byte[] bytes, Action<Outcome> done);

    void Delete(string path, Action<Outcome> done);
}
