using System.Net;
using System.Net.Sockets;

namespace QuillAndLumen.Services.Network;

/// <summary>Asks a network time server over UDP.</summary>
public sealed record TimeClient(string Host, int Port = TimeClient.StandardPort) : INetworkTime
{
    public const string PublicPool = "pool.ntp.org";
    public const int StandardPort = 123;

    const int MostReplyBytes = 1024;

    /// <summary>Holds for each step: the name lookup, the sending and the receiving.</summary>
    public TimeSpan TimeLimit { get; init; } = TimeSpan.FromSeconds(3);

    public Outcome<DateTime> Query()
    {
        try
        {
            var addresses = Dns.GetHostAddressesAsync(Host).WaitAsync(TimeLimit).GetAwaiter().GetResult();
            return Array.Find(addresses, address => address.AddressFamily == AddressFamily.InterNetwork) is { } server
                ? Ask(server)
                : Outcome<DateTime>.Failure($"{Host} has no IPv4 address.");
        }
        catch (Exception error) when (error is SocketException or TimeoutException or ArgumentException)
        {
            return Outcome<DateTime>.Failure(error.Message);
        }
    }

    Outcome<DateTime> Ask(IPAddress server)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.SendTimeout = socket.ReceiveTimeout = (int)TimeLimit.TotalMilliseconds;
        socket.Connect(server, Port);
        socket.Send(TimePacket.Request());

        // A server may add extension fields or a key after the 48 bytes; some systems refuse a datagram that does not fit.
        var reply = new byte[MostReplyBytes];
        return TimePacket.TimeIn(reply.AsSpan(0, socket.Receive(reply)));
    }
}
