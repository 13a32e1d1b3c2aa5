/*
 * Holds one language's letters with their weights and draws from them at random. Init has Read
 * parse the table, then keeps the list, its total and its language in static fields, which
 * GetRandomChar draws against. A draw calls Init only when nothing has been read, so a new
 * language takes effect at the next direct call of Init.
 */
namespace QuillAndLumen.Game.Gameplay.PlayState;

/// <summary>Draws a keyboard's extra letters by their weights, in the language of the game screen that last read the table.</summary>
public static class DictionaryData
{
    public const string File = "Quill & Lumen/dictionary.csv";

    const int HeaderRows = 2;

    static readonly Dictionary<string, Language> languageCodesDict = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = Language.English,
        ["es"] = Language.Spanish,
        ["fr"] = Language.French,
    };

    static List<(char Letter, long Frequency)>? dictionaryList;
    static long totalFrequency;
    static Language readLanguage;

    /// <summary>
    /// An empty table also counts as read, so draws do not read it again.
    /// </summary>
    public static bool initialized => dictionaryList is not null;

    /// <summary>Reads the table once, and again after the player has chosen another language.</summary>
    public static void Init()
    {
        var language = LanguageActionManager.instance.GetLanguage();
        if (initialized && language == readLanguage)
            return;

        readLanguage = language;
        dictionaryList = [.. Read(language)];
        totalFrequency = dictionaryList.Sum(pair => pair.Frequency);
        if (dictionaryList.Count == 0)
            Log.Warning($"{File} has no letters: the cards get no extra keys.");
    }

    /// <summary>One letter; NUL when the table is empty.</summary>
    public static char GetRandomChar()
    {
        if (!initialized)
            Init();
        var draw = Dice.Between(0, totalFrequency);
        var sum = 0L;
        // Stops where the running total reaches the draw: with weights 3 and 5, a draw of 3 gives
        // the first letter, 4 the second.
        return dictionaryList!.Find(pair => draw <= (sum += pair.Frequency)).Letter;
    }

    static IEnumerable<(char, long)> Read(Language language)
    {
        var rows = Csv.Parse(TollemarchStreamingAssetsHelper.readStreamingAssetFileData(File));
        // Dropping blank cells makes a code's position count column pairs: in "en,,es," es is at
        // 1, so its columns are 2 and 3, from 0.
        var codes = rows.Take(1).SelectMany(header => header).Where(cell => cell.Length > 0).ToList();
        var pair = PairOf(language) is >= 0 and var own ? own : PairOf(Language.English);
        foreach (var row in pair < 0 ? [] : rows.Skip(HeaderRows))
        {
            // A row too short for this pair gives two nulls and is skipped without a warning.
            var (letter, weight) = (row.ElementAtOrDefault(2 * pair), row.ElementAtOrDefault(2 * pair + 1));
            if (letter is [not ' ' and var character] && long.TryParse(weight, out var frequency) && frequency >= 0)
                yield return (character, frequency);
            else if (!string.IsNullOrEmpty(letter + weight))
                Log.Warning($"{File}: \"{letter},{weight}\" is not a letter and its weight.");
        }

        int PairOf(Language wanted) => codes.FindLastIndex(code => languageCodesDict.TryGetValue(code, out var named) && named == wanted);
    }
}
