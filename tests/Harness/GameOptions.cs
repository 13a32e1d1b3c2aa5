namespace QuillAndLumen.Harness;

/// <summary>The device, the build and the saved state that a <see cref="TestGame"/> starts with.</summary>
public sealed partial record GameOptions
{
    public (int Width, int Height) Screen { get; init; } = (540, 960);

    public Platform Platform { get; init; } = Platform.Android;

    public TollemarchGraphicStyles Style { get; init; }

    public string Environment { get; init; } = BuildInfo.Production;

    /// <summary>The device's language.</summary>
    public Language Language { get; init; }

    public bool TermsAccepted { get; init; } = true;

    /// <summary>Preferences for the first start: an int, a float, a string, or a record to store as JSON.</summary>
    public Dictionary<string, object> Prefs { get; init; } = [];

    /// <summary>Texts that stand in for shipped files, by path; null makes the file missing.</summary>
    public Dictionary<string, string?> Shipped { get; init; } = [];

    /// <summary>A data folder that another install left, copied in before the first start; then no preference is seeded.</summary>
    public string? DataFrom { get; init; }

    /// <summary>Runs at every start, when the stage is up and its first frame has not run.</summary>
    public Action<TestGame>? BeforeBoot { get; init; }

    /// <summary>Every how many frames the screen is drawn where it changed and checked against it drawn whole; zero for never.</summary>
    public int DrawsEvery { get; init; }

    /// <summary>False leaves the game before its first frame, for a test that watches the boot.</summary>
    public bool Boots { get; init; } = true;

    /// <summary>These options with one shipped parameter document changed; it is named by its remote key or its path.</summary>
    public GameOptions Tuned<T>(string keyOrFile, Action<T> edit) where T : class
    {
        var file = RemoteConfigParams.FileOf(keyOrFile) ?? keyOrFile;
        var text = Shipped.GetValueOrDefault(file) ?? File.ReadAllText(Path.Join(AppContext.BaseDirectory, "shipped", file));
        var record = Json.Parse<T>(text)!;
        edit(record);
        return this with { Shipped = new(Shipped) { [file] = Json.Write(record) } };
    }

    /// <summary>These options with module kinds switched off in the build template.</summary>
    public GameOptions Without(params ModuleType[] kinds) => Tuned<TemplateParams>(TemplateManager.File,
        template => Array.ForEach(kinds, kind => template.activeModules[(int)kind] = false));
}
