namespace QuillAndLumen.Game.Core.Time;

/// <summary>A reading of the clock that the player cannot move: the server's day and the span clock's ticks.</summary>
public readonly record struct VerifiedTime(long DayNumber, long SpanTicks);

/// <summary>
/// The time at which a claim paid for with a video was made. The video can end after the server's time is lost, when the
/// player left the game while it played; the claim is then paid on the time it was made at, which the player cannot have
/// moved, so that a watched video is never lost and a moved clock pays nothing more.
/// </summary>
public sealed class VideoClaim
{
    VerifiedTime? madeAt;

    /// <summary>Notes the time of a claim, and tells whether it may be made: only on the verified time.</summary>
    public bool Make() => (madeAt = ServerTimeManager.instance.Verified) is not null;

    /// <summary>The time to pay the video on, once: the verified time now, or else the time its claim was made at.</summary>
    public VerifiedTime? Pay()
    {
        var at = ServerTimeManager.instance.Verified ?? madeAt;
        madeAt = null;
        return at;
    }
}
