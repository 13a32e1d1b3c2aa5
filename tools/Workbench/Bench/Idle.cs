using System.Diagnostics;

namespace QuillAndLumen.Workbench.Bench;

/// <summary>
/// What a screen costs in real time, run by the window's own frame loop and renderer on a surface in memory: the CPU
/// seconds that the whole process spends in each second.
/// </summary>
static class Idle
{
    const int Level = 24;
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    // As long as the real window is given to settle before it is measured: the runtime compiles again the code that a screen
    // runs most for some seconds after it is reached.
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);
    static readonly TimeSpan BetweenKeys = TimeSpan.FromSeconds(0.35);
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(Player.FrameSeconds);

    public static double Title((int, int) screen) => CpuOf(screen, game => game.Wait(3));

    public static double Map((int, int) screen) => CpuOf(screen, game => game.OpenMenu().Wait(2));

    /// <summary>
    /// The settings, once the extra levels have been looked at and their tab's badge has gone: nothing moves there but the
    /// banner, which fades from one campaign to the next every twelve seconds.
    /// </summary>
    public static double Settings((int, int) screen) =>
        CpuOf(screen, game => game.OpenMenu().OpenTab(ButtonScreen.More).OpenTab(ButtonScreen.Settings).Wait(2));

    /// <summary>A level that waits for a letter, past any tutorial.</summary>
    public static double Board((int, int) screen) => CpuOf(screen, game => game.OpenCurrentLevel().WaitForTurn());

    /// <summary>The board while the selected word is typed, a key every third of a second, and solved.</summary>
    public static double Typing((int, int) screen) => CpuOf(screen, game => game.OpenCurrentLevel().WaitForTurn(), TypeNextLetter);

    static double CpuOf((int, int) screen, Action<TestGame> reach, Action<TestGame>? act = null)
    {
        using var woken = new AutoResetEvent(false);
        using var easel = new Easel(screen);
        using var game = new TestGame(new GameOptions { Screen = screen }.OnLevel(Level));

        // The way there is played as the window plays it, each frame drawn and in its own time, with the art read and the
        // screens compiled on worker threads meanwhile; played flat out and undrawn, it left the frame loop's and the
        // renderer's code to be compiled again while the screen was measured, which the window had long done by then.
        GameRun.WarmUp();
        game.AfterFrame = took =>
        {
            var drawing = Stopwatch.StartNew();
            easel.Present();
            if (FrameTime - took - drawing.Elapsed is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
        };
        reach(game);
        game.AfterFrame = null;

        // While it settles, the rasters of what moves are made.
        game.Stage.Woken = () => woken.Set();
        var loop = new FrameLoop(game.Stage, rest => Thread.Sleep(rest));
        var calendar = game.Calendar.Now;
        var clock = Stopwatch.StartNew();
        RunFor(Settling, acting: null);
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        var start = clock.Elapsed;
        RunFor(Settling + Measured, act);
        process.Refresh();
        return (process.TotalProcessorTime - before) / (clock.Elapsed - start);

        // As the window does, but with no events to wait for: it waits for the loop to wake or for the next key, in whole
        // milliseconds, for a wait rounded down to none would spin.
        void RunFor(TimeSpan until, Action<TestGame>? acting)
        {
            var nextKey = clock.Elapsed;
            while (clock.Elapsed < until)
            {
                if (acting is not null && clock.Elapsed >= nextKey)
                {
                    nextKey += BetweenKeys;
                    acting(game);
                }

                game.Calendar.Now = calendar + clock.Elapsed;
                var asleep = loop.Run(easel.Present);
                if (acting is not null)
                    asleep = TimeSpan.FromTicks(Math.Min(asleep.Ticks, Math.Max(0, (nextKey - clock.Elapsed).Ticks)));
                if (asleep > TimeSpan.Zero)
                    woken.WaitOne((int)Math.Ceiling(Math.Min(asleep.TotalMilliseconds, (until - clock.Elapsed).TotalMilliseconds + 1)));
            }
        }
    }

    // Presses the key of the letter that the selected box wants, as a finger would between two frames.
    static void TypeNextLetter(TestGame game)
    {
        if (GameStateManager.instance?.IsDestroyed != false || game.PlayState != GameStateManager.state_playing || game.Level.IsSolved)
            return;

        var card = game.Card;
        if (!card.IsIncomplete || card.selectedLetterbox < 0 || card.IdleKeyOf(card.word[card.selectedLetterbox]) is not (>= 0 and var key))
            return;

        var place = game.KeyViews[key].Node.CanvasPosition;
        game.Stage.Input.Press(place);
        game.Stage.Input.Release(place);
    }
}
