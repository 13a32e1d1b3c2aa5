namespace QuillAndLumen.Game.Core.Refills;

/// <summary>What the saved lives and energy share: a count that time refills. Times are span-clock ticks, 0 when not set.</summary>
public interface IRefilling : ISpanTimed
{
    long Count { get; set; }

    long NextTime { get; set; }

    bool IsUnlimited { get; set; }

    long UnlimitedUntil { get; set; }

    /// <summary>Unlimited minutes that were granted while the server time was unknown.</summary>
    long BankedMinutes { get; set; }

    void ISpanTimed.MoveTimes(Func<long, long> move) => (NextTime, UnlimitedUntil) = (move(NextTime), move(UnlimitedUntil));
}
