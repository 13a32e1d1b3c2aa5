namespace QuillAndLumen.Game.Core.Holdings;

/// <summary>The saved balance of one currency.</summary>
public sealed class CurrencyGO : IHolding
{
    /// <summary>Carries the currency's id and the decrease, just before a balance falls.</summary>
    public static readonly Signal<string, long> CurrencyConsumedAction = new();

    public string Id { get; set; } = "";

    public long Amount
    {
        get;
        set
        {
            if (value < field)
                CurrencyConsumedAction.Raise(Id, field - value);
            field = value;
        }
    }

    public int LevelUnlock { get; set; }
}
