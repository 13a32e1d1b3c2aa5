namespace QuillAndLumen.Desktop;

/// <summary>Where the phone's screen lies in the window, in pixels from its top left: as large as fits, in its own shape.</summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    public static Letterbox Of((int Width, int Height) screen, int windowWidth, int windowHeight)
    {
        var scale = Math.Min((double)windowWidth / screen.Width, (double)windowHeight / screen.Height);
        var (width, height) = (Scaled(screen.Width), Scaled(screen.Height));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);

        int Scaled(int side) => Math.Max(1, (int)Math.Round(side * scale));
    }

    public Vector2 ToCanvas(Vector2 pixel) =>
        new Vector2(pixel.X - Left - Width / 2f, Top + Height / 2f - pixel.Y) * Display.CanvasWidth / Width;
}
