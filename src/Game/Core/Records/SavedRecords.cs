namespace QuillAndLumen.Game.Core.Records;

/// <summary>Keeps records in the preferences, as JSON.</summary>
public static class SavedRecords
{
    /// <summary>The record under a key; null when there is none, or, with a warning, when it does not parse.</summary>
    public static T? Read<T>(string key) where T : class =>
        Prefs.Has(key) ? Json.Read<T>(Prefs.GetString(key), $"The saved record {key}") : null;

    public static void Write(string key, object record) => Prefs.SetString(key, Json.Write(record));
}
