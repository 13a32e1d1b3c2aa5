using System.Diagnostics;

namespace QuillAndLumen.Workbench.Kill;

/// <summary>The release game in a window of its own on a virtual display, driven with xdotool, and killed as a phone kills it.</summary>
sealed class GameWindow
{
    public const int Width = 540, Height = 960;
    const string Title = "Quill & Lumen";

    static readonly TimeSpan BootTime = TimeSpan.FromSeconds(90);

    readonly string display, data, screenFile;
    readonly Process process;
    readonly string window;

    /// <summary>Starts the game on a data folder and waits for its loaded screen.</summary>
    public GameWindow(string display, string screenFile, string data)
    {
        (this.display, this.screenFile, this.data) = (display, screenFile, data);
        var start = new ProcessStartInfo("dotnet", [Game, "--data", data, "--screen", $"{Width}x{Height}", "--time-server", "local"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,

            // The headless pilot plays in English, so the window must too.
            Environment = { ["DISPLAY"] = display, ["LANG"] = "en_US.UTF-8", ["LC_ALL"] = "en_US.UTF-8" },
        };
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Until(() => process.HasExited || (File.Exists(LogFile) && ReadLog().Contains("Scene LoadedScreen")), BootTime, "the loaded screen");
        if (process.HasExited)
            throw new InvalidOperationException($"The game ended at its start:\n{ReadLog()}");
        window = Xdotool("search", "--onlyvisible", "--name", Title).Split('\n')[0];
    }

    public static string Game { get; } = Path.Join(Repository.Root, "src/Desktop/bin/Release/net10.0/QuillAndLumen.dll");

    public bool HasEnded => process.HasExited;

    /// <summary>The scenes that the game has named in its log, in order.</summary>
    public List<string> Scenes => [.. ScenesIn(ReadLog().Split('\n'))];

    string LogFile => Path.Join(data, "logs", "game.log");

    public void Click(int x, int y, int times = 1) =>
        Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "click", "--repeat", $"{times}", "--delay", "40", "1");

    /// <summary>The window's pixel at a canvas point of a game that has the window's size.</summary>
    public static (int X, int Y) PixelOf(Vector2 point, float canvasWidth) =>
        ((int)(Width / 2 + point.X * Width / canvasWidth), (int)(Height / 2 - point.Y * Width / canvasWidth));

    /// <summary>
    /// Whether the display shows, in a square around a pixel, much what a picture of the same size shows there: blue, green, red
    /// and a fourth byte a pixel, as both the display's memory and the game's renderer hold them.
    /// </summary>
    public bool Shows(byte[] picture, (int X, int Y) around)
    {
        const int Reach = 60, Near = 40;
        var screen = File.ReadAllBytes(screenFile);
        var (offset, rowBytes) = (BigEndian(screen, 0) + BigEndian(screen, 76) * 12, BigEndian(screen, 48));
        var (differ, all) = (0, 0);
        for (var y = Math.Max(0, around.Y - Reach); y < Math.Min(Height, around.Y + Reach); y++)
        {
            for (var x = Math.Max(0, around.X - Reach); x < Math.Min(Width, around.X + Reach); x++)
            {
                var (mine, theirs) = ((y * Width + x) * 4, offset + y * rowBytes + x * 4);
                all++;
                if (Math.Abs(picture[mine] - screen[theirs]) + Math.Abs(picture[mine + 1] - screen[theirs + 1])
                    + Math.Abs(picture[mine + 2] - screen[theirs + 2]) > Near)
                    differ++;
            }
        }

        return differ * 4 < all;
    }

    public void PressBack() => Xdotool("key", "--window", window, "Escape");

    /// <summary>Hides the window a moment, as a phone call does.</summary>
    public void LeaveAWhile(int milliseconds)
    {
        Xdotool("windowunmap", window);
        Thread.Sleep(milliseconds);
        Xdotool("windowmap", window);
    }

    /// <summary>Ends the process at once, as SIGKILL does, and answers the lines that its log holds.</summary>
    public string[] Kill()
    {
        process.Kill();
        process.WaitForExit();
        var lines = ReadLog().Split('\n');
        File.Delete(LogFile);
        return lines;
    }

    // The display's memory is a window dump: a header of big-endian numbers, a colour table, and the pixels.
    static int BigEndian(byte[] bytes, int at) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at, 4));

    public static IEnumerable<string> ScenesIn(IEnumerable<string> log) =>
        log.Where(line => line.Contains(" Info: Scene ")).Select(line => line.Split(" Info: Scene ")[1].Trim());

    string ReadLog()
    {
        using var reader = new StreamReader(new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public static void Until(Func<bool> condition, TimeSpan time, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (clock.Elapsed > time)
                throw new TimeoutException($"Waited {time.TotalSeconds} s in vain for {what}.");
        }
    }
}
