/*
 * Serves scripted answers to the service tests over a real socket. A background loop takes one
 * client at a time, notes the first line of its request and writes the answer, until Dispose
 * closes the listener.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace QuillAndLumen.Tests.Services;

/// <summary>An HTTP host on loopback that sends the same raw answer to every request, and then keeps silent or hangs up.</summary>
sealed class WebHost : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Address reads once the listener has started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentBag<TcpClient> clients = [];

    public WebHost(string answer, bool hangsUp = true)
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync();
                // Clients are kept so that their connections stay open until Dispose.
                clients.Add(client);
                Requests.Enqueue((await new StreamReader(client.GetStream()).ReadLineAsync())!.Replace(" HTTP/1.1", ""));
                await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(answer));
                // This ends only the sending side, so the client sees the end of the answer;
                // without it the client goes on waiting.
                if (hangsUp)
                    client.Client.Shutdown(SocketShutdown.Send);
            }
        });
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>Each request, like "GET /a/b".</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>
    /// The length counts characters, so the body has to be ASCII to match its bytes.
    /// </summary>
    public static WebHost Serving(string body) => new($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n{body}");

    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in clients)
            client.Dispose();
    }
}
