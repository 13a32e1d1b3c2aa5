namespace QuillAndLumen.Workbench.Soak;

/// <summary>The clocks that a failure is told by: the frame, the device's clock in its zone, the true time and the game's.</summary>
static class Moment
{
    /// <summary>The local time in the device's zone as the time server tells it, whatever the device's clock says.</summary>
    public static DateTime TrueLocalTime(TestGame game) =>
        TimeZoneInfo.ConvertTime(game.Calendar.Now - game.Faults.DeviceClockAhead, game.Calendar.Zone).DateTime;

    /// <summary>
    /// The UTC as the time server tells it, in the ticks of the game's span clock. That clock is never ahead of it, but falls
    /// behind when the device's clock is set back in play, until the game asks the time server again.
    /// </summary>
    public static long TrueSpanTicks(TestGame game) => (game.Calendar.Now - game.Faults.DeviceClockAhead).UtcTicks;

    public static string Of(TestGame game)
    {
        var device = game.Calendar.GetLocalNow();
        var server = ServerTimeManager.IsReady
            ? $", server time {ServerTimeManager.instance.ServerTime:yyyy-MM-dd HH:mm:ss} "
                + (ServerTimeManager.instance.ServerTimeAvailable ? "(verified)" : "(unverified)")
            : "";
        return $"in frame {game.Frames} on {Scenes.CurrentName}, device clock {device:yyyy-MM-dd HH:mm:ss} in {game.Calendar.Zone.Id}, "
            + $"true {TrueLocalTime(game):yyyy-MM-dd HH:mm:ss}{server}";
    }

    /// <summary>The date of a day number: local days since the year 1.</summary>
    public static string Day(long day) => $"{new DateTime(day * TimeSpan.TicksPerDay):yyyy-MM-dd}";
}
