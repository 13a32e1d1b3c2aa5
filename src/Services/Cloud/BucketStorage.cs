/*
 * Passes each storage operation to the bucket as a courier request, all under the same service and
 * time limit.
 */
namespace QuillAndLumen.Services.Cloud;

/// <summary>Cloud storage on a bucket.</summary>
sealed class BucketStorage(Courier courier, IBucket bucket, TimeSpan timeLimit) : ICloudStorage
{
    /// <summary>
    /// The bytes go through the courier's Deliver, together with their path, before they become the
    /// result.
    /// </summary>
    public void Read(string path, long mostBytes, Action<Outcome<byte[]>> done) =>
        courier.Request(Service.Storage, timeLimit, async cancel => courier.Deliver(path, await bucket.Read(path, mostBytes, cancel)), done);

    public void Describe(string path, Action<Outcome<StoredObject>> done) =>
        courier.Request(Service.Storage, timeLimit, async cancel => new StoredObject(path, await bucket.SizeOf(path, cancel)), done);

    public void Upload(string path, byte[] bytes, Action<Outcome> done) => Change(cancel => bucket.Write(path, bytes, cancel), done);

    public void Delete(string path, Action<Outcome> done) => Change(cancel => bucket.Delete(path, cancel), done);

    /// <summary>
    /// Serves the operations that have no result of their own. A request must return something, so
    /// it returns true, and only the error is handed on to done.
    /// </summary>
    void Change(Func<CancellationToken, Task> change, Action<Outcome> done) => courier.Request(Service.Storage, timeLimit, async cancel =>
    {
        await change(cancel);
        return true;
    }, outcome => done(new Outcome(outcome.Error)));
}
