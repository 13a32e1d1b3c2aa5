using System.Diagnostics;

namespace QuillAndLumen.Engine;

/// <summary>
/// Runs a stage's frames to a fixed beat in real time, as the window does: each frame runs the game, then draws what
/// changed, then rests until the next beat. When a frame drew nothing and nothing is due for a while (see
/// <see cref="Stage.QuietFor"/>), it sleeps until the next input, the next thing due or a word from another thread; then it
/// passes the frames that it slept through, unseen, so that the game's time goes on just as if it had not slept.
/// </summary>
/// <param name="rest">Rests the thread until the next beat.</param>
/// <param name="clock">Real time since some start; by default the process's own stopwatch.</param>
public sealed class FrameLoop(Stage stage, Action<TimeSpan> rest, Func<TimeSpan>? clock = null)
{
    // Less than this is not worth a sleep; and it wakes a little before what is due, so that this is drawn on its beat.
    const int LeastBeatsAsleep = 3;
    const int BeatsEarly = 2;

    /// <summary>The longest sleep: what no one announces, such as the end of a time that a clock measures, shows within it.</summary>
    public static readonly TimeSpan LongestSleep = TimeSpan.FromSeconds(1);

    readonly Func<TimeSpan> clock = clock ?? Watch();
    TimeSpan lastFrame = -FrameTime;
    TimeSpan nextFrame;
    TimeSpan? wakes;

    /// <summary>Whether the loop is asleep: no frame runs until something stirs the stage or the time comes.</summary>
    public bool IsAsleep => wakes is not null;

    static Func<TimeSpan> Watch()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed;
    }

    static TimeSpan FrameTime => TimeSpan.FromSeconds(1.0 / Display.TargetFrameRate);

    /// <summary>Takes up again after a pause, such as a time in the background, which the game's clock does not see.</summary>
    public void Resume()
    {
        lastFrame = clock() - FrameTime;
        wakes = null;
    }

    /// <summary>
    /// Runs the frame that is due, if one is, and has it drawn; the draw tells whether it drew anything. It gives how long
    /// the caller may wait for input before it asks again: zero once it has rested until the next beat itself.
    /// </summary>
    public TimeSpan Run(Func<bool> draw)
    {
        var now = clock();
        if (wakes is { } time)
        {
            if (now < time && !stage.IsStirred)
                return time - now;

            wakes = null;
            PassSleptFrames(now);
        }

        stage.Frame((float)(now - lastFrame).TotalSeconds);
        var drew = draw();
        lastFrame = now;
        if (!drew && !stage.IsStirred && TimeSpan.FromSeconds(Math.Min(stage.QuietFor(), LongestSleep.TotalSeconds)) is var quiet
            && quiet >= LeastBeatsAsleep * FrameTime)
        {
            wakes = now + quiet - BeatsEarly * FrameTime;
            nextFrame = wakes.Value;
            return wakes.Value - clock();
        }

        // Frames keep to a fixed beat; a late one moves the beat, so that no burst of frames follows it.
        nextFrame += FrameTime;
        if (nextFrame - clock() is { Ticks: > 0 } wait)
            rest(wait);
        else
            nextFrame = clock();
        return TimeSpan.Zero;
    }

    // Each frame that would have run while it slept runs now, a beat long, until a beat before now, or until one of them
    // sets something moving; the frame that runs now takes the rest of the time.
    void PassSleptFrames(TimeSpan now)
    {
        while (now - lastFrame >= 2 * FrameTime && stage.QuietFor() > 0)
        {
            lastFrame += FrameTime;
            stage.PassFrame((float)FrameTime.TotalSeconds);
        }
    }
}
