namespace QuillAndLumen.Harness;

/// <summary>The real game, headless, booted to the loaded screen. Each feature adds its verbs in a file of its own.</summary>
public sealed partial class TestGame : Player
{
    readonly WatchedFiles shipped;
    GameRun? run;

    public TestGame(GameOptions? options = null)
    {
        Options = options ?? new GameOptions();
        DrawsEvery = Options.DrawsEvery;
        shipped = new WatchedFiles(Shipped);
        Host = Host with
        {
            ScreenWidth = Options.Screen.Width,
            ScreenHeight = Options.Screen.Height,
            Platform = Options.Platform,
            SystemLanguage = Options.Language.ToString(),
            ShippedStandIns = shipped,
        };
        Shipped[BuildInfo.StyleFile] = Options.Style.ToString();
        Shipped[BuildInfo.EnvironmentFile] = Options.Environment;
        foreach (var (path, text) in Options.Shipped)
            Shipped[path] = text;

        SetUpServices();
        if (Options.DataFrom is { } folder)
            CopyFolder(folder, Host.DataFolder);
        Launch(Options.DataFrom is null ? SeedPreferences : null);
    }

    public GameOptions Options { get; }

    /// <summary>The stand-ins for shipped files; changing one before a restart is an update of the game.</summary>
    public Dictionary<string, string?> Shipped { get; } = [];

    /// <summary>Whether the game has asked for a shipped file, in any run.</summary>
    public bool HasRead(string path)
    {
        lock (shipped.LookedUp)
            return shipped.LookedUp.Contains(path);
    }

    /// <summary>Drops the run as a killed process would, and boots again on the same data.</summary>
    public TestGame Restart(Action? whileStopped = null)
    {
        Stop();
        whileStopped?.Invoke();
        Launch();
        return this;
    }

    /// <summary>Puts a node in front of the current scene and runs its first frame.</summary>
    public T Show<T>(T node) where T : Node
    {
        Scenes.Current!.Add(node);
        Step();
        return node;
    }

    protected override void Stop()
    {
        run?.Stage.WaitForBackground();
        run?.Stage.Abandon();
        run?.Dispose();
        run = null;
    }

    void Launch(Action? prepare = null)
    {
        run = new GameRun(Host, Surroundings);
        try
        {
            prepare?.Invoke();
            Options.BeforeBoot?.Invoke(this);
            if (Options.Boots)
                WaitUntil(() => Scenes.CurrentName == SceneCatalog.Loaded, seconds: 90, "the loaded screen");
        }
        catch
        {
            // A stage left running would fail every later test.
            Stop();
            throw;
        }
    }

    /// <summary>Copies a data folder as it stands, but for the running game's claim on it; no one may write to it meanwhile.</summary>
    public static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories).Where(file => Path.GetFileName(file) != "game.lock"))
        {
            var copy = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    void SeedPreferences()
    {
        if (Options.TermsAccepted)
            Prefs.SetInt(TollemarchEditorPrefs.terms_key_terms_accepted, 1);

        foreach (var (key, value) in Options.Prefs)
        {
            if (value is int number)
                Prefs.SetInt(key, number);
            else if (value is float real)
                Prefs.SetFloat(key, real);
            else
                Prefs.SetString(key, value as string ?? Json.Write(value));
        }
    }
}
