namespace QuillAndLumen.Game.Core.Notifications;

/// <summary>The part of a feature's parameters that sets its daily reminder; the time is the device's.</summary>
public abstract class ReminderSettings
{
    public bool useNotifications;
    public int notificationTimeHour;
    public int notificationTimeMinute;
    public List<NotificationParams> notificationParams = [];

    /// <summary>One wording, as codes of the "notifications" table.</summary>
    public sealed class NotificationParams
    {
        public string title = "";
        public string message = "";
    }
}
