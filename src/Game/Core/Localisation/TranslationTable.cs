namespace QuillAndLumen.Game.Core.Localisation;

/// <summary>A CSV table with a row for each text code and a column for each language.</summary>
public sealed class TranslationTable(string? csv)
{
    public const string Folder = "Tollemarch/Languages";

    const string CodeColumn = "code";

    static Dictionary<string, TranslationTable>? shipped;

    readonly List<string[]> rows = Csv.Parse(csv);

    public bool HasHeader => rows.Count > 0;

    /// <summary>The rows under the header; the first cell of each is its code.</summary>
    public IEnumerable<string[]> Entries => rows.Skip(1);

    /// <summary>Where a table lies, both among the shipped files and in the data folder.</summary>
    public static string PathOf(string name) => $"{Folder}/{name}.csv";

    public static TranslationTable Shipped(string name)
    {
        shipped ??= [];
        if (!shipped.TryGetValue(name, out var table))
        {
            shipped[name] = table = new(TollemarchStreamingAssetsHelper.readStreamingAssetFileData(PathOf(name)));
            if (table.HeaderFault(PathOf(name)) is { } fault)
                Log.Warning(fault);
        }

        return table;
    }

    /// <summary>What keeps a downloaded table out of use: whatever would be warned of in a shipped one. Null when it is whole.</summary>
    public static string? FaultOf(string csv, string name) => Csv.FaultOf(csv, name) ?? new TranslationTable(csv).HeaderFault(name);

    /// <summary>A row's text in a column; null when the row is too short, or the column is no language's.</summary>
    public static string? Cell(string[]? row, int column) => column >= 1 && column < row?.Length ? row[column] : null;

    /// <summary>The last column that a language heads, or -1.</summary>
    public int ColumnOf(string language) =>
        HasHeader ? Array.FindLastIndex(rows[0], head => head.Trim().Replace("\"", "") == language) : -1;

    public string? Find(string code, string language) => Cell(Entries.FirstOrDefault(row => row[0] == code), ColumnOf(language));

    string? HeaderFault(string name) => HasHeader && rows[0][0] != CodeColumn
        ? $"The first column of {name} is \"{rows[0][0]}\", not \"{CodeColumn}\"."
        : null;
}
