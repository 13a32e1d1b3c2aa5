/*
 * Covers the cloud's availability check, anonymous sign-in, remote configuration and the recovery
 * from damaged service files. A configuration value is fetched first and can be read only after
 * Activate, with defaults filling the keys that the document lacks. The phone's cloud is a folder,
 * so tests change the configuration by writing its document, and Restart shows what was saved.
 */
namespace QuillAndLumen.Tests.Services.Cloud;

public class CloudTests
{
    const string Document = "cloud/remote_config.json";

    static IRemoteConfig Config => Outside.Cloud.RemoteConfig;

    [Fact]
    public void The_check_tells_a_cloud_that_is_off_from_one_that_is_down()
    {
        using var phone = new Phone();
        Assert.Equal(CloudStatus.Available, phone.Await<CloudStatus>(Outside.Cloud.CheckDependencies));

        phone.Faults[Service.CloudCheck] = Fault.Fails;
        Assert.Equal(CloudStatus.Unavailable, phone.Await<CloudStatus>(Outside.Cloud.CheckDependencies));

        // The surroundings are handed over when the services connect, so they are swapped while
        // the phone is stopped. No cloud in the settings means disabled, where a fault means
        // unavailable.
        phone.Restart(() => phone.Surroundings = new Surroundings { Settings = new Settings { Cloud = null } });
        Assert.Equal(CloudStatus.Disabled, phone.Await<CloudStatus>(Outside.Cloud.CheckDependencies));
    }

    [Fact]
    public void A_user_is_kept_for_the_next_run_until_signed_out()
    {
        using var phone = new Phone();
        var first = phone.Await<Outcome<CloudUser>>(Outside.Cloud.SignIn.SignInAnonymously).Value;

        phone.Restart();
        Assert.Equal(first, Outside.Cloud.SignIn.CurrentUser);

        Outside.Cloud.SignIn.SignOut();
        Assert.Null(Outside.Cloud.SignIn.CurrentUser);
        // Signing out forgets the user for good: the next anonymous sign-in makes a different one.
        Assert.NotEqual(first, phone.Await<Outcome<CloudUser>>(Outside.Cloud.SignIn.SignInAnonymously).Value);
    }

    [Fact]
    public void Fetched_values_apply_once_activated_even_in_a_later_run_without_network()
    {
        using var phone = new Phone();
        phone.Write(Document, """{ "text": "plain", "document": {"lives":3}, "count": 12, "share": "0.5", "flag": true }""");
        Assert.True(Fetch(phone).Succeeded);
        // The fetch succeeded, but until Activate the key still reads as empty.
        Assert.Equal("", Config.GetString("text"));

        // With the network down and a new run, the values can come only from what the earlier
        // fetch saved.
        phone.Faults[Service.Network] = Fault.Fails;
        phone.Restart();
        phone.Await<Outcome>(done => Config.SetDefaults(new Dictionary<string, string> { ["text"] = "old", ["other"] = "default" }, done));
        phone.Await<Outcome>(Config.Activate);

        // "text" keeps the fetched "plain" over its default "old", the object comes back as its
        // JSON text, and "other" is not in the document, so its default holds.
        Assert.Equal(["plain", """{"lives":3}""", "default"], new[] { "text", "document", "other" }.Select(Config.GetString));
        Assert.Equal((12, 0.5, true), (Config.GetLong("count"), Config.GetDouble("share"), Config.GetBool("flag")));
        // "0.5" converts to a double but not to a whole number, and the getter throws instead of
        // returning zero.
        Assert.Throws<FormatException>(() => Config.GetLong("share"));
    }

    /// <summary>
    /// With an expiration of 60 seconds the values fetched a moment ago are still fresh, so the
    /// call succeeds and keeps "old". A cut-off document or an array fails and keeps it too, while
    /// a missing document succeeds and leaves no values.
    /// </summary>
    [Theory]
    [InlineData("""{ "key": "new" }""", 0, true, "new")]
    [InlineData("""{ "key": "new" }""", 60, true, "old")]
    [InlineData("""{ "key": """, 0, false, "old")]
    [InlineData("[1]", 0, false, "old")]
    [InlineData(null, 0, true, "")]
    public void A_fetch_replaces_the_values_unless_they_are_fresh_or_it_fails(string? document, int expiration, bool succeeds, string value)
    {
        using var phone = new Phone();
        phone.Write(Document, """{ "key": "old" }""");
        Fetch(phone);

        // Deleting first lets the null row run with no document at all.
        File.Delete(phone.PathOf(Document));
        if (document is not null)
            phone.Write(Document, document);
        Assert.Equal(succeeds, Fetch(phone, expiration).Succeeded);

        phone.Await<Outcome>(Config.Activate);
        Assert.Equal(value, Config.GetString("key"));
    }

    /// <summary>
    /// An empty file, an object without fields, and valid JSON whose nulls sit where objects are
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"FetchedAt":"2027-01-01","Fetched":null,"Active":null,"LastId":1,"Scheduled":[null],"Tray":[null]}""")]
    public void Damaged_files_of_the_services_are_started_afresh(string damage)
    {
        using var phone = new Phone();
        foreach (var name in new[] { "remote_config", "user", "notifications", "device_id" })
            phone.Write($"services/{name}.json", damage);
        // The restart makes the services load the damaged files.
        phone.Restart();

        Assert.True(phone.Await<Outcome>(Config.Activate).Succeeded);
        Assert.Equal("", Config.GetString("key"));
        Assert.Null(Outside.Cloud.SignIn.CurrentUser);
        Assert.Equal(NotificationStatus.Unknown, Outside.Notifications.StatusOf(1));
        Assert.NotEmpty(Outside.Device.UniqueId);
    }

    static Outcome Fetch(Phone phone, int expirationSeconds = 0) =>
        phone.Await<Outcome>(done => Config.Fetch(TimeSpan.FromSeconds(expirationSeconds), done));
}
