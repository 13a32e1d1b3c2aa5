namespace QuillAndLumen.Game.Core.Holdings;

/// <summary>The saved count of one item, with its price.</summary>
public sealed class ItemGO : IHolding
{
    /// <summary>Carries the item's id and the decrease, just before a count falls.</summary>
    public static readonly Signal<string, long> ItemConsumedAction = new();

    public string Id { get; set; } = "";

    public string? Type { get; set; }

    public long Amount
    {
        get;
        set
        {
            if (value < field)
                ItemConsumedAction.Raise(Id, field - value);
            field = value;
        }
    }

    public int LevelUnlock { get; set; }

    public string? ItemValueCurrency { get; set; }

    public long ItemValueAmount { get; set; }
}
