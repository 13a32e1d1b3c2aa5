/*
 * Builds the download popup in the skin that BuildSkin gives, and puts the controls that change
 * later into the manager's fields. The popup is returned unopened: LevelLauncher opens it and then
 * calls Init, which sets the Idle state. The waiting text and the download button share one node
 * of fixed size, because Become shows just one of them at a time.
 */
namespace QuillAndLumen.Game.Popups.Launching;

public static class DownloadLevelsPopupTemplate
{
    public static DownloadLevelsPopupMananger Create()
    {
        var skin = BuildSkin;
        // Created before its controls, since they are assigned to its fields and their presses
        // call its methods.
        var popup = new DownloadLevelsPopupMananger();
        var progress = skin.ProgressBar().Holding(
            popup.sizeText = skin.Label("", TypeSize.Small, skin.SoftInk).OneLine().Band(Anchor.Bottom, 48, y: -54));
        (popup.statusBarImage, popup.percentText) = (progress.Bar, progress.Caption);

        // The parts that come and go keep their room, so the window holds still while the download runs.
        return skin.Popup(popup, title: Text("popups", "downloadlevelspopup.title"), onClose: popup.CloseButtonPressed,
        [
            skin.Illustration(popup.icon = Art.Icon("cloud_download", 230), side: 310),
            new Column(Metrics.Gap / 4,
                popup.messageText = skin.Message(Text("popups", "downloadlevelspopup.message")),
                popup.tollemarchTeamText = skin.Caption(Text("popups", "downloadlevelspopup.team"))).Sized(Metrics.PopupContent, 210),
            progress,
            new Node("Action",
                popup.waitingText = skin.Heading(Text("popups", "downloadlevelspopup.downloading")).Hidden(),
                popup.downloadButton = skin
                    .Button(Text("popups", "downloadlevelspopup.downloadbutton"), Tone.Main, popup.DownloadButtonPressed, "download")
                    .Named("Download").Docked(Anchor.Bottom)).Sized(Metrics.PopupContent, Metrics.ButtonHeight + Metrics.Gap),
        ], Tone.Info, new PopupManager());
    }
}
