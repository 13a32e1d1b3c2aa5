using static QuillAndLumen.Game.Core.Records.TollemarchEditorPrefs;

namespace QuillAndLumen.Game.Core.Levels;

/// <summary>What the device keeps of a single level, main or extra: its counters and its file.</summary>
static class LevelRecords
{
    static readonly string[] MainStarKeys = [levels_key_star_1_obtained, levels_key_star_2_obtained, levels_key_star_3_obtained];

    static readonly string[] ExtraStarKeys =
        [extra_levels_key_star_1_obtained, extra_levels_key_star_2_obtained, extra_levels_key_star_3_obtained];

    // The extra sets have no star parameters of their own.
    static LevelsDefaultParamFile StarParams => LevelManager.instance.DefaultParams;

    public static int RetryAttempts(LevelId level) => Prefs.GetInt(RetryKey(level));

    public static void AddRetryAttempt(LevelId level) => Increase(RetryKey(level), 1);

    /// <summary>Each star has a counter of the completions that won it, so a star once obtained stays so.</summary>
    public static void SaveStars(LevelId level, params ReadOnlySpan<bool> obtained)
    {
        if (!StarParams.hasStars)
            return;

        for (var star = 0; star < Math.Min(obtained.Length, StarParams.totalStars); star++)
            Increase(StarKey(level, star), obtained[star] ? 1 : 0);
    }

    public static bool HasStar(LevelId level, int star) =>
        StarParams.hasStars && star >= 0 && star < MainStarKeys.Length && Prefs.GetInt(StarKey(level, star)) > 0;

    /// <summary>The text of the downloaded copy, else of the shipped file; null when neither can be read.</summary>
    public static string? ReadFile(LevelId level, string failureHeading)
    {
        if (level.FindDownloadedFile() is not { } copy)
        {
            Log.Info("Retornando archivo desde el Streaming Assets Path");
            return TollemarchStreamingAssetsHelper.readStreamingAssetFileData(level.ShippedFile);
        }

        try
        {
            Log.Info("Retornando archivo desde el Persistent Data Path");
            return File.ReadAllText(copy);
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            Log.Error($"{failureHeading}: {error.Message}");
            return null;
        }
    }

    static string RetryKey(LevelId level) => level.Set is null
        ? levels_key_retry_attempts + level.Number
        : string.Format(extra_levels_key_retry_attempts, level.Set, level.Number);

    static string StarKey(LevelId level, int star) =>
        level.Set is null ? string.Format(MainStarKeys[star], level.Number) : string.Format(ExtraStarKeys[star], level.Set, level.Number);

    static void Increase(string key, int amount) => Prefs.SetInt(key, Prefs.GetInt(key) + amount);
}
