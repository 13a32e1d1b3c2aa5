/*
 * Builds a hidden row for each card, swaps rows when the card changes and keeps the pointer
 * bobbing under the selected box. PanelSwap sends the old row out and starts AnimatePanelEnter,
 * which announces its end and calls RefreshPanel. RefreshPanel updates the row from its records,
 * then passes on to RefreshSelectionAnimation, which decides whether the pointer may show. While a
 * row enters, TransitionActive keeps the pointer away. The routines in entering and leaving are
 * kept so that a new swap can stop them.
 */
using static QuillAndLumen.Game.Gameplay.PlayState.LevelCardData;
using static QuillAndLumen.Game.Gameplay.Rules.GameStateManager;

namespace QuillAndLumen.Game.Gameplay.Letters;

/// <summary>Shows the selected card's answer row, with the pointer under its selected box, and swaps the rows.</summary>
public sealed partial class LettersPanelManager : Component
{
    const float SlideDistance = Display.CanvasWidth;
    const float PointerHeight = -128;
    const float BobHeight = 16;
    const int BobsUntilIdle = 4;

    /// <summary>A row has entered, or a solved word had none to bring in; true when a solved word led to it.</summary>
    public static readonly Signal<bool> LetterboxTransitionFinished = new();

    /// <summary>The pointer has bobbed four more times without the player acting.</summary>
    public static readonly Signal LetterPointerIdleState = new();

    /// <summary>The coins of a solved word are reaching the counter.</summary>
    public static readonly Signal CoinReceivedAction = new();

    internal Node rowsParent = null!;
    internal Node pointer = null!;
    internal Image panelLight = null!;
    internal Node coinDestIcon = null!;

    List<LetterRow> panels = [];
    Animation? selectionAnimation;
    (int Card, int Box) bobbing = (None, None);
    /// <summary>
    /// Bobs since the last refresh of the selection, which sets it back to zero even when the
    /// bobbing itself goes on.
    /// </summary>
    int pointerAnimationCycles;
    Routine? entering;
    Routine? leaving;

    /// <summary>One row for each card, in card order.</summary>
    public IReadOnlyList<LetterRow> Rows => panels;

    static LevelData Level => GameLevelDataManager.instance.levelData;

    static int State => GameStateManager.instance.state;

    static bool LevelIsOver => State is state_level_complete_animation or state_level_complete_tap or state_level_complete;

    LetterRow? SelectedRow => panels.ElementAtOrDefault(Level.selectedCard);

    bool TransitionActive => entering is { IsRunning: true };

    public void CalculateLettersPositions() => panels.ForEach(row => row.LayOut());

    public void RefreshAllPanels() => panels.ForEach(row => row.Refresh());

    public void RefreshPanel()
    {
        // Once the level is over the row keeps its last look, so late refreshes, such as delayed
        // ones, change nothing.
        if (LevelIsOver || SelectedRow is not { } row)
            return;

        row.Refresh();
        RefreshSelectionAnimation(ignoreLetterboxChanged: false);
    }

    public void UpdateSelectedPanel() => panels.ForEach(row => row.Active = row == SelectedRow);

    public void RefreshSelectionAnimation(bool ignoreLetterboxChanged)
    {
        pointerAnimationCycles = 0;
        // The pointer shows only while playing or paused, with no row entering, and when the
        // selected row is active and has the selected box. Otherwise it goes, and the box is
        // lowered.
        if (State is not (state_playing or state_paused) || TransitionActive || SelectedRow is not { Active: true } row
            || row.Boxes.ElementAtOrDefault(Level.Card.selectedLetterbox) is not { } box)
        {
            StopSelectionAnimation(fade: false);
            return;
        }

        // A refresh that changes nothing must not restart the bob, or the box would jump down each
        // time.
        if (!ignoreLetterboxChanged && bobbing == (Level.selectedCard, box.letterboxIndex))
            return;

        StopSelectionAnimation(fade: false);
        bobbing = (Level.selectedCard, box.letterboxIndex);
        var scale = row.Layout.Scale;
        pointer.Scaled(scale).At(row.OffsetOf(box.letterboxIndex), PointerHeight).Animate().FadeTo(1, 0.15f);
        // The body moves inside a box that has the row's scale, but the pointer does not, so its
        // distance is multiplied by the scale. At 0.5 both rise 8 on screen. The pointer's heights
        // are read now, while it is at rest.
        selectionAnimation = box.body.Animate()
            .MoveYTo(BobHeight, 1, Ease.OutBack).On(pointer).MoveYTo(pointer.Y + BobHeight * scale, 1, Ease.OutBack)
            .Then().MoveYTo(pointer.Y, 0.33f).On(box.body).MoveYTo(0, 0.33f)
            .Call(CountBob).Loop();
    }

    public void StopSelectionAnimation(bool fade)
    {
        selectionAnimation?.Kill();
        // Killing the loop can leave the body raised, so it is put back by hand. This has to come
        // before bobbing is cleared, which is the record of where it was.
        if (bobbing.Card != None)
            panels[bobbing.Card].Boxes[bobbing.Box].body.Y = 0;
        bobbing = (None, None);

        pointer.KillAnimations();
        if (fade)
            pointer.Animate().FadeTo(0, 0.25f);
        else
            pointer.Alpha = 0;
    }

