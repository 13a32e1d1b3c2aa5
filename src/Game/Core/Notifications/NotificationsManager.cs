namespace QuillAndLumen.Game.Core.Notifications;

/// <summary>Android's local notifications, under text ids of the callers' own. On other platforms it only logs.</summary>
public sealed class NotificationsManager : Module<NotificationsManager>
{
    // Both directions of the mapping share this prefix, so a text id must never be a numeral.
    const string MappingPrefix = "android_notification_id_";
    const string androidChannel = "notification_channel_" + Settings.ApplicationId;

    /// <summary>A notification of ours arrived while the game runs: its text id and its data.</summary>
    public static readonly Signal<string, string> OnNotificationReceived = new();

    /// <summary>The notification through which the player opened the game, if any.</summary>
    public string? ClickedNotificationId { get; private set; }

    public string? ClickedNotificationData { get; private set; }

    bool IsSupported => initialized && BuildInfo.Platform == Platform.Android;

    public void ScheduleNotification(string id, string title, string message, DateTime fireTime, string intentData)
    {
        Log.Info($"Scheduling Notification: {id}");
        if (!IsSupported)
            return;

        var systemId = Outside.Notifications.Send(new(title, message, fireTime, intentData, "small", "large"), androidChannel);
        Prefs.SetInt(MappingPrefix + id, systemId);
        Prefs.SetString(MappingPrefix + systemId, id);
    }

    public void CancelNotification(string id)
    {
        Log.Info($"Cancelling notification: {id}");
        if (SystemIdOf(id) is { } systemId)
            Outside.Notifications.CancelScheduled(systemId);
    }

    /// <summary>Takes a delivered notification out of the tray.</summary>
    public void CloseNotification(string id)
    {
        Log.Info($"Closing notification: {id}");
        if (SystemIdOf(id) is { } systemId)
            Outside.Notifications.CancelDisplayed(systemId);
    }

    public bool IsScheduledNotification(string id) => HasStatus(id, NotificationStatus.Scheduled);

    public bool IsDisplayedNotification(string id) => HasStatus(id, NotificationStatus.Delivered);

    protected override void OnEnable()
    {
        if (BuildInfo.Platform == Platform.Android)
            Listen(Outside.Notifications.Received, Receive);
    }

    protected override void OnInit()
    {
        initialized = true;
        if (IsSupported)
        {
            Outside.Notifications.RegisterChannel(
                new(androidChannel, "Test Channel", "This is a test notification channel", NotificationImportance.High));
            if (Outside.Notifications.OpenedBy is { } opener && TextIdOf(opener) is { } id)
                (ClickedNotificationId, ClickedNotificationData) = (id, opener.Notification.IntentData);
        }

        Ready("Notifications iniciado con ?xito en 0 segundos");
    }

    static void Receive(SentNotification arrival)
    {
        Outside.Notifications.CancelDisplayed(arrival.Id);
        if (TextIdOf(arrival) is { } id)
            OnNotificationReceived.Raise(id, arrival.Notification.IntentData);
    }

    static string? TextIdOf(SentNotification sent) =>
        Prefs.Has(MappingPrefix + sent.Id) ? Prefs.GetString(MappingPrefix + sent.Id) : null;

    int? SystemIdOf(string id) => IsSupported && Prefs.Has(MappingPrefix + id) ? Prefs.GetInt(MappingPrefix + id) : null;

    bool HasStatus(string id, NotificationStatus status) =>
        SystemIdOf(id) is { } systemId && Outside.Notifications.StatusOf(systemId) == status;
}
