using System.Diagnostics;

namespace QuillAndLumen.Workbench.Bench;

/// <summary>A new player's way through every main level, and what it costs in memory, changes of scene and saving.</summary>
sealed record Career(double SlowestSceneMs, double MemoryLateOverEarly, double PeakMegabytes, double SaveLateOverEarly)
{
    const int EarlyLevels = 10;
    const int KeyTaps = 600;
    const double Megabyte = 1024 * 1024;

    /// <summary>Every main level is cleared by the end, so key taps are timed in this set.</summary>
    const string SpareSet = "ocean";

    public static Career Play()
    {
        var slowestScene = TimeSpan.Zero;
        long earlyMemory = 0, lateMemory, peak;
        TimeSpan lateTap;
        using (var easel = new Easel(NewPlayer.Screen))
        using (var game = new TestGame(NewPlayer))
        {
            Node? shown = null;
            Walk(game, easel, frame =>
            {
                if (shown is not null && shown != Scenes.Current && frame > slowestScene)
                    slowestScene = frame;
                shown = Scenes.Current;
            }, () => earlyMemory = Environment.WorkingSet);

            (lateMemory, peak) = (Environment.WorkingSet, Process.GetCurrentProcess().PeakWorkingSet64);
            lateTap = KeyTap(game);
        }

        using var newcomer = new TestGame(new GameOptions().OnLevel(30));
        return new Career(slowestScene.TotalMilliseconds, (double)lateMemory / earlyMemory, peak / Megabyte, lateTap / KeyTap(newcomer));
    }

    /// <summary>The peak working set of the same way through the main levels, played on another screen.</summary>
    public static double PeakMegabytesOn((int, int) screen)
    {
        using (var easel = new Easel(screen))
        using (var game = new TestGame(NewPlayer with { Screen = screen }))
            Walk(game, easel, _ => { }, () => { });
        return Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;
    }

    static GameOptions NewPlayer => new() { TermsAccepted = false, Boots = false };

    // From the first start to the last main level cleared, every frame drawn; each frame's time is handed on.
    static void Walk(TestGame game, Easel easel, Action<TimeSpan> measure, Action early)
    {
        GameRun.WarmUp();
        game.AfterFrame = update => measure(update + easel.Draw());
        game.WaitForScene(SceneCatalog.Loaded);
        do
        {
            game.PlayOn();
            if (game.CurrentLevel == EarlyLevels + 1)
                early();
        }
        while (game.CurrentLevel <= LevelSeries.Main.MaxLevels);
    }

    /// <summary>The usual time of the frame that takes a key tap and commits it.</summary>
    static TimeSpan KeyTap(TestGame game)
    {
        game.ReachLevel(SpareSet);
        List<TimeSpan> frames = [];
        for (var tap = 0; tap < KeyTaps; tap++)
        {
            game.AfterFrame = update =>
            {
                if (game.Card.letterBoxes[0].filled)
                {
                    frames.Add(update);
                    game.AfterFrame = null;
                }
            };
            game.Type(game.Card.word[..1]);
            game.TapBox(0);
        }

        return frames.Percentile(50);
    }
}
