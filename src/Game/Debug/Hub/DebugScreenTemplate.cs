/*
 * Builds the hub as a column of entries whose buttons call the static handlers of
 * DebugScreenManager. An instance of that class is needed only to hold the Editor section, which
 * its OnCreate activates or hides according to the platform.
 */
using static QuillAndLumen.Game.Debug.Hub.DebugScreenManager;

namespace QuillAndLumen.Game.Debug.Hub;

/// <summary>A button for each developer screen, with a line on what it is for.</summary>
static class DebugScreenTemplate
{
    public static Node Create()
    {
        var hub = new DebugScreenManager();
        return Form.Screen(Form.Title("Debug"), BackButtonAction,
        [
            Form.Section("The running game",
                Entry("Parameters", "Override a parameter document, or reorder the music.", ParametersButtonAction),
                Entry("Data", "Edit balances, levels, lives and the other saved records.", DataButtonAction),
                Entry("Actions", "Fire the modules' actions by hand and watch their effect.", ExecuteButtonAction),
                Entry("Mediation debugger", "See the state of the ad units.", MediationDebuggerButtonAction)),
            hub.editorTools = Form.Section("Editor",
                Entry("Level converter", "Turn the level tables into level files and archives.", ConverterButtonAction),
                Entry("Export package", "Has no effect in this game.", open: null)),
        ]).With(hub);
    }

    /// <summary>
    /// Stacks a button, its note and an empty node that spaces it from the next entry. A null
    /// action gives the button the quiet tone, as for "Export package".
    /// </summary>
    static Node Entry(string name, string purpose, Action? open) => Form.Group(
        Form.Button(name, open, open is null ? Tone.Quiet : Tone.Info),
        Form.Note(purpose).Aligned(Anchor.Center),
        new Node("Gap").Sized(0, Form.Spacing));
}
