using System.CommandLine;

namespace QuillAndLumen.Workbench.Soak;

/// <summary>Maltreats the game for a while, headless, and fails when one of its invariants breaks.</summary>
static class SoakVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Decides the device, the start and every move", DefaultValueFactory = _ => 1 };
        var minutes = new Option<int>("--minutes") { Description = "Minutes of game time", DefaultValueFactory = _ => 60 };
        var command = new Command("soak", "Plays at random, with restarts and service faults, and checks the invariants") { seed, minutes };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(minutes)));
        return command;
    }

    static int Run(int seed, int minutes)
    {
        var run = new SoakRun(seed);
        Console.WriteLine($"Seed {seed}: {run.Setting}");
        try
        {
            Console.WriteLine($"Seed {seed} held: {run.Play(minutes)}");
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"The last moves:\n  {string.Join("\n  ", run.LastMoves)}\n{error}");
            Console.Error.WriteLine($"Seed {seed} FAILED. Replay it with: soak --seed {seed} --minutes {minutes}");
            return 1;
        }
    }
}
