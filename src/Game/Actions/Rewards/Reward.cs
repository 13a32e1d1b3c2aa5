namespace QuillAndLumen.Game.Actions.Rewards;

/// <summary>What a reward pays. Each feature's document numbers these its own way, under the same names.</summary>
public enum RewardKind
{
    Currency,
    Item,
    Lives,
    Energy,
    Energy_Bar,

    /// <summary>Nothing that the grant pays, such as a time without ads.</summary>
    Other,
}

/// <summary>One thing to be paid; the id names the currency or item.</summary>
public readonly record struct Reward(RewardKind Kind, string? Id, long Amount)
{
    /// <summary>A reward from a document's own enumeration of kinds, matched by name.</summary>
    public static Reward Of<TKind>(TKind kind, string? id, long amount) where TKind : struct, Enum =>
        new(Enum.TryParse(Enum.GetName(kind), out RewardKind known) ? known : RewardKind.Other, id, amount);

    /// <summary>The currencies and items among some rewards, for the prize reveal.</summary>
    public static List<PrizeGO> Prizes(IEnumerable<Reward> rewards) =>
        [.. rewards.Select(reward => reward.AsPrize()).OfType<PrizeGO>()];

    /// <summary>The reward as the screens show it; null unless it is a currency or an item.</summary>
    public PrizeGO? AsPrize() => Kind switch
    {
        RewardKind.Currency => new PrizeGO { type = PrizeGO.PrizeType.Currency, prizeId = Id, prizeAmount = Amount },
        RewardKind.Item => new PrizeGO { type = PrizeGO.PrizeType.Item, prizeId = Id, prizeAmount = Amount },
        _ => null,
    };
}
