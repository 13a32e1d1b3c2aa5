namespace QuillAndLumen.Harness;

public sealed partial class TestGame
{
    /// <summary>Leaves the game, sets the device to another zone, some hours ahead of UTC, and comes back.</summary>
    public void ChangeZone(double hoursAheadOfUtc) => ChangeZone(ManualClock.ZoneAhead(TimeSpan.FromHours(hoursAheadOfUtc)));

    public void ChangeZone(TimeZoneInfo zone)
    {
        Stage.SetFocus(false);
        Calendar.Zone = zone;
        Stage.SetFocus(true);
        Step(2);
    }

    /// <summary>Leaves the game, moves the device's clock by a span without changing its zone, and comes back.</summary>
    public void MoveDeviceClock(TimeSpan by)
    {
        Stage.SetFocus(false);
        Calendar.Now += by;
        Faults.DeviceClockAhead += by;
        Stage.SetFocus(true);
        Step(2);
    }

    /// <summary>The time server takes the requests from now on and never answers them; false lets it answer again.</summary>
    public void SilenceTimeServer(bool silent = true) => Faults[Service.Time] = silent ? Fault.NeverAnswers : Fault.None;

    /// <summary>Waits out a time query that is out, answered or given up.</summary>
    public void AwaitServerTime() =>
        WaitUntil(() => !ServerTimeManager.instance.IsAsking, ServerTimeManager.AnswerLimit + 1, "the time server's answer");

    /// <summary>Asks for a video and, if one shows, watches it to its end; gives the coins that this paid.</summary>
    public long CoinsFromVideo(Action ask) => CoinsFrom(() =>
    {
        ask();
        Step();
        if (SeesAd)
            WatchAd();
    });
}
