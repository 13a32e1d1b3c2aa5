namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>A popup of the server's day: once it has closed, it marks the day and raises its closed signal.</summary>
public abstract class DailyPopup(Signal closed) : Popup
{
    protected abstract ShownMarker Marker { get; }

    public void CloseButtonPressed() => Leave();

    public void SaveTodayPopupShown() => Marker.Mark();

    protected void Leave(Action? onceClosed = null) => Close(() =>
    {
        onceClosed?.Invoke();
        SaveTodayPopupShown();
        closed.Raise();
    });
}
