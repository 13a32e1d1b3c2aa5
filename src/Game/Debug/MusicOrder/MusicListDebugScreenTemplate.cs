/*
 * Builds the form with only a note in its panel; the manager's OnStart adds one row for each piece
 * of music below it, and Save reads those rows.
 */
namespace QuillAndLumen.Game.Debug.MusicOrder;

/// <summary>The pieces of music with their positions, over Save.</summary>
static class MusicListDebugScreenTemplate
{
    public static Node Create()
    {
        var screen = new MusicListDebugScreenManager();
        return Form.Screen(Form.Title("Music order"), ParametersDebugScreenManager.Open,
            [screen.panel = Form.Section("Play positions", Form.Note("Position 0 plays first. Saving restarts the music."))],
            Form.Button("Save", screen.SaveButtonPressed, Tone.Main)).With(screen);
    }
}
