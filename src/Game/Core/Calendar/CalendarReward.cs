namespace QuillAndLumen.Game.Core.Calendar;

/// <summary>One reward in the parameters of a calendar feature. Each feature numbers the kinds of reward in its own way.</summary>
public abstract class CalendarReward<TType> where TType : struct, Enum
{
    public TType rewardType;
    public string rewardId = "";
    public int rewardAmount;

    /// <summary>The resource path of its picture.</summary>
    public string rewardIcon = "";
}

public static class CalendarRewards
{
    /// <summary>The rewards' pictures by path; a path that names no picture has an empty entry.</summary>
    public static Dictionary<string, Sprite?> Pictures<TType>(this IEnumerable<CalendarReward<TType>> rewards)
        where TType : struct, Enum =>
        rewards.Select(reward => reward.rewardIcon).Where(path => path != "").Distinct().ToDictionary(path => path, Resources.Sprite);
}
