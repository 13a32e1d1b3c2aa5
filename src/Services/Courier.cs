using System.Text.Json;

namespace QuillAndLumen.Services;

/// <summary>Carries the providers' answers to their callers: later, on the promised thread, and as the fault switches allow.</summary>
sealed class Courier(Stage stage, Faults faults) : IDisposable
{
    readonly CancellationTokenSource runEnded = new();

    public bool IsOffline => Fails(Service.Network);

    public bool Fails(Service service) => faults[service] != Fault.None;

    public bool IsSilent(Service service) => faults[service] == Fault.NeverAnswers;

    /// <summary>Why a service that needs the network cannot be used now; null when it can.</summary>
    public string? OnlineFailure(Service service) => Failure(service) ?? (IsOffline ? "There is no connection." : null);

    /// <summary>An object's bytes as the fault switches let them arrive.</summary>
    public byte[] Deliver(string path, byte[] bytes) => faults.DamageDownload?.Invoke(path, bytes) ?? bytes;

    public string? Failure(Service service) => Fails(service) ? $"The service is out of order ({service})." : null;

    /// <summary>Runs an action on the main thread, in the next frame.</summary>
    public void Post(Action action) => stage.Post(action);

    /// <summary>Answers on the main thread, in the next frame.</summary>
    public void Answer(Service service, Action answer)
    {
        if (!IsSilent(service))
            Post(answer);
    }

    /// <summary>Answers on the main thread, in the first frame in which the service is no longer silent.</summary>
    public void AnswerOnceHeard(Service service, Action answer) =>
        Post(() => (IsSilent(service) ? () => AnswerOnceHeard(service, answer) : answer)());

    /// <summary>Answers on a worker thread.</summary>
    public void AnswerOnWorker(Service service, Action answer)
    {
        if (!IsSilent(service))
            stage.RunInBackground(() => Task.Run(answer));
    }

    /// <summary>Makes a request on a worker thread, and completes there. One that outlives the run is never completed.</summary>
    public void Request<T>(Service service, TimeSpan timeLimit, Func<CancellationToken, Task<T>> request, Action<Outcome<T>> done)
    {
        if (IsSilent(service))
            return;

        var refusal = OnlineFailure(service);
        stage.RunInBackground(async () =>
        {
            var outcome = refusal is null ? await Attempt(request, timeLimit) : Outcome<T>.Failure(refusal);
            if (!runEnded.IsCancellationRequested)
                done(outcome);
        });
    }

    public void Dispose() => runEnded.Cancel();

    async Task<Outcome<T>> Attempt<T>(Func<CancellationToken, Task<T>> request, TimeSpan timeLimit)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(runEnded.Token);
        limit.CancelAfter(timeLimit);
        try
        {
            return new Outcome<T>(await request(limit.Token));
        }
        catch (OperationCanceledException)
        {
            return Outcome<T>.Failure($"There was no answer within {timeLimit.TotalSeconds} s.");
        }
        catch (Exception error) when (error is HttpRequestException or JsonException || Files.IsFileFailure(error))
        {
            return Outcome<T>.Failure(error.Message);
        }
    }
}
