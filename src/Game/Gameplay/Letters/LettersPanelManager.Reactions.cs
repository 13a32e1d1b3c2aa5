/*
 * Plays the selected row's answers to typing, clearing, hints, errors and solved words. Most
 * handlers stop the pointer, start a box's animation, and let RefreshPanel bring the row in line
 * with its records, sometimes after a delay. A solved word runs two routines side by side: one
 * lights the row, pays the coins and changes rows, the other raises the daily task's marks. Both
 * hold on to their row across the waits, so a change of selection meanwhile does not redirect
 * them.
 */
namespace QuillAndLumen.Game.Gameplay.Letters;

// How the selected row answers what the player does.
public sealed partial class LettersPanelManager
{
    const float CoinStagger = 0.05f;

    public IEnumerable<Wait> AnimateHint(int letterboxIndex)
    {
        // Looked up before the wait, so the animation still plays on this box if another card is
        // selected meanwhile.
        var box = SelectedRow!.Boxes[letterboxIndex];
        StopSelectionAnimation(fade: true);
        yield return Wait.Seconds(0.7f);
        // The refresh gives the box its letter and hint state; AnimateHint then only replays its
        // arrival.
        RefreshPanel();
        box.AnimateHint();
    }

    /// <summary>Lights the solved row up, pays its coins out, and brings in the next card's row.</summary>
    public IEnumerable<Wait> WordCompletedSequence(int lastCard, int currentCard)
    {
        var row = panels[lastCard];
        StopSelectionAnimation(fade: false);
        foreach (var box in row.Letters)
            After(box.letterboxIndex * 0.03f, box.ShowLight);

        // A light as wide as the row is slow to paint: it is painted elsewhere while the boxes light up.
        panelLight.Sized(row.Layout.Width + 64, 256).PaintAhead();
        // Waits until the last box has begun to light. Ten boxes start 0.03 apart, and the wait is
        // 0.35 seconds.
        yield return Wait.Seconds(row.Boxes.Count * 0.03f + 0.05f);

        panelLight.Animate().FadeTo(1, 0.25f).Wait(0.05f).FadeTo(0, 0.25f);
        yield return Wait.Seconds(0.3f);

        foreach (var box in row.Boxes)
            box.AnimateWin();
        yield return Wait.Seconds(0.1f);

        foreach (var box in row.Boxes)
            box.Bounce();
        yield return Wait.Seconds(0.2f);

        if (!GameStateManager.instance.ADS_MODE_ACTIVE)
        {
            RaiseCoins(row);
            yield return Wait.Seconds(0.5f);
            FlyCoins(row);
        }

        // Leaves the coins time to land: the one from box 10 starts 10 * 0.05 = 0.5 seconds late
        // and flies for 0.75, so it arrives after 1.25.
        yield return Wait.Seconds(1.6f);
        leaving = Run(AnimatePanelExit(lastCard));
        // With no other card to show, no row will enter to announce the end of the transition, so
        // it is announced here.
        if (currentCard == LevelCardData.None || currentCard == lastCard)
            LetterboxTransitionFinished.Raise(true);
        else
            Enter(fromCardCompleted: true, currentCard);
    }

    /// <summary>Marks the letters of the solved word that today's task collects.</summary>
    public IEnumerable<Wait> DailyTaskSequence()
    {
        var row = SelectedRow!;
        // In a row of ten boxes with coins, these start flying after about 1.45 seconds, so the
        // marks rise while the coins are under way.
        yield return Wait.Seconds(1.7f);
        if (DailyTasksActionManager.instance is not { initialized: true, Available: true, TodayTaskParams.Letter: { } letter } tasks
            || tasks.TodayTask is null or { state: DailyTaskDataGO.DailyTaskState.Claimed })
            yield break;

        var marks = row.Letters.Where(box => box.Text == letter.ToString()).Select(box => box.dailyTaskMark).ToList();
        foreach (var mark in marks)
        {
            mark.At(0, 0).Faded(0.5f).Active = true;
            mark.Animate().FadeTo(1, 0.5f).MoveYTo(128, 0.5f).Then().FadeTo(0, 1).OnComplete(() => mark.Active = false);
        }

        if (marks.Count > 0)
            DailyTaskButtonManager.instance?.Animate();
    }

    static void RaiseCoins(LetterRow row)
    {
        foreach (var box in row.Letters)
        {
            box.coin.At(0, 0).Scaled(0).Active = true;
            box.coin.Animate().ScaleTo(1, 0.2f).MoveYTo(136, 0.25f).Then().MoveYTo(112, 0.12f);
        }
    }

    void FlyCoins(LetterRow row)
    {
        foreach (var box in row.Letters)
        {
            box.coin.Animate().FlyTo(coinDestIcon.CanvasPosition, 0.75f, Ease.InOutQuad, delay: box.letterboxIndex * CoinStagger)
                .OnComplete(() => Collect(box.coin));
        }

        // Raised once for the row, not once for each coin, and 0.15 seconds before a coin from box
        // 0 would land.
        After(0.6f, CoinReceivedAction.Raise);
    }

    void Collect(Node coin)
    {
        coin.At(0, 0).Hidden();
        // Coins can land 0.05 seconds apart while a pulse lasts 0.2, so each landing restarts the
        // pulse from its full size.
        coinDestIcon.KillAnimations().Scaled(1.2f).Animate().ScaleTo(1, 0.2f);
    }

    void LetterAddedAction(char letter, int letterboxIndex)
    {
        StopSelectionAnimation(fade: false);
        SelectedRow!.Boxes[letterboxIndex].AnimateText(letter.ToString());
        // The stop above has forgotten the bobbing box, so this starts the pointer afresh even if
        // the same box is still selected.
        After(0.05f, () => RefreshSelectionAnimation(ignoreLetterboxChanged: false));
        After(0.15f, RefreshPanel);
    }

    void LetterboxRemoveAction(int letterboxIndex)
    {
        StopSelectionAnimation(fade: false);
        SelectedRow!.Boxes[letterboxIndex].AnimateReset();
        // The clear takes 0.425 seconds; the pointer returns just after it, and the refresh
        // follows later still.
        After(0.45f, () => RefreshSelectionAnimation(ignoreLetterboxChanged: false));
        After(0.65f, RefreshPanel);
    }

    void LettersPanelResetAction(IReadOnlyList<ReturnedKey> emptied)
    {
        foreach (var (box, _) in emptied)
            SelectedRow!.Boxes[box].AnimateReset();
        // Can follow at once: SetText ignores an empty letter while its box is clearing, so the
        // animations are not cut short.
        RefreshPanel();
    }

    void EndUsingHintAction()
    {
        RefreshPanel();
        // The refresh may find the pointer already at this box and leave it. Passing true restarts
        // it there.
        RefreshSelectionAnimation(ignoreLetterboxChanged: true);
    }

    void BeginWordErrorAction()
    {
        RefreshPanel();
        // The vertical part is drawn anew for each box, so the letters do not all shake along the
        // same line. Shaking body leaves the box's place in the row alone.
        foreach (var box in SelectedRow!.Letters)
            box.body.Animate().Shake(new Vector2(10, Dice.Between(-10, 10)), 0.5f, shakesPerSecond: 25);
    }

    void BeginWordCompletedAction(int lastCard, int currentCard)
    {
        Run(WordCompletedSequence(lastCard, currentCard));
        Run(DailyTaskSequence());
    }
}
