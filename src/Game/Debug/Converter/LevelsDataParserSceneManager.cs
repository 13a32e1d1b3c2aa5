/*
 * Runs a whole level conversion when the start button is clicked and shows the outcome in the
 * result label. Both controls must be assigned before OnStart, which subscribes to the button. A
 * ConversionException or file failure is logged and shown; other exceptions pass through.
 */
namespace QuillAndLumen.Game.Debug.Converter;

/// <summary>Runs the level converter from a button, and tells how it went.</summary>
public sealed class LevelsDataParserSceneManager : Component
{
    const string ProjectFolder = "content/game";

    internal Button startButton = null!;
    internal Label result = null!;

    /// <summary>The game's project folder in the checkout that this program was built in; null away from one.</summary>
    public string? WorkingFolder { get; set; } = ProjectAbove(AppContext.BaseDirectory);

    public void BeginProcess()
    {
        try
        {
            // A missing folder is thrown inside the try, so it is reported like a faulty source.
            var folder = WorkingFolder ?? throw new ConversionException(ProjectFolder, "the game does not run from inside its checkout.");
            var conversion = new LevelConverter(folder).BeginProcess();
            var summary = $"Wrote {conversion.Outputs.Count} files. Rows left out: {conversion.SkippedRows.Count}.";
            Log.Info(summary);
            Report(string.Join('\n', [summary, .. conversion.SkippedRows]), conversion.SkippedRows.Count == 0 ? Tone.Main : Tone.Reward);
        }
        catch (Exception error) when (error is ConversionException || Files.IsFileFailure(error))
        {
            Log.Error(error.Message);
            Report($"Stopped. {error.Message}", Tone.Danger);
        }
    }

    protected override void OnStart() => startButton.Clicked += BeginProcess;

    /// <summary>
    /// Climbs one parent at a time: from /repo/bin/app it tries that, /repo/bin, then /repo. Above
    /// the root GetDirectoryName gives null, which ends the search.
    /// </summary>
    static string? ProjectAbove(string? folder) =>
        folder is null ? null
        : Directory.Exists(Path.Join(folder, ProjectFolder, "Assets")) ? Path.Join(folder, ProjectFolder)
        : ProjectAbove(Path.GetDirectoryName(folder));

    void Report(string text, Tone tone) => (result.Text, result.Color) = (text, tone.Lip.Darker());
}
