namespace QuillAndLumen.Game.Core.Calendar;

/// <summary>One reward in the parameters of a calendar feature. Each feature numbers the kinds of reward in its own way.</summary>
public abstract class CalendarReward<TType> where TType : struct, Enum
{
    public TType rewardType;
    public string rewardId = "";
    public int rewardAmount;

    /// <summary>The resource path of its picture.</summary>
    public string rewardIcon = "";

    public Reward Times(int multiplier) => Reward.Of(rewardType, rewardId, (long)rewardAmount * multiplier);
}

/// <summary>What the calendar features do with their lists of rewards.</summary>
public static class CalendarRewards
{
    /// <summary>Pays the rewards, and gives the currencies and items that were paid.</summary>
    public static List<PrizeGO> Grant<TType>(this IEnumerable<CalendarReward<TType>> rewards, int multiplier = 1)
        where TType : struct, Enum =>
        RewardGrant.Pay(rewards.Select(reward => reward.Times(multiplier)));

    /// <summary>The currencies and items among the rewards, for the prize reveal.</summary>
    public static List<PrizeGO> Prizes<TType>(this IEnumerable<CalendarReward<TType>> rewards, int multiplier = 1)
        where TType : struct, Enum =>
        Reward.Prizes(rewards.Select(reward => reward.Times(multiplier)));

    /// <summary>The rewards' pictures by path; a path that names no picture has an empty entry.</summary>
    public static Dictionary<string, Sprite?> Pictures<TType>(this IEnumerable<CalendarReward<TType>> rewards)
        where TType : struct, Enum =>
        rewards.Select(reward => reward.rewardIcon).Where(path => path != "").Distinct().ToDictionary(path => path, Resources.Sprite);
}
