namespace QuillAndLumen.Game.Actions.Calendar;

/// <summary>One cell of the daily rewards' calendar.</summary>
public sealed class DailyRewardGO
{
    public List<DailyRewardsDefaultParamFile.RewardParams> rewards = [];

    /// <summary>Its place in the calendar, from 0.</summary>
    public int RewardDayIndex { get; set; }

    /// <summary>The day number on which it was collected; 0 when it was not.</summary>
    public long RewardDay { get; set; }

    public bool Claimed { get; set; }
}

/// <summary>The rules of the streak: which cells the calendar has on a day, and which of them are claimed.</summary>
static class RewardCalendar
{
    public static List<DailyRewardGO> Build(DailyRewardsDefaultParamFile rules, List<DailyRewardDataGO> history, long today)
    {
        var streak = StreakOf(rules, history, today);
        var endless = rules.loopEndRule == LoopEndRule.Maintain && rules.days.Count > 0;
        var length = endless ? Math.Max(rules.days.Count, streak + 1) : rules.days.Count;
        List<DailyRewardGO> cells =
        [
            .. Enumerable.Range(0, length).Select(index =>
                new DailyRewardGO { RewardDayIndex = index, rewards = rules.days[Math.Min(index, rules.days.Count - 1)].rewards }),
        ];

        foreach (var entry in history.TakeLast(streak).Reverse())
        {
            if (cells.ElementAtOrDefault(entry.RewardDayIndex) is { } cell)
                (cell.Claimed, cell.RewardDay) = (true, entry.RewardDay);
        }

        return cells;
    }

    // On the day of a claim there is no streak to go on with: it shows again from the next day.
    static int StreakOf(DailyRewardsDefaultParamFile rules, List<DailyRewardDataGO> history, long today)
    {
        if (history is not [.., var last])
            return 0;

        var goesOn = rules.daySkipRule == DaySkipRule.Maintain ? last.RewardDay < today : last.RewardDay == today - 1;
        var startsOver = rules.loopEndRule == LoopEndRule.Reset && last.RewardDayIndex >= rules.days.Count - 1;
        return goesOn && !startsOver ? Math.Clamp(last.RewardDayIndex, -1, history.Count - 1) + 1 : 0;
    }
}
