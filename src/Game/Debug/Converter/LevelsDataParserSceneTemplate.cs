/*
 * Lays out the converter screen and fills the manager's startButton and result before attaching
 * it.
 */
namespace QuillAndLumen.Game.Debug.Converter;

/// <summary>The converter's start button, and the result of its last run.</summary>
static class LevelsDataParserSceneTemplate
{
    public static Node Create()
    {
        // The start button gets no action here because the manager subscribes to its click in
        // OnStart; passing one as well would run both.
        var scene = new LevelsDataParserSceneManager();
        return Form.Screen(Form.Title("Level converter"), DebugScreenManager.Open,
        [
            Form.Section("Convert",
                Form.Note("Reads content/level_data and content/level_images, and replaces all level files, archives and "
                    + "shipped pictures. The game has them from its next build."),
                scene.startButton = Form.Button("Start", tone: Tone.Main)),
            Form.Section("Result", scene.result = Form.Note("Not run yet.")),
        ]).With(scene);
    }
}
