/*
 * Defines the tour command and runs it. Create declares the options and parses the screen size,
 * then Run finds the legs by reflection and walks each in every graphic style. The Guide objects
 * of a run share one list of faults, which is printed at the end and decides the exit code.
 */
using System.CommandLine;

namespace QuillAndLumen.Workbench.Tour;

/// <summary>Plays the game headless and draws every screen and popup, failing on a text that is missing or does not fit.</summary>
static class TourVerb
{
    public static Command Create()
    {
        var folder = new Option<string>("--out") { Description = "The folder for the pictures", Required = true };
        var screen = new Option<string>("--screen") { Description = "The screen, as WxH", DefaultValueFactory = _ => "540x960" };
        var language = new Option<Language>("--language") { Description = "The player's language" };
        var only = new Option<string>("--only") { Description = "Walks only the legs whose name holds this text" };

        // A frame drawn before a picture lets the rasters of what it shows settle, which the pictures alone never do.
        var checks = new Option<int>("--draws-every")
        {
            Description = "Every how many frames the screen is drawn where it changed and checked against it drawn whole; 0 for never",
        };
        var command = new Command("tour", "Writes a PNG of every screen and popup, in both styles") { folder, screen, language, only, checks };
        command.SetAction(given =>
        {
            // Takes exactly two integers around a lowercase x: "540x960" gives width 540 and
            // height 960, while "540", "540X960" and "1x2x3" fall through to the message and exit
            // code 1.
            if (given.GetValue(screen)!.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height))
                return Run(given.GetValue(folder)!, new GameOptions { Screen = (width, height), Language = given.GetValue(language), DrawsEvery = given.GetValue(checks) },
                    given.GetValue(only));

            Console.Error.WriteLine("--screen takes a size such as 1080x1920.");
            return 1;
        });
        return command;
    }

    static int Run(string folder, GameOptions options, string? only)
    {
        // A new leg needs no registration: a class that implements ITourLeg and has a public
        // parameterless constructor is picked up. The filter ignores case, so "level" walks
        // LevelPromptsLeg and LevelsLeg, and no filter counts as empty text, which each name
        // contains.
        var legs = typeof(ITourLeg).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ITourLeg)) && type.Name.Contains(only ?? "", StringComparison.OrdinalIgnoreCase));
        List<string> faults = [];
        foreach (var leg in legs)
        {
            foreach (var style in Enum.GetValues<TollemarchGraphicStyles>())
            {
                // The catch sits around one leg in one style, so a failure there becomes a fault
                // and the other walks still run.
                try
                {
                    ((ITourLeg)Activator.CreateInstance(leg)!).Walk(new Guide(folder, options with { Style = style }, faults));
                }
                catch (Exception error)
                {
                    faults.Add($"{leg.Name}, {style}: {error}");
                }
            }
        }

        // Guide goes through the game's log at each picture, so one message can be collected many
        // times. It is printed and counted once.
        faults.Distinct().ToList().ForEach(Console.Error.WriteLine);
        Console.WriteLine($"The pictures are in {folder}; faults: {faults.Distinct().Count()}");
        return faults.Count == 0 ? 0 : 1;
    }
}
