using static QuillAndLumen.Game.Gameplay.PlayState.KeyboardKeyData;
using static QuillAndLumen.Game.Gameplay.PlayState.LetterboxData;
using static QuillAndLumen.Game.Gameplay.PlayState.LevelCardData;

namespace QuillAndLumen.Game.Gameplay.Rules;

/// <summary>A box that was emptied, and the key that went back to the keyboard.</summary>
public readonly record struct ReturnedKey(int Box, int Key);

/// <summary>How letters move between a card's keyboard and its answer row.</summary>
public static class CardRules
{
    public static bool IsFull(this LevelCardData card) => card.letterBoxes.TrueForAll(box => box.filled);

    public static bool HasOpenBox(this LevelCardData card) => card.letterBoxes.Exists(box => box.IsOpen);

    public static bool SpellsWord(this LevelCardData card) => card.Boxes().All(box => card.IsGap(box) || card.HoldsRightLetter(box));

    /// <summary>The length of the answer without its spaces.</summary>
    public static int LetterCount(this LevelCardData card) => card.word.Length - card.word.Count(' ');

    /// <summary>The indexes of the card's boxes.</summary>
    public static IEnumerable<int> Boxes(this LevelCardData card) => Enumerable.Range(0, card.letterBoxes.Count);

    /// <summary>The first key on the keyboard that bears a letter, if any.</summary>
    public static int IdleKeyOf(this LevelCardData card, char letter) => card.keys.FindIndex(key => key.IsIdle && key.letter == letter);

    /// <summary>The box that a key tap would fill, if any: the selected one, unless that is locked.</summary>
    public static int BoxToType(this LevelCardData card)
    {
        var selected = card.selectedLetterbox;
        if (selected < 0 || selected >= card.letterBoxes.Count)
            return None;

        return card.letterBoxes[selected].IsOpen ? selected : card.IsFull() ? None : card.OpenBoxAfter(selected);
    }

    /// <summary>Puts a key's letter in a box, sending back the key that was there.</summary>
    public static void Place(this LevelCardData card, int key, int box)
    {
        card.Empty(box);
        card.keys[key].keyState = KeyState.in_game;
        var record = card.letterBoxes[box];
        (record.filled, record.keyIndex, record.letter) = (true, key, card.keys[key].letter);
    }

    /// <summary>Empties a box and puts its key back on the keyboard.</summary>
    public static ReturnedKey Empty(this LevelCardData card, int box)
    {
        var record = card.letterBoxes[box];
        var key = record.keyIndex;
        if (key != None)
            card.keys[key].keyState = KeyState.idle;
        (record.filled, record.keyIndex, record.letter) = (false, None, NoLetter);
        return new ReturnedKey(box, key);
    }

    /// <summary>Moves the selection from a filled box to the next open one, for as long as the row has an empty box.</summary>
    public static void MoveSelection(this LevelCardData card)
    {
        if (card.letterBoxes.ElementAtOrDefault(card.selectedLetterbox) is { filled: true } && !card.IsFull())
            card.selectedLetterbox = card.OpenBoxAfter(card.selectedLetterbox);
    }

    public static void MarkOpenBoxes(this LevelCardData card, LetterboxState state)
    {
        foreach (var box in card.letterBoxes.Where(box => box.IsOpen))
            box.letterboxState = state;
    }

    /// <summary>Takes the spaces out of the gaps of a row, so that they show no letter.</summary>
    public static void BlankGaps(this LevelCardData card)
    {
        foreach (var gap in card.Boxes().Where(card.IsGap))
            card.letterBoxes[gap].letter = NoLetter;
    }

    /// <summary>Fills every empty open box with the answer's letter, from the keyboard.</summary>
    public static void FillIn(this LevelCardData card)
    {
        foreach (var box in card.Boxes().Where(box => card.letterBoxes[box] is { IsOpen: true, filled: false }))
        {
            if (card.IdleKeyOf(card.word[box]) is >= 0 and var key)
                card.Place(key, box);
        }
    }

    /// <summary>Empties every box that the player filled and selects the first open one.</summary>
    public static List<ReturnedKey> Reset(this LevelCardData card)
    {
        card.selectedLetterbox = card.letterBoxes.FindIndex(box => box.IsOpen);
        card.MarkOpenBoxes(LetterboxState.idle);
        return [.. card.Boxes().Where(box => card.letterBoxes[box] is { IsOpen: true, filled: true }).Select(card.Empty)];
    }

    /// <summary>Reorders the idle keys among their places; gives, for each place, the place its key came from.</summary>
    public static int[] ShuffleKeys(this LevelCardData card, Action<IList<int>> shuffle)
    {
        var origins = Enumerable.Range(0, card.keys.Count).ToArray();
        var places = Array.FindAll(origins, key => card.keys[key].IsIdle);
        var shuffled = places.ToList();
        shuffle(shuffled);
        foreach (var (place, origin) in places.Zip(shuffled))
            origins[place] = origin;

        card.keys = [.. origins.Select(origin => card.keys[origin])];
        return origins;
    }

    /// <summary>The incomplete card with the longest answer, the later of equals; none when all are solved.</summary>
    public static int CardToPlayNext(this LevelData level)
    {
        var longest = level.levelCards.Where(card => card.IsIncomplete).Reverse().MaxBy(card => card.word.Length);
        return longest is null ? None : level.levelCards.IndexOf(longest);
    }

    static bool HoldsRightLetter(this LevelCardData card, int box) =>
        card.letterBoxes[box] is { filled: true } record && char.ToUpperInvariant(record.letter) == char.ToUpperInvariant(card.word[box]);

    static int OpenBoxAfter(this LevelCardData card, int box) =>
        card.Boxes().Select(step => (box + 1 + step) % card.letterBoxes.Count).First(next => card.letterBoxes[next].IsOpen);
}
