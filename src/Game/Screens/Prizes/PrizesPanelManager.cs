/*
 * Plays queued lists of prizes, one list and one prize at a time. Init only queues; OnUpdate takes
 * the next list while prizes is null and starts AnimatePrize, which is called again at the end of
 * each text animation until the list runs out. EndReveal then sets prizes back to null, which
 * frees OnUpdate to take another list.
 */
namespace QuillAndLumen.Game.Screens.Prizes;

/// <summary>Reveals prizes one after another. It grants nothing: they have been paid before they get here.</summary>
public sealed class PrizesPanelManager : Component
{
    const float PopDelay = 0.05f;
    const float PopSeconds = 0.2f;
    const float HoldSeconds = 1;
    const float RiseSeconds = 0.5f;
    const float Rise = 256;
    const float IconY = 24;
    const float TextY = -54;

    /// <summary>The counters that play their gain animation; a screen may have fewer than two.</summary>
    public CurrencyPanelManager? currencyPanel1, currencyPanel2;

    internal Node prizeBackground = null!;
    internal Image prizeIcon = null!;
    internal Label prizeText = null!;
    internal Particles sparks = null!;

    readonly Queue<List<PrizeGO>> waiting = [];
    List<PrizeGO>? prizes;
    int prizeIndex;

    public bool IsRevealing => prizes is not null || waiting.Count > 0;

    /// <summary>Reveals a list on the next frame, or when the running reveal has ended.</summary>
    public void Init(List<PrizeGO> list)
    {
        // The queue holds the caller's own list and not a copy, so changes made to it before or
        // during the reveal would show.
        if (!IsDestroyed)
            waiting.Enqueue(list);
    }

    protected override double QuietFor => prizes is null && waiting.Count > 0 ? 0 : UntilStirred;

    protected override void OnUpdate()
    {
        // The first test must come first, or a running list would be overwritten. On an empty
        // queue TryDequeue sets prizes to null, which still means that nothing runs.
        if (prizes is not null || !waiting.TryDequeue(out prizes))
            return;

        prizeIndex = 0;
        prizeBackground.Active = true;
        prizeBackground.Scaled(0).Animate().ScaleTo(1, PopSeconds, Ease.Linear);
        AnimatePrize();
    }

    void AnimatePrize()
    {
        // An empty list comes straight here and only closes the background.
        if (prizeIndex >= prizes!.Count)
        {
            prizeBackground.Animate().Wait(0.25f).ScaleTo(0, 0.15f).OnComplete(EndReveal);
            return;
        }

        var prize = prizes[prizeIndex++];
        SetGUI(prize);
        currencyPanel1?.CurrencyPrizeGained(prize, playCoinsAddedSfx: true);
        currencyPanel2?.CurrencyPrizeGained(prize, playCoinsAddedSfx: true);
        sparks.Play();
        PopAndRise(prizeIcon, IconY);
        PopAndRise(prizeText, TextY).OnComplete(AnimatePrize);
    }

    void SetGUI(PrizeGO prize)
    {
        prizeIcon.Sprite = prize.Icon();
        prizeText.Text = $"+{prize.prizeAmount}";
    }

    /// <summary>
    /// Position, scale and opacity are reset first, as the same icon and text serve one prize after
    /// another. Both go through the same steps, so the end of the text can stand for the end of the
    /// icon too.
    /// </summary>
    static Animation PopAndRise(Node part, float y) => part.At(0, y).Scaled(0).Faded(0).Animate()
        .Wait(PopDelay).ScaleTo(1, PopSeconds, Ease.OutBack).FadeTo(1, PopSeconds, Ease.Linear)
        .Wait(HoldSeconds).MoveYTo(y + Rise, RiseSeconds).FadeTo(0, RiseSeconds);

    void EndReveal()
    {
        prizes = null;
        prizeBackground.Active = false;
    }
}
