/*
 * Builds the bench command and prints one line for each figure that is asked for. A figure is a
 * name with a delegate, and the delegate is called just when the name holds the text of --only, so
 * a figure left out costs nothing. The career figures share one Career, played when the first of
 * them is read; the rest play their own scenes or screens. The peak at the large screen comes from
 * a child process: the same program, started with the hidden option, prints a bare number that the
 * parent parses.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace QuillAndLumen.Workbench.Bench;

/// <summary>Measures the game's speed and memory, headless but with every frame drawn.</summary>
static class BenchVerb
{
    const int IdleFrames = 1200;
    /// <summary>
    /// Names the option and is also the argument handed to the child process, so the two stay
    /// equal.
    /// </summary>
    const string LargeCareer = "--large-career";

    static readonly (int, int) Small = (540, 960);
    static readonly (int, int) Large = (1080, 1920);

    public static Command Create()
    {
        var verb = new Command("bench", "Print the figures of speed and memory, one \"name: value\" a line.");
        var largeCareer = new Option<bool>(LargeCareer) { Description = "Plays only the career, at 1080x1920, and prints its peak", Hidden = true };
        var only = new Option<string>("--only") { Description = "Measures only the figures whose name holds this text" };
        verb.Options.Add(largeCareer);
        verb.Options.Add(only);
        verb.SetAction(result =>
        {
            // The parent parses the whole of standard output as one number, so nothing else may be
            // printed there on this path.
            if (result.GetValue(largeCareer))
                Console.WriteLine(Career.PeakMegabytesOn(Large).ToString(CultureInfo.InvariantCulture));
            else
                Run(result.GetValue(only) ?? "");
        });
        return verb;
    }

    /// <summary>
    /// Sorts, then takes the item at count * percent / 100, rounded down: 600 times at 50 percent
    /// give index 300. An empty list throws, and so does 100 percent, whose index is one past the
    /// end.
    /// </summary>
    public static TimeSpan Percentile(this List<TimeSpan> times, int percent) => times.Order().ElementAt(times.Count * percent / 100);

    static void Run(string only)
    {
        // The career comes first: only a new process has first visits, and a peak that is the game's own.
        var career = new Lazy<Career>(Career.Play);
        Figure("scene_load_ms", () => career.Value.SlowestSceneMs);
        Figure("peak_mb", () => career.Value.PeakMegabytes);
        Figure("peak_mb_1080", LargePeakMegabytes);
        Figure("memory_late_over_early", () => career.Value.MemoryLateOverEarly);
        Figure("save_late_over_early", () => career.Value.SaveLateOverEarly);
        Figure("idle_bytes_per_frame", () => new[] { BusyScene.Board, BusyScene.Map }.Max(IdleBytes));
        Figure("frame_over_replay", () => BusyScene.All.Max(FrameOverReplay));
        Figure("frame_p99_ms_540", () => BusyScene.All.Max(scene => SlowFrameMs(scene, Small)));
        Figure("frame_p99_ms_1080", () => BusyScene.All.Max(scene => SlowFrameMs(scene, Large)));
        foreach (var (name, screen) in new[] { ("1080", Large), ("540", Small) })
        {
            Figure($"idle_cpu_title_{name}", () => Idle.Title(screen), cpu: true);
            Figure($"idle_cpu_map_{name}", () => Idle.Map(screen), cpu: true);
            Figure($"idle_cpu_board_{name}", () => Idle.Board(screen), cpu: true);
        }

        Figure("idle_cpu_settings_1080", () => Idle.Settings(Large), cpu: true);
        Figure("busy_cpu_board_1080", () => Idle.Typing(Large), cpu: true);

        void Figure(string name, Func<double> measure, bool cpu = false)
        {
            // The empty text is found in every name, so without --only all figures run.
            if (!name.Contains(only, StringComparison.Ordinal))
                return;
            if (cpu)
                PrintCpu(name, measure());
            else
                Print(name, measure());
        }
    }

    // A peak is the whole process's: the career at the large screen is played in a new process of its own.
    static double LargePeakMegabytes()
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true };
        // Under the dotnet host the process path is the host itself, which needs the assembly's
        // path ahead of the program's own arguments.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(BenchVerb).Assembly.Location);
        foreach (var argument in new[] { "bench", LargeCareer })
            start.ArgumentList.Add(argument);

        using var career = Process.Start(start)!;
        // Reading to the end comes before waiting: a child that fills the pipe blocks until it is
        // read, and would never exit.
        var peak = career.StandardOutput.ReadToEnd();
        career.WaitForExit();
        if (career.ExitCode != 0)
            throw new InvalidOperationException($"The career at 1080x1920 ended with {career.ExitCode}.");
        return double.Parse(peak, CultureInfo.InvariantCulture);
    }

    static double FrameOverReplay(BusyScene scene)
    {
        var (frames, replays) = (TimeSpan.Zero, TimeSpan.Zero);
        // Dividing the sums lets long frames weigh more than a mean of ratios would: frames of 6
        // and 2 ms over replays of 2 and 2 ms give 8 / 4 = 2.
        scene.Play(Small, (easel, update) => (frames, replays) = (frames + update + easel.Draw(), replays + easel.Replay()));
        return frames / replays;
    }

    static double SlowFrameMs(BusyScene scene, (int, int) screen)
    {
        List<TimeSpan> frames = [];
        scene.Play(screen, (easel, update) => frames.Add(update + easel.Draw()));
        // Of 300 frames this takes index 297, so the two slowest don't count.
        return frames.Percentile(99).TotalMilliseconds;
    }

    static double IdleBytes(BusyScene scene)
    {
        long bytes = 0;
        (scene with { Act = Idle }).Play(Small, (easel, _) => easel.Draw());
        return (double)bytes / IdleFrames;

        void Idle(TestGame game)
        {
            game.Wait(5);
            // The count covers all threads of the process. It is read after the wait, so what is
            // allocated on reaching the scene stays out of the difference.
            var before = GC.GetTotalAllocatedBytes(precise: true);
            game.Step(IdleFrames);
            bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
        }
    }

    static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.##}");

    // A share of a core, to the thousandth.
    static void PrintCpu(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");
}
