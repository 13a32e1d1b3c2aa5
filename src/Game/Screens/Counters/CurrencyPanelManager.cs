namespace QuillAndLumen.Game.Screens.Counters;

/// <summary>The counter of one currency: it follows the saved balance and celebrates a gain.</summary>
public sealed class CurrencyPanelManager : Component
{
    const float PulseSeconds = 0.33f;
    const float PrizeTextY = 64;

    /// <summary>When the gained amount lands in the counter.</summary>
    const float LandingSeconds = 0.6f;

    const float RefreshSeconds = 0.7f;

    internal Label currencyCounter = null!;
    internal Image currencyImage = null!;
    internal Node panelBg = null!;
    internal Label prizeText = null!;
    internal AudioSource coinsAddedAudioSource = null!;

    Animation? iconSeq, prizeTextSeq, panelSeq;

    /// <summary>Null until <see cref="Init"/>.</summary>
    public string? currencyId { get; private set; }

    /// <summary>While false, the label keeps its number whatever is saved.</summary>
    public bool autoRefresh { get; private set; }

    public void Init(string? id)
    {
        (currencyId, autoRefresh) = (id, true);
        currencyImage.Sprite = CurrencyManager.instance.CurrencyIcon(id) ?? currencyImage.Sprite;
        RefreshCounter();
    }

    public void SetAutoRefresh(bool refreshes) => autoRefresh = refreshes;

    public void setManualCurrencyAmount(long amount) => currencyCounter.Text = $"{amount}";

    public void RefreshCounter()
    {
        if (autoRefresh && currencyId is not null)
            setManualCurrencyAmount(CurrencyManager.instance.Balance(currencyId));
    }

    /// <summary>Plays the gain animation, if the prize is of this counter's currency.</summary>
    public void CurrencyPrizeGained(PrizeGO prize, bool playCoinsAddedSfx)
    {
        if (prize.type != PrizeGO.PrizeType.Currency || currencyId is null || prize.prizeId != currencyId)
            return;

        KillSequences();
        prizeText.Text = $"+{prize.prizeAmount}";
        prizeText.Active = true;
        iconSeq = currencyImage.Animate().Delay(0.1f).ScaleTo(1.2f, PulseSeconds).Then().ScaleTo(1, PulseSeconds).Loop(2);
        prizeTextSeq = prizeText.At(0, PrizeTextY).Animate().Wait(0.5f).MoveYTo(0, 0.5f).OnComplete(() => prizeText.Hidden());
        panelSeq = panelBg.Animate().Wait(LandingSeconds).MoveYTo(-10, 0.1f).Then().MoveYTo(5, 0.15f).Then().MoveYTo(0, 0.05f);

        // Not one of the sequences: the balance catches up even when a second gain cuts this one short.
        Node.Animate().Wait(RefreshSeconds).OnComplete(RefreshCounter);
        if (playCoinsAddedSfx)
            After(LandingSeconds, () => coinsAddedAudioSource.Play());
    }

    public void KillSequences()
    {
        iconSeq?.Kill();
        prizeTextSeq?.Kill();
        panelSeq?.Kill();
    }

    protected override void OnEnable() => Listen(CurrencyManager.CurrenciesSaved, RefreshCounter);
}
