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
        var options = new GameOptions { TermsAccepted = false, Boots = false };
        var slowestScene = TimeSpan.Zero;
        long earlyMemory = 0, lateMemory, peak;
        TimeSpan lateTap;
        using (var easel = new Easel(options.Screen))
        using (var game = new TestGame(options))
        {
            Node? shown = null;
            GameRun.WarmUp();
            game.AfterFrame = update =>
            {
                var frame = update + easel.Draw();
                if (shown is not null && shown != Scenes.Current && frame > slowestScene)
                    slowestScene = frame;
                shown = Scenes.Current;
            };

            game.WaitForScene(SceneCatalog.Loaded);
            do
            {
                game.PlayOn();
                if (game.CurrentLevel == EarlyLevels + 1)
                    earlyMemory = Environment.WorkingSet;
            }
            while (game.CurrentLevel <= LevelSeries.Main.MaxLevels);

            (lateMemory, peak) = (Environment.WorkingSet, Process.GetCurrentProcess().PeakWorkingSet64);
            lateTap = KeyTap(game);
        }

        using var newcomer = new TestGame(new GameOptions().OnLevel(30));
        return new Career(slowestScene.TotalMilliseconds, (double)lateMemory / earlyMemory, peak / Megabyte, lateTap / KeyTap(newcomer));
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
