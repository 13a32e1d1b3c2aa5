using System.Globalization;

namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>The scale and spacing of the boxes of one answer row.</summary>
public readonly record struct RowLayout(int Boxes, float Scale, float Spacing)
{
    public const float MostWidth = 1063;

    const float Side = BoardLook.TileSide;

    public float Width => Math.Max(0, Scale * (Side * Boxes + Spacing * (Boxes - 1)));

    /// <summary>The middle of a box, from the row's bottom left corner.</summary>
    public Vector2 PlaceOf(int box) => new(Scale * (Side / 2 + box * (Side + Spacing)), Side / 2);

    public RowLayout Fitted() => Width > MostWidth ? this with { Scale = Scale * MostWidth / Width } : this;
}

/// <summary>The shipped table of box scales and spacings by word length.</summary>
public sealed class LetterboxLayoutTable
{
    public const string File = "Quill & Lumen/letterbox_layout.csv";

    const float UsualSpacing = -24;

    readonly Dictionary<int, RowLayout> rows = LayoutTables.Read<RowLayout>(File, (boxes, cells) =>
        float.TryParse(cells[1], CultureInfo.InvariantCulture, out var scale) && scale > 0 && float.IsFinite(scale)
        && int.TryParse(cells[2], CultureInfo.InvariantCulture, out var spacing) && spacing > -BoardLook.TileSide
            ? new RowLayout(boxes, scale, spacing)
            : null);

    public RowLayout For(int boxes) => rows.GetValueOrDefault(boxes, new RowLayout(boxes, 1, UsualSpacing)).Fitted();
}

/// <summary>The shipped table of keys per row by number of keys.</summary>
public sealed class KeyboardLayoutTable
{
    public const string File = "Quill & Lumen/keyboard_layouts.csv";

    const int MostKeysInARow = 7;

    readonly Dictionary<int, int> rows = LayoutTables.Read<int>(File, (_, cells) =>
        int.TryParse(cells[2], CultureInfo.InvariantCulture, out var perRow) && perRow > 0 ? perRow : null);

    /// <summary>A number of keys that the table lacks gets even rows that fit the screen.</summary>
    public int KeysPerRow(int keys) => rows.GetValueOrDefault(keys, PartsOf(keys, PartsOf(keys, MostKeysInARow)));

    static int PartsOf(int whole, int divisor) => Math.Max(1, (whole + divisor - 1) / divisor);
}

static class LayoutTables
{
    const int Columns = 3;

    /// <summary>The rows below the header, by the number in their first cell; a malformed row is logged and left out.</summary>
    public static Dictionary<int, T> Read<T>(string file, Func<int, string[], T?> parse) where T : struct
    {
        Dictionary<int, T> rows = [];
        foreach (var cells in Csv.Parse(TollemarchStreamingAssetsHelper.readStreamingAssetFileData(file)).Skip(1))
        {
            var taken = cells.Length >= Columns && int.TryParse(cells[0], CultureInfo.InvariantCulture, out var count)
                && parse(count, cells) is { } row && rows.TryAdd(count, row);
            if (!taken)
                Log.Warning($"The row \"{string.Join(',', cells)}\" of {file} cannot be used.");
        }

        if (rows.Count == 0)
            Log.Warning($"The table {file} has no rows.");
        return rows;
    }
}
