namespace QuillAndLumen.Game.Popups.LevelStart;

/// <summary>The first style's way into a level. Its parameters choose what it shows, and it starts the level once it has closed.</summary>
public sealed class LevelStartPopupManager : LevelStartPopup
{
    // The layouts give their heights from the foot of a 9:16 screen.
    const float Middle = 960;

    internal LevelStars starsPanel = null!;
    internal Node objectivesTitle = null!;
    internal TextObjective textObjectivesPanel = null!;
    internal Node emblem = null!;
    internal Node buttonsPanel = null!;

    public void Init(int levelNumber)
    {
        var paramFile = LevelStartPopupParamFile.Read();
        var objParams = GameLevelObjectivesParamFile.Read();
        Offer(levelNumber, paramFile.rewardedVideoId);
        powerupButton.Active &= paramFile.showPowerupButton;
        starsPanel.Active = paramFile.showStars;
        if (paramFile.showStars)
            starsPanel.Show(levelNumber, TotalStars);
        if (paramFile.showObjective)
            objectivesPanel.Show(objParams, Level?.Objectives());
        if (paramFile.showTextObjective)
            textObjectivesPanel.Show(objParams);
        objectivesTitle.Active = objectivesPanel.Active || textObjectivesPanel.Active;
        emblem.Active = !objectivesTitle.Active && !starsPanel.Active;
        LayOut();
    }

    protected override void StartLevel(bool poweredUp) => Close(() => LevelLauncher.Play(LevelSeries.Main, this, levelNumber, poweredUp));

    // Both layouts have room for one kind of objective; with none or both, the window stacks what it has.
    void LayOut()
    {
        if (objectivesPanel.Active == textObjectivesPanel.Active)
            return;

        var (topBar, buttons, title, items, text) = starsPanel.Active ? (1430, 415, 945, 720, 720) : (1250, 650, 1160, 915, 960);
        this.Fix(topBar - Middle, (buttonsPanel, buttons - Middle), (starsPanel, 1070 - Middle),
            (objectivesTitle, title - Middle), (objectivesPanel, items - Middle), (textObjectivesPanel, text - Middle));
    }
}

/// <summary>The second style's way into a level, which takes its objectives from the level's parameters.</summary>
public sealed class LevelStartIrregularPopupManager : LevelStartPopup
{
    public void Init(int levelNumber, string? rewardedVideoId)
    {
        Offer(levelNumber, rewardedVideoId);
        if (GameLevelObjectivesParamFile.Read() is { hasObjectives: true } catalogue)
            objectivesPanel.Show(catalogue, Level?.Params());
    }
}
