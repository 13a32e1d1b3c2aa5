namespace QuillAndLumen.Game.Actions.Rewards;

/// <summary>An amount of a currency or an item that the player has just received.</summary>
public sealed record PrizeGO
{
    public enum PrizeType
    {
        Currency,
        Item,
    }

    public PrizeType type;
    public string? prizeId;
    public long prizeAmount;

    /// <summary>The icon of the currency or item; null when it has none.</summary>
    public Sprite? Icon() => type switch
    {
        PrizeType.Currency => CurrencyManager.instance.CurrencyIcon(prizeId),
        PrizeType.Item => ItemManager.instance.ItemIcon(prizeId),
        _ => null,
    };
}
