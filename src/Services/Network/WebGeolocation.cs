using System.Text;

namespace QuillAndLumen.Services.Network;

/// <summary>Asks the geolocation service at the address in the settings; without one, nothing is sent.</summary>
sealed class WebGeolocation(Courier courier, string address) : IGeolocation
{
    const int MostBytes = 64 * 1024;

    public void Get(string pathAndQuery, TimeSpan timeout, Action<Outcome<string>> done) =>
        courier.Request(Service.Geolocation, timeout, cancel => Ask(pathAndQuery, cancel), reply => courier.Post(() => done(reply)));

    async Task<string> Ask(string pathAndQuery, CancellationToken cancel) => Web.AddressOf(address + pathAndQuery) is { } query
        ? Encoding.UTF8.GetString(await Web.Get(query, MostBytes, cancel))
        : throw new HttpRequestException("No geolocation address is set.");
}
