namespace QuillAndLumen.Game.Core.ScreenFit;

/// <summary>The margins that a notch takes: in pixels, or in the units of a canvas of the given resolution.</summary>
public static class TolemarchSafeAreaHelper
{
    /// <summary>The resolution of the game's own canvas.</summary>
    public static Vector2 Canvas => new(Display.CanvasWidth, Display.CanvasHeight);

    public static int getTopMargin(Vector2? canvas = null) =>
        Scaled(Display.Height - Display.SafeArea.Height - Display.SafeArea.Y, canvas?.Y / Display.Height);

    public static int getBottomMargin(Vector2? canvas = null) => Scaled(Display.SafeArea.Y, canvas?.Y / Display.Height);

    public static int getLeftMargin(Vector2? canvas = null) => Scaled(Display.SafeArea.X, canvas?.X / Display.Width);

    public static int getRightMargin(Vector2? canvas = null) =>
        Scaled(Display.Width - Display.SafeArea.Width - Display.SafeArea.X, canvas?.X / Display.Width);

    /// <summary>A fraction from 0 to 1.</summary>
    public static float getHorizontalSafeAreaPercentage() => Display.SafeArea.Width / Display.Width;

    /// <summary>A fraction from 0 to 1.</summary>
    public static float getVerticalSafeAreaPercentage() => Display.SafeArea.Height / Display.Height;

    static int Scaled(float pixels, float? unitsPerPixel) => (int)((unitsPerPixel ?? 1) * (int)pixels);
}
