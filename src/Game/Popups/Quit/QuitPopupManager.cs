namespace QuillAndLumen.Game.Popups.Quit;

/// <summary>Asks whether to leave the game.</summary>
public sealed class QuitPopupManager : Popup
{
    public void ExitButtonPressed() => Close(Stage.Current.Quit);

    public void ContinueButtonPressed() => Close();

    public void CloseButtonPressed() => Close();
}

/// <summary>The same question in the second style, which leaves at once.</summary>
public sealed class QuitPopupIrregularManager : Popup
{
    public void OkButtonPressed() => Stage.Current.Quit();

    public void CancelButtonPressed() => Close();

    public void CloseButtonPressed() => Close();
}
