/*
 * Plays out the end of a solved level as a chain of states. ValidateLevelComplete starts the
 * CompleteLevel routine, which waits, reports the result, signals the views, and waits again
 * before a tap is accepted. OnUpdate sees that tap and calls ShowLevelComplete, which opens the
 * popup and raises LevelCompletePopupAction. The state runs from 4 to 2 to 3 and back to 4, with
 * 2.5 seconds of waits before the tap counts.
 */
namespace QuillAndLumen.Game.Gameplay.Rules;

// The end of the level: the report to the level actions, and the tap that opens the popup.
public sealed partial class GameStateManager
{
    const float LevelEndDelay = 0.5f;
    const float LevelTapDelay = 2;
    const int LevelCompleteOrder = 4;

    public void ValidateLevelComplete()
    {
        // The entrance of a solved level and the end of a solved word both lead here; the state
        // test keeps a second call from reporting twice.
        if (!Level.IsSolved || state is state_level_complete or state_level_complete_animation or state_level_complete_tap)
            return;

        state = state_level_complete;
        Log.Info("LEVEL COMPLETE!");
        Run(CompleteLevel());
    }

    IEnumerable<Wait> CompleteLevel()
    {
        yield return Wait.Seconds(LevelEndDelay);
        Log.Info("start level animation ");
        state = state_level_complete_animation;
        Level.levelState = LevelData.LevelState.complete;

        // An ad-capture level is not the player's: it must not complete the one that is.
        if (!ADS_MODE_ACTIVE)
            ReportCompletion();
        BeginLevelCompleteAction.Raise();
        yield return Wait.Seconds(LevelTapDelay);
        state = state_level_complete_tap;
    }

    static void ReportCompletion()
    {
        var levels = LevelSeries.Of(Data.extraLevelId);
        levels.Selected = levels.Current;
        if (levels.Id is { } set)
            ExtraLevelsActionManager.instance.levelComplete(set, ReportedSeconds, ReportedScore);
        else
            LevelActionsManager.instance.levelComplete(ReportedSeconds, ReportedScore);
    }

    void ShowLevelComplete()
    {
        // Leaving the tap state makes OnUpdate ignore further taps, so the popup opens once.
        state = state_level_complete;
        Log.Info(ADS_MODE_ACTIVE ? "skipping popup" : "showing popup");
        if (!ADS_MODE_ACTIVE)
            OpenLevelCompletePopup();
        LevelCompletePopupAction.Raise();
    }

    void OpenLevelCompletePopup()
    {
        if (Data.extraLevelId is null)
            LevelActionsManager.instance.ShowLevelComplete(popupCanvas, Sorting.DefaultLayer, LevelCompleteOrder);
        else
            ExtraLevelsActionManager.instance.ShowLevelComplete(popupCanvas, Sorting.DefaultLayer, LevelCompleteOrder);
    }
}
