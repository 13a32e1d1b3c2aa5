namespace QuillAndLumen.Game.Popups.LevelComplete;

/// <summary>The second style's level-complete popup: the level and its objectives, and then the menu.</summary>
public sealed class IrregularLevelCompletePopupManager : Popup
{
    internal Node objectivesPanel = null!;

    public void Init(int levelNumber)
    {
        Title.Say(Text("game_screen", "levelcompletepopup.level", levelNumber));
        if (GameLevelObjectivesParamFile.Read() is not { hasObjectives: true } catalogue)
            return;

        var objectives = LevelSeries.Main.Read(levelNumber)?.levelParams?.Select(param => (param.id, param.initValue));
        LevelCompleteObjectiveManager.Fill(objectivesPanel, Night, catalogue, objectives);
    }

    public void ContinueButtonPressed() => Close(() => LevelExit.To(SceneCatalog.Menu));

    public void CloseButtonPressed() => ContinueButtonPressed();
}
