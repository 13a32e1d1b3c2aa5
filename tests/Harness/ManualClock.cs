namespace QuillAndLumen.Harness;

/// <summary>A clock that moves only when it is told to. It starts on a Wednesday morning, in a zone without offset.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2027, 3, 10, 10, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;
}
