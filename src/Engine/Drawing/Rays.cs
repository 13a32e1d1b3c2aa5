using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>
/// Rays of light from the middle of the node over a disc of the same light, which keeps its middle colour out to a share of
/// the radius and fades to the rim colour there; they turn with the node. Skia turns a raster many times more slowly than
/// it copies one, so the rays are copied at every angle from a raster painted at that angle. Their look repeats from one
/// ray to the next, and each ray is its own mirror image: the angles up to half the way to the next ray, a fraction of a
/// degree apart, cover every angle, the others being drawn mirrored.
/// </summary>
public sealed class Rays : Graphic
{
    // The angles painted between one ray and the next.
    const int Steps = 24;

    readonly Sprite[] angles;
    readonly RasterSlot[] slots = new RasterSlot[Steps / 2 + 1];
    readonly float between;
    int lastShown;

    /// <param name="count">The rays, evenly around; the first points right.</param>
    /// <param name="spread">The angle that each ray takes, in degrees.</param>
    /// <param name="core">The share of the radius over which the light keeps its middle colour.</param>
    /// <param name="disc">The opacity of the disc of light behind the rays; 0 for none.</param>
    public Rays(int count, float spread, Color middle, Color rim, float core = 0.4f, float disc = 0)
    {
        between = 360f / count;
        angles = [.. Enumerable.Range(0, slots.Length)
            .Select(step => new RaysSprite(count, spread, middle.ToSkia(), rim.ToSkia(), core, disc, step * between / Steps))];
    }

    /// <summary>
    /// Starts painting, on another thread, the rasters of every angle at this many times the size the rays have on the
    /// canvas now: for rays that are about to show, whose first turns would otherwise each be painted in the frame.
    /// </summary>
    public void PaintAhead(float growth = 1)
    {
        if (Stage.Running is not { } stage)
            return;

        var scale = growth * new Vector2(CanvasMatrix.M11, CanvasMatrix.M12).Length();
        foreach (var sprite in angles)
            stage.Renderer.PaintAhead(sprite, Square(new SKRect(0, 0, Rect.Size.X, Rect.Size.Y)), Color, scale);
    }

    internal override bool IsSettled => Painter.IsSettled(angles[lastShown], slots[lastShown]);

    internal override void KeepReady(Painter painter) => painter.KeepReady(slots[lastShown]);

    internal override Rect PixelBounds(Painter painter)
    {
        var box = Square(painter.Box);
        var (matrix, scale) = (painter.Matrix, new Vector2(painter.Matrix.M11, painter.Matrix.M12).Length());
        var middle = Vector2.Transform(new Vector2(box.MidX, box.MidY), matrix);
        var reach = new Vector2(box.Width, box.Height) * scale / 2 + new Vector2(2);
        return new Rect(middle - reach, 2 * reach);
    }

    internal override bool IsRestless => true;

    internal override void Draw(Painter painter)
    {
        var box = Square(painter.Box);
        var matrix = painter.Matrix;
        var across = new Vector2(matrix.M11, matrix.M12);
        var scale = across.Length();
        if (!(scale > 0) || Color.A <= 0)
            return;

        // The nearest angle painted, and whether it is seen in a mirror: the angle as far past a ray as the one shown falls short of the next.
        var turned = float.RadiansToDegrees(MathF.Atan2(across.Y, across.X));
        var step = (int)MathF.Round((turned % between + between) % between / between * Steps) % Steps;
        var mirrored = step > Steps / 2;
        var shown = mirrored ? Steps - step : step;

        // Drawn upright, about the same middle; a mirror image is copied as quickly as one the right way up.
        var middle = Vector2.Transform(new Vector2(box.MidX, box.MidY), matrix);
        var upright = Matrix3x2.CreateTranslation(-box.MidX, -box.MidY) * Matrix3x2.CreateScale(scale, mirrored ? -scale : scale)
            * Matrix3x2.CreateTranslation(middle);
        painter.Matrix = upright;
        lastShown = shown;
        painter.DrawSprite(angles[shown], box, Color, ref slots[shown]);
        painter.Matrix = matrix;
    }

    // The rays take the largest square in the middle of the node.
    static SKRect Square(SKRect box)
    {
        var side = Math.Min(box.Width, box.Height);
        return SKRect.Create(box.MidX - side / 2, box.MidY - side / 2, side, side);
    }

    /// <summary>The rays and their disc, turned clockwise on the screen by an angle in degrees.</summary>
    sealed record RaysSprite(int Count, float Spread, SKColor Middle, SKColor Rim, float Core, float Disc, float Turn) : Sprite
    {
        internal override void Render(SKCanvas canvas, SKRect box)
        {
            var (centre, radius) = (new SKPoint(box.MidX, box.MidY), Math.Min(box.Width, box.Height) / 2);
            using var light = SKShader.CreateRadialGradient(centre, radius, [Middle, Rim], [Core, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = light, IsAntialias = true, IsDither = true };
            if (Disc > 0)
            {
                paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * Disc));
                canvas.DrawCircle(centre, radius, paint);
                paint.Color = SKColors.White;
            }

            using var rays = new SKPathBuilder();
            var half = Spread / 2;
            for (var ray = 0; ray < Count; ray++)
            {
                var angle = Turn + ray * 360f / Count;
                rays.MoveTo(centre);
                rays.LineTo(Towards(angle - half));
                rays.LineTo(Towards(angle + half));
                rays.Close();
            }

            using var path = rays.Detach();
            canvas.DrawPath(path, paint);

            SKPoint Towards(float degrees)
            {
                var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(degrees));
                return new SKPoint(centre.X + radius * cosine, centre.Y + radius * sine);
            }
        }
    }
}
