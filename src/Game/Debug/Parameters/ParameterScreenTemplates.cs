/*
 * Builds two screens that are joined only by preferences: a document button on the list stores its
 * choice and loads the editor scene, whose manager reads it back. The editor's title and panel are
 * left empty here, and its manager fills them.
 */
using static QuillAndLumen.Game.Debug.Parameters.ParametersDebugScreenManager;

namespace QuillAndLumen.Game.Debug.Parameters;

/// <summary>The list of parameter documents, and the editor of one.</summary>
static class ParameterScreenTemplates
{
    /// <summary>
    /// Chunk puts the documents in rows of two, so the ten in EditableDocument.All give five rows;
    /// an odd count would leave one button alone in the last.
    /// </summary>
    public static Node List() => Form.Screen(Form.Title("Parameters"), DebugScreenManager.Open,
    [
        Form.Section("Documents",
        [
            Form.Note("A saved override governs the modules from the next start, until Default removes it."),
            .. EditableDocument.All.Chunk(2).Select(pair => Form.Buttons([.. pair.Select(DocumentButton)])),
        ]),
        Form.Section("Music", Form.Button("Music order", MusicListButtonPressed, Tone.Info)),
    ]);

    public static Node Editor()
    {
        var editor = new ParametersDataDebugScreenManager();
        return Form.Screen(editor.title = Form.Title(), Open,
            [Form.Section(null, editor.mainPanel = Form.Group())],
            Form.Buttons(
                Form.Button("Default", editor.DefaultButtonPressed, Tone.Danger),
                Form.Button("Reset", editor.ResetButtonPressed),
                Form.Button("Save", editor.SaveButtonPressed, Tone.Main))).With(editor);
    }

    static Node DocumentButton(EditableDocument document) => Form.Button(document.Title, () => DocumentButtonPressed(document), Tone.Info);
}
