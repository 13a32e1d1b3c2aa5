/*
 * Applies the player's taps to the selected card or to the card selection, and raises signals so
 * that the views can follow. Each handler first drops taps that arrive while the state is not
 * playing, and ElementAtOrDefault turns an index out of range into a refusal. A handler that
 * changes the play state saves it, either through Data.Save or inside CheckWord, which also judges
 * a full row. While a lesson runs, the tutorial manager decides which keys and cards respond.
 */
using static QuillAndLumen.Game.Gameplay.PlayState.LevelCardData;

namespace QuillAndLumen.Game.Gameplay.Rules;

// Taps on the keys, the boxes, the cards and the two keyboard tools.
public sealed partial class GameStateManager
{
    public void ResetButtonPressed()
    {
        if (!IsPlaying)
            return;

        LettersPanelResetAction.Raise(Card.Reset());
        Data.Save();
    }

    public void ShuffleButtonPressed()
    {
        if (!IsPlaying)
            return;

        KeyboardShuffleAction.Raise(Card.ShuffleKeys(Data.Shuffle));
        CheckWord();
    }

    void OnKeyPressed(int keyIndex)
    {
        // CheckWordIfAllLocked comes last because it may start a word check, which only a tap on
        // an idle key should do.
        if (!IsPlaying || Card.keys.ElementAtOrDefault(keyIndex) is not { IsIdle: true } key || CheckWordIfAllLocked())
            return;

        var box = Card.BoxToType();
        if (box == None || !tutorialManager.AllowsKey(isRightLetter: key.letter == Card.word[box]))
            return;

        Card.selectedLetterbox = box;
        Card.Place(keyIndex, box);
        TapKeyDestroyAction.Raise(keyIndex);
        LetterAddedAction.Raise(key.letter, box);
        KeyPressedSfxAction.Raise(box, Card.letterBoxes.Count);
        // The selection moves after LetterAddedAction, so a listener that needs the next box must
        // wait, as FollowSpelling does.
        Card.MoveSelection();
        CheckWord();
    }

    void OnLetterboxTouched(int box)
    {
        if (!IsPlaying || tutorialManager.tutorialActive || CheckWordIfAllLocked()
            || Card.letterBoxes.ElementAtOrDefault(box) is not { IsOpen: true } record)
            return;

        Card.selectedLetterbox = box;
        if (record.filled)
        {
            // The keyboard finds the returning key through the box, which therefore names it a moment longer.
            record.keyIndex = Card.Empty(box).Key;
            LetterboxRemoveAction.Raise(box);
            KeyResetAction.Raise(box);
            record.keyIndex = None;
        }
        else
        {
            LetterboxClickedAction.Raise(box);
        }

        CheckWord();
    }

    void OnCardTouched(int clickedCard)
    {
        if (!IsPlaying || Level.levelCards.ElementAtOrDefault(clickedCard) is not { IsIncomplete: true }
            || !tutorialManager.AllowsCard(clickedCard))
            return;

        var lastCard = Level.selectedCard;
        if (clickedCard != lastCard)
        {
            Level.selectedCard = clickedCard;
            CardChangedAction.Raise(lastCard, clickedCard);
            AnnounceBomb();
            Data.Save();
        }
        else if (tutorialManager.AwaitsFirstCard)
        {
            // In the first lesson the selected card has no row on screen yet, so a tap on it is
            // announced like a first selection, with None (-1) as the last card.
            CardChangedAction.Raise(None, clickedCard);
        }
        else
        {
            Log.Info("same clicked");
        }
    }
}
