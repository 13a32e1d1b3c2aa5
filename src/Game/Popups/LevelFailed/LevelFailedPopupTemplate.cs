/*
 * Builds the popup for a lost level in either style, with the shared parts in Build. The texts
 * left empty here are filled later by the popup classes: the title or moon number in OnStart, the
 * button's caption in OnCreate.
 */
namespace QuillAndLumen.Game.Popups.LevelFailed;

public static class LevelFailedPopupTemplate
{
    public static LevelFailedPopupManager Create() =>
        Build(Paper, new LevelFailedPopupManager(), title: "", Art.Drawing("LevelFailed/lumen_sad").Sized(330));

    public static IrregularLevelFailedPopupManager CreateIrregular()
    {
        var popup = new IrregularLevelFailedPopupManager();
        return Build(Night, popup, Text("game_screen", "levelfailedpopup.heading"), Art.Icon("planet_moon", 300).Holding(
            popup.numberText = Night.Headline("", TypeSize.Hero).OneLine().Stretched(40),
            Art.Icon("heart_broken", 130).At(120, -110).Rotated(-12)));
    }

    /// <summary>
    /// The popup exists before its content because the handlers are its own methods. Its OnCreate
    /// uses continueButton, so that has to be assigned here.
    /// </summary>
    static T Build<T>(Skin skin, T popup, Phrase title, Node picture) where T : LevelFailedPopup =>
        skin.Popup(popup, title, onClose: popup.CloseButtonPressed,
        [
            skin.Illustration(picture, side: 380),
            skin.Message(Text("game_screen", "levelfailedpopup.betterluck")),
            popup.continueButton = skin.Button("", Tone.Main, popup.ContinueButtonPressed, glyph: "retry").Named("Continue"),
        ], Tone.Info);
}
