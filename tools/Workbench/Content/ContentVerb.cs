using System.CommandLine;
using QuillAndLumen.Workbench.Content.Sound;

namespace QuillAndLumen.Workbench.Content;

/// <summary>Builds the pictures, sounds, level files and archives from their sources, or checks them for drift.</summary>
static class ContentVerb
{
    public static Command Create()
    {
        var check = new Option<bool>("--check") { Description = "Write nothing; fail when a file is out of date." };
        var verb = new Command("content", "Build pictures, sounds, level files and archives from their sources.") { check };
        verb.SetAction(arguments => Run(new ContentBuild(onlyCheck: arguments.GetValue(check))));
        return verb;
    }

    static int Run(ContentBuild build)
    {
        try
        {
            var (sounds, music) = ($"{Repository.Resources}/Sounds", $"{Repository.Resources}/Music");
            build.Update([sounds, music], [.. MusicFile.All(Repository.Resources), .. CueFile.All(sounds)]);
            build.Update([Repository.Pictures], PictureFile.All(Repository.Drawings, Repository.Pictures));

            var converter = new LevelConverter(Repository.GameProject);
            var conversion = converter.Prepare();
            if (conversion.SkippedRows.Count > 0)
                return Fail(string.Join('\n', conversion.SkippedRows));

            build.Update(converter.OutputFolders, conversion.Outputs.Select(file => new ReadyFile(file.Key, file.Value)));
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
