using SkiaSharp;

namespace QuillAndLumen.Harness;

public abstract partial class Player
{
    /// <summary>The lightness of the screen as drawn now, from 0 for black to 1 for white, at points spread evenly over it.</summary>
    public float[] Lightness(int across = 12, int down = 20)
    {
        using var bitmap = new SKBitmap(Display.Width, Display.Height, isOpaque: true);
        using (var canvas = new SKCanvas(bitmap))
            Stage.Renderer.DrawOn(canvas, bitmap.Width, bitmap.Height, still: true);

        return
        [
            .. from row in Enumerable.Range(0, down)
               from column in Enumerable.Range(0, across)
               let pixel = bitmap.GetPixel((2 * column + 1) * bitmap.Width / (2 * across), (2 * row + 1) * bitmap.Height / (2 * down))
               select (pixel.Red + pixel.Green + pixel.Blue) / (3 * 255f),
        ];
    }
}
