namespace QuillAndLumen.Game.Popups.LevelFailed;

/// <summary>Says that the level was lost, and offers it again while there is a life to play with.</summary>
public abstract class LevelFailedPopup : Popup
{
    internal LipButton continueButton = null!;

    bool hasLives;

    protected static int Level => LevelSeries.Main.Selected;

    bool CanRetry => hasLives || !LivesActionManager.instance.UseLives();

    public void ContinueButtonPressed() => Close(CanRetry ? Retry : Leave);

    public void CloseButtonPressed() => Close(Leave);

    protected override void OnCreate()
    {
        hasLives = LivesActionManager.instance.CanPlay();
        continueButton.Icon!.Active = CanRetry;
        continueButton.Caption.Say(
            CanRetry ? Text("game_screen", "levelfailedpopup.retrybutton") : Text("game_screen", "levelfailedpopup.continuebutton"));
    }

    protected abstract void OpenLevelStart();

    static void Leave()
    {
        LevelExit.ShowInterstitial();
        LevelLauncher.ReturnToMenu();
    }

    void Retry()
    {
        LevelExit.ShowInterstitial();
        OpenLevelStart();
    }
}

/// <summary>The first style's, which names the level in its title.</summary>
public sealed class LevelFailedPopupManager : LevelFailedPopup
{
    protected override void OnStart() => Title.Say(Text("game_screen", "levelfailedpopup.title", Level));

    protected override void OpenLevelStart() => LevelStartPopupTemplate.Create().OpenFrom(this).Init(Level);
}

/// <summary>The second style's, which writes the level on a moon.</summary>
public sealed class IrregularLevelFailedPopupManager : LevelFailedPopup
{
    internal Label numberText = null!;

    protected override void OnStart() => numberText.Text = $"{Level}";

    protected override void OpenLevelStart() =>
        LevelStartPopupTemplate.CreateIrregular().OpenFrom(this).Init(Level, LevelStartPopupParamFile.Read().rewardedVideoId);
}
