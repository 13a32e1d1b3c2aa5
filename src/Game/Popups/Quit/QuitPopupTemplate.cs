/*
 * Builds the quit question in either skin. Each factory creates its popup first, since the buttons
 * are bound to that instance's methods, and passes both to Build, which gives the two styles the
 * same picture, texts and button order.
 */
namespace QuillAndLumen.Game.Popups.Quit;

public static class QuitPopupTemplate
{
    public static QuitPopupManager Create()
    {
        var popup = new QuitPopupManager();
        return Build(Paper, popup, popup.ExitButtonPressed, popup.ContinueButtonPressed, popup.CloseButtonPressed);
    }

    public static QuitPopupIrregularManager CreateIrregular()
    {
        var popup = new QuitPopupIrregularManager();
        return Build(Night, popup, popup.OkButtonPressed, popup.CancelButtonPressed, popup.CloseButtonPressed);
    }

    /// <summary>
    /// The two popup types name their handlers differently, so these arrive as plain actions.
    /// </summary>
    static T Build<T>(Skin skin, T popup, Action exit, Action stay, Action close) where T : Popup =>
        skin.Popup(popup, title: Text("popups", "quitpopup.title"), onClose: close,
        [
            skin.Illustration("door"),
            skin.Message(Text("popups", "quitpopup.message")),
            skin.ButtonRow(
                skin.Button(Text("popups", "quitpopup.exit"), Tone.Quiet, exit).Named("Exit"),
                skin.Button(Text("popups", "quitpopup.continue"), Tone.Main, stay).Named("Continue")),
        ]);
}
