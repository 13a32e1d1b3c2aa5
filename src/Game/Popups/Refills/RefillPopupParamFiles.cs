namespace QuillAndLumen.Game.Popups.Refills;

/// <summary>What the no-lives popup offers.</summary>
public sealed class NoMoreLivesPopupParamFile
{
    public bool useCurrency;
    public string? currencyId;
    public int currencyAmount;
    public int currencyLivesReward;
    public string? rewardedVideoId;
}

/// <summary>What the not-enough-energy popup offers.</summary>
public sealed class NotEnoughEnergyPopupParamsFile
{
    public string? refillCurrencyId;
    public long refillCurrencyPrice;
    public string? rewardedVideoId;

    /// <summary>The share of the energy bar that the video adds: 0.25 is a quarter.</summary>
    public float rewardedVideoEnergyPercent;
}
