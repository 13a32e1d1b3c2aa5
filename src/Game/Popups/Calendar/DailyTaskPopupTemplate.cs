/*
 * Builds the daily task popup and stores in the manager's fields the widgets that change later.
 * Title and message start blank, and Init fills them, so it has to be called after Create has
 * returned. The manager calls RewardItem once for each reward of the day.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

public static class DailyTaskPopupTemplate
{
    public static DailyTaskPopupManager Create()
    {
        var popup = new DailyTaskPopupManager();
        return Paper.Popup(popup, title: "", onClose: popup.CloseButtonPressed, tone: Tone.Info, content:
        [
            Paper.Illustration(popup.taskPicture = new Image().Sized(250).With(new ShakeAnimation(6)))
                .Holding(popup.celebration = Art.Confetti(40).Hidden()),
            popup.message = Paper.Message(""),
            popup.progress = Paper.ProgressBar().Sized(Metrics.PopupContent, 76),
            Paper.Well(Metrics.PopupContent, 230).Holding(
                Paper.Label(Text("popups", "dailytaskpopup.reward"), TypeSize.Caption, Paper.SoftInk).Band(Anchor.Top, 56, -12),
                popup.rewardsPanel = new Row(Metrics.Gap).Stretched(0, 60, 0, 12)),
            popup.claimButton = Paper.Button(
                Text("popups", "popup.dailytask.claimbutton"), Tone.Main, popup.ClaimButtonPressed).Named("Claim"),
        ]);
    }

    /// <summary>
    /// The amount label starts with no width and fits itself to its digits, and the row fits its
    /// content in turn, so a long amount widens the item.
    /// </summary>
    internal static Node RewardItem(Sprite? picture, int amount) =>
        new Row(12, new Image(picture).Sized(140), Paper.Label($"{amount}", TypeSize.Title).Sized(0, 100).Fitting(width: true))
        {
            FitsWidth = true,
            FitsHeight = true,
        };
}
