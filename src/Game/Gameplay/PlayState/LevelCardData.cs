using System.Text.Json.Serialization;

namespace QuillAndLumen.Game.Gameplay.PlayState;

/// <summary>One clue card, with its answer row and its keyboard.</summary>
public sealed class LevelCardData
{
    /// <summary>The index that names no card, box or key.</summary>
    public const int None = -1;

    public enum CardState
    {
        incomplete,

        /// <summary>Solved, with its celebration still running.</summary>
        animating,
        complete,
    }

    public CardState cardState;

    /// <summary>The card's position in the level, from 1.</summary>
    public int cardNumber;

    public int selectedLetterbox;
    public bool bombPowerupUsed;
    public bool rewardLetterActive;
    public string quote = "";
    public string word = "";
    public List<LetterboxData> letterBoxes = [];
    public List<KeyboardKeyData> keys = [];

    /// <summary>The card's view.</summary>
    [JsonIgnore] public Node? cardGameObject;

    [JsonIgnore] public bool IsIncomplete => cardState == CardState.incomplete;

    /// <summary>Whether a box stands for the space between two words.</summary>
    public bool IsGap(int box) => box < word.Length && word[box] is ' ' or LetterboxData.NoLetter;
}

/// <summary>One box of an answer row.</summary>
public sealed class LetterboxData
{
    public const char NoLetter = '\0';

    public enum LetterboxState
    {
        idle,
        predefined,
        hint,
        error,
        rewarded,
    }

    public LetterboxState letterboxState;
    public bool filled;

    /// <summary>The key whose letter the box holds. A reward letter uses up a key without naming it.</summary>
    public int keyIndex = LevelCardData.None;

    public char letter;

    /// <summary>Whether the player may fill and empty the box; every other box is locked.</summary>
    [JsonIgnore] public bool IsOpen => letterboxState is LetterboxState.idle or LetterboxState.error;
}

/// <summary>One key of a card's keyboard.</summary>
public sealed class KeyboardKeyData
{
    public enum KeyState
    {
        idle,
        in_game,

        /// <summary>On its way back after the reset button; it counts as idle when a stored state is read.</summary>
        reset,
        destroyed,
    }

    public KeyState keyState;
    public char letter;

    [JsonIgnore] public bool IsIdle => keyState == KeyState.idle;
}
