using static QuillAndLumen.Game.Core.Records.TollemarchEditorPrefs;

namespace QuillAndLumen.Game.Core.Levels;

/// <summary>Keeps the player's progress through the main levels, their parameters and the star pictures.</summary>
public sealed class LevelManager() : Module<LevelManager>(ModuleType.Levels)
{
    public LevelsDefaultParamFile DefaultParams { get; set; } = DefaultLevelsParamFile();

    public Dictionary<int, Sprite?> LockedStarsSpritesDict { get; set; } = [];

    public Dictionary<int, Sprite?> UnlockedStarsSpritesDict { get; set; } = [];

    /// <summary>The first level not yet completed. A change is in memory only until <see cref="Save"/>.</summary>
    public int CurrLevel { get; set; } = 1;

    public int SelectedLevel
    {
        get => Prefs.GetInt(levels_key_selected_level);
        set => Prefs.SetInt(levels_key_selected_level, value);
    }

    /// <summary>Whether the selected level was started through a rewarded video.</summary>
    public bool PoweredUp
    {
        get => Prefs.GetInt(levels_key_powered_up) == 1;
        set => Prefs.SetInt(levels_key_powered_up, value ? 1 : 0);
    }

    public int LevelsVersionCode
    {
        get => Prefs.GetInt(levels_key_curr_versioncode);
        set => Prefs.SetInt(levels_key_curr_versioncode, value);
    }

    public static LevelsDefaultParamFile DefaultLevelsParamFile() => new();

    /// <summary>The levels whose copy on the device cannot be read; they count as absent for the rest of the run.</summary>
    public HashSet<LevelId> UnreadableLevels { get; } = [];

    public void Save()
    {
        // A module that is switched off has never read the progress, and must not write over it.
        if (initialized)
            Prefs.SetInt(levels_key_curr_level, CurrLevel);
    }

    public void AddLevelRetryAttempt(int level) => LevelRecords.AddRetryAttempt(new(null, level));

    public int GetLevelRetryAttempts(int level) => LevelRecords.RetryAttempts(new(null, level));

    public void SaveStarsObtained(int level, bool star1Obtained, bool star2Obtained, bool star3Obtained) =>
        LevelRecords.SaveStars(new(null, level), star1Obtained, star2Obtained, star3Obtained);

    public bool IsStarObtained(int level, int starIndex) => LevelRecords.HasStar(new(null, level), starIndex);

    public string? getLevelData(int level) =>
        LevelRecords.ReadFile(new(null, level), $"Ocurrió un error al obtener el archivo de datos del nivel {level}");

    protected override void OnInit()
    {
        DefaultParams = ParamFiles.Read(RemoteConfigParams.key_levels_params, ShippedLevelsOnly);
        CurrLevel = Math.Max(1, Prefs.GetInt(levels_key_curr_level, 1));
        if (DefaultParams.hasStars)
            LoadStarSprites();
        Ready($"Level Manager inicializado en {Seconds} segundos");
    }

    // Without its document the game still knows the levels that it ships, though not what they pay; with none at all, a new
    // player would be told that every level is cleared.
    static LevelsDefaultParamFile ShippedLevelsOnly()
    {
        var shipped = Enumerable.Range(1, int.MaxValue).TakeWhile(level => Files.IsShipped(new LevelId(null, level).ShippedFile)).Count();
        var record = DefaultLevelsParamFile();
        (record.maxLevels, record.levelsOnApk) = (shipped, shipped);
        record.levels = [.. Enumerable.Range(1, shipped).Select(level => new LevelsDefaultParamFile.LevelDefaultParamFile { levelNumber = level })];
        return record;
    }

    void LoadStarSprites()
    {
        foreach (var (index, star) in DefaultParams.starSpriteParams.Take(DefaultParams.totalStars).Index())
        {
            LockedStarsSpritesDict[index] = Resources.Sprite(star.lockedSprite);
            UnlockedStarsSpritesDict[index] = Resources.Sprite(star.unlockedSprite);
        }

        if (DefaultParams.starSpriteParams.Count < DefaultParams.totalStars)
            Log.Warning($"Only {DefaultParams.starSpriteParams.Count} of the {DefaultParams.totalStars} stars have pictures.");
    }
}
