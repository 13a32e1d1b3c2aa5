/*
 * A plain record that DailyTasksManager saves under a key made from its date.
 */
namespace QuillAndLumen.Game.Core.Calendar;

/// <summary>The player's progress in the task of one date.</summary>
public sealed class DailyTaskDataGO
{
    public int day;
    public int month;
    public int year;
    public int steps;
    public DailyTaskState state;

    /// <summary>A fresh record of the device's date.</summary>
    public DailyTaskDataGO() : this(Clock.Now.Day, Clock.Now.Month, Clock.Now.Year) { }

    public DailyTaskDataGO(int day, int month, int year) => (this.day, this.month, this.year) = (day, month, year);

    public enum DailyTaskState
    {
        Active,
        Completed,
        Claimed,
    }

    /// <summary>
    /// Year and month are tested first because DaysInMonth throws outside their ranges; 30 February
    /// fails the last test.
    /// </summary>
    internal bool HasRealDate =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month);

    /// <summary>
    /// Throws for an impossible date, so check HasRealDate on loaded data.
    /// </summary>
    public DateTime GetDateTime() => new(year, month, day);

    /// <summary>
    /// A null other gives nulls, which equal no number, so the answer is false.
    /// </summary>
    public bool IsOfSameDate(DailyTaskDataGO? other) => (day, month, year) == (other?.day, other?.month, other?.year);
}
