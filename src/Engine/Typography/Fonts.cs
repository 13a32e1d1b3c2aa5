using SkiaSharp;

namespace QuillAndLumen.Engine.Typography;

public enum FontWeight
{
    SemiBold,
    Bold,
    ExtraBold,
}

/// <summary>The typeface in its weights and sizes, kept for the life of the process.</summary>
public static class Fonts
{
    static readonly Dictionary<FontWeight, SKTypeface> Faces = [];
    static readonly Dictionary<(FontWeight, float), SKFont> Sized = [];

    /// <summary>Whether the typeface can draw a character.</summary>
    public static bool Has(char character) => Get(FontWeight.Bold, 32).GetGlyph(character) != 0;

    internal static SKFont Get(FontWeight weight, float size)
    {
        if (Sized.TryGetValue((weight, size), out var font))
            return font;
        if (!Faces.TryGetValue(weight, out var face))
            face = Faces[weight] = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf"));

        // Unhinted, so that a text has the same width at every size of the window.
        return Sized[(weight, size)] = new SKFont(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    }
}
