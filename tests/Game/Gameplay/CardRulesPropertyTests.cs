/*
 * Makes random cards and random runs of moves with CsCheck and checks that no run leads a card
 * into a dead end. After each move Apply returns the card to go on with and AssertAccountsAddUp
 * compares boxes with keys. At the end of the run AssertCanBeFinished types the answer with the
 * keys that are left. The moves act on LevelCardData alone, without a game or a screen.
 */
using CsCheck;
using static QuillAndLumen.Game.Gameplay.PlayState.KeyboardKeyData;
using static QuillAndLumen.Game.Gameplay.PlayState.LetterboxData;
using static QuillAndLumen.Game.Gameplay.PlayState.LevelCardData;

namespace QuillAndLumen.Tests.Game.Gameplay;

/// <summary>Whatever befalls a card, in any order, its keys can still finish it and none of them is used twice.</summary>
public class CardRulesPropertyTests
{
    /// <summary>
    /// A move that the card does not allow at that moment is passed over, so any run is a valid
    /// one.
    /// </summary>
    enum Move
    {
        TapKey,
        TapBox,
        Hint,
        RewardLetter,
        Bomb,
        Reset,
        Shuffle,
        StoreAndRestore,
    }

    // Few letters, so that answers repeat them and extra letters often match them.
    static readonly Gen<LevelCardData> Cards =
        from words in Gen.Char["ABCE"].Array[1, 5].Array[1, 2]
        from extras in Gen.Char["ABXZ"].Array[0, 4]
        let word = string.Join(' ', words.Select(letters => new string(letters)))
        from order in Gen.Int[0, 99].Array[word.Length - word.Count(' ') + extras.Length]
        select Card(word, new string(extras), order);

