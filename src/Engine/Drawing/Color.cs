/*
 * Keeps a colour as four floats that nothing clamps while they are mixed, and narrows them to
 * Skia's bytes only in ToSkia, at the moment of drawing.
 */
using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>A colour with opacity, each part from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// White at no opacity, so a Lerp from it to White changes only the opacity.
    /// </summary>
    public static readonly Color Clear = new(1, 1, 1, 0);

    public static Color Rgb(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f);

    /// <summary>
    /// Bits above the low 24 are dropped and the result is opaque: 0xFF8000 gives 255, 128, 0.
    /// </summary>
    public static Color Hex(int rgb) => Rgb(rgb >> 16 & 0xff, rgb >> 8 & 0xff, rgb & 0xff);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>This colour with a share of another mixed in.</summary>
    public Color Mixed(Color other, float share) => Lerp(this, other, share);
}

static class SkiaColors
{
    public static SKColor ToSkia(this Color color, float alpha = 1) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A * alpha));

    /// <summary>
    /// The cast cuts fractions off, so the half rounds to the nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    static byte Byte(float part) => (byte)(Math.Clamp(part, 0, 1) * 255 + 0.5f);
}
