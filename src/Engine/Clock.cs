namespace QuillAndLumen.Engine;

/// <summary>The frame clock and the device's calendar clock.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>Seconds since the previous frame.</summary>
    public static float Delta => Stage.Current.Delta;

    /// <summary>Seconds of game time since the start.</summary>
    public static double Time => Stage.Current.Time;

    public static long Frame => Stage.Current.FrameNumber;

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => Stage.Current.Host.Time.GetLocalNow().DateTime;

    public static DateTime UtcNow => Stage.Current.Host.Time.GetUtcNow().UtcDateTime;

    /// <summary>How far the device's zone is ahead of UTC now, summer time included.</summary>
    public static TimeSpan UtcOffset => Stage.Current.Host.Time.GetLocalNow().Offset;
}
