namespace QuillAndLumen.Services.Network;

/// <summary>Asks the time without holding the frame: how far the device's clock is behind the time that cannot be moved.</summary>
public interface ITimeQuery
{
    /// <summary>
    /// Asks on a worker thread and answers on the main thread, in a later frame, with the server's UTC minus the device's,
    /// as measured the moment the reply came. A silent service never answers.
    /// </summary>
    void Ask(Action<Outcome<TimeSpan>> answered);
}

/// <summary>The time as the surroundings' server tells it, or else as the host's clock does.</summary>
sealed class LocalTime(Courier courier, Surroundings surroundings) : ITimeQuery
{
    /// <summary>Longer than a query's own steps take together, so that a client that hangs past its limits still ends.</summary>
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(15);

    public void Ask(Action<Outcome<TimeSpan>> answered)
    {
        var device = Stage.Current.Host.Time;
        courier.Request(Service.Time, Limit, cancel => Task.Run(() => Measure(device), cancel).WaitAsync(cancel),
            outcome => courier.Post(() => answered(outcome.Succeeded && outcome.Value.Succeeded
                ? new Outcome<TimeSpan>(outcome.Value.Value)
                : Outcome<TimeSpan>.Failure(outcome.Error ?? outcome.Value.Error!))));
    }

    Outcome<TimeSpan> Measure(TimeProvider device)
    {
        var answer = surroundings.TimeServer?.Query()
            ?? new Outcome<DateTime>(device.GetUtcNow().UtcDateTime - surroundings.Faults.DeviceClockAhead);
        return answer.Succeeded
            ? new Outcome<TimeSpan>(answer.Value - device.GetUtcNow().UtcDateTime)
            : Outcome<TimeSpan>.Failure(answer.Error!);
    }
}
