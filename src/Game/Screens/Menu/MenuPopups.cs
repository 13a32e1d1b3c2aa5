namespace QuillAndLumen.Game.Screens.Menu;

/// <summary>What the menus of both styles do about the popups on their canvas.</summary>
static class MenuPopups
{
    public static bool IsRateUsDue => RateUsActionManager.instance.IsAppRateAvailable() && !RateUsActionManager.instance.IsAppRated();

    // Read from the canvas, not remembered: popups open other popups there too.
    public static Popup? TopOf(Node canvas)
    {
        for (var index = canvas.Children.Count - 1; index >= 0; index--)
        {
            if (canvas.Children[index].Get<Popup>() is { IsDestroyed: false } popup)
                return popup;
        }

        return null;
    }

    /// <summary>Closes the top popup, unless it is the download; without one, asks whether to quit.</summary>
    public static void GoBack(Node canvas, Func<Popup> quitPopup)
    {
        switch (TopOf(canvas))
        {
            case null:
                quitPopup().Open(canvas);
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
