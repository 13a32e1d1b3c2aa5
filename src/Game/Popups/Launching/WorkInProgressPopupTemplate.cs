namespace QuillAndLumen.Game.Popups.Launching;

public static class WorkInProgressPopupTemplate
{
    public static WorkInProgressPopupManager Create()
    {
        var popup = new WorkInProgressPopupManager();
        return Paper.Popup(popup, title: Text("popups", "workinprogresspopup.title"), onClose: popup.CloseButtonPressed,
        [
            Paper.Illustration("signpost"),
            Paper.Message(Text("popups", "workinprogresspopup.message")),
            Paper.Button(Text("popups", "workinprogresspopup.okbutton"), Tone.Main, popup.CloseButtonPressed).Named("Ok"),
        ]);
    }
}
