namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>Tells how far the player came in the season that has ended, and forgets that season.</summary>
public sealed class SeasonEndedPopupManager : Popup
{
    public static readonly Signal PopupClosedAction = new();

    internal Label level = null!;
    internal Label message = null!;

    public void ClosePopup() => Close(PopupClosedAction.Raise);

    protected override void OnCreate()
    {
        if (SeasonsManager.instance.GetPreviousSeasonData() is not { } previous)
            return;

        Title.Say(Text("popups", "seasonspopup.title", previous.seasonNumber));
        level.Text = $"{previous.currLadder}";
        message.Say(Text("popups", "seasonoverpopup.message1", previous.seasonNumber));
        SeasonsManager.instance.DeletePreviousSeasonData();
    }
}
