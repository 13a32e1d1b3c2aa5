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
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);
    static readonly TimeSpan BetweenKeys = TimeSpan.FromSeconds(0.35);

    public static double Title((int, int) screen) => CpuOf(screen, game => game.Wait(3));

    public static double Map((int, int) screen) => CpuOf(screen, game => game.OpenMenu().Wait(2));

    /// <summary>A level that waits for a letter, past any tutorial.</summary>
    public static double Board((int, int) screen) => CpuOf(screen, game => game.OpenCurrentLevel().WaitForTurn());

    /// <summary>The board while the selected word is typed, a key every third of a second, and solved.</summary>
    public static double Typing((int, int) screen) => CpuOf(screen, game => game.OpenCurrentLevel().WaitForTurn(), TypeNextLetter);

    static double CpuOf((int, int) screen, Action<TestGame> reach, Action<TestGame>? act = null)
    {
        using var easel = new Easel(screen);
        using var game = new TestGame(new GameOptions { Screen = screen }.OnLevel(Level));
        reach(game);

        // The first frames draw whole, and the rasters of what moves are made.
        var loop = new FrameLoop(game.Stage, rest => Thread.Sleep(rest));
        RunFor(Settling, acting: null);
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        var took = RunFor(Measured, act);
        process.Refresh();
        return (process.TotalProcessorTime - before) / took;

        TimeSpan RunFor(TimeSpan span, Action<TestGame>? acting)
        {
            var clock = Stopwatch.StartNew();
            var lastKey = -BetweenKeys;
            while (clock.Elapsed < span)
            {
                if (acting is not null && clock.Elapsed - lastKey >= BetweenKeys)
                {
                    lastKey = clock.Elapsed;
                    acting(game);
                }

                game.Calendar.Now += TimeSpan.FromSeconds(loop.Run(() => easel.Draw()));
            }

            return clock.Elapsed;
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
