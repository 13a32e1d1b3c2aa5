/*
 * Checks the translation tables, which are loaded once into Tables and flattened by Rows into a
 * "table#code" name and its texts. The tests compare the tables with their list and with the
 * languages, the texts of a row with its first text, and the names that code spells out with the
 * codes in the first column.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace QuillAndLumen.Tests.Game.Content;

public class TextTests
{
    /// <summary>
    /// The languages follow in the order of the enum, one place further on than in a row's Texts,
    /// hence Header[language + 1] below.
    /// </summary>
    static readonly string[] Header = ["code", .. Enum.GetNames<Language>()];

    static readonly Dictionary<string, List<string[]>> Tables = Directory
        .GetFiles($"{Repository.Shipped}/Tollemarch/Languages", "*.csv")
        .ToDictionary(file => Path.GetFileNameWithoutExtension(file), file => Csv.Parse(File.ReadAllText(file)));

    /// <summary>
    /// Leaves out the header and the code column, so Texts[0] is the text that the others are
    /// measured against.
    /// </summary>
    static IEnumerable<(string Name, string[] Texts)> Rows =>
        Tables.SelectMany(table => table.Value.Skip(1).Select(row => ($"{table.Key}#{row[0]}", row[1..])));

    [Fact]
    public void Every_table_is_listed_and_has_the_seven_languages_in_order()
    {
        var listed = File.ReadAllText($"{Repository.Shipped}/Tollemarch/languages_params.json");

        Assert.Equal(Tables.Keys.Order(), Json.Parse<Listing>(listed)!.translationFiles.Order());
        Assert.All(Tables.Values, table => Assert.Equal(Header, table[0]));
    }

    [Fact]
    public void No_code_has_two_rows() => Faults.None(Rows
        .CountBy(row => row.Name)
        .Where(code => code.Value > 1)
        .Select(code => $"{code.Key} has {code.Value} rows"));

    [Fact]
    public void Every_row_has_one_text_for_each_language() => Faults.None(Rows
        .Where(row => row.Texts.Length != Header.Length - 1 || row.Texts.Any(string.IsNullOrWhiteSpace))
        .Select(row => $"{row.Name}: {string.Join(" | ", row.Texts)}"));

    /// <summary>
    /// A translation may move its marks, as they are compared in sorted order, but may not lose,
    /// add or alter one. A text that cannot be parsed as a format, such as one with a lone brace,
    /// fails as well.
    /// </summary>
    [Fact]
    public void Every_translation_keeps_the_placeholders_and_tags_of_the_English() => Faults.None(
        from row in Rows
        from text in row.Texts
        where !IsFormat(text) || !Marks(text).SequenceEqual(Marks(row.Texts[0]))
        select $"{row.Name}: {text}");

    // A button that says "Got it" in one popup and "Understood" in the next reads as two different things.
    [Fact]
    public void A_text_that_the_English_says_alike_is_said_alike_in_every_language() => Faults.None(
        from same in Rows.GroupBy(row => row.Texts[0]).Where(same => same.Count() > 1)
        from language in Enumerable.Range(1, Header.Length - 2)
        let forms = same.Select(row => row.Texts[language]).Distinct().ToList()
        where forms.Count > 1
        select $"\"{same.Key}\" in {Header[language + 1]}: {string.Join(" | ", forms)}");

    [Fact]
    public void The_font_draws_every_text() =>
        Faults.None(Rows.SelectMany(row => Faults.Undrawable(string.Concat(row.Texts), row.Name)));

    /// <summary>
    /// When the table is given as a variable, the group is empty and a row in any table will do. A
    /// name with a computed ending needs only a code that starts with its fixed part.
    /// </summary>
    [Fact]
    public void Every_text_that_the_code_names_has_a_row() => Faults.None(
        from mention in SourceFiles.LiteralsAfter("""\b(Text|GetText|getTextFormat)\(\s*("(?<table>\w+)"|[\w.]+),\s*""")
        let table = mention.Match.Groups["table"].Value
        let rows = Tables.Where(entry => table == "" || entry.Key == table).SelectMany(entry => entry.Value)
        where !mention.IsAmong(rows.Select(row => row[0]))
        select $"{mention.File}: {table}#{mention.Name}");

    /// <summary>
    /// A placeholder is cut before its format, so "{0:N0}" and "{0}" both count as "{0", while a
    /// tag is kept whole with its attributes.
    /// </summary>
    static IEnumerable<string> Marks(string text) =>
        Regex.Matches(text, @"\{\d+|</?(b|u|color|link)\b[^>]*>").Select(mark => mark.Value).Order();

    static bool IsFormat(string text) => Record.Exception(() => CompositeFormat.Parse(text)) is null;

    sealed record Listing(string[] translationFiles);
}
