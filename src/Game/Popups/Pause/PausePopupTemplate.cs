/*
 * Builds the pause popup in two styles that share their exit and continue buttons. The first holds
 * every settings panel at once, and QuitLevelPopupManager.Init then decides which are active and
 * where they stand. The second has only a message and the level's number. Both popups need Init
 * after this, since it also stores the action that receives the answer.
 */
namespace QuillAndLumen.Game.Popups.Pause;

public static class PausePopupTemplate
{
    public static QuitLevelPopupManager Create()
    {
        // The message and the switches may both be built because LayOut activates just one of
        // them; in its shorter layout they share the height 60.
        var popup = new QuitLevelPopupManager();
        return Paper.Popup(popup, title: Text("popups", "pausepopup.title"), onClose: popup.CloseButtonPressed,
        [
            popup.messagePanel = new Column(Metrics.Gap / 2,
                Paper.Illustration("lantern", side: 220),
                Paper.Message(Text("popups", "pausepopup.message"))).Sized(Metrics.PopupContent, 400),
            popup.musicButtonsPanel = new Row(Metrics.Gap,
                popup.musicButton = SettingSwitch.Music(),
                popup.sfxButton = SettingSwitch.Sound(),
                popup.iosVibrationButton = SettingSwitch.Vibration()).Sized(Metrics.PopupContent, 320),
            popup.separatorPanel = new Image(Shape.Pill, Paper.Recess).Sized(Metrics.PopupContent - 2 * Metrics.Gap, 8),
            popup.vibrationPanel = VibrationStrength(),
            popup.buttonsPanel = Buttons(Paper, popup, popup.exitButtonHeartImage = LifeCost()),
        ], Tone.Info);
    }

    /// <summary>
    /// The number's label starts empty and is written by the popup's Init.
    /// </summary>
    public static IrregularQuitLevelPopupManager CreateIrregular()
    {
        var popup = new IrregularQuitLevelPopupManager();
        return Night.Popup(popup, title: Text("popups", "pausepopup.title"), onClose: popup.CloseButtonPressed,
        [
            Night.Illustration(Art.Icon("planet_moon", 270).Holding(
                popup.levelNumberText = Night.Headline("", TypeSize.Hero).OneLine().Stretched(40))),
            Night.Message(Text("popups", "pausepopup.message")),
            Buttons(Night, popup),
        ], Tone.Info);
    }

    /// <summary>
    /// The first style passes the heart as the exit button's mark; the second passes none, having
    /// no check for whether a life is at stake.
    /// </summary>
    static Row Buttons(Skin skin, PausePopup popup, Node? exitMark = null) => skin.ButtonRow(
        skin.Button(Text("popups", "pausepopup.exit"), Tone.Quiet, popup.ExitButtonPressed).Named("Exit").Marked(exitMark),
        skin.Button(Text("popups", "pausepopup.continue"), Tone.Main, popup.ContinueButtonPressed).Named("Continue"));

    /// <summary>
    /// Built for every first-style popup; Init hides it unless lives are in use and the level is a
    /// main one.
    /// </summary>
    static Node LifeCost() => Art.Icon("heart", 92).At(10, 0).Rotated(10)
        .Holding(Paper.Headline("-1", TypeSize.Caption, Tone.Danger.Lip).OneLine().Stretched(0, 0, 0, 6));

    /// <summary>
    /// LayOut shows this only off iOS, with both parameters on; iOS gets the vibration switch
    /// instead.
    /// </summary>
    static Node VibrationStrength() => new Node("Vibration",
        new Row(Metrics.Gap / 2,
            Art.Icon("vibration", 68, Paper.SoftInk).Named(""),
            Paper.Label(Text("popups", "pausepopup.vibration")).Sized(0, 68).Fitting(width: true)).Band(Anchor.Center, 68, y: 40),
        VibrationButtonManager.Create(barWidth: 460).Band(Anchor.Center, 124, y: -90)).Sized(Metrics.PopupContent, 300);
}
