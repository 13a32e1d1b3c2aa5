/*
 * Checks the time client against loopback servers, and the geolocation request against a scripted
 * web host. Failures come back as outcomes with an error, so the tests read Succeeded, Value or
 * Error and expect no exception.
 */
using System.Net;
using System.Net.Sockets;

namespace QuillAndLumen.Tests.Services.Network;

public class NetworkTests
{
    [Fact]
    public void The_loopback_server_tells_its_clock_to_the_millisecond()
    {
        var clock = new ManualClock();
        // A fraction of a second makes a reply that drops the milliseconds show up.
        clock.Now += TimeSpan.FromMilliseconds(250);
        using var server = new LoopbackTimeServer(clock);

        Assert.Equal(clock.Now.UtcDateTime, server.Client.Query().Value);
    }

    /// <summary>
    /// A reply needs at least 48 bytes and a transmit time that is not zero; longer ones are
    /// accepted. The fraction of all ones is just under a second and reads as .999, not as the next
    /// second.
    /// </summary>
    [Theory]
    [InlineData(48, "E9 3C 7F 00 FF FF FF FF", "2024-01-01T00:00:00.999")]
    [InlineData(68, "E9 3C 7F 00 FF FF FF FF", "2024-01-01T00:00:00.999")]
    [InlineData(47, "E9 3C 7F 00 FF FF FF FF", null)]
    [InlineData(48, "00 00 00 00 00 00 00 00", null)]
    [InlineData(0, "", null)]
    public void Only_a_whole_reply_with_a_transmit_time_tells_the_time(int length, string transmitTime, string? expected)
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        byte[] request = [];
        var serving = new Thread(() =>
        {
            IPEndPoint? client = null;
            request = server.Receive(ref client);
            // The transmit time sits at byte 40: 40 + 8 + 20 make 68 bytes, and the length cuts
            // the datagram to the row's size. At 0 nothing is sent and the client has to time out.
            if (length > 0)
                server.Send([.. new byte[40], .. Convert.FromHexString(transmitTime.Replace(" ", "")), .. new byte[20]], length, client);
        });
        serving.Start();

        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        var answer = new TimeClient("localhost", port) { TimeLimit = TimeSpan.FromSeconds(length > 0 ? 10 : 1) }.Query();
        // The server's thread assigns the request, so it must have ended before the request is
        // compared.
        serving.Join();

        Assert.Equal([0x1B, .. new byte[47]], request);
        Assert.Equal(expected, answer.Succeeded ? $"{answer.Value:yyyy-MM-ddTHH:mm:ss.fff}" : null);
    }

    [Fact]
    public void A_time_server_without_an_IPv4_address_is_a_failure() => Assert.Contains("IPv4", new TimeClient("::1").Query().Error);

    [Fact]
    public void Geolocation_asks_its_address_and_fails_without_one()
    {
        using var host = WebHost.Serving("{}");
        using var phone = new Phone();
        Assert.False(Locate().Succeeded);

        // The host was already listening before this, so the first failure came from the missing
        // address alone.
        phone.Restart(() => phone.Surroundings = new Surroundings { Settings = new Settings { GeolocationAddress = host.Address } });
        Assert.Equal("{}", Locate().Value);
        Assert.Equal(["GET /json?fields=lat,lon"], host.Requests);

        Outcome<string> Locate() =>
            phone.Await<Outcome<string>>(done => Outside.Geolocation.Get("/json?fields=lat,lon", TimeSpan.FromSeconds(20), done));
    }
}
