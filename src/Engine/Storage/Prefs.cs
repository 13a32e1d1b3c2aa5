/*
 * Passes each call to the current stage's PreferenceStore, where a change is held in memory until
 * a commit. Ints are kept as long and floats as double, and a getter takes only its own type:
 * after SetInt of 5, GetFloat returns its fallback.
 */
namespace QuillAndLumen.Engine.Storage;

/// <summary>The key-value store. All that one frame writes is committed together at its end, so there is no "save".</summary>
public static class Prefs
{
    public static IReadOnlyCollection<string> Keys => Store.Keys;

    static PreferenceStore Store => Stage.Current.Preferences;

    public static bool Has(string key) => Store[key] is not null;

    public static int GetInt(string key, int fallback = 0) => Store[key] is long value ? (int)value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] is double value ? (float)value : fallback;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static void SetInt(string key, int value) => Store[key] = (long)value;

    public static void SetFloat(string key, float value) => Store[key] = (double)value;

    public static void SetString(string key, string value) => Store[key] = value;

    public static void Delete(string key) => Store[key] = null;

    public static void DeleteAll()
    {
        // Copied first, since Keys is a live view of the dictionary that Delete shrinks.
        foreach (var key in Keys.ToList())
            Delete(key);
    }
}
