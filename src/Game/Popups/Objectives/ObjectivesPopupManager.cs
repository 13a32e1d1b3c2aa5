namespace QuillAndLumen.Game.Popups.Objectives;

/// <summary>Whether the objectives popup shows one sentence in place of the objectives.</summary>
public sealed class ObjectivesPopupParamFile
{
    public bool showSingleObjectiveWithText;
}

/// <summary>Shows a level's objectives for a moment, and closes by itself.</summary>
public sealed class ObjectivesPopupManager : Popup
{
    const float SecondsShown = 2;

    internal ObjectiveRow objectivesPanel = null!;
    internal TextObjective textObjective = null!;

    /// <summary>The set id is null for a main level. The action runs after the closing animation.</summary>
    public void Init(string? extraLevelId, int levelNumber, Action? closePopupAction)
    {
        After(SecondsShown, () => Close(closePopupAction));
        var popupParams = ParamFiles.ReadShipped<ObjectivesPopupParamFile>(TollemarchEditorPrefs.objectives_popup_default_param_file);
        if (GameLevelObjectivesParamFile.Read() is not { hasObjectives: true } catalogue)
            return;

        if (popupParams.showSingleObjectiveWithText)
            textObjective.Show(catalogue);
        else
            objectivesPanel.Show(catalogue, LevelSeries.Of(extraLevelId).Read(levelNumber)?.Objectives());
    }
}
