namespace QuillAndLumen.Services.Network;

/// <summary>The time as the surroundings' server tells it, or else as the host's clock does.</summary>
sealed class LocalTime(Courier courier, Surroundings surroundings) : INetworkTime
{
    public Outcome<DateTime> Query() => courier.OnlineFailure(Service.Time) is { } failure
        ? Outcome<DateTime>.Failure(failure)
        : surroundings.TimeServer?.Query() ?? new Outcome<DateTime>(Clock.UtcNow - surroundings.Faults.DeviceClockAhead);
}
