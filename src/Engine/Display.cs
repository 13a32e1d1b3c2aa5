namespace QuillAndLumen.Engine;

/// <summary>The screen and its three spaces: pixels from the bottom left, and canvas and world units from the centre.</summary>
public static class Display
{
    public const float CanvasWidth = 1080;
    public const float WorldHeight = 10;

    public static int Width => Stage.Current.Host.ScreenWidth;

    public static int Height => Stage.Current.Host.ScreenHeight;

    /// <summary>The frames a second that the game asks of its window.</summary>
    public static int TargetFrameRate
    {
        get => Stage.Current.TargetFrameRate;
        set => Stage.Current.TargetFrameRate = value;
    }

    /// <summary>Height over width.</summary>
    public static float Aspect => (float)Height / Width;

    public static float CanvasHeight => CanvasWidth * Height / Width;

    /// <summary>Canvas units in one world unit.</summary>
    public static float WorldUnit => CanvasHeight / WorldHeight;

    /// <summary>The part of the screen that no notch covers, in pixels.</summary>
    public static Rect SafeArea
    {
        get
        {
            var (top, bottom) = Stage.Current.Host.UnsafeMargins;
            return new Rect(0, bottom, Width, Height - top - bottom);
        }
    }
}
