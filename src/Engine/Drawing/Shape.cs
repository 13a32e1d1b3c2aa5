using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>Sprites that need no file. They fill whatever box they are given, and are white unless they name colours.</summary>
public static class Shape
{
    public static readonly Sprite Box = Rounded(0);

    /// <summary>Fully rounded ends; in a square, a circle.</summary>
    public static readonly Sprite Pill = Rounded(float.MaxValue);

    /// <summary>A round light that fades from its centre.</summary>
    public static readonly Sprite Glow = new GlowSprite();

    public static Sprite Rounded(float radius) => new RoundedSprite(radius, 0);

    /// <summary>A rounded line along the inside of the box's edge.</summary>
    public static Sprite Outline(float radius, float width) => new RoundedSprite(radius, width);

    /// <summary>A box with a radius for each corner; given a line width, only its outline.</summary>
    public static Sprite Corners(float topLeft, float topRight, float bottomRight, float bottomLeft, float lineWidth = 0) =>
        new CorneredSprite(new Vector4(topLeft, topRight, bottomRight, bottomLeft), lineWidth);

    /// <summary>A polygon with softened corners, its points given as fractions of the box from the bottom left.</summary>
    public static Sprite Polygon(float cornerRadius, params Vector2[] points) => new PolygonSprite(points, cornerRadius);

    /// <summary>A rounded box with blurred edges, which reach outside the box.</summary>
    public static Sprite Shadow(float radius, float blur, Color color) => new ShadowSprite(radius, blur, color);

    public static Sprite Gradient(Color top, Color bottom) => new GradientSprite(top, bottom);

