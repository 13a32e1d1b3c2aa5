/*
 * Turns a string into glyphs with baselines. The constructor does all the work in a fixed order:
 * Markup.Read gives styled characters, Measure and BreakLines repeat at falling sizes until the
 * text fits or the least size is reached, Balance may even out the lines, and Place sets the
 * baselines. The steps share the glyph array, the list of lines and lineWidth, so each relies on
 * those before it.
 */
using SkiaSharp;

namespace QuillAndLumen.Engine.Typography;

/// <summary>All that decides where the letters of a text fall.</summary>
readonly record struct TextSettings(
    string Text, bool IsRich, FontWeight Weight, float Size, float MinSize, float LineSpacing, bool Wraps,
    Vector2 Room, bool FitsWidth, Vector2 Alignment);

/// <summary>A character at its place, measured from the top left of the room with y down.</summary>
record struct Glyph(char Character, TextStyle Style, SKFont Font, ushort Id, float Width, Vector2 Baseline);

/// <summary>A text broken into lines at the largest size that fits its room.</summary>
sealed class TextLayout
{
    const float ShrinkStep = 2;
    const float CapHeight = 0.714f;
    const float Slack = 0.5f;

    readonly List<(int Start, int End, float Width)> lines = [];
    /// <summary>
    /// Set when a line is cut where no break is allowed. It counts as an overflow, so the text
    /// shrinks before a word is cut.
    /// </summary>
    bool splitsWord;
    float lineWidth;

    public TextLayout(TextSettings settings)
    {
        Settings = settings;
        var characters = Markup.Read(settings.Text, settings.IsRich);
        Glyphs = new Glyph[characters.Count];
        // From 31 with a least size of 28, the sizes tried are 31, 29 and 28. A size at or below
        // the least is tried once and kept, even when the text still overflows.
        for (Size = settings.Size; ; Size = Math.Max(settings.MinSize, Size - ShrinkStep))
        {
            Measure(characters);
            BreakLines(settings.Room.X);
            if (!Overflows || Size <= settings.MinSize)
                break;
        }

        if (settings.Wraps && settings.Alignment.X == 0.5f && lines.Count > 1 && !Overflows)
            Balance();
        Place();
    }

    public TextSettings Settings { get; }

    public Glyph[] Glyphs { get; }

    public float Size { get; }

    public Vector2 Extent { get; private set; }

    public bool Overflows => splitsWord || Extent.X > Settings.Room.X + Slack || Extent.Y > Settings.Room.Y + Slack;

    float LineHeight => Size * Settings.LineSpacing;

    void Measure(List<(char Character, TextStyle Style)> characters)
    {
        Span<ushort> id = stackalloc ushort[1];
        Span<float> width = stackalloc float[1];
        for (var i = 0; i < Glyphs.Length; i++)
        {
            var (character, style) = characters[i];
            var font = Fonts.Get(style.Bold ? FontWeight.ExtraBold : Settings.Weight, Size);
            // Line ends and tabs get the space's glyph and width, while the character itself is
            // kept, since the line breaking looks for it.
            id[0] = font.GetGlyph(char.IsWhiteSpace(character) ? ' ' : character);
            font.GetGlyphWidths(id, width, []);
            Glyphs[i] = new Glyph(character, style, font, id[0], width[0], default);
        }
    }

    // A centred text of several lines is broken into lines of even length, so that none ends on a word left alone.
    void Balance()
    {
        // A binary search for the narrowest width that keeps the line count and cuts no word. Two
        // lines, the wider of them 300, are searched between 150 and 300, with 225 tried first.
        var (count, narrow, wide) = (lines.Count, Extent.X / lines.Count, Extent.X);
        while (wide - narrow > 1)
        {
            var width = (narrow + wide) / 2;
            BreakLines(width);
            if (lines.Count == count && !splitsWord)
                wide = width;
            else
                narrow = width;
        }

        // The last width tried may have failed, so the lines are broken again at the best one.
        BreakLines(wide);
    }

    void BreakLines(float room)
    {
        lineWidth = room;
        lines.Clear();
        splitsWord = false;
        for (var start = 0; start < Glyphs.Length;)
        {
            var end = EndOfLine(start);
            var width = 0f;
            for (var i = start; i < end; i++)
                width += Glyphs[i].Width;
            lines.Add((start, end, width));
            // The space or line end at a break belongs to neither line; after a hyphen nothing is
            // dropped.
            start = end < Glyphs.Length && Glyphs[end].Character is ' ' or '\n' ? end + 1 : end;
        }

        Extent = lines.Count == 0 ? Vector2.Zero : new Vector2(lines.Max(line => line.Width), (lines.Count - 1) * LineHeight + Size);
    }

    int EndOfLine(int start)
    {
        var width = 0f;
        var lastBreak = -1;
        for (var i = start; i < Glyphs.Length; i++)
        {
            if (Glyphs[i].Character == '\n')
                return i;
            if (i > start && MayBreakBefore(i))
                lastBreak = i;

            width += Glyphs[i].Width;
            // Asking for i > start leaves at least one character on the line, however narrow the
            // room; without it BreakLines would not advance.
            if (Settings.Wraps && i > start && width > lineWidth + Slack)
            {
                splitsWord |= lastBreak < 0;
                return lastBreak < 0 ? i : lastBreak;
            }
        }

        return Glyphs.Length;
    }

    // French sets a space before some marks, which must not start a line.
    bool MayBreakBefore(int index) => Glyphs[index].Character == ' '
        ? index + 1 == Glyphs.Length || Glyphs[index + 1].Character is not ('!' or '?' or ':' or ';' or '»')
        : Glyphs[index - 1].Character == '-';

    void Place()
    {
        var room = new Vector2(Settings.FitsWidth ? Extent.X : Settings.Room.X, float.IsFinite(Settings.Room.Y) ? Settings.Room.Y : Extent.Y);
        // A vertical alignment of 1 is the top and 0 the bottom. Capitals are centred in a band as
        // high as the size: at size 100 the baseline lies 85.7 below the top of the line.
        var y = (room.Y - Extent.Y) * (1 - Settings.Alignment.Y) + Size * (1 + CapHeight) / 2;
        foreach (var (start, end, width) in lines)
        {
            var x = (room.X - width) * Settings.Alignment.X;
            for (var i = start; i < end; x += Glyphs[i++].Width)
                Glyphs[i].Baseline = new Vector2(x, y);
            y += LineHeight;
        }
    }
}
