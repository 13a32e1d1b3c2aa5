/*
 * Checks single rules of a card, such as selection, hints, reward letters, the bomb, reset and
 * shuffle, on small rows that can be read at a glance. Card turns a written row into card data, a
 * test applies one rule, and RowOf and KeysLeft turn the result back into text for the comparison.
 * The order of the keys matters in several cases, because it decides which of two equal letters is
 * used.
 */
using static QuillAndLumen.Game.Gameplay.PlayState.KeyboardKeyData;
using static QuillAndLumen.Game.Gameplay.PlayState.LetterboxData;

namespace QuillAndLumen.Tests.Game.Gameplay;

/// <summary>A row is written with a capital for a typed letter, a small letter for a hint and "_" for an empty box.</summary>
public class CardRulesTests
{
    /// <summary>
    /// While a box is empty, the selection stays on an empty box or goes to the next open one,
    /// filled or not: from T in TR__ it moves to R. It passes over hints, as in Tr__, and goes
    /// round the end, from 3 to 0 in _R_E. A full row leaves it where it is.
    /// </summary>
    [Theory]
    [InlineData("T___", 0, 1)]
    [InlineData("_R_E", 3, 0)]
    [InlineData("Tr__", 0, 2)]
    [InlineData("TR__", 0, 1)]
    [InlineData("TREE", 2, 2)]
    [InlineData("T___", 2, 2)]
    public void The_selection_moves_on_to_the_next_open_box_while_one_is_empty(string row, int selected, int next)
    {
        var card = Card("TREE", "TREE", row, selected);

        card.MoveSelection();

        Assert.Equal(next, card.selectedLetterbox);
    }

    /// <summary>
    /// Box 0 is selected but locked by a hint. In t_E_ the letter goes to the empty box 1, while in
    /// tERE no box is empty and the answer is None.
    /// </summary>
    [Theory]
    [InlineData("t_E_", 1)]
    [InlineData("tERE", LevelCardData.None)]
    public void A_key_never_goes_into_a_locked_box(string row, int box) => Assert.Equal(box, Card("TREE", "TREE", row).BoxToType());

    /// <summary>
    /// A hint on X sends X back to the keyboard, and a hint on the right letter just locks it. If
    /// the needed key is in another open box, it is taken from there, as T is in _T__. In _Ee_ both
    /// E keys are in use, and the typed one has to move because the other belongs to a hint.
    /// </summary>
    [Theory]
    [InlineData("X___", 0, "t___", "EERX")]
    [InlineData("T___", 0, "t___", "EERX")]
    [InlineData("_T__", 0, "t___", "EERX")]
    [InlineData("_Ee_", 3, "__ee", "RTX")]
    [InlineData("EE__", 2, "_Ee_", "RTX")]
    public void A_hint_takes_a_free_key_or_one_from_an_open_box(string row, int box, string after, string keysLeft)
    {
        // The hint's own key comes first on the keyboard, where a careless search would find it.
        var card = Card("TREE", "EETRX", row);

        card.GiveHint(box);

        Assert.Equal((after, keysLeft), (RowOf(card), KeysLeft(card)));
    }

    /// <summary>
    /// In EEXT a reward T for box 0 sends that E back and uses up the T from box 3, which becomes
    /// empty. The reward E for box 2 likewise takes the E from box 0, as no E is idle.
    /// </summary>
    [Theory]
    [InlineData("EEXT", 0, "tEX_", "ER")]
    [InlineData("EEXT", 2, "_EeT", "RX")]
    [InlineData("__e_", 3, "__ee", "RTX")]
    public void A_reward_letter_returns_the_key_it_displaces_and_uses_up_one_of_its_own(string row, int box, string after, string keysLeft)
    {
        var card = Card("TREE", "EETRX", row);

        card.GiveRewardLetter(box);

        Assert.Equal((after, keysLeft), (RowOf(card), KeysLeft(card)));
        Assert.Equal((LetterboxState.rewarded, true), (card.letterBoxes[box].letterboxState, card.rewardLetterActive));
    }

    /// <summary>
    /// Typed boxes are offered only when no box is empty, as in tERe. A fully locked row offers
    /// none.
    /// </summary>
    [Theory]
    [InlineData("tR__", new[] { 2, 3 })]
    [InlineData("tERe", new[] { 1, 2 })]
    [InlineData("tree", new int[0])]
    public void A_reward_letter_prefers_an_empty_box(string row, int[] boxes) =>
        Assert.Equal(boxes, Card("TREE", "TREE", row).RewardBoxes());

