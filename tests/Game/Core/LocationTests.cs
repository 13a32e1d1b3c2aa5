/*
 * Runs the location lookup against a small HTTP server on loopback and checks what LocationManager
 * stores. The server task starts before the game, answers one connection with the given body and
 * closes it.
 */
using System.Net;
using System.Net.Sockets;

namespace QuillAndLumen.Tests.Game.Core;

public class LocationTests
{
    /// <summary>
    /// Coordinates are rounded to the nearest whole degree: 36.53 gives 37, where truncating would
    /// give 36. A failed status discards the city and latitude it came with.
    /// </summary>
    [Theory]
    [InlineData("""{"status":"success","city":"Cádiz","lat":36.53,"lon":-6.29}""", "Cádiz", 37, -6)]
    [InlineData("""{"status":"fail","city":"Cádiz","lat":36.53}""", "", 0, 0)]
    [InlineData("<html>", "", 0, 0)]
    public void Only_a_successful_lookup_is_stored(string reply, string city, long latitude, long longitude)
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint then reveals for the
        // address.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        _ = Task.Run(() => AnswerOnce(server, reply));
        using var game = new TestGame(new() { Settings = new() { GeolocationAddress = $"http://{server.LocalEndpoint}" } });
        var location = LocationManager.instance;

        location.Run(location.getLocation());
        game.WaitUntil(() => game.Logged("Location Manager iniciado"));

        Assert.False(game.Logged("Error al obtener datos de Location"));
        Assert.Equal((city, latitude, longitude), (location.City, location.Latitude, location.Longitude));
    }

    static async Task AnswerOnce(TcpListener server, string body)
    {
        using var client = await server.AcceptTcpClientAsync();
        using var request = new StreamReader(client.GetStream());
        while (await request.ReadLineAsync() is { Length: > 0 })
        {
        }

        // The reply has no Content-Length, so closing the connection on disposal is what marks the
        // end of the body.
        await using var response = new StreamWriter(client.GetStream());
        await response.WriteAsync($"HTTP/1.0 200 OK\r\n\r\n{body}");
    }
}
