/*
 * Turns the command's three options into one KillRun and its outcome into an exit code. Rounds run
 * one after another on that run's single data folder, and the first exception ends them. The code
 * is 0 when the rounds hold, 1 when one fails, and 2 when the run could not be set up.
 */
using System.CommandLine;

namespace QuillAndLumen.Workbench.Kill;

/// <summary>Kills the real game at random moments of play, and checks after each kill that nothing was lost or got stuck.</summary>
static class KillVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Decides the moments and the clicks", DefaultValueFactory = _ => 1 };
        var kills = new Option<int>("--kills") { Description = "How many times the process is killed", DefaultValueFactory = _ => 50 };
        var display = new Option<int>("--display") { Description = "A free X display number, for a virtual display of its own", DefaultValueFactory = _ => 99 };
        var command = new Command("kill", "Plays the release build in a window on a virtual display and kills it, again and again, on the same data")
        {
            seed, kills, display,
        };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(kills), given.GetValue(display)));
        return command;
    }

    static int Run(int seed, int kills, int display)
    {
        KillRun run;
        try
        {
            // A missing build, a missing Xvfb or a display that does not start ends here with its
            // message alone, before any round.
            run = new KillRun(seed, display);
        }
        catch (Exception error) when (error is FileNotFoundException or InvalidOperationException or TimeoutException)
        {
            Console.Error.WriteLine(error.Message);
            return 2;
        }

        // Disposed only after the catch below has returned its value, so KeepData can still copy
        // the live display's screen file and set the flag that spares the data folder.
        using var _ = run;
        try
        {
            // With --kills 0 the loop is skipped and the result is 0.
            for (var kill = 1; kill <= kills; kill++)
                Console.WriteLine($"Kill {kill}: {run.PlayAndKill()}");
            Console.WriteLine($"Seed {seed} held through {kills} kills: {run.Summary}");
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"The pilot's last moves:\n  {string.Join("\n  ", run.LastMoves)}\n{error}");
            Console.Error.WriteLine($"Seed {seed} FAILED; its data is kept in {run.KeepData()}. Replay it with: kill --seed {seed}");
            return 1;
        }
    }
}
