/*
 * Tries cloud storage against a folder in the phone's data and against a web host that sends
 * scripted answers. Phone.Await turns each callback into a return value, and the Read helper puts
 * the same small limit on its reads. On builds a phone whose cloud address points at the web host.
 */
namespace QuillAndLumen.Tests.Services.Cloud;

public class CloudStorageTests
{
    const int MostBytes = 10;

    static ICloudStorage Storage => Outside.Cloud.Storage;

    [Fact]
    public void A_folder_keeps_an_upload_until_it_is_deleted()
    {
        using var phone = new Phone();

        Assert.True(phone.Await<Outcome>(done => Storage.Upload("Levels/a.zip", [1, 2, 3], done)).Succeeded);
        Assert.Equal([1, 2, 3], Read(phone, "Levels/a.zip").Value);
        Assert.Equal(new("Levels/a.zip", 3), phone.Await<Outcome<StoredObject>>(done => Storage.Describe("Levels/a.zip", done)).Value);

        Assert.True(phone.Await<Outcome>(done => Storage.Delete("Levels/a.zip", done)).Succeeded);
        Assert.False(Read(phone, "Levels/a.zip").Succeeded);
        // Deleting an object that is gone counts as a failure, not as a success with nothing to
        // do.
        Assert.False(phone.Await<Outcome>(done => Storage.Delete("Levels/a.zip", done)).Succeeded);
    }

    [Theory]
    [InlineData("fits", true)]
    [InlineData("too large", false)]
    [InlineData("../private", false)]
    [InlineData("", false)]
    public void A_folder_gives_only_its_own_objects_within_the_limit(string path, bool isGiven)
    {
        using var phone = new Phone();
        phone.Write("cloud/fits", new string('x', MostBytes));
        phone.Write("cloud/too large", new string('x', MostBytes + 1));
        // This file exists beside the cloud folder and is within the limit, so "../private" can be
        // refused only for leaving the folder.
        phone.Write("private", "x");

        Assert.Equal(isGiven, Read(phone, path).Succeeded);
    }

    [Fact]
    public void A_web_host_is_asked_only_for_paths_under_its_root()
    {
        using var host = WebHost.Serving("zip");
        using var phone = On(host);

        // The space and the question mark are escaped while the slash stays; a bare question mark
        // would begin a query and cut the path short.
        Assert.Equal("zip"u8.ToArray(), Read(phone, "Levels/a b?c.zip").Value);
        Assert.Equal(3, phone.Await<Outcome<StoredObject>>(done => Storage.Describe("a", done)).Value.SizeBytes);
        Assert.False(Read(phone, "Levels/../../admin").Succeeded);

        // The path that climbs out of the root is missing here, so it was refused before a request
        // was sent.
        Assert.Equal(["GET /game/Levels/a%20b%3Fc.zip", "HEAD /game/a"], host.Requests);
    }

    /// <summary>
    /// In order: silence, half of the promised 8 bytes with the line left open, the same half with
    /// a hang-up, 25 bytes against a limit of 10, two error statuses, and an answer that is not
    /// HTTP.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 8\r\n\r\nhalf", false)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 8\r\n\r\nhalf", true)]
    [InlineData("HTTP/1.1 200 OK\r\n\r\nfar more than was allowed", true)]
    [InlineData("HTTP/1.1 500 Oops\r\nContent-Length: 4\r\n\r\noops", true)]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\n\r\n", true)]
    [InlineData("not the protocol\r\n\r\n", true)]
    public void A_web_host_that_hangs_errs_or_sends_too_much_fails_the_request(string answer, bool hangsUp)
    {
        using var host = new WebHost(answer, hangsUp);
        // Hosts that stay silent get 0.3 seconds, so the time limit ends the wait soon; the others
        // get 20, enough to fail on their answer.
        using var phone = On(host, seconds: hangsUp ? 20 : 0.3);

        Assert.False(Read(phone, "a").Succeeded);
    }

    [Fact]
    public void The_fault_switches_act_at_once_and_outlast_a_restart()
    {
        using var phone = new Phone();
        phone.Write("cloud/a", "x");

        phone.Faults[Service.Network] = Fault.Fails;
        // The fault is set before the restart and must still act after it.
        phone.Restart();
        Assert.False(Outside.Device.IsInternetReachable);
        Assert.False(Read(phone, "a").Succeeded);

        phone.Faults.Clear();
        Assert.True(Read(phone, "a").Succeeded);

        phone.Faults[Service.Storage] = Fault.NeverAnswers;
        // Await demands exactly one answer, so a request that must stay unanswered is made
        // directly, with a callback that fails the test.
        Storage.Read("a", MostBytes, _ => Assert.Fail("It answered."));
        phone.Wait(1);
    }

    static Phone On(WebHost host, double seconds = 20) => new(around => around with
    {
        Settings = new Settings { Cloud = host.Address + "/game/" },
        CloudTimeLimit = TimeSpan.FromSeconds(seconds),
    });

    static Outcome<byte[]> Read(Phone phone, string path) => phone.Await<Outcome<byte[]>>(done => Storage.Read(path, MostBytes, done));
}
