/*
 * Fills a level-start popup from the objectives catalogue, as a sentence or as tiles, with an
 * emblem when neither shows. Init first calls Offer, which stores the level number that Level and
 * TotalStars depend on. Without objectives in the catalogue it stops there.
 */
namespace QuillAndLumen.Game.Popups.LevelStart;

/// <summary>A level-start popup that is all about the level's objectives.</summary>
public class LevelStartObjectivePopupManager : LevelStartPopup
{
    internal TextObjective textObjective = null!;
    internal Node emblem = null!;

    public virtual void Init(int levelNumber, string? rewardedVideoId)
    {
        Offer(levelNumber, rewardedVideoId);
        if (GameLevelObjectivesParamFile.Read() is not { hasObjectives: true } catalogue)
            return;

        if (LevelStartPopupParamFile.Read().showTextObjective)
            textObjective.Show(catalogue);
        else
            objectivesPanel.Show(catalogue, Level?.Objectives());
        // Must follow the Show calls: the tile row stays hidden when no objective matches, and the
        // emblem then takes its place.
        emblem.Active = !textObjective.Active && !objectivesPanel.Active;
    }
}

/// <summary>The same with the level's stars, in the pictures that the levels parameters name.</summary>
public sealed class LevelStartObjectiveStarsPopupManager : LevelStartObjectivePopupManager
{
    internal LevelStars starsPanel = null!;

    public override void Init(int levelNumber, string? rewardedVideoId)
    {
        base.Init(levelNumber, rewardedVideoId);
        var levels = LevelActionsManager.instance;
        // A level not on the device has 0 stars, for which Show returns false.
        starsPanel.Active = starsPanel.Show(levelNumber, TotalStars);
        starsPanel.Dress(levels.getLockedStarSprite, levels.getUnlockedStarSprite);
    }
}
