using static QuillAndLumen.Game.Gameplay.PlayState.KeyboardKeyData;
using static QuillAndLumen.Game.Gameplay.PlayState.LetterboxData;
using static QuillAndLumen.Game.Gameplay.PlayState.LevelCardData;

namespace QuillAndLumen.Game.Gameplay.PlayState;

/// <summary>Reads a stored play state, and trusts it only if the level can be finished from it.</summary>
static class StoredPlayState
{
    /// <summary>The state under a key; null when there is none that can be used in the language, and then what was read, if anything.</summary>
    public static LevelData? Read(string key, string language, out LevelData? damaged)
    {
        damaged = SavedRecords.Read<LevelData>(key) is { levelCards: not null } record ? record : null;
        if (damaged is not { } level || level.progressLanguage != language)
            return null;

        level.levelCards.ForEach(PutAtRest);
        if (level.selectedCard >= 0 && level.selectedCard < level.levelCards.Count && level.levelCards.TrueForAll(IsSound))
        {
            (level.restoredLevel, damaged) = (true, null);
            return level;
        }

        Log.Warning($"The saved record {key} cannot be played: the level starts afresh but for the words it holds as solved.");
        return null;
    }

    /// <summary>
    /// Solves on a fresh play state the cards that a damaged one holds as solved with the same answers, and selects the first card
    /// left to play. Tells whether it kept any, and the fresh state then counts as restored.
    /// </summary>
    public static bool KeepSolvedCards(LevelData damaged, LevelData fresh)
    {
        foreach (var (index, card) in fresh.levelCards.Index())
        {
            if (card.IsIncomplete && damaged.levelCards.ElementAtOrDefault(index) is { cardState: CardState.animating or CardState.complete } solved
                && solved.word == card.word)
            {
                card.FillIn();
                card.cardState = solved.cardState;
                fresh.restoredLevel = true;
            }
        }

        fresh.selectedCard = Math.Max(0, fresh.levelCards.FindIndex(card => card.IsIncomplete));
        return fresh.restoredLevel;
    }

    static void PutAtRest(LevelCardData card)
    {
        card.MarkOpenBoxes(LetterboxState.idle);
        foreach (var key in card.keys.Where(key => key.keyState == KeyState.reset))
            key.keyState = KeyState.idle;
    }

    static bool IsSound(LevelCardData card)
    {
        if (card.word.Length == 0)
            return card.cardState == CardState.complete;

        var namedKeys = card.letterBoxes.Select(box => box.keyIndex).Where(key => key != None).ToList();
        return Enum.IsDefined(card.cardState)
            && card.letterBoxes.Count == card.word.Length
            && card.selectedLetterbox >= None && card.selectedLetterbox < card.word.Length
            && card.keys.TrueForAll(key => Enum.IsDefined(key.keyState) && key.letter is not (' ' or NoLetter))
            && namedKeys.Distinct().Count(key => card.keys.ElementAtOrDefault(key)?.keyState == KeyState.in_game) == namedKeys.Count
            && card.Boxes().All(box => IsSound(card, box))
            && HasLettersToFinish(card);
    }

    static bool IsSound(LevelCardData card, int index) => card.letterBoxes[index] switch
    {
        { IsOpen: false } box => Enum.IsDefined(box.letterboxState) && box.filled && (card.IsGap(index) || box.letter == card.word[index]),
        { filled: true } box => box.keyIndex != None && card.keys[box.keyIndex].letter == box.letter,
        var box => box is { keyIndex: None, letter: NoLetter },
    };

    static bool HasLettersToFinish(LevelCardData card)
    {
        var typed = card.letterBoxes.Where(box => box is { IsOpen: true, filled: true }).Select(box => box.letter);
        var letters = card.keys.Where(key => key.IsIdle).Select(key => key.letter).Concat(typed).ToList();
        return card.OpenBoxes().TrueForAll(box => letters.Remove(card.word[box]));
    }
}
