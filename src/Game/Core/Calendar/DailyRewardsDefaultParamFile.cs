namespace QuillAndLumen.Game.Core.Calendar;

/// <summary>What a missed day does to the streak.</summary>
public enum DaySkipRule
{
    Reset,
    Maintain,
}

/// <summary>What follows the last day: the first again, or more days like the last.</summary>
public enum LoopEndRule
{
    Reset,
    Maintain,
}

/// <summary>The calendar of daily rewards and the rules of its streak.</summary>
public sealed class DailyRewardsDefaultParamFile : ReminderSettings
{
    public int unlockLevel;
    public DaySkipRule daySkipRule;
    public LoopEndRule loopEndRule;
    public List<DayParams> days = [];

    public enum RewardType
    {
        Currency,
        Item,
        Energy,
        Energy_Bar,
    }

    public sealed class DayParams
    {
        public List<RewardParams> rewards = [];
    }

    public sealed class RewardParams : CalendarReward<RewardType>;
}
