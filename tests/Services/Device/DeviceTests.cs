/*
 * Checks notifications, the device's id and the opening of web pages. Notifications are timed by
 * the phone's calendar, so tests either play on to the due time or move the calendar while the
 * phone is stopped. Restarts show what is kept between runs.
 */
namespace QuillAndLumen.Tests.Services.Device;

public class DeviceTests
{
    static INotifications Notifications => Outside.Notifications;

    [Fact]
    public void A_notification_survives_a_restart_and_arrives_once_at_its_time_unless_cancelled()
    {
        using var phone = new Phone();
        // Both are due at the same time, so hearing only the first shows that the cancellation
        // outlasted the restart.
        var (kept, cancelled) = (Send(seconds: 5), Send(seconds: 5));
        Notifications.CancelScheduled(cancelled);

        phone.Restart();
        List<int> received = [];
        Notifications.Received.Add(sent => received.Add(sent.Id));
        // 4.9 seconds stop just short of the due time, and the next second passes it.
        phone.Wait(4.9f);
        Assert.Equal(NotificationStatus.Scheduled, Notifications.StatusOf(kept));

        phone.Wait(1);
        Assert.Equal([kept], received);
        Assert.Equal(NotificationStatus.Delivered, Notifications.StatusOf(kept));

        Notifications.CancelDisplayed(kept);
        Assert.Equal(NotificationStatus.Unknown, Notifications.StatusOf(kept));
        // Ids go on rising after a restart, so a new notification cannot be taken for an old one.
        Assert.True(Send(seconds: 5) > cancelled);
    }

    [Fact]
    public void A_notification_due_while_the_game_was_closed_waits_in_the_tray_and_can_open_it()
    {
        using var phone = new Phone();
        var id = Send(seconds: 60);

        phone.Surroundings = phone.Surroundings with { OpeningNotification = id };
        // The hour passes while no stage runs, well beyond the 60 seconds, so the notification is
        // delivered without raising Received.
        phone.Restart(() => phone.Calendar.Now += TimeSpan.FromHours(1));
        Notifications.Received.Add(_ => Assert.Fail("It arrived while the game ran."));
        phone.Step();

        Assert.Equal(NotificationStatus.Delivered, Notifications.StatusOf(id));
        Assert.Equal("data", Notifications.OpenedBy?.Notification.IntentData);
    }

    [Fact]
    public void The_device_keeps_its_id()
    {
        using var phone = new Phone();
        var id = Outside.Device.UniqueId;

        phone.Restart();

        Assert.Equal(id, Outside.Device.UniqueId);
    }

    [Fact]
    public void The_browser_is_handed_web_pages_only_and_the_default_ones_are_shipped()
    {
        List<string> handed = [];
        using var phone = new Phone(around => around with { OpenPage = page => { handed.Add(page); return true; } });
        var settings = Outside.Settings;

        string[] pages = [settings.PrivacyPolicyPage, settings.TermsPage, settings.StoreAddress + "/store/apps/details?id=app"];
        // Of these seven, the shell, the option and the ssh address must be held back, which
        // leaves the three default pages and the https one.
        Array.ForEach([.. pages, "file:///bin/sh", "--help", "ssh://host", "https://example.org/a?b=c"], Outside.Device.OpenPage);

        Assert.Equal(4, handed.Count);
        // The default pages are handed over as file addresses; without the scheme and the escapes
        // each must name a file on disk.
        Assert.All(handed[..3], page => Assert.True(File.Exists(Uri.UnescapeDataString(page["file://".Length..])), page));
        Assert.Equal("https://example.org/a?b=c", handed[3]);
    }

    static int Send(int seconds) =>
        Notifications.Send(new Notification("title", "text", Clock.Now.AddSeconds(seconds), "data", "small", "large"), "channel");
}
