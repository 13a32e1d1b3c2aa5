namespace QuillAndLumen.Game.Core.Time;

/// <summary>Dates as they stand in preference keys.</summary>
public static class DateKeys
{
    /// <summary>Day, month and year without leading zeros: 5-3-2024.</summary>
    public static string AsKey(this DateTime date) => $"{date.Day}-{date.Month}-{date.Year}";
}
