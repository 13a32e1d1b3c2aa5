/*
 * Builds the unlock popup in the Paper skin, with the set's picture and name left empty because
 * only Init knows the set. LevelCompletePopupManager opens the result beside itself and then calls
 * Init. The three ways out, close, cancel and play, are wired to the manager's methods, which
 * decide where each one leads.
 */
namespace QuillAndLumen.Game.Popups.Launching;

public static class ExtraLevelsUnlockedPopupTemplate
{
    public static ExtraLevelsUnlockedPopupManager Create()
    {
        var popup = new ExtraLevelsUnlockedPopupManager();
        return Paper.Popup(popup, title: Text("popups", "extralevelsunlockedpopup.title"), onClose: popup.CloseButtonPressed,
        [
            Paper.Illustration(new Node("Set",
                popup.icon = new Image().Sized(360).With(new HeartbeatAnimation(1.06f, 0.7f)),
                Art.Icon("padlock_open", 140).At(150, -130).Rotated(-12).With(new ShakeAnimation()),
                Art.Confetti()), side: 420),
            popup.setName = Paper.Heading(""),
            Paper.Message(Text("popups", "extralevelsunlockedpopup.message")),
            Paper.ButtonRow(
                Paper.Button(Text("popups", "extralevelsunlockedpopup.cancelbutton"), Tone.Quiet, popup.CancelButtonPressed)
                    .Named("Cancel"),
                Paper.Button(Text("popups", "extralevelsunlockedpopup.playbutton"), Tone.Main, popup.PlayButtonPressed).Named("Play")),
        ]);
    }
}
