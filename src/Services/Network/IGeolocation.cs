namespace QuillAndLumen.Services.Network;

/// <summary>The web service that tells roughly where the player is.</summary>
public interface IGeolocation
{
    /// <summary>Gets the text at the service's address plus a path and query; completes on the main thread.</summary>
    void Get(string pathAndQuery, TimeSpan timeout, Action<Outcome<string>> done);
}