    internal static SKPath WedgePath(SKRect circle, float start, float sweep)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(circle.MidX, circle.MidY);
        path.ArcTo(circle, start - 90, Math.Min(sweep, 359.99f), forceMoveTo: false);
        path.Close();
        return path.Detach();
    }

    static void Fill(SKCanvas canvas, SKRect box, SKShader shader)
    {
        using (shader)
        using (var paint = new SKPaint { Shader = shader, IsDither = true })
            canvas.DrawRect(box, paint);
    }

    /// <summary>A shape cheap enough to draw every frame, in any colour and at any size and angle.</summary>
    internal abstract record PlainSprite(float LineWidth) : Sprite
    {
        /// <summary>Whether, drawn upright, it is a rectangle, whose edges Skia softens the same way whatever it is clipped to.</summary>
        internal virtual bool IsRectangle => false;

        /// <summary>
        /// For a filled shape, two parts of a box that it fills whole: its middle from side to side and from top to bottom,
        /// clear of its corners.
        /// </summary>
        public (SKRect Across, SKRect Down)? SolidMiddle(SKRect box) =>
            LineWidth > 0 || Reach(box) is not (>= 0 and var reach) || 2 * reach > Math.Min(box.Width, box.Height) ? null
                : (SKRect.Inflate(box, 0, -reach), SKRect.Inflate(box, -reach, 0));

        /// <summary>How far in from the box's sides its corners reach.</summary>
        public abstract float Reach(SKRect box);

        public void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
        {
            box.Inflate(-LineWidth / 2, -LineWidth / 2);
            (paint.IsStroke, paint.StrokeWidth) = (LineWidth > 0, LineWidth);
            Trace(canvas, box, paint);
            paint.IsStroke = false;
        }

        internal override void Render(SKCanvas canvas, SKRect box)
        {
            using var paint = WhitePaint();
            Draw(canvas, box, paint);
        }

        protected abstract void Trace(SKCanvas canvas, SKRect box, SKPaint paint);
    }

    static SKPaint WhitePaint() => new() { Color = SKColors.White, IsAntialias = true };

    sealed record RoundedSprite(float Radius, float LineWidth) : PlainSprite(LineWidth)
    {
        internal override bool IsRectangle => Radius <= 0 && LineWidth == 0;

        public override float Reach(SKRect box) => Math.Max(0, Math.Min(Radius, Math.Min(box.Width, box.Height) / 2));

        protected override void Trace(SKCanvas canvas, SKRect box, SKPaint paint)
        {
            var radius = Math.Min(Radius - LineWidth / 2, Math.Min(box.Width, box.Height) / 2);
            canvas.DrawRoundRect(box, radius, radius, paint);
        }
    }

    sealed record CorneredSprite(Vector4 Radii, float LineWidth) : PlainSprite(LineWidth)
    {
        static readonly SKRoundRect Contour = new();

        public override float Reach(SKRect box) => Math.Max(0, Math.Max(Math.Max(Radii.X, Radii.Y), Math.Max(Radii.Z, Radii.W)));

        protected override void Trace(SKCanvas canvas, SKRect box, SKPaint paint)
        {
            var r = Radii - new Vector4(LineWidth / 2);
            Contour.SetRectRadii(box, (ReadOnlySpan<SKPoint>)[new(r.X, r.X), new(r.Y, r.Y), new(r.Z, r.Z), new(r.W, r.W)]);
            canvas.DrawRoundRect(Contour, paint);
        }
    }

    sealed record PolygonSprite(Vector2[] Points, float CornerRadius) : Sprite
    {
        internal override void Render(SKCanvas canvas, SKRect box)
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly(Points.Select(point => new SKPoint(box.Left + point.X * box.Width, box.Bottom - point.Y * box.Height)).ToArray());
            using var path = builder.Detach();
            using var softening = SKPathEffect.CreateCorner(CornerRadius);
            using var paint = WhitePaint();
            paint.PathEffect = softening;
            canvas.DrawPath(path, paint);
        }
    }

    internal sealed record ShadowSprite(float Radius, float Blur, Color Color) : Sprite
    {
        static readonly System.Collections.Concurrent.ConcurrentDictionary<float, SKMaskFilter> Blurs = new();

        internal override float Bleed => Blur * 1.25f;

        /// <summary>How far in from the edge of a box, bleed included, its blur leaves one flat colour; zero where it leaves none.</summary>
        public float FlatInset(SKSize box)
        {
            // The blur reaches three of its sigmas, which are half the blur; a corner's arc is furthest in on the diagonal.
            var (reach, radius) = (Blur * 1.5f, Math.Min(Radius, Math.Min(box.Width, box.Height) / 2 - Bleed));
            var inset = Bleed + Math.Max(reach, radius - (radius - reach) / MathF.Sqrt(2)) + 1;
            return 2 * inset < Math.Min(box.Width, box.Height) ? inset : 0;
        }

        internal override void Render(SKCanvas canvas, SKRect box)
        {
            using var paint = new SKPaint { Color = Color.ToSkia(), IsAntialias = true };
            Draw(canvas, box, paint);
        }

        /// <summary>Draws it into the box inside its bleed in the paint's colour; straight on the screen, Skia blurs a rounded box quickly.</summary>
        public void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
        {
            // Kept, as a shadow is drawn so every frame while it grows; Skia's filters are shared between threads.
            paint.MaskFilter = Blurs.GetOrAdd(Blur, static blur => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2));
            new RoundedSprite(Radius, 0).Draw(canvas, box, paint);
            paint.MaskFilter = null;
        }
    }

    sealed record GradientSprite(Color Top, Color Bottom) : Sprite
    {
        internal override void Render(SKCanvas canvas, SKRect box) => Fill(canvas, box,
            SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), [Top.ToSkia(), Bottom.ToSkia()], SKShaderTileMode.Clamp));
    }

    sealed record GlowSprite : Sprite
    {
        // The opacity from the centre out to the edge, in even steps; and in fine steps, out of 255.
        static readonly float[] Falloff = [1, 0.8f, 0.42f, 0.12f, 0];
        const int Shades = 4096;
        static readonly float[] Opacities = [.. Enumerable.Range(0, Shades).Select(shade => (float)shade / Shades * (Falloff.Length - 1))
            .Select(reach => 255 * float.Lerp(Falloff[(int)reach], Falloff[(int)reach + 1], reach - (int)reach))];

        internal override void Render(SKCanvas canvas, SKRect box)
        {
            // Skia takes some fifteen times longer to paint a large glow than this, which a glow as wide as the screen makes
            // a long pause; so a glow that is not turned is painted here, pixel by pixel.
            var matrix = canvas.TotalMatrix;
            if (matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } && matrix.MapRect(box) is { Width: > 0, Height: > 0 } place)
            {
                var pixels = SKRectI.Round(place);
                using var glow = GlowPixels(place, pixels);
                canvas.Save();
                canvas.ResetMatrix();
                canvas.DrawBitmap(glow, pixels.Left, pixels.Top, SKSamplingOptions.Default, null);
                canvas.Restore();
                return;
            }

            canvas.Translate(box.MidX, box.MidY);
            canvas.Scale(box.Width / 2, box.Height / 2);
            SKColor[] falloff = [.. Falloff.Select(alpha => Color.White.ToSkia(alpha))];
            Fill(canvas, new SKRect(-1, -1, 1, 1), SKShader.CreateRadialGradient(default, 1, falloff, SKShaderTileMode.Clamp));
        }

        // White at the opacity of the falloff, dithered so that a wide, dark glow shows no rings. A quarter is worked out and
        // mirrored into the others.
        static SKBitmap GlowPixels(SKRect place, SKRectI pixels)
        {
            ReadOnlySpan<byte> dither = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
            var (width, height) = (pixels.Width, pixels.Height);
            var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            var all = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            var (centre, radii) = (new Vector2(place.MidX - pixels.Left, place.MidY - pixels.Top), new Vector2(place.Width, place.Height) / 2);
            for (var y = 0; y < (height + 1) / 2; y++)
            {
                var across = (y + 0.5f - centre.Y) / radii.Y;
                var top = all.Slice(y * width, width);
                var bottom = all.Slice((height - 1 - y) * width, width);
                for (var x = 0; x < (width + 1) / 2; x++)
                {
                    var along = (x + 0.5f - centre.X) / radii.X;
                    var shade = (int)(MathF.Sqrt(along * along + across * across) * Shades);
                    var alpha = shade >= Shades ? 0 : (uint)Math.Min(255, Opacities[shade] + (dither[(y & 3) * 4 + (x & 3)] + 0.5f) / 16);
                    top[x] = top[width - 1 - x] = bottom[x] = bottom[width - 1 - x] = alpha * 0x01010101u;
                }
            }

            return bitmap;
        }
    }
}
