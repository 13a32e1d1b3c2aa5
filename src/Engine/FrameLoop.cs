using System.Diagnostics;

namespace QuillAndLumen.Engine;

/// <summary>
/// Runs a stage's frames to a fixed beat in real time, as the window does: each frame runs the game, then draws what
/// changed, then rests until the next beat. A frame in which nothing changed draws nothing, and so costs little more than
/// the game's own work.
/// </summary>
public sealed class FrameLoop(Stage stage, Action<TimeSpan> rest)
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan lastFrame = -FrameTime;
    TimeSpan nextFrame;

    static TimeSpan FrameTime => TimeSpan.FromSeconds(1.0 / Display.TargetFrameRate);

    /// <summary>Takes up again after a pause, such as a time in the background, which the game's clock does not see.</summary>
    public void Resume() => lastFrame = clock.Elapsed - FrameTime;

    /// <summary>Runs one frame, has it drawn, and rests until the next is due; the seconds that the frame moved the game on.</summary>
    public float Run(Action draw)
    {
        var now = clock.Elapsed;
        var seconds = (float)(now - lastFrame).TotalSeconds;
        stage.Frame(seconds);
        draw();
        lastFrame = now;

        // Frames keep to a fixed beat; a late one moves the beat, so that no burst of frames follows it.
        nextFrame += FrameTime;
        if (nextFrame - clock.Elapsed is { Ticks: > 0 } wait)
            rest(wait);
        else
            nextFrame = clock.Elapsed;
        return seconds;
    }
}
