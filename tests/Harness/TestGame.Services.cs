namespace QuillAndLumen.Harness;

public sealed partial record GameOptions
{
    /// <summary>The services that misbehave from the first start on.</summary>
    public Dictionary<Service, Fault> Faults { get; init; } = [];

    public Settings Settings { get; init; } = new();

    /// <summary>Gives the game its own copy of the built cloud folder, which the test may change.</summary>
    public bool PrivateCloud { get; init; }

    public VibratorModel Vibrator { get; init; } = new();

    public GameOptions Failing(params Service[] services) => With(Fault.Fails, services);

    public GameOptions NeverAnswering(params Service[] services) => With(Fault.NeverAnswers, services);

    GameOptions With(Fault fault, Service[] services)
    {
        var options = this with { Faults = new(Faults) };
        Array.ForEach(services, service => options.Faults[service] = fault);
        return options;
    }
}

public sealed partial class TestGame
{
    /// <summary>The folder behind a private cloud.</summary>
    public string CloudFolder => Options.PrivateCloud
        ? Path.Join(Host.DataFolder, "private cloud")
        : throw new InvalidOperationException($"The test must ask for a {nameof(GameOptions.PrivateCloud)}.");

    public void PutInCloud(string path, byte[] bytes) => Files.WriteWhole(Path.Join(CloudFolder, path), bytes);

    public void PutInCloud(string path, string text) => PutInCloud(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the remote configuration. The next start fetches it, and the start after that obeys it.</summary>
    public void PublishRemoteConfig(Dictionary<string, string> values) => PutInCloud("remote_config.json", Json.Write(values));

    /// <summary>Closes the game, lets the time of a notification come, and opens the game by tapping it.</summary>
    public TestGame RestartThroughNotification(int id, DateTime when)
    {
        Surroundings = Surroundings with { OpeningNotification = id };
        Restart(() => Calendar.Now = new DateTimeOffset(when.Ticks, TimeSpan.Zero));
        Surroundings = Surroundings with { OpeningNotification = null };
        return this;
    }

    void SetUpServices()
    {
        Surroundings = Surroundings with { Settings = Options.Settings, Vibrator = Options.Vibrator };
        foreach (var (service, fault) in Options.Faults)
            Faults[service] = fault;
        Faults.DamageDownload = Options.DamageDownload;
        if (!Options.PrivateCloud)
            return;

        var built = new Settings().Cloud!;
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
            PutInCloud(Path.GetRelativePath(built, file), File.ReadAllBytes(file));
        Surroundings = Surroundings with { Settings = Options.Settings with { Cloud = CloudFolder } };
    }
}
