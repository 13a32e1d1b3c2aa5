using System.Text;

namespace QuillAndLumen.Engine.Storage;

/// <summary>
/// The CSV dialect of every table: blank lines and an empty last cell are dropped, and inside quotes
/// <c>""</c> and <c>\"</c> stand for a quote and <c>\n</c> for a line feed. Nothing is trimmed.
/// </summary>
public static class Csv
{
    /// <summary>Warns of a table without rows, of its first row whose length is not its header's, of a quote left open or of a cut end.</summary>
    public static void Check(string text, string name)
    {
        if (FaultOf(text, name) is { } fault)
            Log.Warning(fault);
    }

    /// <summary>What is wrong with a table, as <see cref="Check"/> tells it; null when it looks whole.</summary>
    public static string? FaultOf(string text, string name)
    {
        var rows = Parse(text, ',', out var isOpen);
        if (rows.Count < 2)
            return $"The table {name} has no rows.";

        // Either may have lost an empty last cell.
        var columns = rows[0].Length;
        if (rows.Index().Skip(1).FirstOrDefault(row => Math.Abs(row.Item.Length - columns) > 1) is ({ } number, { } ragged))
            return $"Row {number + 1} of the table {name} has {ragged.Length} cells, where its header has {columns}.";
        if (isOpen)
            return $"The table {name} opens a quote that is never closed, so all that follows it is one text.";
        return text.EndsWith('\n') ? null : $"The table {name} does not end with a line break: it may have been cut short.";
    }

    public static List<string[]> Parse(string? text, char separator = ',') => Parse(text, separator, out _);

    static List<string[]> Parse(string? text, char separator, out bool endsQuoted)
    {
        text ??= "";
        List<string[]> rows = [];
        List<string> row = [];
        var cell = new StringBuilder();
        var quoted = false;

        for (var i = 0; i < text.Length; i++)
        {
            var next = i + 1 < text.Length ? text[i + 1] : '\0';
            switch (text[i])
            {
                case '"' or '\\' when quoted && next == '"':
                case '\\' when quoted && next == 'n':
                    cell.Append(text[++i] == 'n' ? '\n' : '"');
                    break;
                case '"' when quoted:
                    EndCell();
                    quoted = false;
                    if (next == separator)
                        i++;
                    break;
                case '"':
                    quoted = true;
                    break;
                case '\r' or '\n' when !quoted:
                    EndRow();
                    break;
                case var character when !quoted && character == separator:
                    EndCell();
                    break;
                case var character:
                    cell.Append(character);
                    break;
            }
        }

        EndRow();
        endsQuoted = quoted;
        return rows;

        void EndCell()
        {
            row.Add(cell.ToString());
            cell.Clear();
        }

        void EndRow()
        {
            if (cell.Length > 0)
                EndCell();
            if (row.Count > 0)
                rows.Add([.. row]);
            row.Clear();
        }
    }
}
