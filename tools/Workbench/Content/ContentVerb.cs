using System.CommandLine;

namespace QuillAndLumen.Workbench.Content;

/// <summary>Builds the pictures, sounds, level files and archives from their sources, or checks them for drift.</summary>
static class ContentVerb
{
    public static Command Create()
    {
        var check = new Option<bool>("--check") { Description = "Write nothing; fail when a file is out of date." };
        var verb = new Command("content", "Build pictures, sounds, level files and archives from their sources.") { check };
        verb.SetAction(arguments => Run(new ContentBuild(onlyCheck: arguments.GetValue(check)), ContentSources.OfRepository()));
        return verb;
    }

    /// <summary>Checks every source, and only then writes what has drifted; a fault leaves every file as it was.</summary>
    public static int Run(ContentBuild build, ContentSources sources)
    {
        try
        {
            foreach (var (folders, files) in sources.Media)
                build.Plan(folders, files);

            // The archives hold the pictures as this run writes them.
            var converter = new LevelConverter(sources.GameProject);
            var conversion = converter.Prepare(build.Written);
            if (conversion.SkippedRows.Count > 0)
                return Fail(string.Join('\n', conversion.SkippedRows));

            build.Plan(converter.OutputFolders, conversion.Outputs.Select(file => new ReadyFile(file.Key, file.Value)));
            build.Apply();
        }
        catch (Exception error) when (error.GetBaseException() is ConversionException or IOException or FormatException)
        {
            return Fail(error.GetBaseException().Message);
        }

        Console.WriteLine(build.Summary);
        return build.HasDrifted ? Fail("Run the content verb without --check, and commit what it writes.") : 0;
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
