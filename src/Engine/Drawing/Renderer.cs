using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>Draws a stage on the CPU; the window and the tests get the same pixels.</summary>
public sealed class Renderer : IDisposable
{
    const float Invisible = 0.002f;

    readonly Stage stage;
    readonly Painter painter = new();
    readonly SortedRoots roots = new();
    readonly SKRoundRect clip = new();
    (nint Pixels, int Width, int Height, int RowBytes) target;
    SKSurface? surface;

    // The frontmost graphic that covered the screen in the last frame; and, until the drawing reaches it, that it still does.
    Graphic? cover;
    bool isBehindCover;

    internal Renderer(Stage stage) => this.stage = stage;

    /// <summary>Draws a frame into memory that holds blue, green, red and alpha bytes.</summary>
    public void Draw(nint pixels, int width, int height, int rowBytes)
    {
        if (surface is null || target != (pixels, width, height, rowBytes))
        {
            surface?.Dispose();
            target = (pixels, width, height, rowBytes);
            surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels, rowBytes);
        }

        DrawOn(surface.Canvas, width, height);
    }

    /// <summary>Draws a frame on any canvas, such as one that records it.</summary>
    public void DrawOn(SKCanvas canvas, int width, int height, bool still = false)
    {
        painter.Begin(canvas, width, height, still);
        canvas.Clear(SKColors.Black);
        cover = cover is { CoversScreen: true } ? cover : null;
        isBehindCover = cover is not null;
        foreach (var root in roots.Collect(stage.Root))
        {
            var parent = root.Parent;
            Draw(root, parent?.Rect ?? default, (parent?.CanvasMatrix ?? Matrix3x2.Identity) * painter.CanvasToPixels, parent?.CanvasAlpha ?? 1);
        }

        painter.End();
    }

    internal void PaintAhead(Sprite sprite, SKRect box, Color color, float canvasScale) => painter.PaintAhead(sprite, box, color, canvasScale);

    public void SavePng(string path)
    {
        using var bitmap = Snapshot();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Files.WriteWhole(path, png.AsSpan());
    }

    /// <summary>The colour that the screen shows at a canvas point.</summary>
    public Color ColorAt(Vector2 canvasPoint)
    {
        using var bitmap = Snapshot();
        var place = Vector2.Transform(canvasPoint, painter.CanvasToPixels);
        var pixel = bitmap.GetPixel((int)place.X, (int)place.Y);
        return Color.Rgb(pixel.Red, pixel.Green, pixel.Blue);
    }

    public void Dispose()
    {
        surface?.Dispose();
        painter.Dispose();
        clip.Dispose();
    }

    SKBitmap Snapshot()
    {
        var bitmap = new SKBitmap(Display.Width, Display.Height, isOpaque: true);
        using var canvas = new SKCanvas(bitmap);
        DrawOn(canvas, bitmap.Width, bitmap.Height, still: true);
        return bitmap;
    }

    void Draw(Node node, in Rect parentRect, in Matrix3x2 parentToPixels, float parentAlpha)
    {
        var alpha = parentAlpha * Math.Min(node.Alpha, 1);
        if (alpha < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var rect = node.RectIn(parentRect);
        var toPixels = node.MatrixIn(parentRect) * parentToPixels;
        isBehindCover &= node != cover;
        // What lies behind a cover keeps its rasters, so that it shows again at once when the cover goes.
        if (node is Graphic { Visible: true } hidden && isBehindCover)
        {
            hidden.KeepReady(painter);
        }
        else if (node is Graphic { Visible: true } graphic)
        {
            cover = graphic.CoversScreen ? graphic : cover;
            painter.Place(toPixels, rect, alpha);
            Log.Guard((graphic, painter), static job => job.graphic.Draw(job.painter));
        }

        if (node.Clips)
        {
            painter.Place(toPixels, rect, alpha);
            if (!painter.IsOnScreen(painter.Box))
                return;

            painter.Canvas.Save();
            painter.UseNodeSpace();
            clip.SetRect(painter.Box, node.ClipRadius, node.ClipRadius);
            painter.Canvas.ClipRoundRect(clip, antialias: node.ClipRadius > 0 || toPixels.M12 != 0);
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.IsLive && child.Sorting is null)
                Draw(child, rect, toPixels, alpha);
        }

        if (node.Clips)
            painter.Canvas.Restore();
    }
}
