/*
 * Answers for progress in the extra-level sets, keeping no progress in memory: each call goes to
 * the preferences or to LevelRecords. Set-wide values use a key formatted with the set's id, while
 * per-level ones pass a LevelId of set and number. OnInit only loads the sets' parameters. Stars
 * also depend on LevelManager, whose parameters decide whether they count.
 */
using static QuillAndLumen.Game.Core.Records.TollemarchEditorPrefs;

namespace QuillAndLumen.Game.Core.Levels;

/// <summary>Keeps the parameters of the extra-level sets, and the player's progress through each.</summary>
public sealed class ExtraLevelsManager() : Module<ExtraLevelsManager>(ModuleType.Extra_Levels)
{
    public ExtraLevelsDefaultParamFile paramFile { get; set; } = DefaultExtraLevelsParamFile();

    public static ExtraLevelsDefaultParamFile DefaultExtraLevelsParamFile() => new();

    /// <summary>
    /// Levels count from 1, so a stored 0 or -2 reads as 1, just as a missing value does.
    /// </summary>
    public int GetCurrLevel(string extraLevelId) => Math.Max(1, Prefs.GetInt(Key(extra_levels_key_curr_level, extraLevelId), 1));

    public void SetCurrLevel(string extraLevelId, int level) => Prefs.SetInt(Key(extra_levels_key_curr_level, extraLevelId), level);

    public int GetSelectedLevel(string extraLevelId) => Prefs.GetInt(Key(extra_levels_key_selected_level, extraLevelId));

    public void SetSelectedLevel(string extraLevelId, int level) =>
        Prefs.SetInt(Key(extra_levels_key_selected_level, extraLevelId), level);

    /// <summary>
    /// Any number but 0 counts as powered up; the setter writes 1 or 0.
    /// </summary>
    public bool IsPoweredUp(string extraLevelId) => Prefs.GetInt(Key(extra_levels_key_powered_up, extraLevelId)) != 0;

    public void SetPoweredUp(string extraLevelId, bool poweredUp) =>
        Prefs.SetInt(Key(extra_levels_key_powered_up, extraLevelId), poweredUp ? 1 : 0);

    public void AddLevelRetryAttempt(string extraLevelId, int level) => LevelRecords.AddRetryAttempt(new(extraLevelId, level));

    public int GetLevelRetryAttempts(string extraLevelId, int level) => LevelRecords.RetryAttempts(new(extraLevelId, level));

    /// <summary>
    /// Does nothing when the main levels' parameters have no stars, and drops stars beyond their
    /// totalStars: with 2, star3Obtained is ignored. A false adds 0, so a poorer replay takes no
    /// star away.
    /// </summary>
    public void SaveStarsObtained(string extraLevelId, int level, bool star1Obtained, bool star2Obtained, bool star3Obtained) =>
        LevelRecords.SaveStars(new(extraLevelId, level), star1Obtained, star2Obtained, star3Obtained);

    /// <summary>
    /// The index counts from 0, so the third star is 2; an index outside 0 to 2 gives false.
    /// </summary>
    public bool IsStarObtained(string extraLevelId, int level, int starIndex) =>
        LevelRecords.HasStar(new(extraLevelId, level), starIndex);

    /// <summary>
    /// A downloaded copy wins over the shipped file. If that copy exists but cannot be read, the
    /// result is null, with no second try at the shipped one.
    /// </summary>
    public string? GetLevelData(string extraLevelId, int level) => LevelRecords.ReadFile(
        new(extraLevelId, level), $"Ocurri? un error al obtener el archivo de datos del nivel extra {extraLevelId} {level}");

    protected override void OnInit()
    {
        paramFile = ParamFiles.Read(RemoteConfigParams.key_extra_levels_params, DefaultExtraLevelsParamFile);
        Ready($"Extra Levels Manager inicializado en {Seconds} segundos");
    }

    static string Key(string format, string extraLevelId) => string.Format(format, extraLevelId);
}
