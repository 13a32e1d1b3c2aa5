using static QuillAndLumen.Game.Core.Levels.LevelsDefaultParamFile;

namespace QuillAndLumen.Game.Actions.Levels;

/// <summary>Which of a level's reward sets a completion earns.</summary>
public static class RewardSets
{
    /// <summary>
    /// The first set without a condition; else the best score reached; else the tightest time kept.
    /// A level that has score sets never pays by time.
    /// </summary>
    public static RewardSetParam? Choose(IEnumerable<RewardSetParam> sets, float timeSeconds, long score)
    {
        var byType = sets.ToLookup(set => set.condition.type);
        if (byType.Contains(ConditionType.None))
            return byType[ConditionType.None].First();

        return byType.Contains(ConditionType.Score)
            ? byType[ConditionType.Score].Where(set => Limit(set) >= 1 && Limit(set) <= score).MaxBy(Limit)
            : byType[ConditionType.Time].Where(set => Limit(set) >= timeSeconds).MinBy(set => (float)Limit(set));
    }

    static long Limit(RewardSetParam set) => set.condition.value;
}
