namespace QuillAndLumen.Game.Core.ScreenFit;

/// <summary>A named look for text.</summary>
public sealed class FontStyle
{
    public string id = "";
    public FontWeight font = FontWeight.Bold;
    public int size;
    public Color color = Palette.Ink;
    public bool useAutosize;
}

/// <summary>The resource that lists the named font styles.</summary>
public sealed class FontStylesParamFile
{
    const string Resource = "FontStyleParams";

    static FontStylesParamFile? loaded;

    public List<FontStyle> fonts = [];

    /// <summary>Null while the resource is missing.</summary>
    public static FontStylesParamFile? NullableInstance =>
        loaded ??= Json.Read<FontStylesParamFile>(Resources.Json(Resource), $"The resource {Resource}");

    public static FontStylesParamFile Instance => NullableInstance ?? (loaded = new());

    /// <summary>The last style with an id.</summary>
    public FontStyle? Named(string id) => fonts.FindLast(style => style.id == id);
}
