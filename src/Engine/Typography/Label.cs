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

    static readonly SKMaskFilter GlowFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, GlowBlur);

    TextLayout? layout;
    List<Run>? runs;
    LetterPose[]? poses;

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
            field = value ?? "";
        }
    }

    public float FontSize { get; set; }

    /// <summary>The size down to which the text shrinks to fit.</summary>
    public float MinFontSize { get; set; } = 32;

    public FontWeight Weight { get; set; } = FontWeight.Bold;

    /// <summary>Where the text sits in the rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool Wraps { get; set; } = true;

    public float LineSpacing { get; set; } = 1.22f;

    /// <summary>Whether the tags <c>b</c>, <c>u</c>, <c>color=#rrggbb</c> and <c>link=id</c> are read.</summary>
    public bool IsRich { get; set; } = true;

    /// <summary>Makes the node as wide as its text, up to <see cref="MaxWidth"/>.</summary>
    public bool FitsWidth { get; set; }

    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>Makes the node as tall as its text.</summary>
    public bool FitsHeight { get; set; }

    public (Color Color, float Width) Outline { get; set; }

    public (Color Color, float Drop) Shadow { get; set; }

    public Color Glow { get; set; } = Color.Clear;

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
        var paint = painter.Paint;
        painter.UseNodeSpace();
        (paint.Style, paint.StrokeWidth) = (Outline.Width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, 2 * Outline.Width);
        if (Glow.A > 0)
        {
            paint.MaskFilter = GlowFilter;
            DrawRuns(painter, Glow, 0);
            paint.MaskFilter = null;
        }

        if (Shadow.Drop != 0)
            DrawRuns(painter, Shadow.Color, Shadow.Drop);
        if (Outline.Width > 0)
            DrawRuns(painter, Outline.Color, 0);
        paint.Style = SKPaintStyle.Fill;
        DrawRuns(painter, null, 0);
    }

    private protected override bool Arrange()
    {
        if (!FitsWidth && !FitsHeight)
            return false;

        var missing = (Layout.Extent - Rect.Size) * new Vector2(FitsWidth ? 1 : 0, FitsHeight ? 1 : 0);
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

    void DrawRuns(Painter painter, Color? color, float drop)
    {
        foreach (var run in runs!)
        {
            var origin = new Vector2(painter.Box.Left + (run.Pose?.Offset.X ?? 0), painter.Box.Top + drop - (run.Pose?.Offset.Y ?? 0));
            painter.Paint.Color = (color ?? run.Color ?? Color.WithAlpha(1)).ToSkia(painter.Alpha * Color.A * (run.Pose?.Alpha ?? 1));
            painter.Canvas.DrawText(run.Blob, origin.X, origin.Y, painter.Paint);
            if (!run.Underline.IsEmpty)
                painter.Canvas.DrawRect(SKRect.Create(run.Underline.Location + new SKPoint(origin.X, origin.Y), run.Underline.Size), painter.Paint);
        }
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
            builder.AddPositionedRun([.. glyphs.Select(glyph => glyph.Id)], first.Font, [.. glyphs.Select(glyph => new SKPoint(glyph.Baseline.X, glyph.Baseline.Y))]);
            var width = glyphs[^1].Baseline.X + glyphs[^1].Width - first.Baseline.X;
            var underline = SKRect.Create(first.Baseline.X, first.Baseline.Y + text.Size * UnderlineDrop, width, text.Size * UnderlineThickness);
            built.Add(new Run(builder.Build()!, first.Style.Color, first.Style.Underlined ? underline : SKRect.Empty, poses?[start]));
        }

        return built;
    }

    void DropRuns()
    {
        runs?.ForEach(run => run.Blob.Dispose());
        runs = null;
    }

    sealed record Run(SKTextBlob Blob, Color? Color, SKRect Underline, LetterPose? Pose);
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
