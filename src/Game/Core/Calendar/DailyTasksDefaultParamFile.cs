namespace QuillAndLumen.Game.Core.Calendar;

/// <summary>The task of each weekday.</summary>
public sealed class DailyTasksDefaultParamFile : ReminderSettings
{
    public int unlockLevel = 1;
    public DayParams sunday = new();
    public DayParams monday = new();
    public DayParams tuesday = new();
    public DayParams wednesday = new();
    public DayParams thursday = new();
    public DayParams friday = new();
    public DayParams saturday = new();

    public enum RewardType
    {
        Currency,
        Item,
    }

    /// <summary>In the order of <see cref="DayOfWeek"/>.</summary>
    public DayParams[] Week => [sunday, monday, tuesday, wednesday, thursday, friday, saturday];

    public sealed class DayParams
    {
        public bool activeDay = true;
        public string taskId = "";
        public string taskIcon = "";
        public int taskSteps;
        public List<RewardParams> rewards = [];

        /// <summary>The capital that a task such as "letter_e" collects; null for a task of any other kind.</summary>
        public char? Letter => taskId.Split('_') is ["letter", [var letter]] ? char.ToUpperInvariant(letter) : null;
    }

    public sealed class RewardParams : CalendarReward<RewardType>;
}
