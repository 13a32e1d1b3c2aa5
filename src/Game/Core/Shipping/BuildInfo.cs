namespace QuillAndLumen.Game.Core.Shipping;

public enum TollemarchGraphicStyles
{
    Papercut,
    Irregular,
}

/// <summary>What kind of build this is. The environment and style files each hold one bare word, compared exactly.</summary>
public static class BuildInfo
{
    public const string EnvironmentFile = "Firebase/environment.json";
    public const string StyleFile = "Tollemarch/graphicStyle.json";
    public const string Development = "development";
    public const string Production = "production";

    static string? environment;
    static string? styleName;

    public static Platform Platform => Stage.Current.Host.Platform;

    public static bool IsDevelopment => Environment == Development;

    /// <summary>Not the opposite of <see cref="IsDevelopment"/>: an unreadable file is neither.</summary>
    public static bool IsProduction => Environment == Production;

    public static bool IsIrregular => StyleName == nameof(TollemarchGraphicStyles.Irregular);

    public static string StyleName => styleName ??= Word(StyleFile, Enum.GetNames<TollemarchGraphicStyles>()) ?? nameof(TollemarchGraphicStyles.Papercut);

    static string Environment => environment ??= Word(EnvironmentFile, [Development, Production]) ?? "";

    static string? Word(string file, string[] known)
    {
        var word = TollemarchStreamingAssetsHelper.readStreamingAssetFileData(file);
        if (word is not null && !known.Contains(word))
            Log.Warning($"{file} holds \"{word}\", which is none of {string.Join(", ", known)}.");
        return word;
    }
}
