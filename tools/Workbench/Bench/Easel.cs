using System.Diagnostics;
using SkiaSharp;

namespace QuillAndLumen.Workbench.Bench;

/// <summary>Stands in for the window: a surface that the stage is drawn on, and a stopwatch.</summary>
sealed class Easel((int Width, int Height) screen) : IDisposable
{
    readonly SKBitmap surface = new(screen.Width, screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);

    public TimeSpan Draw()
    {
        var start = Stopwatch.GetTimestamp();
        Stage.Current.Renderer.Draw(surface.GetPixels(), surface.Width, surface.Height, surface.RowBytes);
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Draws as the window does, where the screen changed; whether anything was drawn.</summary>
    public bool Present() => Stage.Current.Renderer.Draw(surface.GetPixels(), surface.Width, surface.Height, surface.RowBytes).Count > 0;

    /// <summary>Records the frame as it stands and times playing that back: what Skia alone needs for it.</summary>
    public TimeSpan Replay()
    {
        using var recorder = new SKPictureRecorder();
        Stage.Current.Renderer.DrawOn(recorder.BeginRecording(surface.Info.Rect), surface.Width, surface.Height);
        using var picture = recorder.EndRecording();
        using var canvas = new SKCanvas(surface);

        var start = Stopwatch.GetTimestamp();
        canvas.DrawPicture(picture);
        return Stopwatch.GetElapsedTime(start);
    }

    public void Dispose() => surface.Dispose();
}