    public void PanelSwap(int lastCard, int currentCard)
    {
        StopSelectionAnimation(fade: false);
        // Read before the stop below, after which the routine would no longer count as running.
        var interrupts = TransitionActive;
        entering?.Stop();
        leaving?.Stop();
        if (interrupts)
            StopPanelSwap(lastCard, currentCard);
        else
            leaving = Run(AnimatePanelExit(lastCard));
        Enter(fromCardCompleted: false, currentCard);
    }

    /// <summary>Makes way at once for the current card's row, while the last one was still entering.</summary>
    public void StopPanelSwap(int lastCard, int currentCard)
    {
        // The last row fades in place, and rows from earlier swaps go at once, since the exit
        // routine that would have put them away has been stopped. The current row is left to
        // AnimatePanelEnter.
        foreach (var (card, row) in panels.Index())
        {
            if (card == lastCard)
                row.KillAnimations().Animate().FadeTo(0, 0.1f).OnComplete(() => row.Active = false);
            else if (card != currentCard)
                row.Active = false;
        }
    }

    public IEnumerable<Wait> AnimatePanelEnter(bool fromCardCompleted, int index)
    {
        if (LevelIsOver || panels.ElementAtOrDefault(index) is not { } row)
            yield break;

        row.Refresh();
        // Stops slides left over from an earlier exit and puts the boxes at rest, so that the X
        // read below is the place each has to reach.
        row.LayOut();
        row.KillAnimations().Faded(1).Active = true;
        var count = row.Boxes.Count;
        foreach (var (position, box) in row.Boxes.Index())
        {
            var place = box.Node.X;
            // A panel scaled below 1 shortens the distance on screen, so it is divided by the
            // scale: at 0.5 the boxes start two canvas widths away.
            box.Node.X -= SlideDistance / Math.Min(1, Node.Scale.X);
            // The rightmost box leads. Of ten, the last starts after 0.05 seconds and arrives at
            // 0.43, the first starts after 0.5 and arrives at 0.7, and the wait below ends at
            // 0.75.
            box.SlideTo(place, 0.2f * position / count + 0.2f, Ease.OutSine, delay: (count - position) * 0.05f);
        }

        yield return Wait.Seconds(count * 0.05f + 0.25f);
        // Cleared while this routine is still running. Otherwise TransitionActive would stay true
        // and the refresh below would hide the pointer instead of starting it.
        entering = null;
        LetterboxTransitionFinished.Raise(fromCardCompleted);
        RefreshPanel();
    }

    public IEnumerable<Wait> AnimatePanelExit(int index)
    {
        const float Stagger = 0.005f;
        const float ExitSeconds = 0.5f;
        if (panels.ElementAtOrDefault(index) is not { } row)
            yield break;

        // Each box leaves a little after the one before it, and all of them would arrive together. The row is put away
        // before they have left the screen, so it fades on the way.
        var seconds = Stagger * row.Boxes.Count + 0.2f;
        row.KillAnimations().Animate().FadeTo(0, seconds, Ease.InQuad);
        foreach (var (position, box) in row.Boxes.Index())
            box.MoveRight(SlideDistance, ExitSeconds - Stagger * position, delay: Stagger * position);

        // With ten boxes the row is put away after 0.25 seconds, halfway through slides that end
        // at 0.5. LayOut stops any that are left when the row enters again.
        yield return Wait.Seconds(seconds);
        row.Active = false;
    }

    protected override void OnEnable()
    {
        // The class name stands before signals that share their name with a method here, since the
        // bare name would mean the method.
        Listen(CardChangedAction, PanelSwap);
        Listen(GameStateManager.LetterAddedAction, LetterAddedAction);
        Listen(LetterboxClickedAction, _ => RefreshPanel());
        Listen(GameStateManager.LetterboxRemoveAction, LetterboxRemoveAction);
        Listen(MagnifierHintUsedAction, (_, box, _, _) => Run(AnimateHint(box)));
        Listen(GameStateManager.EndUsingHintAction, EndUsingHintAction);
        Listen(GameStateManager.BeginWordCompletedAction, BeginWordCompletedAction);
        Listen(EndWordCompletedAction, RefreshPanel);
        Listen(GameStateManager.BeginWordErrorAction, BeginWordErrorAction);
        Listen(EndWordErrorAction, RefreshPanel);
        Listen(BeginLevelCompleteAction, RefreshPanel);
        Listen(EndLevelCompleteAction, RefreshPanel);
        Listen(GameStateManager.LettersPanelResetAction, LettersPanelResetAction);
    }

    protected override void OnStart()
    {
        var table = new LetterboxLayoutTable();
        panels = Level.levelCards.ConvertAll(card => rowsParent.Add(new LetterRow(card, table.For(card.word.Length))));
        // The rows get their places and looks here but stay hidden until one of them enters or
        // UpdateSelectedPanel shows it.
        CalculateLettersPositions();
        RefreshAllPanels();
    }

    protected override void OnDisable() => selectionAnimation?.Kill();

    void Enter(bool fromCardCompleted, int card) => entering = Run(AnimatePanelEnter(fromCardCompleted, card));

    void CountBob()
    {
        // One bob takes 1 + 0.33 seconds, so the signal comes after about 5.3 seconds without a
        // refresh, and again after every four further bobs.
        if (++pointerAnimationCycles % BobsUntilIdle == 0)
            LetterPointerIdleState.Raise();
    }
}
