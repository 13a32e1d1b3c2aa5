namespace QuillAndLumen.Game.Popups.Pause;

/// <summary>Asks whether to leave the level, and answers once it has closed: true for leaving.</summary>
public abstract class PausePopup : Popup
{
    Action<bool>? popupAction;

    public virtual void Init(Action<bool>? popupAction) => this.popupAction = popupAction;

    public void ExitButtonPressed() => Answer(leaves: true);

    public void ContinueButtonPressed() => Answer(leaves: false);

    public void CloseButtonPressed() => Answer(leaves: false);

    void Answer(bool leaves) => Close(() => popupAction?.Invoke(leaves));
}

/// <summary>The second style's pause popup, which shows the level's number and no settings.</summary>
public sealed class IrregularQuitLevelPopupManager : PausePopup
{
    internal Label levelNumberText = null!;

    public override void Init(Action<bool>? popupAction)
    {
        base.Init(popupAction);
        levelNumberText.Text = $"{LevelActionsManager.instance.getSelectedLevel()}";
    }
}
