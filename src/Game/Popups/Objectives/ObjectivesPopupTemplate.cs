/*
 * Builds the objectives popup without a close handler, as Init closes it after two seconds, and
 * with both objective views, of which Init shows at most one.
 */
namespace QuillAndLumen.Game.Popups.Objectives;

public static class ObjectivesPopupTemplate
{
    public static ObjectivesPopupManager Create()
    {
        var popup = new ObjectivesPopupManager();
        return Paper.Popup(popup, title: Text("game_screen", "objectivespopup.title"), onClose: null,
        [
            Paper.Illustration("flag", 260),
            popup.objectivesPanel = new ObjectiveRow(Paper),
            popup.textObjective = new TextObjective(),
        ], Tone.Info);
    }
}
