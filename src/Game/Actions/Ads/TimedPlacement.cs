namespace QuillAndLumen.Game.Actions.Ads;

/// <summary>A place in the game that shows full-screen ads, no more often than its interval allows.</summary>
public abstract class TimedPlacement
{
    public string Id { get; set; } = "";

    public int AdsIntervalInSeconds { get; set; }

    /// <summary>UTC ticks of the device's clock. It is not saved, so every placement is open after a restart.</summary>
    public long LastVideoShownTime { get; set; }

    public long SecondsSinceShown => (Clock.UtcNow.Ticks - LastVideoShownTime) / TimeSpan.TicksPerSecond;

    public bool IntervalHasPassed => SecondsSinceShown >= AdsIntervalInSeconds;

    public void RestartInterval() => LastVideoShownTime = Clock.UtcNow.Ticks;
}
