namespace QuillAndLumen.Game.Debug.Converter;

/// <summary>A source table: a row of language codes, a row of titles, then a row for each clue card.</summary>
public sealed class LevelSource
{
    const int HeaderRows = 2;
    const int ColumnsPerLanguage = 5;
    const int Clue = 0, Answer = 1, ExtraLetters = 2, Name = 3, FunFact = 4;

    static readonly Dictionary<string, Language> languageCodesDict = new()
    {
        ["en"] = Language.English,
        ["es"] = Language.Spanish,
        ["fr"] = Language.French,
    };

    readonly string[] languages;

    /// <summary>Reads a table; throws <see cref="ConversionException"/> when it is empty or names an unknown language.</summary>
    public LevelSource(string file, string text, string? levelType = null)
    {
        var rows = Csv.Parse(text);
        if (rows.Count == 0)
            throw new ConversionException(file, "the table is empty.");

        languages = [.. rows[0].Where(code => code != "").Select(code => LanguageOf(code, file))];
        if (languages.Length == 0)
            throw new ConversionException($"{file}, row 1", "it names no language.");

        OpenLevel(1);
        for (var row = HeaderRows; row < rows.Count; row++)
        {
            if (AddCard(rows[row]) is { } fault)
                SkippedRows.Add($"{levelType}{Levels[^1].LevelNumber}:: {file}, row {row + 1}: {fault}");
        }
    }

    /// <summary>A record for each run of rows with one level number, beginning with level 1.</summary>
    public List<LevelParserData> Levels { get; } = [];

    /// <summary>A warning for each row that holds no card.</summary>
    public List<string> SkippedRows { get; } = [];

    public static LevelParserData NewLevelData() => new() { LevelBlocks = [], LevelExtraData = [] };

    public static LevelParserBlockData NewBlockData() => new() { BlockTrivia = [] };

    static string LanguageOf(string code, string file) =>
        languageCodesDict.TryGetValue(code, out var language)
            ? language.ToString()
            : throw new ConversionException($"{file}, row 1", $"\"{code}\" is no language code.");

    void OpenLevel(int number)
    {
        Levels.Add(NewLevelData());
        Levels[^1].LevelNumber = number;
    }

    // Gives what is wrong with the row, or null once its card is added.
    string? AddCard(string[] row)
    {
        var id = row[0].Split('.');
        if (id.Length < 2 || !int.TryParse(id[0], out var level) || !int.TryParse(id[1], out var number))
            return $"\"{row[0]}\" is not a level number, a dot and a card number.";

        if (level != Levels[^1].LevelNumber)
            OpenLevel(level);

        var card = NewBlockData();
        card.BlockNumber = number;
        foreach (var (group, language) in languages.Index())
        {
            var cells = row.Skip(1 + group * ColumnsPerLanguage).Take(ColumnsPerLanguage).ToArray();
            if (cells.Length <= Name)
                return $"it ends before the {language} name column.";

            var extra = int.TryParse(cells[ExtraLetters], out var count) ? count : 0;
            var (clue, answer, funFact) = (cells[Clue], cells[Answer], cells.ElementAtOrDefault(FunFact));
            card.BlockTrivia!.Add(new() { Language = language, Trivia = clue, Answer = answer, ExtraLetters = extra });
            if (cells[Name] != "")
                Levels[^1].LevelExtraData!.Add(new() { Language = language, Name = cells[Name], FunFact = funFact });
        }

        Levels[^1].LevelBlocks!.Add(card);
        return null;
    }
}
