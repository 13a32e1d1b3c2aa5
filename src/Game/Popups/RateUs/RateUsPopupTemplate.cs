/*
 * Builds the rating invitation in either skin; closing it from the title counts as "later",
 * because both use CancelButtonPressed.
 */
namespace QuillAndLumen.Game.Popups.RateUs;

public static class RateUsPopupTemplate
{
    public static RateUsPopupManager Create() => Build(Paper, new RateUsPopupManager());

    public static IrregularRateUsPopupManager CreateIrregular() => Build(Night, new IrregularRateUsPopupManager());

    /// <summary>
    /// Range(-2, 5) gives the offsets -2 to 2. For offset 2, Star yields size 164 - 44 = 120, x 2 *
    /// 144 = 288, y 22 - 52 = -30 and a turn of -20.
    /// </summary>
    static T Build<T>(Skin skin, T popup) where T : RateUsPopup =>
        skin.Popup(popup, title: Text("popups", "rateuspopup.title"), onClose: popup.CancelButtonPressed,
        [
            skin.Well(Metrics.PopupContent, 260).Holding([.. Enumerable.Range(-2, 5).Select(Star)]),
            skin.Message(Text("popups", "rateuspopup.message")),
            skin.ButtonRow(
                skin.Button(Text("popups", "rateuspopup.later"), Tone.Quiet, popup.CancelButtonPressed).Named("Later"),
                skin.Button(Text("popups", "rateuspopup.rate"), Tone.Main, popup.OkButtonPressed).Named("Rate")),
        ]);

    // Five stars in an arch, the largest in the middle.
    static Node Star(int offset) =>
        Art.Icon("star", 164 - 22 * Math.Abs(offset)).At(offset * (158 - 7 * Math.Abs(offset)), 22 - 13 * offset * offset).Rotated(-10 * offset);
}
