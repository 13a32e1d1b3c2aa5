using QuillAndLumen.Services.Network;

namespace QuillAndLumen.Services.Cloud;

/// <summary>Where the cloud's objects are kept. Failures are thrown, and a missing object as a missing file.</summary>
interface IBucket
{
    Task<byte[]> Read(string path, long mostBytes, CancellationToken cancel);

    Task<long> SizeOf(string path, CancellationToken cancel);

    Task Write(string path, byte[] bytes, CancellationToken cancel);

    Task Delete(string path, CancellationToken cancel);
}

/// <summary>A folder of this machine.</summary>
sealed class FolderBucket(string folder) : IBucket
{
    public Task<byte[]> Read(string path, long mostBytes, CancellationToken cancel) => Existing(path) is var file && file.Length > mostBytes
        ? throw new IOException($"The object {path} is larger than {mostBytes} bytes.")
        : File.ReadAllBytesAsync(file.FullName, cancel);

    public Task<long> SizeOf(string path, CancellationToken cancel) => Task.FromResult(Existing(path).Length);

    public Task Write(string path, byte[] bytes, CancellationToken cancel) => Task.Run(() => Files.WriteWhole(Locate(path), bytes), cancel);

    public Task Delete(string path, CancellationToken cancel) => Task.Run(Existing(path).Delete, cancel);

    string Locate(string path) => Files.PathInside(folder, path) ?? throw new IOException($"The path {path} leads out of the cloud.");

    FileInfo Existing(string path) =>
        new FileInfo(Locate(path)) is { Exists: true } file ? file : throw new FileNotFoundException($"There is no object {path}.");
}

/// <summary>An HTTP(S) host with the folder's layout. A static host simply refuses uploads and deletions.</summary>
sealed class WebBucket(Uri root) : IBucket
{
    public Task<byte[]> Read(string path, long mostBytes, CancellationToken cancel) => Web.Get(Locate(path), mostBytes, cancel);

    public async Task<long> SizeOf(string path, CancellationToken cancel)
    {
        using var response = await Web.Send(HttpMethod.Head, Locate(path), null, cancel);
        return response.Content.Headers.ContentLength ?? 0;
    }

    public async Task Write(string path, byte[] bytes, CancellationToken cancel) =>
        (await Web.Send(HttpMethod.Put, Locate(path), bytes, cancel)).Dispose();

    public async Task Delete(string path, CancellationToken cancel) =>
        (await Web.Send(HttpMethod.Delete, Locate(path), null, cancel)).Dispose();

    // Names come from remote configuration, so they may neither climb out of the root nor add a query.
    Uri Locate(string path)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0 || names.Contains(".."))
            throw new IOException($"The path {path} leads out of the cloud.");

        return new Uri($"{root.GetLeftPart(UriPartial.Path).TrimEnd('/')}/{string.Join('/', names.Select(Uri.EscapeDataString))}");
    }
}

/// <summary>What stands in for the bucket while the cloud is switched off.</summary>
sealed class NoBucket : IBucket
{
    static IOException Refusal => new("The cloud is switched off.");

    public Task<byte[]> Read(string path, long mostBytes, CancellationToken cancel) => throw Refusal;

    public Task<long> SizeOf(string path, CancellationToken cancel) => throw Refusal;

    public Task Write(string path, byte[] bytes, CancellationToken cancel) => throw Refusal;

    public Task Delete(string path, CancellationToken cancel) => throw Refusal;
}
