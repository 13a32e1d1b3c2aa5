/*
 * Checks how settings are put together from defaults, a file and the environment, and that the key
 * does not leak into texts.
 */
namespace QuillAndLumen.Tests.Services;

public sealed class SettingsFileTests : IDisposable
{
    readonly string path = Path.GetTempFileName();

    public void Dispose() => File.Delete(path);

    [Fact]
    public void The_environment_goes_over_the_file_and_the_file_over_the_defaults()
    {
        // The trailing slash is trimmed and the empty store address counts as not set, so its
        // default stays.
        File.WriteAllText(path, """{ "webSite": "https://site.example/", "storeAddress": "", "adKey": "from the file" }""");

        var settings = SettingsFile.Read(path, name => name == "QUILL_AD_KEY" ? "secret" : null);

        Assert.Equal(new Settings { WebSite = "https://site.example", AdKey = "secret" }, settings);
        Assert.DoesNotContain("secret", $"{settings}");
    }

    [Fact]
    public void A_damaged_file_stops_the_start_without_being_quoted_and_a_missing_one_does_not()
    {
        // The missing quote breaks the JSON right at the key, where a parser's message might
        // repeat it. ToString takes in inner exceptions as well.
        File.WriteAllText(path, """{ "adKey": tsecret }""");
        Assert.DoesNotContain("secret", Assert.Throws<StartupException>(() => SettingsFile.Read(path, _ => null)).ToString());

        File.Delete(path);
        Assert.Equal(new Settings(), SettingsFile.Read(path, _ => null));
    }
}
