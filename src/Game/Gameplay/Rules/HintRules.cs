using static QuillAndLumen.Game.Gameplay.PlayState.KeyboardKeyData;
using static QuillAndLumen.Game.Gameplay.PlayState.LetterboxData;
using static QuillAndLumen.Game.Gameplay.PlayState.LevelCardData;

namespace QuillAndLumen.Game.Gameplay.Rules;

/// <summary>The help a card can get. None of it touches a locked box or its key, so the card always stays solvable.</summary>
public static class HintRules
{
    public static List<int> OpenBoxes(this LevelCardData card) => [.. card.Boxes().Where(box => card.letterBoxes[box].IsOpen)];

    /// <summary>Locks the right letter into an open box; gives the key it took.</summary>
    public static int GiveHint(this LevelCardData card, int box)
    {
        var key = card.Reveal(box, LetterboxState.hint);
        if (card.letterBoxes.ElementAtOrDefault(card.selectedLetterbox) is { IsOpen: false })
            card.MoveSelection();
        return key;
    }

    /// <summary>Where a reward letter may land: the empty boxes, or else those the player filled.</summary>
    public static List<int> RewardBoxes(this LevelCardData card) =>
        card.IsFull() ? card.OpenBoxes() : card.OpenBoxes().FindAll(box => !card.letterBoxes[box].filled);

    public static void GiveRewardLetter(this LevelCardData card, int box)
    {
        card.Reveal(box, LetterboxState.rewarded);
        card.letterBoxes[box].keyIndex = None;
        card.rewardLetterActive = true;
        card.MoveSelection();
    }

    /// <summary>Empties the boxes and destroys the keys whose letters the answer has no place for.</summary>
    public static (List<int> EmptiedBoxes, List<char> Letters) Bomb(this LevelCardData card)
    {
        var needed = card.OpenBoxes().ConvertAll(box => card.word[box]);
        List<int> emptied = [];
        foreach (var box in card.OpenBoxes())
        {
            if (card.letterBoxes[box] is { filled: true } record && !needed.Remove(record.letter))
                emptied.Add(card.Empty(box).Box);
        }

        var spare = card.keys.Where(key => key.IsIdle).Select(key => key.letter).ToList();
        needed.ForEach(letter => spare.Remove(letter));
        List<char> surplus = [.. spare.OrderBy(letter => card.keys.FindIndex(key => key.letter == letter))];
        surplus.ForEach(letter => card.keys[card.IdleKeyOf(letter)].keyState = KeyState.destroyed);

        card.bombPowerupUsed = true;
        card.MarkOpenBoxes(LetterboxState.idle);
        if (card.BoxToType() is not None and var open)
            card.selectedLetterbox = open;
        return (emptied, surplus);
    }

    static int Reveal(this LevelCardData card, int box, LetterboxState lockedAs)
    {
        var letter = card.word[box];
        card.Empty(box);
        if (card.IdleKeyOf(letter) == None)
        {
            var holders = card.OpenBoxes().Where(other => card.letterBoxes[other].letter == letter);
            card.Empty(holders.MinBy(other => card.letterBoxes[other].keyIndex));
        }

        var key = card.IdleKeyOf(letter);
        card.Place(key, box);
        card.letterBoxes[box].letterboxState = lockedAs;
        return key;
    }
}
