namespace QuillAndLumen.Game.Core.Levels;

/// <summary>The kind of card that stands for an extra-level set on the extra-levels screen.</summary>
public enum CardType
{
    Single_Level,
    Multiple_Levels,
}

/// <summary>The extra-level sets, in display order.</summary>
public sealed class ExtraLevelsDefaultParamFile
{
    public List<ExtraLevelSetDefaultParamFile> extraLevelSets = [];

    /// <summary>One set: when it unlocks, its levels, and the resource paths of its card's pictures.</summary>
    public sealed class ExtraLevelSetDefaultParamFile
    {
        public string? extraLevelsId;
        public int levelUnlock;
        public int maxLevels;
        public int levelsOnApk;
        public List<ExtraLevelDefaultParamFile> extraLevels = [];
        public CardType cardType;
        public string? lockedIconSprite;
        public string? activeIconSprite;
        public string? completeIconSprite;
        public string? activeCardBackgroundSprite;
        public string? completedCardBackgroundSprite;
        public string? completedLevelsButtonSprite;
    }

    /// <summary>One level of a set, described as a main level is.</summary>
    public sealed class ExtraLevelDefaultParamFile : LevelsDefaultParamFile.LevelDefaultParamFile;
}
