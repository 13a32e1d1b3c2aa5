namespace QuillAndLumen.Game.Popups.Launching;

/// <summary>Tells the player that there is no further level yet.</summary>
public sealed class WorkInProgressPopupManager : Popup
{
    public void CloseButtonPressed() => Close(LevelLauncher.ReturnToMenu);
}
