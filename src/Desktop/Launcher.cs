/*
 * Builds the window, time server, speaker and game from the options, then runs frames on the
 * calling thread until something asks it to stop. Play creates the parts in the order they depend
 * on each other, and RunFrames alternates between polling input and running a frame. The using
 * declarations dispose in reverse, so the game ends before the speaker, and the window, which
 * shuts SDL down, goes after both. Signal handlers share only isAskedToEnd with the loop.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace QuillAndLumen.Desktop;

/// <summary>Plays the game in a window, until the window is closed, the game quits or the process is asked to end.</summary>
static class Launcher
{
    /// <summary>
    /// Without focus, Poll waits at most this long for an event, which also bounds how late a
    /// signal is noticed.
    /// </summary>
    static readonly TimeSpan BackgroundNap = TimeSpan.FromSeconds(0.25);

    /// <summary>
    /// Volatile because a signal handler sets it on another thread while the loop reads it.
    /// </summary>
    static volatile bool isAskedToEnd;

    public static void Play(LaunchOptions options)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToEnd);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToEnd);

        var settings = SettingsFile.Read(Path.Join(AppContext.BaseDirectory, SettingsFile.Name), Environment.GetEnvironmentVariable);
        using var window = new Window(options.Screen);
        // Made exactly when the options name no server, which is why the null-forgiving use of it
        // below holds.
        using var ownTimeServer = options.TimeServer is null ? new LoopbackTimeServer(TimeProvider.System) : null;
        using var speaker = Speaker.Open();
        var host = new Host
        {
            DataFolder = options.DataFolder,
            ShippedStandIns = options.StandIns,
            ScreenWidth = window.Screen.Width,
            ScreenHeight = window.Screen.Height,
            Platform = options.Platform,
            SystemLanguage = SystemLanguage.Name(),
            HasSoundDevice = speaker is not null,
        };
        var surroundings = new Surroundings
        {
            Settings = settings with { Cloud = options.Cloud },
            TimeServer = options.TimeServer ?? ownTimeServer!.Client,
            OpenPage = address => SDL_OpenURL(address),
        };

        using var game = new GameRun(host, surroundings);
        Log.Info($"Started at {host.ScreenWidth}x{host.ScreenHeight} as {host.Platform}, {(speaker is null ? "without" : "with")} sound.");
        GameRun.WarmUp();
        speaker?.Play(game.Stage.Mixer);
        window.Show(icon: Resources.Sprite("Icons/emblem"));
        RunFrames(game.Stage, window, speaker);
        Log.Info($"Closed after {Clock.Frame} frames.");
    }

    static void RunFrames(Stage stage, Window window, Speaker? speaker)
    {
        var controls = new Controls(stage, window);
        var frames = new FrameLoop(stage, rest => SDL_DelayNS((ulong)rest.TotalNanoseconds));
        // Pushes an event that cuts short the wait in Poll.
        stage.Woken = Window.Wake;

        // While the loop sleeps, the window's events wait for it.
        var asleep = TimeSpan.Zero;
        while (!stage.QuitRequested && !isAskedToEnd)
        {
            controls.Poll(wait: stage.HasFocus ? asleep : BackgroundNap);
            // Focus should be the opposite of minimised, so equal values mean that the window's
            // state has just changed.
            if (stage.HasFocus == window.IsMinimised)
            {
                stage.SetFocus(!window.IsMinimised);
                speaker?.SetPaused(window.IsMinimised);
                frames.Resume();
            }

            // The time that a frame leaves over becomes the next Poll's wait.
            asleep = stage.HasFocus ? frames.Run(() => window.Present(stage.Renderer)) : TimeSpan.Zero;
        }
    }

    /// <summary>
    /// Cancel stops the runtime from ending the process at once, so Play can leave its loop and
    /// dispose everything.
    /// </summary>
    static void AskToEnd(PosixSignalContext signal) => signal.Cancel = isAskedToEnd = true;
}
