/*
 * Turns a level document into a fresh play state, with one card for each block. CanBuild must have
 * accepted the document first, since Build and Card rely on its lists and answers being there.
 * Card picks the clue for the language, then makes a box for each character of the answer and a
 * shuffled keyboard of its letters and some extra ones. The number of extras and the shuffling
 * come from the caller.
 */
using static QuillAndLumen.Game.Gameplay.PlayState.KeyboardKeyData;
using static QuillAndLumen.Game.Gameplay.PlayState.LetterboxData;
using static QuillAndLumen.Game.Gameplay.PlayState.LevelCardData;

namespace QuillAndLumen.Game.Gameplay.PlayState;

/// <summary>Builds the play state of a level that has not been played yet.</summary>
sealed class LevelBuilder(string language, Func<LevelParserTriviaData, int> extraLetters, Action<IList<char>> shuffle)
{
    const int PlaceholderLength = 4;
    const char PlaceholderLetter = 'a';

    /// <summary>Whether the document has cards, each of them a placeholder or a clue with an answer to fall back on.</summary>
    public static bool CanBuild(LevelParserData document) => document.LevelBlocks is [_, ..] blocks
        && blocks.TrueForAll(block => block.BlockTrivia is [var first, ..] && (IsPlaceholder(first) || HasAnswer(first)));

    public LevelData Build(LevelParserData document)
    {
        // A level that is not written in the player's language is played in its first one, name and fun fact included.
        var written = document.LevelBlocks!.SelectMany(block => block.BlockTrivia!).Select(entry => entry.Language).ToList();
        // A level that has clues in the player's language but no texts in it keeps a null name and
        // fun fact, rather than borrowing another language's.
        var texts = TextsIn(language) ?? (written.Contains(language) ? null : TextsIn(written[0]));
        List<LevelCardData> cards = [.. document.LevelBlocks!.Select((block, index) => Card(block.BlockTrivia!, index + 1))];
        // Placeholders are already complete, so the selection skips them; with nothing but
        // placeholders, FindIndex gives -1 and Max makes it 0.
        return new LevelData
        {
            levelNumber = document.LevelNumber,
            selectedCard = Math.Max(0, cards.FindIndex(card => card.IsIncomplete)),
            levelName = texts?.Name,
            levelFunFact = texts?.FunFact,
            levelCards = cards,
            progressLanguage = language,
        };

        LevelParserExtraData? TextsIn(string? wanted) => document.LevelExtraData?.FindLast(entry => entry.Language == wanted);
    }

    static bool IsPlaceholder(LevelParserTriviaData first) => string.IsNullOrEmpty(first.Trivia);

    static bool HasAnswer(LevelParserTriviaData entry) => entry.Answer?.Any(IsLetter) == true;

    /// <summary>
    /// Digits and punctuation count as letters too, and get a box and a key.
    /// </summary>
    static bool IsLetter(char character) => character is not (' ' or NoLetter);

    /// <summary>
    /// Predefined boxes are locked, and being filled they do not keep a row from counting as full.
    /// </summary>
    static LetterboxData Fixed(char letter, int key) =>
        new() { letterboxState = LetterboxState.predefined, filled = true, keyIndex = key, letter = letter };

    static KeyboardKeyData Used(char letter) => new() { keyState = KeyState.in_game, letter = letter };

    /// <summary>
    /// The word stays empty, which StoredPlayState accepts only on a complete card.
    /// </summary>
    static LevelCardData Placeholder(int number) => new()
    {
        cardState = CardState.complete,
        cardNumber = number,
        letterBoxes = [.. Enumerable.Range(0, PlaceholderLength).Select(key => Fixed(PlaceholderLetter, key))],
        keys = [.. Enumerable.Range(0, PlaceholderLength).Select(_ => Used(PlaceholderLetter))],
    };

    LevelCardData Card(List<LevelParserTriviaData> entries, int number)
    {
        if (IsPlaceholder(entries[0]))
            return Placeholder(number);

        // The last usable entry in the language wins; otherwise the first entry serves, whose
        // answer CanBuild has checked.
        var clue = entries.FindLast(entry => entry.Language == language && HasAnswer(entry)) ?? entries[0];
        var word = clue.Answer!.ToUpperInvariant();
        Log.Info($"add chars from word {word}");
        var extras = Enumerable.Range(0, Math.Max(0, extraLetters(clue))).Select(_ => DictionaryData.GetRandomChar());
        // Drops the answer's spaces and the NUL that an empty dictionary gives; a stored card with
        // such a key would be refused.
        var letters = word.Concat(extras).Where(IsLetter).ToList();
        shuffle(letters);
        // "TO BE" with two extra letters gives five boxes, the third a filled gap that names no
        // key, and six keys.
        return new LevelCardData
        {
            cardNumber = number,
            quote = clue.Trivia ?? "",
            word = word,
            letterBoxes = [.. word.Select(character => IsLetter(character) ? new LetterboxData() : Fixed(' ', None))],
            keys = letters.ConvertAll(letter => new KeyboardKeyData { letter = letter }),
        };
    }
}
