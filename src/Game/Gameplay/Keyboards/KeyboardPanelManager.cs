/*
 * Builds a keyboard for each card in OnStart and keeps the selected one in step with the game's
 * signals, which OnEnable ties to the handlers below. A handler that both animates a key and
 * refreshes does so in that order: Refresh acts where a key's shown flag disagrees with its
 * record, so it leaves a key alone once its own animation has set the flag. A card change sends
 * the old keyboard out and runs a routine that brings the new one in. Before OnStart the list is
 * empty, so lookups through Selected find nothing.
 */
using static QuillAndLumen.Game.Gameplay.PlayState.KeyboardKeyData;
using static QuillAndLumen.Game.Gameplay.Rules.GameStateManager;

namespace QuillAndLumen.Game.Gameplay.Keyboards;

/// <summary>Shows the selected card's keyboard, and lets its keys leave and return as the play state changes.</summary>
public sealed class KeyboardPanelManager : Component
{
    /// <summary>
    /// More than a card with fewer than 100 keys can fill, so its keys stay in one row. Twelve keys
    /// give (12 + 99) / 100 = 1 row, which CardKeyboard shrinks if it is wider than the room.
    /// </summary>
    const int AdsModeKeysPerRow = 100;

    List<CardKeyboard> mainPanels = [];
    Routine? entering;

    /// <summary>One keyboard for each card, in card order.</summary>
    public IReadOnlyList<CardKeyboard> Keyboards => mainPanels;

    static LevelData Level => GameLevelDataManager.instance.levelData;

    /// <summary>
    /// Null when the selected index has no keyboard, which the callers pass over with a null check.
    /// </summary>
    CardKeyboard? Selected => mainPanels.ElementAtOrDefault(Level.selectedCard);

    public void RefreshPanel() => Selected?.Refresh();

    public void RefreshAllPanels() => mainPanels.ForEach(keyboard => keyboard.Refresh());

    public void UpdateSelectedPanel() => mainPanels.ForEach(keyboard => keyboard.Active = keyboard == Selected);

    /// <summary>The world position of a key with a letter: one that can be tapped, if there is one. Zero without any.</summary>
    public Vector2 GetKeyPositionForChar(char correctChar) =>
        Selected?.Keys.Where(key => key.letter == correctChar).MinBy(key => !Level.Card.keys[key.keyIndex].IsIdle)
            ?.Node.WorldPosition ?? Vector2.Zero;

    public void AnimatePanelExit(int cardIndex) => mainPanels.ElementAtOrDefault(cardIndex)?.Exit(delay: 0);

    public IEnumerable<Wait> AnimatePanelEnter(bool delayed)
    {
        // Exit without a delay waits 0.1 and fades for 0.15 seconds, so after 0.25 the old
        // keyboard has faded out and can be switched off without a jump.
        if (delayed)
            yield return Wait.Seconds(0.25f);
        UpdateSelectedPanel();
        Selected?.Enter();
    }

    /// <summary>Brings back the key that a box still names.</summary>
    public void LetterboxClickedAction(int letterboxIndex)
    {
        // AnimateEnter marks the key as shown at once, even while its 0.15 seconds of delay run,
        // so the refresh below does not start it again without the delay.
        if (Level.Card.letterBoxes.ElementAtOrDefault(letterboxIndex) is { } box)
            KeyAt(box.keyIndex)?.AnimateEnter(0.15f);
        RefreshPanel();
    }

    public void TapKeyDestroyAction(int index)
    {
        // TapDestroy clears the shown flag first. If the refresh came before it, SetDestroyed
        // would blank the key and cut its flight short.
        KeyAt(index)?.TapDestroy();
        RefreshPanel();
    }

    public void HintUsedUsedAction(int keyIndex, int letterboxIndex, bool currencyUsed, bool videoUsed) =>
        KeyAt(keyIndex)?.HintDestroy();

    public void BombHintUsedAction(IReadOnlyList<char> letters)
    {
        foreach (var (index, _) in Level.Card.keys.Index().Where(key => key.Item.keyState == KeyState.destroyed))
            KeyAt(index)?.BombDestroy();
        RefreshPanel();
    }

    public void ShufflePanel(IReadOnlyList<int> origins) => Selected?.Reorder(origins);

    public void ResetKeyboard(IReadOnlyList<ReturnedKey> returned)
    {
        foreach (var (_, key) in returned)
            KeyAt(key)?.AnimateEnter(0.25f);
    }

    public void HideLetters(int lastCard, int nextCard) => mainPanels[lastCard].Exit(delay: 0.5f);

    public void TransitionCompleted()
    {
        // Once the level is complete, no keyboard comes back after the solved word's row has gone.
        if (GameStateManager.instance.state is not (state_level_complete_animation or state_level_complete))
            Enter(delayed: false);
    }

    protected override void OnEnable()
    {
        Listen(GameStateManager.CardChangedAction, CardChangedAction);
        Listen(GameStateManager.LetterboxClickedAction, LetterboxClickedAction);
        Listen(KeyResetAction, LetterboxClickedAction);
        Listen(MagnifierHintUsedAction, HintUsedUsedAction);
        Listen(BeginWordCompletedAction, HideLetters);
        Listen(EndWordCompletedAction, TransitionCompleted);
        Listen(GameStateManager.BombHintUsedAction, BombHintUsedAction);
        Listen(GameStateManager.TapKeyDestroyAction, TapKeyDestroyAction);
        Listen(KeyboardShuffleAction, ShufflePanel);
        Listen(LettersPanelResetAction, ResetKeyboard);
        Listen(EndUsingHintAction, RefreshPanel);
        Listen(BeginWordErrorAction, RefreshPanel);
        Listen(EndWordErrorAction, RefreshPanel);
        Listen(BeginLevelCompleteAction, RefreshPanel);
        Listen(EndLevelCompleteAction, RefreshPanel);
    }

    protected override void OnStart()
    {
        var table = new KeyboardLayoutTable();
        var adsMode = GameStateManager.instance.ADS_MODE_ACTIVE;
        mainPanels = Level.levelCards.ConvertAll(card =>
            Node.Add(new CardKeyboard(card, adsMode ? AdsModeKeysPerRow : table.KeysPerRow(card.keys.Count), adsMode)));
        RefreshAllPanels();
    }

    KeyboardKeyManager? KeyAt(int index) => Selected?.Keys.ElementAtOrDefault(index);

    void CardChangedAction(int lastCard, int currentCard)
    {
        AnimatePanelExit(lastCard);
        Enter(delayed: true);
    }

    void Enter(bool delayed)
    {
        // A second card change within the delay replaces the waiting routine, so the keyboard
        // enters once, for the card selected when the wait ends.
        entering?.Stop();
        entering = Run(AnimatePanelEnter(delayed));
    }
}
