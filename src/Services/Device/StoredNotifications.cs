/*
 * Keeps scheduled and delivered notifications in one file and moves each from the schedule to the
 * tray once its fire time has come. The constructor loads the file, delivers what is already due
 * and then attaches DeliverDue to the overlay, with UntilNextDue telling how long the wait is.
 * Each change of the lists is saved whole, together with the last id, so that numbering goes on in
 * the next run.
 */
namespace QuillAndLumen.Services.Device;

/// <summary>A schedule that outlasts the run. What fell due while the game was closed is found in the tray.</summary>
sealed class StoredNotifications : INotifications
{
    const int TrayCapacity = 50;

    readonly Courier courier;
    readonly ServiceFile<Schedule> file = new("notifications");
    readonly HashSet<string> channels = [];
    readonly List<SentNotification> scheduled;
    readonly List<SentNotification> tray;
    int lastId;

    public StoredNotifications(Courier courier, int? openingId)
    {
        this.courier = courier;
        (lastId, scheduled, tray) = file.Read() ?? new Schedule(0, [], []);
        // A stored list can hold null entries, and the searches below would throw on one when they
        // read its Id.
        scheduled.RemoveAll(sent => sent is null);
        tray.RemoveAll(sent => sent is null);
        DeliverDue();

        // Searched after DeliverDue, which may have only just moved the opening notification into
        // the tray. A null openingId matches nothing.
        OpenedBy = tray.Find(sent => sent.Id == openingId);
        Stage.Current.Overlay.Attach(new EveryFrame(DeliverDue, UntilNextDue));
    }

    public Signal<SentNotification> Received { get; } = new();

    public SentNotification? OpenedBy { get; }

    bool IsDown => courier.Fails(Service.Notifications);

    public void RegisterChannel(NotificationChannel channel) => channels.Add(channel.Id);

    public int Send(Notification notification, string channelId)
    {
        if (!channels.Contains(channelId))
            Log.Warning($"The notification channel {channelId} is not registered; the default channel is used.");

        // The id is used up even while the service is down and nothing is scheduled, so the caller
        // still gets a number of its own.
        lastId++;
        if (!IsDown)
            scheduled.Add(new SentNotification(lastId, channelId, notification));
        Save();
        return lastId;
    }

    public void CancelScheduled(int id) => Remove(scheduled, id);

    public void CancelDisplayed(int id) => Remove(tray, id);

    public NotificationStatus StatusOf(int id) =>
        IsDown ? NotificationStatus.Unavailable
        : scheduled.Exists(sent => sent.Id == id) ? NotificationStatus.Scheduled
        : tray.Exists(sent => sent.Id == id) ? NotificationStatus.Delivered
        : NotificationStatus.Unknown;

    void DeliverDue()
    {
        // The search starts afresh after each delivery, so a handler of Received may send or
        // cancel notifications meanwhile.
        while (NextDue() is { } due)
        {
            scheduled.Remove(due);
            tray.Add(due);
            // With 50 in the tray, the next delivery pushes out the one that was delivered first,
            // and StatusOf then answers Unknown for it.
            if (tray.Count > TrayCapacity)
                tray.RemoveAt(0);
            Save();
            Log.Info($"Notification {due.Id} delivered: {due.Notification.Title}");
            Received.Raise(due);
        }
    }

    // Seconds on the device's clock: the frame loop's own wakes catch a clock that the player moves.
    double UntilNextDue() => scheduled.Count == 0 ? double.PositiveInfinity
        : Math.Max(0, scheduled.Min(sent => (sent.Notification.FireTime - Clock.Now).TotalSeconds));

    /// <summary>
    /// Goes by the order of sending, not of fire time. While the service is down it finds nothing,
    /// so due notifications wait in the schedule.
    /// </summary>
    SentNotification? NextDue()
    {
        foreach (var sent in scheduled)
        {
            if (sent.Notification.FireTime <= Clock.Now && !IsDown)
                return sent;
        }

        return null;
    }

    void Remove(List<SentNotification> list, int id)
    {
        if (list.RemoveAll(sent => sent.Id == id) > 0)
            Save();
    }

    void Save() => file.Write(new Schedule(lastId, scheduled, tray));

    sealed record Schedule(int LastId, List<SentNotification> Scheduled, List<SentNotification> Tray);
}