    /// <summary>
    /// The number beside a move says which key or box it takes. Apply reduces it modulo the size of
    /// the list, so 0 to 99 fits a card of any length.
    /// </summary>
    static readonly Gen<(Move, int)[]> Runs = Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 99]).Array[0, 40];

    [Fact]
    public void Any_run_of_taps_hints_bombs_shuffles_resets_and_restores_leaves_a_card_that_its_keys_can_finish() =>
        Gen.Select(Cards, Runs).Sample(run =>
        {
            var (card, moves) = run;
            foreach (var (move, pick) in moves)
            {
                // A card that spells its word is done. The return ends this sample only, and the
                // next one still runs.
                if (card.SpellsWord())
                    return;

                // The result has to be taken over, because a restore gives back a new card and not
                // the changed old one.
                card = Apply(card, move, pick);
                AssertAccountsAddUp(card);
            }

            AssertCanBeFinished(card);
        }, iter: 3000, threads: 1);

    /// <summary>Does to the card what the game does on a move, as far as the card's own records go.</summary>
    static LevelCardData Apply(LevelCardData card, Move move, int pick)
    {
        switch (move)
        {
            // BoxToType gives a negative number when no box can take a letter, and the pattern
            // then refuses the tap.
            case Move.TapKey when card.keys[pick % card.keys.Count].IsIdle && card.BoxToType() is >= 0 and var box:
                card.selectedLetterbox = box;
                card.Place(pick % card.keys.Count, box);
                card.MoveSelection();
                Judge(card);
                break;
            // The pattern reads filled before anything changes, so a tap on a filled box selects
            // and empties it while a tap on an empty one just selects it.
            case Move.TapBox when card.letterBoxes[pick % card.letterBoxes.Count] is { IsOpen: true, filled: var filled }:
                card.selectedLetterbox = pick % card.letterBoxes.Count;
                if (filled)
                    card.Empty(card.selectedLetterbox);
                Judge(card);
                break;
            case Move.Hint when card.OpenBoxes() is [_, ..] open:
                card.GiveHint(open[pick % open.Count]);
                Judge(card);
                break;
            case Move.RewardLetter when card.RewardBoxes() is [_, ..] boxes:
                card.GiveRewardLetter(boxes[pick % boxes.Count]);
                break;
            case Move.Bomb when !card.bombPowerupUsed:
                card.Bomb();
                Judge(card);
                break;
            case Move.Reset:
                card.Reset();
                break;
            case Move.Shuffle:
                // Seeding with the move's own number makes the shuffle repeatable, which CsCheck
                // needs to replay and shrink a failing run.
                card.ShuffleKeys(places => Dice.Shuffle(places, new Random(pick)));
                Judge(card);
                break;
            case Move.StoreAndRestore:
                return Json.Read<LevelCardData>(Json.Write(card), "the stored card")!;
        }

        return card;
    }

    /// <summary>The word check, less the sequences that follow it.</summary>
    static void Judge(LevelCardData card)
    {
        if (!card.IsFull())
            card.MarkOpenBoxes(LetterboxState.idle);
        else if (!card.SpellsWord())
            card.MarkOpenBoxes(LetterboxState.error);
    }

    /// <summary>Locked boxes hold the answer's letters; every key in a box is there once, and a reward letter uses one up.</summary>
    static void AssertAccountsAddUp(LevelCardData card)
    {
        foreach (var (index, box) in card.letterBoxes.Index())
        {
            if (card.IsGap(index))
                Assert.Equal((LetterboxState.predefined, true, NoLetter), (box.letterboxState, box.filled, box.letter));
            else if (!box.IsOpen)
                Assert.Equal((true, card.word[index]), (box.filled, box.letter));
            // A typed or hinted box names the key it came from, and the two must agree on the
            // letter. Reward letters are left out because they use up a key without naming it.
            if (box.filled && !card.IsGap(index) && box.letterboxState != LetterboxState.rewarded)
                Assert.Equal((KeyState.in_game, box.letter), (card.keys[box.keyIndex].keyState, card.keys[box.keyIndex].letter));
            if (!box.filled)
                Assert.Equal((None, NoLetter), (box.keyIndex, box.letter));
        }

        var named = card.letterBoxes.Select(box => box.keyIndex).Where(key => key != None).ToList();
        var rewards = card.letterBoxes.Count(box => box.letterboxState == LetterboxState.rewarded);
        Assert.Equal(named.Count, named.Distinct().Count());
        // For AB with A typed and B rewarded, one key is named and one is used up by the reward,
        // so two keys must be in the game. A larger count would mean a key lost to the player, a
        // smaller one a key used twice.
        Assert.Equal(named.Count + rewards, card.keys.Count(key => key.keyState == KeyState.in_game));
    }

    /// <summary>Clears the row and types the answer with the keys that are left.</summary>
    static void AssertCanBeFinished(LevelCardData card)
    {
        // Empties the typed boxes but leaves hints and reward letters in place, so the keys have
        // to cover just the boxes still open. This changes the card, which is why it comes last in
        // a run.
        card.Reset();
        foreach (var box in card.OpenBoxes())
        {
            var key = card.IdleKeyOf(card.word[box]);
            Assert.True(key >= 0, $"No key is left for {card.word[box]} of {card.word}.");
            card.Place(key, box);
        }

        Assert.True(card.SpellsWord());
    }

    /// <summary>
    /// Builds a card with an empty row and its gaps already filled. The keys are sorted by the
    /// drawn numbers: letters ABX with 5, 1, 3 come out as B, X, A.
    /// </summary>
    static LevelCardData Card(string word, string extras, int[] order)
    {
        // Zip stops at the shorter side, so order needs a number for each letter, or keys would be
        // missing.
        var letters = word.Replace(" ", "") + extras;
        return new LevelCardData
        {
            word = word,
            keys = [.. letters.Zip(order).OrderBy(pair => pair.Second).Select(pair => new KeyboardKeyData { letter = pair.First })],
            letterBoxes = [.. word.Select(letter => letter == ' '
                ? new LetterboxData { letterboxState = LetterboxState.predefined, filled = true }
                : new LetterboxData())],
        };
    }
}
