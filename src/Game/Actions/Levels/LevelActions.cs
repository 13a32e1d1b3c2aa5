namespace QuillAndLumen.Game.Actions.Levels;

/// <summary>What the main and the extra level actions share: the last completion, and the popups around a level.</summary>
public abstract class LevelActions<TSelf>(ModuleType kind) : Module<TSelf>(kind) where TSelf : LevelActions<TSelf>
{
    LevelCompletion lastCompletion;

    /// <summary>The set that the last completion paid; null when it paid none.</summary>
    public LevelsDefaultParamFile.RewardSetParam? popupLevelCompleteRewardSet => lastCompletion.RewardSet;

    public bool replayedLevel => lastCompletion.Replayed;

    private protected LevelId CompletedLevel => lastCompletion.Level;

    /// <summary>Opens the level-complete popup for the last completion of this run.</summary>
    public void ShowLevelComplete(Node levelCompletePopupParent, string popupSortingLayer, int popupSortingOrder) =>
        LevelCompletePopupTemplate.Create().Open(levelCompletePopupParent, new(popupSortingLayer, popupSortingOrder))
            .Init(CompletedLevel.Set, CompletedLevel.Number, popupLevelCompleteRewardSet, replayedLevel);

    private protected bool TryComplete(
        LevelSeries series, float timeSeconds, long score, ReadOnlySpan<bool> stars, Node? popupParent, Sorting sorting)
    {
        if (!series.TryComplete(timeSeconds, score, stars, out lastCompletion))
            return false;

        if (popupParent is not null)
            ShowLevelComplete(popupParent, sorting.Layer, sorting.Order);
        return true;
    }

    private protected static void ShowLevelFailed(Node? parent, Sorting sorting)
    {
        if (parent is null)
            return;

        Popup popup = BuildInfo.IsIrregular ? LevelFailedPopupTemplate.CreateIrregular() : LevelFailedPopupTemplate.Create();
        popup.Open(parent, sorting);
    }

    private protected void ShowObjectives(LevelSeries series, Action? closed, Node parent, Sorting sorting) =>
        ObjectivesPopupTemplate.Create().Open(parent, sorting).Init(series.Id, series.Selected, closed);
}
