namespace QuillAndLumen.Game.Core.Levels;

/// <summary>The main levels: how many there are, how many are shipped, and what each one pays.</summary>
public sealed class LevelsDefaultParamFile
{
    public int maxLevels;
    public int levelsOnApk;
    public long averageLevelFizeSize;
    public bool hasStars;
    public string? starsParamId;
    public int totalStars = 3;
    public List<StarSpriteParam> starSpriteParams = [];
    public List<LevelDefaultParamFile> levels = [];

    public enum ConditionType
    {
        None,
        Score,
        Time,
    }

    public enum RewardType
    {
        Currency,
        Item,
        Energy,
        Energy_Bar,
    }

    /// <summary>One level; version 0 is the file that was shipped.</summary>
    public class LevelDefaultParamFile
    {
        public int levelNumber;
        public int levelVersionCode;
        public List<RewardSetParam> rewardSets = [];
    }

    /// <summary>The resource paths of one star's two pictures.</summary>
    public sealed class StarSpriteParam
    {
        public string? lockedSprite;
        public string? unlockedSprite;
    }

    /// <summary>What a level pays when a condition is met.</summary>
    public sealed class RewardSetParam
    {
        public ConditionParam condition = new();
        public List<RewardItemParam> rewards = [];
    }

    /// <summary>The lowest score, or the longest time in seconds, that earns a reward set.</summary>
    public sealed class ConditionParam
    {
        public ConditionType type;
        public long value;
    }

    /// <summary>One reward, with the lesser amount that a replayed level pays.</summary>
    public sealed class RewardItemParam
    {
        public RewardType type;
        public string id = "";
        public long amount;
        public long replayLevelAmount;

        public Reward AsReward(bool replayed = false) => Reward.Of(type, id, replayed ? replayLevelAmount : amount);
    }
}
