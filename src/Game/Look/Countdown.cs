namespace QuillAndLumen.Game.Look;

/// <summary>Counts seconds down on the fixed step, and shows each whole second once.</summary>
public sealed class Countdown(Action<long> show) : Component
{
    const int Minute = 60;
    const int Hour = 60 * Minute;

    /// <summary>Seconds by which the count may drift from its clock before it is measured again.</summary>
    const double Leeway = 0.5;

    Func<double>? measure;
    long shown;

    public Countdown(Label label, Func<long, string> format) : this(seconds => label.Text = format(seconds))
    {
    }

    /// <summary>Runs once when the time is up; it may start the countdown again.</summary>
    public Action? Ended { get; set; }

    public bool IsCounting { get; private set; }

    public double SecondsLeft { get; private set; }

    /// <summary>The time left as "02:03:04"; a wait of more than a day counts on in hours, as "26:03:04".</summary>
    public string ClockFace => HoursMinutesSeconds(WholeSeconds);

    /// <summary>"75:00": the minutes are not wrapped into hours.</summary>
    public static string MinutesSeconds(long seconds) => $"{seconds / Minute:00}:{seconds % Minute:00}";

    public static string HoursMinutesSeconds(long seconds) => $"{seconds / Hour:00}:{MinutesSeconds(seconds % Hour)}";

    /// <summary>Counts towards a time in ticks on a clock, which is read again whenever frames have been missed.</summary>
    public void StartUntil(long targetTicks, Func<DateTime> now)
    {
        measure = () => (double)(targetTicks - now().Ticks) / TimeSpan.TicksPerSecond;
        Restart(measure());
    }

    /// <summary>Counts towards a time on the span clock, such as the next life or the end of a run.</summary>
    public void StartUntilSpanTime(long targetTicks) => StartUntil(targetTicks, () => ServerTimeManager.instance.SpanTime);

    /// <summary>
    /// Counts to the coming midnight of the server's date. That midnight is found again whenever the count is measured, for a
    /// change of zone moves it; once the day it was counted in is over, the count ends.
    /// </summary>
    public void StartUntilMidnight()
    {
        var time = ServerTimeManager.instance;
        var day = time.DayNumber;
        measure = () => time.DayNumber == day ? (double)(time.NextMidnight - time.ServerTime.Ticks) / TimeSpan.TicksPerSecond : 0;
        Restart(measure());
    }

    /// <summary>Counts to a time on the span clock, or stops if that is not ahead.</summary>
    public void CountToSpanTime(long targetTicks)
    {
        if (targetTicks > ServerTimeManager.instance.SpanTime.Ticks)
            StartUntilSpanTime(targetTicks);
        else
            Stop();
    }

    public void Stop() => IsCounting = false;

    protected override void OnEnable()
    {
        Listen(ServerTimeManager.ServerTimeObtained, CatchUp);
        CatchUp();
    }

    protected override void OnFocusChanged(bool focused) => CatchUp();

    // Until the fixed step that shows the next second.
    protected override double QuietFor => IsCounting ? Math.Max(0, SecondsLeft - Math.Max(0, Math.Ceiling(SecondsLeft) - 1)) : UntilStirred;

    protected override void OnFixedStep()
    {
        if (!IsCounting)
            return;

        SecondsLeft -= Clock.FixedStep;
        if (WholeSeconds != shown)
            ShowNextSecond();
        if (SecondsLeft > 0)
            return;

        Stop();
        Ended?.Invoke();
    }

    // The whole seconds that are left before the end: 9.4 s show as 9, and a full 12 hours as 11:59:59 at once.
    long WholeSeconds => Math.Max(0, (long)Math.Ceiling(SecondsLeft) - 1);

    // A full-screen ad or a sleeping machine stops the steps, but not the clock.
    void ShowNextSecond()
    {
        if (measure?.Invoke() is { } measured && Math.Abs(measured - SecondsLeft) > Leeway)
            SecondsLeft = measured;
        show(shown = WholeSeconds);
    }

    void CatchUp()
    {
        if (IsCounting && measure is not null)
            Restart(measure());
    }

    void Restart(double seconds)
    {
        (SecondsLeft, IsCounting) = (seconds, true);
        show(shown = WholeSeconds);
    }
}
