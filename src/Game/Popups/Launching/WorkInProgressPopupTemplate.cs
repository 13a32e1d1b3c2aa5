/*
 * Builds the popup that LevelLauncher opens when a series' current level lies beyond its last; it
 * needs no Init, and the close and OK buttons share one handler, which leads to the menu.
 */
namespace QuillAndLumen.Game.Popups.Launching;

public static class WorkInProgressPopupTemplate
{
    public static WorkInProgressPopupManager Create()
    {
        var skin = BuildSkin;
        var popup = new WorkInProgressPopupManager();
        return skin.Popup(popup, title: Text("popups", "workinprogresspopup.title"), onClose: popup.CloseButtonPressed,
        [
            skin.Illustration("signpost"),
            skin.Message(Text("popups", "workinprogresspopup.message")),
            skin.Button(Text("popups", "workinprogresspopup.okbutton"), Tone.Main, popup.CloseButtonPressed).Named("Ok"),
        ], frame: new PopupManager());
    }
}
