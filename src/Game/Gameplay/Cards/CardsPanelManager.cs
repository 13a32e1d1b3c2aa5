/*
 * Creates a view for each of the level's cards, arranges them in a grid the size of the picture,
 * and afterwards translates game signals into calls on those views. The level data stays the
 * source of truth: selection, solved cards and reward frames are read from it again at each
 * refresh. Views and cards share one order, so an index from a signal or from the level data fits
 * both lists.
 */
using static QuillAndLumen.Game.Gameplay.PlayState.LevelCardData;
using static QuillAndLumen.Game.Gameplay.Rules.GameStateManager;

namespace QuillAndLumen.Game.Gameplay.Cards;

/// <summary>Lays the clue cards over the picture, and keeps them in line with the play state.</summary>
public sealed class CardsPanelManager : Component
{
    const int MostCardsAcross = 6;

    static readonly Color AdsModeText = Color.Rgb(147, 156, 188);

    List<CardManager> cardsGOs = [];

    /// <summary>One view for each card, in card order.</summary>
    public IReadOnlyList<CardManager> Cards => cardsGOs;

    static LevelData Level => GameLevelDataManager.instance.levelData;

    public void RefreshPanel()
    {
        // Only adds what the data calls for: a solved card is uncovered and a due reward frame
        // shown, but nothing is covered up or taken away again.
        foreach (var (view, card) in cardsGOs.Zip(Level.levelCards))
        {
            if (card.cardState == CardState.complete)
                view.SetCompleted();
            else if (card is { IsIncomplete: true, rewardLetterActive: true })
                view.SetRewardFrameActive(true);
        }
    }

    public void UpdateSelectedCard()
    {
        // A selected index that matches no view, such as -1, deselects every card.
        foreach (var (index, view) in cardsGOs.Index())
            view.SetSelected(index == Level.selectedCard);
    }

    public void BeginLevelStartAnimation(int step)
    {
        // Steps 3 and 4 need nothing from the cards. While the main tutorial is active, step 2
        // leaves the selection alone.
        if (step == 1)
            cardsGOs.ForEach(view => view.AnimateLevelStart());
        else if (step == 2 && !GameStateManager.instance.tutorialManager.IsMainTutorialActive())
            UpdateSelectedCard();
    }

    /// <summary>The world position of a card.</summary>
    public Vector2 GetCardScreenPosition(int index) => cardsGOs.ElementAtOrDefault(index)?.Node.WorldPosition ?? Vector2.Zero;

    protected override void OnEnable()
    {
        Listen(CardChangedAction, (_, _) => FollowSelection());
        Listen(EndUsingHintAction, RefreshPanel);
        Listen(BeginWordCompletedAction, (solved, _) => Celebrate(cardsGOs[solved]));
        Listen(EndWordCompletedAction, FollowSelection);
        Listen(BeginLevelCompleteAction, RefreshPanel);
        Listen(LayoutAnimationManager.EnterAnimationStepCallback, BeginLevelStartAnimation);
    }

    protected override void OnStart()
    {
        // Four cards give 2 across, 2 columns and scale 1. Nine give 3 and 3, with cards at 2/3,
        // and the grid stays at 1. Five give 2 across but 3 columns, so the cards stay at 1 and
        // the grid shrinks to 2/3. Without cards, columns is kept at 1 to avoid a division by
        // zero.
        var root = Math.Sqrt(Level.levelCards.Count);
        var (across, columns) = ((int)root, Math.Max(1, (int)Math.Ceiling(root)));
        var scale = across is >= 1 and <= MostCardsAcross ? 2f / across : 1;
        var cell = CardTemplate.Side * scale;

        // A number of cards that is not a square needs one more column, for which the whole grid shrinks.
        var grid = Node.Add(new Node("Grid").Scaled(BoardLook.PictureSide / (columns * cell)));
        // The column and row that fall on the centre. With 3 columns it is 1, so index 5 lands one
        // cell to the right at height 0.
        var middle = (columns - 1) / 2f;
        cardsGOs = Level.levelCards.ConvertAll(CreateView);
        foreach (var (index, view) in cardsGOs.Index())
            grid.Add(view.Node.Scaled(scale).At((index % columns - middle) * cell, (middle - index / columns) * cell));
        // Cards that are already solved when the screen opens are uncovered here.
        RefreshPanel();
    }

    static CardManager CreateView(LevelCardData card)
    {
        var view = CardTemplate.Create();
        // Must precede Init, which copies the idle colours to the art.
        if (GameStateManager.instance.ADS_MODE_ACTIVE)
            (view.idleColor1, view.textIdleColor) = (Color.White, AdsModeText);
        view.Init(card.quote, card.cardNumber);
        card.cardGameObject = view.Node;
        return view;
    }

    void FollowSelection()
    {
        UpdateSelectedCard();
        RefreshPanel();
    }

    void Celebrate(CardManager view)
    {
        view.AnimateCompletedWord();
        // The pop and the flash of light take 1 s, so the card rests briefly before it leaves.
        After(1.5f, view.AnimateExit);
    }
}
