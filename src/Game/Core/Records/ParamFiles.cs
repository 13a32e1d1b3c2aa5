namespace QuillAndLumen.Game.Core.Records;

/// <summary>
/// Reads parameter documents. A broken override or remote document gives way to the shipped one; without a readable one the
/// defaults are used, with a warning.
/// </summary>
public static class ParamFiles
{
    /// <summary>The document of a key of <see cref="RemoteConfigParams"/>: overridden, remote or shipped.</summary>
    public static T Read<T>(string key, Func<T>? defaults = null) where T : class, new()
    {
        var config = FirebaseRemoteConfigManager.instance;
        var text = config.GetStringValue(key);
        if (Json.Read<T>(text, $"The parameter document {key}") is { } record)
            return record;

        // The shipped document is the one that the release was tried with.
        var shipped = config.GetShippedValue(key);
        return !string.IsNullOrEmpty(text) && shipped != text && Json.Read<T>(shipped, $"The shipped document {key}") is { } fallback
            ? fallback
            : Defaults(text, key, defaults);
    }

    public static T ReadShipped<T>(string file, Func<T>? defaults = null) where T : class, new() =>
        Parse(TollemarchStreamingAssetsHelper.readStreamingAssetFileData(file), file, defaults);

    static T Parse<T>(string? text, string name, Func<T>? defaults) where T : class, new() =>
        Json.Read<T>(text, $"The parameter document {name}") ?? Defaults(text, name, defaults);

    static T Defaults<T>(string? text, string name, Func<T>? defaults) where T : class, new()
    {
        if (text is not null && string.IsNullOrWhiteSpace(text))
            Log.Warning($"The parameter document {name} is empty: its defaults are used.");
        return defaults?.Invoke() ?? new T();
    }
}
