/*
 * Declares the soak command and plays one seed for it. Create hands the parsed options to Run,
 * which builds a SoakRun, plays it and turns the outcome into an exit code: 0 when it held, 1 when
 * anything was thrown.
 */
using System.CommandLine;

namespace QuillAndLumen.Workbench.Soak;

/// <summary>Maltreats the game for a while, headless, and fails when one of its invariants breaks.</summary>
static class SoakVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Decides the device, the start and every move", DefaultValueFactory = _ => 1 };
        var minutes = new Option<int>("--minutes") { Description = "Minutes of game time", DefaultValueFactory = _ => 60 };
        var checks = new Option<int>("--draws-every")
        {
            Description = "Every how many frames the screen is drawn where it changed and checked against it drawn whole; 0 for never",
            DefaultValueFactory = _ => 4,
        };
        var command = new Command("soak", "Plays at random, with restarts and service faults, and checks the invariants") { seed, minutes, checks };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(minutes), given.GetValue(checks)));
        return command;
    }

    static int Run(int seed, int minutes, int drawsEvery)
    {
        // Built outside the try because the catch reads the run's last moves.
        var run = new SoakRun(seed, drawsEvery);
        Console.WriteLine($"Seed {seed}: {run.Setting}");
        try
        {
            Console.WriteLine($"Seed {seed} held: {run.Play(minutes)}");
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"The last moves:\n  {string.Join("\n  ", run.LastMoves)}\n{error}");
            // The replay needs all three options: the minutes set where the last stretch of random
            // moves is cut off, and the draws are part of the game's own options.
            Console.Error.WriteLine($"Seed {seed} FAILED. Replay it with: soak --seed {seed} --minutes {minutes} --draws-every {drawsEvery}");
            return 1;
        }
    }
}
