/*
 * Lays out the screen and wires it to its manager in one expression: each control is stored in a
 * manager field as it is created, and With then joins the manager to the finished tree. The
 * manager's OnStart fills these controls, so a control left unassigned here would still be null
 * there.
 */
using static QuillAndLumen.Game.Debug.GameState.RuneweaveDebugScreenManager;

namespace QuillAndLumen.Game.Debug.GameState;

/// <summary>What Save applies, and below it the controls that act at once.</summary>
static class RuneweaveDebugScreenTemplate
{
    public static Node Create()
    {
        // Made before the form, because Save and ClearProgress are bound to this instance. The
        // other handlers are static.
        var screen = new RuneweaveDebugScreenManager();
        return Form.Screen(Form.Title("Game"), () => Scenes.Load(SceneCatalog.Menu),
        [
            Form.Section("Player",
                Form.Row("Language", screen.languagesDropdown = Paper.Dropdown([])),
                Form.Row("Current level", screen.currLevelText = Form.Input()),
                Form.Row("Coins", screen.coins = Form.Input()),
                Form.Note("Saving also starts every main level afresh in this language."),
                Form.Button("Save", screen.Save, Tone.Main)),
            Form.Section("Play",
                Form.Row("Dynamic difficulty", screen.dynamicDifficultyToggle = Paper.Switch(SetDynamicDifficulty)),
                Form.Row("Level to clear", screen.clearProgressLevel = Form.Input()),
                Form.Buttons(Form.Button("Clear progress", screen.ClearProgress), Form.Button("Clear videos limit", ClearVideosLimit))),
            Form.Section("Ad capture",
                Form.Note("Plays the advertising levels on a stage made for recording."),
                Form.Button("Start ads mode", StartAdsMode, Tone.Hint)),
        ], keys: BackKeys.None).With(screen);
    }
}
