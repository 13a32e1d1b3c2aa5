using System.Diagnostics;
using QuillAndLumen.Workbench.Soak;

namespace QuillAndLumen.Workbench.Kill;

/// <summary>
/// One seed's kills. Each round starts the window on the same data, clicks about at random and kills the process; then a headless
/// copy of the game boots on a copy of the data, checks what survived and finishes the current level. Now and then that copy's
/// progress is handed back, so that the kills fall all along the game.
/// </summary>
sealed class KillRun : IDisposable
{
    const int Width = 540, Height = 960;
    const string Title = "Quill & Lumen";

    static readonly TimeSpan BootTime = TimeSpan.FromSeconds(90);

    readonly Random random;
    readonly string display, data = Directory.CreateTempSubdirectory("quill-kill-").FullName;
    readonly string game = Path.Join(Repository.Root, "src/Desktop/bin/Release/net10.0/QuillAndLumen.dll");
    readonly Process screen;
    readonly Dictionary<string, int> killedIn = [];
    (int Level, long Coins) reached = (1, 0);
    bool keepData;

    public KillRun(int seed, int displayNumber)
    {
        if (!File.Exists(game))
            throw new FileNotFoundException($"Build the game first: dotnet build src/Desktop -c Release ({game} is missing).");

        random = new Random(seed);
        display = $":{displayNumber}";
        screen = Process.Start("Xvfb", [display, "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-noreset"]);
        Until(() => File.Exists($"/tmp/.X11-unix/X{displayNumber}"), TimeSpan.FromSeconds(20), "the virtual display to start");
    }

    public string Summary =>
        $"level {reached.Level}, {reached.Coins} coins; killed in {string.Join(", ", killedIn.Select(scene => $"{scene.Key} x{scene.Value}"))}";

    string LogFile => Path.Join(data, "logs", "game.log");

    /// <summary>Plays a while, kills the game, and tells where the kill fell and what the data held.</summary>
    public string PlayAndKill()
    {
        var process = StartGame();
        var window = Xdotool("search", "--onlyvisible", "--name", Title).Split('\n')[0];
        var playFor = TimeSpan.FromSeconds(0.3 + random.NextDouble() * 12);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < playFor && !process.HasExited;)
            Click(window);

        process.Kill();
        process.WaitForExit();
        var scene = CheckLog();
        killedIn[scene] = killedIn.GetValueOrDefault(scene) + 1;
        return $"after {playFor.TotalSeconds:0.0} s in {scene}; {Prove()}";
    }

    public string KeepData()
    {
        keepData = true;
        return data;
    }

    public void Dispose()
    {
        screen.Kill();
        screen.WaitForExit();
        if (!keepData)
            Directory.Delete(data, recursive: true);
    }

    Process StartGame()
    {
        var start = new ProcessStartInfo("dotnet", [game, "--data", data, "--screen", $"{Width}x{Height}", "--time-server", "local"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Until(() => process.HasExited || (File.Exists(LogFile) && ReadLog().Contains("Scene LoadedScreen")), BootTime, "the loaded screen");
        if (process.HasExited)
            throw new InvalidOperationException($"The game ended at its start:\n{ReadLog()}");
        return process;
    }

    // Mostly single taps, some down the middle where the buttons that lead on stand; the rest are the moves that most often
    // meet a half-done frame.
    void Click(string window)
    {
        var (x, y) = random.OneIn(4) ? (Width / 2 + random.Next(-60, 60), random.Next(Height / 2, Height)) : (random.Next(Width), random.Next(Height));
        switch (random.Next(20))
        {
            case 0:
                Xdotool("key", "--window", window, "Escape");
                break;
            case 1:
                Xdotool("windowunmap", window);
                Thread.Sleep(random.Next(600));
                Xdotool("windowmap", window);
                break;
            case 2 or 3:
                Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "click", "--repeat", "2", "--delay", "40", "1");
                break;
            default:
                Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "click", "1");
                break;
        }

        Thread.Sleep(random.Next(300));
    }

    /// <summary>Fails on an exception in the log of the killed run, then sets that log aside; answers the last scene it names.</summary>
    string CheckLog()
    {
        var lines = ReadLog().Split('\n');
        File.Delete(LogFile);
        if (lines.FirstOrDefault(line => line.Contains(" Exception: ") || line.Contains("saved state is damaged")) is { } bad)
            throw new InvalidOperationException($"The killed run logged: {bad}");
        return lines.LastOrDefault(line => line.Contains(" Info: Scene "))?.Split(" Info: Scene ")[1].Trim() ?? "the boot";
    }

    string ReadLog()
    {
        using var reader = new StreamReader(new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    /// <summary>Boots a copy of the data headless: checks the balances and the level, then finishes that level.</summary>
    string Prove()
    {
        using var proof = new TestGame(new GameOptions { DataFrom = data, TermsAccepted = false, BeforeBoot = At(DateTimeOffset.UtcNow) });
        if (proof.TakeExceptions() is [var exception, ..])
            throw proof.Failure($"The game logged at its start: {exception}");
        if (proof.Logged("saved state is damaged"))
            throw proof.Failure("The saved state was damaged.");

        var (level, coins, lives) = (proof.CurrentLevel, proof.Coins, proof.Lives);
        if (level < reached.Level)
            throw proof.Failure($"The current level went back from {reached.Level} to {level}.");
        if (coins < 0 || lives < 0)
            throw proof.Failure($"A balance is negative: {coins} coins, {lives} lives.");
        reached = (level, coins);

        var state = level > LevelSeries.Main.MaxLevels ? "every level cleared" : FinishLevel(proof, level);
        if (proof.TakeExceptions() is [var later, ..])
            throw proof.Failure($"The game logged: {later}");
        if (random.OneIn(3) && level <= LevelSeries.Main.MaxLevels)
            HandBack(proof);
        return $"level {level}, {coins} coins, {lives} lives, {state}";
    }

    static string FinishLevel(TestGame proof, int level)
    {
        var saved = Prefs.Keys.Any(key => key.StartsWith($"level_{level}_saved_data_"));
        proof.ReachLevel();
        if (saved && !proof.Level.restoredLevel)
            throw proof.Failure($"The saved play of level {level} was not restored.");

        proof.PlayOn();
        return saved ? "its play restored and finished" : "finished";
    }

    // Between two frames all is committed, so the files are copied whole.
    void HandBack(TestGame proof)
    {
        Directory.Delete(data, recursive: true);
        TestGame.CopyFolder(proof.Host.DataFolder, data);
        Directory.Delete(Path.Join(data, "logs"), recursive: true);
    }

    static Action<TestGame> At(DateTimeOffset time) => game => game.Calendar.Now = time;

    string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    static void Until(Func<bool> condition, TimeSpan time, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (clock.Elapsed > time)
                throw new TimeoutException($"Waited {time.TotalSeconds} s in vain for {what}.");
        }
    }
}
