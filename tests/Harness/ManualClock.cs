namespace QuillAndLumen.Harness;

/// <summary>A clock that moves only when it is told to. It starts on a Wednesday morning, in a zone without offset.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2027, 3, 10, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The device's time zone: changing it moves the local time and leaves UTC where it is.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => Now;

    /// <summary>A zone a fixed time ahead of UTC, such as UTC+14 or, behind it, UTC-11.</summary>
    public static TimeZoneInfo ZoneAhead(TimeSpan offset)
    {
        var name = $"UTC{(offset < TimeSpan.Zero ? '-' : '+')}{offset:hh\\:mm}";
        return TimeZoneInfo.CreateCustomTimeZone(name, offset, name, name);
    }

    /// <summary>A zone whose summer time, an hour more, begins and ends on the last Sundays of two months.</summary>
    public static TimeZoneInfo WithSummerTime(string name, TimeSpan offset, int startMonth, int endMonth)
    {
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            Sunday(startMonth, 2), Sunday(endMonth, 3));
        return TimeZoneInfo.CreateCustomTimeZone(name, offset, name, name, $"{name} summer", [rule]);

        static TimeZoneInfo.TransitionTime Sunday(int month, int hour) =>
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, hour, 0, 0), month, 5, DayOfWeek.Sunday);
    }
}
