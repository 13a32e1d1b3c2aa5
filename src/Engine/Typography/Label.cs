using SkiaSharp;

namespace QuillAndLumen.Engine.Typography;

/// <summary>One visible character's own offset and opacity, for animating a text letter by letter.</summary>
public sealed class LetterPose
{
    public Vector2 Offset { get; set; }

    public float Alpha { get; set; } = 1;
}

/// <summary>Text that wraps in its rectangle and shrinks until it fits.</summary>
public class Label : Graphic
{
    const float GlowBlur = 8;
    const float UnderlineDrop = 0.12f;
    const float UnderlineThickness = 0.06f;

    // Beyond the ink's bounds, for the soft edge of its antialiasing.
    const float EdgeMargin = 2;

    static readonly SKMaskFilter GlowFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, GlowBlur);

    TextLayout? layout;
    List<Run>? runs;
    LetterPose[]? poses;

    // While the label turns it shows a picture of its text, painted once; see Draw.
    TextPicture? picture;
    RasterSlot pictureSlot;
    Matrix3x2 lastMatrix;
    long lastFrame = -1;
    bool turns;

    // Where the ink of the runs reaches, from the corner of the box; see InkBounds.
    (List<Run> Runs, Inks Inks, SKRect Bounds)? reach;

    public Label(string? text = "", float fontSize = 48, Color? color = null)
    {
        Text = text;
        FontSize = fontSize;
        Color = color ?? Color.Black;
    }

    /// <summary>The text; a missing one shows as nothing.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            if (field != (value ?? ""))
                poses = null;
            Stir(ref field, value ?? "");
        }
    }

    public float FontSize { get; set => Stir(ref field, value); }

    /// <summary>The size down to which the text shrinks to fit.</summary>
    public float MinFontSize { get; set => Stir(ref field, value); } = 32;

    public FontWeight Weight { get; set => Stir(ref field, value); } = FontWeight.Bold;

    /// <summary>Where the text sits in the rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Stir(ref field, value); } = Anchor.Center;

    public bool Wraps { get; set => Stir(ref field, value); } = true;

    public float LineSpacing { get; set => Stir(ref field, value); } = 1.22f;

    /// <summary>Whether the tags <c>b</c>, <c>u</c>, <c>color=#rrggbb</c> and <c>link=id</c> are read.</summary>
    public bool IsRich { get; set => Stir(ref field, value); } = true;

    /// <summary>Makes the node as wide as its text, up to <see cref="MaxWidth"/>.</summary>
    public bool FitsWidth
    {
        get;
        set
        {
            field = value;
            Stir();
            ChangeShape();
        }
    }

    public float MaxWidth { get; set => Stir(ref field, value); } = float.PositiveInfinity;

    /// <summary>Makes the node as tall as its text.</summary>
    public bool FitsHeight
    {
        get;
        set
        {
            field = value;
            Stir();
            ChangeShape();
        }
    }

    public (Color Color, float Width) Outline { get; set => Stir(ref field, value); }

    public (Color Color, float Drop) Shadow { get; set => Stir(ref field, value); }

    public Color Glow { get; set => Stir(ref field, value); } = Color.Clear;

    /// <summary>The text as it reads, without its tags.</summary>
    public string PlainText => string.Concat(Layout.Glyphs.Select(glyph => glyph.Character));

    /// <summary>Whether the text does not fit even at its smallest size.</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>The width and height that the text takes up.</summary>
    public Vector2 TextSize => Layout.Extent;

    TextLayout Layout => LayoutIn(Rect.Size);

    /// <summary>One pose for each visible character, in order; they hold until the text changes.</summary>
    public IReadOnlyList<LetterPose> PoseLetters()
    {
        DropRuns();
        return poses ??= [.. Layout.Glyphs.Where(IsVisible).Select(_ => new LetterPose())];
    }

    /// <summary>The link under a canvas point.</summary>
    public (string Id, string Text)? LinkAt(Vector2 canvasPoint)
    {
        var local = ToLocal(canvasPoint);
        var point = new Vector2(local.X - Rect.X, Rect.Top - local.Y);
        var (glyphs, size) = (Layout.Glyphs, Layout.Size);
        var id = glyphs.FirstOrDefault(glyph => new Rect(glyph.Baseline.X, glyph.Baseline.Y - size, glyph.Width, size * LineSpacing).Contains(point)).Style.Link;
        return id is null ? null : (id, string.Concat(glyphs.Where(glyph => glyph.Style.Link == id).Select(glyph => glyph.Character)));
    }

    /// <summary>How far from the start of a one-line text a character begins.</summary>
    internal float OffsetOf(int index)
    {
        var glyphs = Layout.Glyphs;
        return index < glyphs.Length ? glyphs[index].Baseline.X : Layout.Extent.X;
    }

    internal override void Draw(Painter painter)
    {
        var box = painter.Box;
        if (Text.Length == 0 || !painter.IsOnScreen(SKRect.Inflate(box, FontSize * 2, FontSize * 2)))
            return;

        var current = LayoutIn(new Vector2(box.Width, box.Height));
        runs ??= BuildRuns(current);

        // Skia sets the glyphs anew at each angle they are shown at, which costs more than all else that a label draws: a
        // label that turns from frame to frame shows a picture of its text instead, painted once and turned with it.
        var (matrix, frame) = (painter.Matrix, Clock.Frame);
        if (frame != lastFrame)
        {
            var isTilted = matrix.M12 != 0 || matrix.M21 != 0;
            (turns, lastMatrix, lastFrame) = (isTilted && lastFrame == frame - 1 && !Painter.HasSameShape(matrix, lastMatrix), matrix, frame);
        }

        var inks = new Inks(Color.WithAlpha(1), Outline, Shadow, Glow);
        if (turns && poses is null)
        {
            if (picture?.Runs != runs || picture.Inks != inks)
                picture = new TextPicture(runs, inks, InkBounds(runs, inks));
            var ink = picture.Bounds;
            ink.Offset(box.Left, box.Top);
            painter.DrawSprite(picture, ink, Color.White.WithAlpha(Color.A), ref pictureSlot);
            return;
        }

        painter.UseNodeSpace();
        Ink(painter.Canvas, painter.Paint, runs, inks, new SKPoint(box.Left, box.Top), painter.Alpha * Color.A);
    }

    internal override void KeepReady(Painter painter) => painter.KeepReady(pictureSlot);

    // Its letters' poses are moved from outside, with nothing set on the label.
    internal override bool IsRestless => poses is not null;

    internal override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(Text);
        look.Add(FontSize);
        look.Add(MinFontSize);
        look.Add(Weight);
        look.Add(Alignment);
        look.Add(Wraps);
        look.Add(LineSpacing);
        look.Add(IsRich);
        look.Add(FitsWidth);
        look.Add(MaxWidth);
        look.Add(FitsHeight);
        look.Add(Outline);
        look.Add(Shadow);
        look.Add(Glow);
        foreach (var pose in poses ?? [])
        {
            look.Add(pose.Offset);
            look.Add(pose.Alpha);
        }
    }

    // A label that turned shows its text drawn afresh once it comes to rest.
    internal override bool IsSettled => !turns;

    internal override Rect PixelBounds(Painter painter)
    {
        // Off the screen it draws nothing, and is not laid out.
        var box = painter.Box;
        if (Text.Length == 0 || !painter.IsOnScreen(SKRect.Inflate(box, FontSize * 2, FontSize * 2)))
            return default;

        // Its letters reach as far as their glyphs' own outlines, with their edges, shadow and glow, wherever the text sits
        // in its box or overflows it: a sparkle in the box's empty corner leaves it be.
        var current = LayoutIn(new Vector2(box.Width, box.Height));
        if (poses is null)
        {
            runs ??= BuildRuns(current);
            var inks = new Inks(Color.WithAlpha(1), Outline, Shadow, Glow);
            if (reach is not { } held || held.Runs != runs || held.Inks != inks)
                reach = held = (runs, inks, InkBounds(runs, inks));
            var ink = held.Bounds;
            if (ink.IsEmpty)
                return default;
            ink.Offset(box.Left, box.Top);
            return painter.PixelsOf(ink);
        }

        // Letters that fly off reach as far as their poses take them, and text that overflows its box past it on either
        // side.
        var overflow = Vector2.Max(Vector2.Zero, current.Extent - new Vector2(box.Width, box.Height));
        var far = Math.Max(overflow.X, overflow.Y) + FontSize + Outline.Width + Math.Abs(Shadow.Drop) + 3 * GlowBlur + EdgeMargin;
        foreach (var pose in poses)
            far = Math.Max(far, pose.Offset.Length() + FontSize + Outline.Width + Math.Abs(Shadow.Drop) + 3 * GlowBlur + EdgeMargin);
        return painter.PixelsOf(SKRect.Inflate(box, far, far));
    }

    private protected override bool LaysOut => FitsWidth || FitsHeight;

    private protected override bool Arrange(in Rect parentRect)
    {
        if (!FitsWidth && !FitsHeight)
            return false;

        var missing = (Layout.Extent - RectIn(parentRect).Size) * new Vector2(FitsWidth ? 1 : 0, FitsHeight ? 1 : 0);
        Size += missing;
        return missing.LengthSquared() > 0.01f;
    }

    static bool IsVisible(Glyph glyph) => !char.IsWhiteSpace(glyph.Character);

    TextLayout LayoutIn(Vector2 size)
    {
        var room = new Vector2(FitsWidth ? MaxWidth : size.X, FitsHeight ? float.PositiveInfinity : size.Y);
        var settings = new TextSettings(
            Text, IsRich, Weight, FontSize, Math.Min(MinFontSize, FontSize), LineSpacing, Wraps, room, FitsWidth, Alignment);
        if (layout?.Settings == settings)
            return layout;

        DropRuns();
        return layout = new TextLayout(settings);
    }

    // The glow, the shadow, the outline and then the letters, from a corner of the label's box.
    static void Ink(SKCanvas canvas, SKPaint paint, List<Run> runs, in Inks inks, SKPoint corner, float alpha)
    {
        (paint.Style, paint.StrokeWidth) = (inks.Outline.Width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, 2 * inks.Outline.Width);
        if (inks.Glow.A > 0)
        {
            paint.MaskFilter = GlowFilter;
            DrawRuns(canvas, paint, runs, inks.Glow, corner, alpha);
            paint.MaskFilter = null;
        }

        if (inks.Shadow.Drop != 0)
            DrawRuns(canvas, paint, runs, inks.Shadow.Color, corner + new SKPoint(0, inks.Shadow.Drop), alpha);
        if (inks.Outline.Width > 0)
            DrawRuns(canvas, paint, runs, inks.Outline.Color, corner, alpha);
        paint.Style = SKPaintStyle.Fill;
        DrawRuns(canvas, paint, runs, null, corner, alpha, inks.Letters);
    }

    static void DrawRuns(SKCanvas canvas, SKPaint paint, List<Run> runs, Color? color, SKPoint corner, float alpha, Color letters = default)
    {
        foreach (var run in runs)
        {
            var origin = new SKPoint(corner.X + (run.Pose?.Offset.X ?? 0), corner.Y - (run.Pose?.Offset.Y ?? 0));
            paint.Color = (color ?? run.Color ?? letters).ToSkia(alpha * (run.Pose?.Alpha ?? 1));
            canvas.DrawText(run.Blob, origin.X, origin.Y, paint);
            if (!run.Underline.IsEmpty)
                canvas.DrawRect(SKRect.Create(run.Underline.Location + origin, run.Underline.Size), paint);
        }
    }

    // Where the inked text reaches, from the corner of the label's box: its glyphs' own outlines, which reach over less than
    // a blob's bounds, its underlines, and the edges, shadow and glow around them.
    static SKRect InkBounds(List<Run> runs, in Inks inks)
    {
        var bounds = SKRect.Empty;
        foreach (var run in runs)
        {
            var (font, ids, places) = run.Glyphs;
            var outlines = new SKRect[ids.Length];
            font.GetGlyphWidths(ids, new float[ids.Length], outlines, null);
            foreach (var (outline, place) in outlines.Zip(places).Append((run.Underline, SKPoint.Empty)))
            {
                var placed = outline;
                placed.Offset(place);
                bounds = bounds.IsEmpty ? placed : placed.IsEmpty ? bounds : SKRect.Union(bounds, placed);
            }
        }

        var drop = inks.Shadow.Drop;
        bounds = SKRect.Union(bounds, new SKRect(bounds.Left, bounds.Top + drop, bounds.Right, bounds.Bottom + drop));
        var reach = inks.Outline.Width + (inks.Glow.A > 0 ? 3 * GlowBlur : 0) + EdgeMargin;
        bounds.Inflate(reach, reach);
        return bounds;
    }

    // Neighbours of one style on one line are drawn together, unless each letter has a pose of its own.
    List<Run> BuildRuns(TextLayout text)
    {
        var visible = text.Glyphs.Where(IsVisible).ToArray();
        List<Run> built = [];
        using var builder = new SKTextBlobBuilder();
        for (int start = 0, end = 1; start < visible.Length; start = end++)
        {
            var first = visible[start];
            while (poses is null && end < visible.Length && visible[end].Style == first.Style && visible[end].Baseline.Y == first.Baseline.Y)
                end++;

            var glyphs = visible[start..end];
            ushort[] ids = [.. glyphs.Select(glyph => glyph.Id)];
            SKPoint[] places = [.. glyphs.Select(glyph => new SKPoint(glyph.Baseline.X, glyph.Baseline.Y))];
            builder.AddPositionedRun(ids, first.Font, places);
            var width = glyphs[^1].Baseline.X + glyphs[^1].Width - first.Baseline.X;
            var underline = SKRect.Create(first.Baseline.X, first.Baseline.Y + text.Size * UnderlineDrop, width, text.Size * UnderlineThickness);
            built.Add(new Run(builder.Build()!, first.Style.Color, first.Style.Underlined ? underline : SKRect.Empty, poses?[start], (first.Font, ids, places)));
        }

        return built;
    }

    void DropRuns()
    {
        runs?.ForEach(run => run.Blob.Dispose());
        runs = null;
    }

    sealed record Run(SKTextBlob Blob, Color? Color, SKRect Underline, LetterPose? Pose, (SKFont Font, ushort[] Ids, SKPoint[] Places) Glyphs);

    /// <summary>The colours that a label inks its text in, and how far its edges reach.</summary>
    readonly record struct Inks(Color Letters, (Color Color, float Width) Outline, (Color Color, float Drop) Shadow, Color Glow);

    /// <summary>A label's inked text as a sprite, which fills the box that its ink reaches over.</summary>
    sealed record TextPicture(List<Run> Runs, Inks Inks, SKRect Bounds) : Sprite
    {
        internal override void Render(SKCanvas canvas, SKRect box)
        {
            // As the painter's own paint: the edges' corners are round.
            using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
            Ink(canvas, paint, Runs, Inks, new SKPoint(box.Left - Bounds.Left, box.Top - Bounds.Top), 1);
        }
    }
}

/// <summary>The words that templates shape labels with.</summary>
public static class LabelBuilding
{
    extension<T>(T label) where T : Label
    {
        public T Aligned(Vector2 alignment)
        {
            label.Alignment = alignment;
            return label;
        }

        /// <summary>Keeps the text on one line, shrinking it instead.</summary>
        public T OneLine()
        {
            label.Wraps = false;
            return label;
        }

        public T Outlined(Color color, float width)
        {
            label.Outline = (color, width);
            return label;
        }

        public T Shadowed(Color color, float drop)
        {
            label.Shadow = (color, drop);
            return label;
        }

        /// <summary>Lets the node take the size of its text.</summary>
        public T Fitting(bool width = false, bool height = false)
        {
            (label.FitsWidth, label.FitsHeight) = (width, height);
            return label;
        }
    }
}
