using System.Net;
using System.Net.Sockets;

namespace QuillAndLumen.Services.Network;

/// <summary>A time server on a free loopback port that answers from a clock.</summary>
public sealed class LoopbackTimeServer : IDisposable
{
    readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly CancellationTokenSource closed = new();

    public LoopbackTimeServer(TimeProvider clock)
    {
        Client = new TimeClient(IPAddress.Loopback.ToString(), ((IPEndPoint)socket.Client.LocalEndPoint!).Port);
        _ = Task.Run(() => Serve(clock));
    }

    public TimeClient Client { get; }

    public void Dispose()
    {
        closed.Cancel();
        socket.Dispose();
    }

    async Task Serve(TimeProvider clock)
    {
        while (!closed.IsCancellationRequested)
        {
            try
            {
                var request = await socket.ReceiveAsync(closed.Token);
                await socket.SendAsync(TimePacket.Reply(clock.GetUtcNow().UtcDateTime), request.RemoteEndPoint, closed.Token);
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // One lost exchange does not end the server; being closed ends the loop.
            }
        }
    }
}
