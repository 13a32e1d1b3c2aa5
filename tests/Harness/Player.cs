using System.Collections.Concurrent;
using System.Diagnostics;

namespace QuillAndLumen.Harness;

/// <summary>
/// Runs a stage without a window, on a temporary folder and a manual clock, and uses it as a person would.
/// Disposing it fails the test if an exception was logged that the test did not take.
/// </summary>
public abstract partial class Player : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    readonly ConcurrentQueue<LogEntry> log = new();
    readonly ConcurrentQueue<string> exceptions = new();

    protected Player()
    {
        Host = new Host
        {
            DataFolder = Directory.CreateTempSubdirectory("quill-").FullName,
            Time = Calendar,
            Seed = 1,
            OnLog = Record,
        };
    }

    public ManualClock Calendar { get; } = new();

    /// <summary>What the next start runs on.</summary>
    public Host Host { get; set; }

    public Stage Stage => Stage.Current;

    /// <summary>Runs after every frame, with the real time that the frame took.</summary>
    public Action<TimeSpan>? AfterFrame { get; set; }

    /// <summary>The frames played, in all runs.</summary>
    public long Frames { get; private set; }

    public IEnumerable<LogEntry> LogEntries => log;

    public bool Logged(string part, LogLevel? level = null) =>
        log.Any(entry => entry.Message.Contains(part) && (level ?? entry.Level) == entry.Level);

    /// <summary>The exceptions logged so far; taking them tells the harness that they were expected.</summary>
    public List<string> TakeExceptions()
    {
        var taken = exceptions.ToList();
        exceptions.Clear();
        return taken;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Stage.WaitForBackground();
            Calendar.Now += TimeSpan.FromSeconds(FrameSeconds);
            var start = Stopwatch.GetTimestamp();
            Stage.Frame(FrameSeconds);
            Frames++;
            DrawIfDue();
            AfterFrame?.Invoke(Stopwatch.GetElapsedTime(start));
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Plays on until a condition holds, and fails when it has not within the time.</summary>
    public void WaitUntil(Func<bool> condition, float seconds = 20, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                throw Failure($"Waited {seconds} s in vain for: {what}");
            Step();
        }
    }

    /// <summary>Puts the game in the background, moves the calendar on, and comes back.</summary>
    public void StayAway(TimeSpan time)
    {
        Stage.SetFocus(false);
        Calendar.Now += time;
        Stage.SetFocus(true);
        Step(2);
    }

    public void SavePng(string path) => Stage.Renderer.SavePng(path);

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Stop();
        Directory.Delete(Host.DataFolder, recursive: true);
        if (!exceptions.IsEmpty)
            throw new InvalidOperationException($"An exception was logged:\n{exceptions.First()}");
    }

    /// <summary>Ends the current run, if there is one.</summary>
    protected abstract void Stop();

    /// <summary>An error that tells where the game stands.</summary>
    public InvalidOperationException Failure(string message) =>
        new($"{message}\nScene: {Scenes.CurrentName}\nOn screen: {string.Join(" | ", Texts)}\n{exceptions.FirstOrDefault()}");

    void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Level == LogLevel.Exception)
            exceptions.Enqueue(entry.Message);
    }
}
