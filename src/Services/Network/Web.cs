using System.Net;

namespace QuillAndLumen.Services.Network;

/// <summary>HTTP requests whose answers are limited in size. An error status is thrown, a missing page as a missing file.</summary>
static class Web
{
    static readonly HttpClient Direct = new(new SocketsHttpHandler { UseProxy = false });
    static readonly HttpClient ThroughProxy = new();

    /// <summary>The address, when it is an HTTP or HTTPS one.</summary>
    public static Uri? AddressOf(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    public static async Task<byte[]> Get(Uri address, long mostBytes, CancellationToken cancel)
    {
        using var response = await Send(HttpMethod.Get, address, null, cancel);
        await response.Content.LoadIntoBufferAsync(Math.Min(mostBytes, int.MaxValue), cancel);
        return await response.Content.ReadAsByteArrayAsync(cancel);
    }

    /// <summary>Sends a request and gives the answer with its body still unread.</summary>
    public static async Task<HttpResponseMessage> Send(HttpMethod method, Uri address, byte[]? body, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(method, address) { Content = body is null ? null : new ByteArrayContent(body) };
        var client = address.IsLoopback ? Direct : ThroughProxy;
        var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        if (response.IsSuccessStatusCode)
            return response;

        using (response)
        {
            var message = $"The host answered {(int)response.StatusCode} for {address.AbsolutePath}.";
            throw response.StatusCode == HttpStatusCode.NotFound ? new FileNotFoundException(message) : new HttpRequestException(message);
        }
    }
}
