namespace QuillAndLumen.Game.Gameplay.Rules;

// The contract with the views. The play state has already changed when a signal is raised: a view only shows it.
public sealed partial class GameStateManager
{
    /// <summary>The last card (-1 for the first of the screen) and the card now selected.</summary>
    public static readonly Signal<int, int> CardChangedAction = new();

    /// <summary>A key tap put the letter in the box.</summary>
    public static readonly Signal<char, int> LetterAddedAction = new();

    /// <summary>A key tap used the key. A key that it pushed out of the box is idle again.</summary>
    public static readonly Signal<int> TapKeyDestroyAction = new();

    /// <summary>A tap selected the empty box.</summary>
    public static readonly Signal<int> LetterboxClickedAction = new();

    /// <summary>A tap emptied the box, which still names its key, now idle.</summary>
    public static readonly Signal<int> KeyResetAction = new();

    /// <summary>A tap or the bomb emptied the box.</summary>
    public static readonly Signal<int> LetterboxRemoveAction = new();

    /// <summary>The letters the bomb removed. A card has one bomb, so their keys are all its <c>destroyed</c> keys.</summary>
    public static readonly Signal<IReadOnlyList<char>> BombHintUsedAction = new();

    /// <summary>A hint's key and box, and whether coins or a video paid. It may have emptied another box to get its key.</summary>
    public static readonly Signal<int, int, bool, bool> MagnifierHintUsedAction = new();

    public static readonly Signal EndUsingHintAction = new();

    /// <summary>The solved card, which stays selected until its row has left, and the next card or -1.</summary>
    public static readonly Signal<int, int> BeginWordCompletedAction = new();

    public static readonly Signal EndWordCompletedAction = new();
    public static readonly Signal BeginWordErrorAction = new();
    public static readonly Signal EndWordErrorAction = new();

    /// <summary>A solved word gave no reward letter.</summary>
    public static readonly Signal BeginCardCompletedAnimation = new();

    /// <summary>The card and the box that got a reward letter; that card's other boxes and keys may have changed too.</summary>
    public static readonly Signal<int, int> RewardLetterBeginAction = new();

    public static readonly Signal BeginLevelCompleteAction = new();

    /// <summary>The tap after the level's end was taken.</summary>
    public static readonly Signal LevelCompletePopupAction = new();

    /// <summary>The idle keys changed places: entry i is the former index of the key that is now at i.</summary>
    public static readonly Signal<IReadOnlyList<int>> KeyboardShuffleAction = new();

    /// <summary>The reset button emptied these boxes; their keys are idle already.</summary>
    public static readonly Signal<IReadOnlyList<ReturnedKey>> LettersPanelResetAction = new();

    /// <summary>The box a key tap filled, and the number of boxes in its row.</summary>
    public static readonly Signal<int, int> KeyPressedSfxAction = new();

    public static readonly Signal RewardedHintUsedAction = new();

    /// <summary>Whether the selected card may still use the bomb.</summary>
    public static readonly Signal<bool> BombHintEnabledAction = new();

    /// <summary>Never raised: the level-complete popup leaves the screen instead.</summary>
    public static readonly Signal EndLevelCompleteAction = new();
}
