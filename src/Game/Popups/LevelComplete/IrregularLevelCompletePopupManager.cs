namespace QuillAndLumen.Game.Popups.LevelComplete;

/// <summary>The second style's level-complete popup: the level and its objectives, and then the menu.</summary>
public sealed class IrregularLevelCompletePopupManager : Popup
{
    internal ObjectiveRow objectivesPanel = null!;

    public void Init(int levelNumber)
    {
        Title.Say(Text("game_screen", "levelcompletepopup.level", levelNumber));
        if (GameLevelObjectivesParamFile.Read() is { hasObjectives: true } catalogue)
            objectivesPanel.ShowMet(catalogue, LevelSeries.Main.Read(levelNumber)?.Params());
    }

    public void ContinueButtonPressed() => Close(() => LevelExit.To(SceneCatalog.Menu));

    public void CloseButtonPressed() => ContinueButtonPressed();
}
