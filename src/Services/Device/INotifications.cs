namespace QuillAndLumen.Services.Device;

public enum NotificationStatus
{
    Unavailable = -1,
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}

public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary>A notification; its fire time is in the device's local time.</summary>
public sealed record Notification(string Title, string Text, DateTime FireTime, string IntentData, string SmallIcon, string LargeIcon);

/// <summary>A notification under the id that the service gave it.</summary>
public sealed record SentNotification(int Id, string Channel, Notification Notification);

/// <summary>The phone's local notifications.</summary>
public interface INotifications
{
    /// <summary>A notification arrived while the game runs.</summary>
    Signal<SentNotification> Received { get; }

    /// <summary>The notification through which the player opened the app, if any.</summary>
    SentNotification? OpenedBy { get; }

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification and answers its id.</summary>
    int Send(Notification notification, string channelId);

    void CancelScheduled(int id);

    /// <summary>Takes a delivered notification out of the tray.</summary>
    void CancelDisplayed(int id);

    NotificationStatus StatusOf(int id);
}
