/*
 * Builds the season ended popup with blank title, level and message, which the manager writes in
 * its OnCreate from the previous season's data. The onClose argument is null, so leaving goes
 * through the Continue button, which calls ClosePopup.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

public static class SeasonEndedPopupTemplate
{
    public static SeasonEndedPopupManager Create()
    {
        var popup = new SeasonEndedPopupManager();
        return Paper.Popup(popup, title: "", onClose: null,
        [
            Paper.Illustration("trophy").Holding(Art.Confetti(40)),
            Paper.Well(Metrics.PopupContent, 170).Holding(new Row(Metrics.Gap,
                Paper.Label(Text("popups", "seasonoverpopup.reached"), TypeSize.Heading).Sized(0, 80).Fitting(width: true),
                Art.Icon("star", 150)
                    .Holding(popup.level = Paper.Headline("", TypeSize.Heading).OneLine().Sized(100).At(0, -4))).Stretched()),
            popup.message = Paper.Message(""),
            Paper.Button(Text("popups", "seasonoverpopup.continue"), Tone.Main, popup.ClosePopup).Named("Continue"),
        ]);
    }
}
