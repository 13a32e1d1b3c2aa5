namespace QuillAndLumen.Game.Screens.NightSky;

/// <summary>One level of a page: a planet once it is cleared, the sun while it is current, and a dark moon before that.</summary>
public sealed class LevelButtonIrregularManager : Component
{
    internal readonly Color currLevelColor = Color.White;
    internal readonly Color levelColor = Palette.Lavender.Lighter(0.8f);

    internal Button button = null!;
    internal Image buttonImage = null!;
    internal Label numberText = null!;
    internal Sprite? clearedLevelSprite, currLevelSprite, lockedLevelSprite, inexistentLevelSprite;
    internal Node sunshine = null!;

    /// <summary>The stardust that leads here from the level before; the first button of a page has none.</summary>
    internal Image[] trail = [];

    public int buttonLevel { get; private set; }

    public void Init(int buttonLevel, int currLevel, int maxLevels)
    {
        var (isCurrent, isReached) = (buttonLevel == currLevel, buttonLevel <= currLevel);
        var exists = isReached || buttonLevel <= maxLevels;
        this.buttonLevel = buttonLevel;
        button.Name = $"Level {buttonLevel}";

        // The game screen always plays the current level, so a cleared one would announce itself and start another.
        button.Interactable = isCurrent;
        buttonImage.Sprite =
            isCurrent ? currLevelSprite : isReached ? clearedLevelSprite : exists ? lockedLevelSprite : inexistentLevelSprite;
        numberText.Text = exists ? $"{buttonLevel}" : "";
        numberText.Color = isCurrent || !exists ? currLevelColor : levelColor;
        numberText.Alpha = isReached ? 1 : 0.8f;
        sunshine.Active = isCurrent;
        foreach (var speck in trail)
            speck.Color = isReached ? Palette.Gold : Palette.Lavender.WithAlpha(exists ? 0.45f : 0.15f);
    }

    public void LevelButtonPressed()
    {
        var screen = LevelScreenIrregularManager.instance!;
        if (buttonLevel > LevelSeries.Main.MaxLevels)
            screen.ShowWorkInProgressPopup();
        else if (LivesActionManager.instance.CanPlay())
            screen.ShowLevelStartPopup(buttonLevel);
        else
            screen.ShowNoMoreLivesPopup(buttonLevel);
    }
}