    /// <summary>
    /// Surplus letters go even when they are in the row: XEEE holds three E's where TREE needs two,
    /// so X and one E are removed and their boxes emptied. A hint keeps its key, so in EE_e a typed
    /// E goes instead. Letters in the wrong place stay if the answer needs them, as in EE__.
    /// </summary>
    [Theory]
    [InlineData("TREE", "XETREEZX", "____", "____", "XXEZ")]
    [InlineData("TREE", "XETREE", "XEEE", "_EE_", "XE")]
    [InlineData("TREE", "ETREE", "EE_e", "E__e", "E")]
    [InlineData("TREE", "TREE", "EE__", "EE__", "")]
    [InlineData("A BC", "ABCX", "X __", "_ __", "X")]
    public void The_bomb_leaves_just_the_letters_of_the_answer(string word, string keys, string row, string after, string removed)
    {
        var card = Card(word, keys, row);

        var (_, letters) = card.Bomb();

        Assert.Equal((after, removed), (RowOf(card), string.Concat(letters)));
        var kept = card.keys.Where(key => key.keyState != KeyState.destroyed).Select(key => key.letter);
        Assert.Equal(word.Replace(" ", "").Order(), kept.Order());
    }

    [Fact]
    public void Reset_returns_the_typed_letters_and_selects_the_first_open_box()
    {
        var card = Card("AB CD", "ABCD", "aD C_", selected: 4);

        var returned = card.Reset();

        // The pairs are box and key: box 1 held D, which is key 3, and box 3 held C, which is key
        // 2. Box 0 is a hint, so the first open box is 1.
        Assert.Equal([new(1, 3), new(3, 2)], returned);
        Assert.Equal(("a_ __", "BCD", 1), (RowOf(card), KeysLeft(card), card.selectedLetterbox));
    }

    [Fact]
    public void A_shuffle_moves_only_the_keys_on_the_keyboard_and_says_where_each_came_from()
    {
        var card = Card("ABCDE", "ABCDE", "B____");

        // Key 1, the typed B, keeps its place, so the places handed over are 0, 2, 3 and 4.
        // Turning the first three round gives 2, 3, 0, 4: place 0 now holds the key from 2, place
        // 2 the one from 3 and place 3 the one from 0.
        var origins = card.ShuffleKeys(places => (places[0], places[1], places[2]) = (places[1], places[2], places[0]));

        Assert.Equal([2, 1, 3, 0, 4], origins);
        Assert.Equal("CBDAE", string.Concat(card.keys.Select(key => key.letter)));
    }

    /// <summary>
    /// Needs an idle key for every letter in the row; the keys keep the order in which they are
    /// written.
    /// </summary>
    static LevelCardData Card(string word, string keys, string row, int selected = 0)
    {
        var card = new LevelCardData
        {
            word = word,
            selectedLetterbox = selected,
            keys = [.. keys.Select(letter => new KeyboardKeyData { letter = letter })],
            letterBoxes = [.. word.Select(letter => letter == ' ' ? Gap() : new LetterboxData())],
        };
        // False sorts before true, so hints take their keys before typed letters do. In _Ee_ with
        // the keys EETRX the hint in box 2 gets the first E and the typed letter in box 1 the
        // second.
        foreach (var (box, letter) in row.Index().Where(cell => char.IsLetter(cell.Item)).OrderBy(cell => char.IsUpper(cell.Item)))
        {
            card.Place(card.IdleKeyOf(char.ToUpperInvariant(letter)), box);
            card.letterBoxes[box].letterboxState = char.IsLower(letter) ? LetterboxState.hint : LetterboxState.idle;
        }

        return card;
    }

    static LetterboxData Gap() => new() { letterboxState = LetterboxState.predefined, filled = true };

    /// <summary>
    /// The reverse of Card, except that a reward letter is also written small, since any locked box
    /// is.
    /// </summary>
    static string RowOf(LevelCardData card) => string.Concat(card.letterBoxes.Select((box, index) =>
        card.IsGap(index) ? ' ' : !box.filled ? '_' : box.IsOpen ? box.letter : char.ToLowerInvariant(box.letter)));

    /// <summary>
    /// Sorted, so that the expected text does not depend on where the keys lie.
    /// </summary>
    static string KeysLeft(LevelCardData card) => string.Concat(card.keys.Where(key => key.IsIdle).Select(key => key.letter).Order());
}
