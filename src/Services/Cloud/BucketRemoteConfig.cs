/*
 * Serves configuration in two stages. Fetch downloads the document into the cache's Fetched set,
 * and only Activate makes that set the Active one, which GetString prefers to the defaults. Each
 * change of the cache is also written to a file, so a set fetched in one run can be activated in
 * the next. The typed getters all parse what GetString returns.
 */
using System.Globalization;
using System.Text.Json;

namespace QuillAndLumen.Services.Cloud;

/// <summary>
/// Remote configuration from one JSON object in the bucket. A member that is a text is its key's value;
/// any other member stands for its own JSON, so documents can be written in place.
/// </summary>
sealed class BucketRemoteConfig(Courier courier, IBucket bucket) : IRemoteConfig
{
    const string Document = "remote_config.json";
    const int MostBytes = 1024 * 1024;

    readonly ServiceFile<Cache> file = new("remote_config");
    IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    Cache? cache;

    public RemoteConfigSettings Settings { get; private set; } = new();

    /// <summary>
    /// Reads the file on first use and sets the cache, from which point GetString sees the active
    /// values. With nothing kept, FetchedAt is the year 1, so an ordinary expiration has long
    /// passed and the first Fetch downloads.
    /// </summary>
    Cache Kept => cache ??= file.Read() ?? new Cache(default, [], []);

    public void SetSettings(RemoteConfigSettings settings, Action<Outcome> done) => Change(() => Settings = settings, done);

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action<Outcome> done) =>
        Change(() => this.defaults = defaults, done);

    /// <summary>
    /// Both sets are then the same dictionary, which is fine because a fetch replaces Fetched and
    /// never alters it.
    /// </summary>
    public void Activate(Action<Outcome> done) => Change(() => Keep(Kept with { Active = Kept.Fetched }), done);

    public void Fetch(TimeSpan cacheExpiration, Action<Outcome> done)
    {
        var age = Clock.UtcNow - Kept.FetchedAt;
        // A negative age means that the clock was set back, and counts as expired. With an
        // expiration of zero no age is young enough, so every call downloads.
        if (age >= TimeSpan.Zero && age < cacheExpiration)
        {
            courier.Answer(Service.RemoteConfig, () => done(Outcome.Success));
            return;
        }

        var timeLimit = TimeSpan.FromMilliseconds(Settings.FetchTimeoutMilliseconds);
        courier.Request(Service.RemoteConfig, timeLimit, Download, fetched => courier.Post(() =>
        {
            // A failed download leaves the earlier values and their time alone, so the next Fetch
            // tries again.
            if (fetched.Succeeded)
                Keep(Kept with { FetchedAt = Clock.UtcNow, Fetched = fetched.Value });
            done(new Outcome(fetched.Error));
        }));
    }

    // Until the service is first used in a run, as with the cloud switched off, nothing from an earlier run applies.
    public string GetString(string key) => cache?.Active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key) ?? "";

    public long GetLong(string key) => Number<long>(key, NumberStyles.Integer);

    public double GetDouble(string key) => Number<double>(key, NumberStyles.Float);

    /// <summary>
    /// A JSON true arrives here as "True", hence the lower case. Unknown or missing values are
    /// false, where the numeric getters throw.
    /// </summary>
    public bool GetBool(string key) => GetString(key).ToLowerInvariant() is "1" or "true" or "yes" or "on";

    /// <summary>
    /// A key with neither value nor default gives the empty text, which is no number and so throws.
    /// "1.5" passes as a double but not as a long.
    /// </summary>
    T Number<T>(string key, NumberStyles style) where T : struct, INumber<T> =>
        T.TryParse(GetString(key), style, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{GetString(key)}\" is not a number of that kind.");

    /// <summary>
    /// The change is made only if the service does not fail, but done is called either way.
    /// </summary>
    void Change(Action change, Action<Outcome> done) => courier.Answer(Service.RemoteConfig, () =>
    {
        var outcome = new Outcome(courier.Failure(Service.RemoteConfig));
        if (outcome.Succeeded)
            change();
        done(outcome);
    });

    /// <summary>
    /// Memory is updated before the file is written, so both hold the same record.
    /// </summary>
    void Keep(Cache changed) => file.Write(cache = changed);

    async Task<Dictionary<string, string>> Download(CancellationToken cancel)
    {
        try
        {
            using var json = new MemoryStream(await bucket.Read(Document, MostBytes, cancel));
            var members = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? [];
            // A JSON null becomes an empty text, which still counts as a value and hides the
            // default.
            return members.ToDictionary(member => member.Key, member => member.Value.ToString());
        }
        catch (FileNotFoundException)
        {
            // A cloud need not configure anything.
            return [];
        }
    }

    sealed record Cache(DateTime FetchedAt, Dictionary<string, string> Fetched, Dictionary<string, string> Active);
}
