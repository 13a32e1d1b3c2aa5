namespace QuillAndLumen.Game.Core.Records;

/// <summary>Reads parameter documents. An empty one yields the defaults; so does a missing or broken one, with a warning.</summary>
public static class ParamFiles
{
    /// <summary>The document of a key of <see cref="RemoteConfigParams"/>: overridden, remote or shipped.</summary>
    public static T Read<T>(string key, Func<T>? defaults = null) where T : class, new() =>
        Parse(FirebaseRemoteConfigManager.instance.GetStringValue(key), key, defaults);

    public static T ReadShipped<T>(string file, Func<T>? defaults = null) where T : class, new() =>
        Parse(TollemarchStreamingAssetsHelper.readStreamingAssetFileData(file), file, defaults);

    static T Parse<T>(string? text, string name, Func<T>? defaults) where T : class, new() =>
        Json.Read<T>(text, $"The parameter document {name}") ?? defaults?.Invoke() ?? new T();
}
