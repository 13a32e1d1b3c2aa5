using System.Text.Json;

namespace QuillAndLumen.Services;

/// <summary>Reads the settings: an environment variable, else the file's member, else the default. Empty counts as not set.</summary>
public static class SettingsFile
{
    public const string Name = "settings.json";

    /// <exception cref="StartupException">The file is there, but cannot be read or is not an object of texts.</exception>
    public static Settings Read(string path, Func<string, string?> environment)
    {
        var file = MembersOf(path);
        var defaults = new Settings();
        return new Settings
        {
            WebSite = Address("QUILL_WEB_SITE", "webSite") ?? defaults.WebSite,
            StoreAddress = Address("QUILL_STORE_ADDRESS", "storeAddress") ?? defaults.StoreAddress,
            GeolocationAddress = Address("QUILL_GEOLOCATION_ADDRESS", "geolocationAddress") ?? defaults.GeolocationAddress,
            AdKey = Value("QUILL_AD_KEY", "adKey") ?? defaults.AdKey,
        };

        string? Address(string variable, string member) => Value(variable, member)?.TrimEnd('/');

        string? Value(string variable, string member) =>
            new[] { environment(variable), file.GetValueOrDefault(member) }.FirstOrDefault(value => !string.IsNullOrEmpty(value));
    }

    static Dictionary<string, string?> MembersOf(string path)
    {
        try
        {
            return (File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) : null) ?? [];
        }
        catch (JsonException error)
        {
            // The parser's own message may quote the file, and with it the key.
            throw new StartupException($"The settings file {path} is not a JSON object of texts (line {error.LineNumber + 1}).");
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            throw new StartupException($"The settings file {path} cannot be read: {error.Message}", error);
        }
    }
}
