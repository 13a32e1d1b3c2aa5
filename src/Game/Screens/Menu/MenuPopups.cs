namespace QuillAndLumen.Game.Screens.Menu;

/// <summary>What the menus of both styles do about the popups on their canvas.</summary>
static class MenuPopups
{
    public static bool IsRateUsDue => RateUsActionManager.instance.IsAppRateAvailable() && !RateUsActionManager.instance.IsAppRated();

    /// <summary>Closes the top popup, unless it is the download or has a window over it; without one, asks whether to quit.</summary>
    public static void GoBack(Node canvas, Func<Popup> quitPopup)
    {
        switch (canvas.TopPopup())
        {
            case null:
                quitPopup().Open(canvas);
                break;
            case { IsCovered: true }:
                break;
            case RateUsPopup rateUs:
                rateUs.CancelButtonPressed();
                break;
            case DailyPopup daily:
                daily.CloseButtonPressed();
                break;
            case SeasonEndedPopupManager seasonEnded:
                seasonEnded.ClosePopup();
                break;
            case DownloadLevelsPopupMananger:
                break;
            case { CloseButton: IPointerHandler closeButton }:
                closeButton.OnClick();
                break;
        }
    }
}
