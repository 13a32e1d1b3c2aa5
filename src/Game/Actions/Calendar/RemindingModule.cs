/*
 * Keeps up to seven daily reminders scheduled for a feature and reports what becomes of them to
 * analytics. A subclass calls StartReminders once its settings can be read, and CancelNotification
 * when the day's reward has been claimed. Each reminder's id is made from the prefix and its date,
 * which lets later calls find it without a list of their own. A mark in Prefs records the ids that
 * were cancelled or received, so that topping up does not schedule them again.
 */
using System.Text.Json;

namespace QuillAndLumen.Game.Actions.Calendar;

/// <summary>A daily feature that keeps a week of reminders scheduled. Their ids and analytics events begin with its prefix.</summary>
public abstract class RemindingModule<TSelf>(ModuleType kind, string prefix) : Module<TSelf>(kind)
    where TSelf : RemindingModule<TSelf>
{
    const int DaysAhead = 7;
    const string CancelledPrefix = "cancelled_notification_";
    const string TextFile = "notifications";

    protected abstract ReminderSettings Reminders { get; }

    static NotificationsManager Notifications => NotificationsManager.instance;

    public void ScheduleNotifications()
    {
        if (!Reminders.useNotifications)
            return;

        // The whole schedule is refused if one setting is unusable: an hour of 24 would slip into
        // the next day, and an empty list would leave no text to draw.
        if (Reminders is not { notificationTimeHour: >= 0 and < 24, notificationTimeMinute: >= 0 and < 60, notificationParams: not [] })
        {
            Log.Warning($"The {prefix}reminders need a real time of day and at least one text.");
            return;
        }

        // Day 0 is today. With a reminder time of 12:00 and a start at 18:00, today's is skipped
        // as past and the six after it are scheduled.
        var first = Clock.Now.Date + new TimeSpan(Reminders.notificationTimeHour, Reminders.notificationTimeMinute, 0);
        for (var day = 0; day < DaysAhead; day++)
            ScheduleIfDue(first.AddDays(day));
    }

    /// <summary>Cancels today's reminder for good.</summary>
    public void CancelNotification()
    {
        var id = IdOf(Clock.Now);
        if (!Notifications.IsScheduledNotification(id) || IsCancelled(id))
            return;

        Notifications.CancelNotification(id);
        // Without this mark the next top-up would find the id unscheduled and, if its time were
        // still ahead, schedule it again.
        MarkCancelled(id);
        Report("canceled", new() { ["messageDate"] = Clock.Now.ToShortDateString() });
    }

    /// <summary>A player who is already here needs no reminding.</summary>
    public void NotificationReceived(string? id, string? data)
    {
        // The signal is shared by the reminding modules, so each must ignore the ids of the
        // others. No prefix may therefore be the beginning of another's.
        if (!IsOurs(id))
            return;

        Notifications.CloseNotification(id);
        Report("canceled", ValuesIn(data));
        MarkCancelled(id);
    }

    protected override void OnEnable() => Listen(NotificationsManager.OnNotificationReceived, NotificationReceived);

    /// <summary>Tops up the week, and reports the reminder that opened the game.</summary>
    protected void StartReminders()
    {
        ScheduleNotifications();
        // A click is handled even when scheduling was refused above, but only if it carries data
        // and an id of this feature.
        if (Notifications is not { ClickedNotificationId: var id, ClickedNotificationData: { } data } || !IsOurs(id))
            return;

        Notifications.CloseNotification(id);
        Report("clicked", ValuesIn(data));
    }

    static bool IsCancelled(string id) => Prefs.Has(CancelledPrefix + id);

    static void MarkCancelled(string id) => Prefs.SetInt(CancelledPrefix + id, 1);

    /// <summary>
    /// Whole numbers that fit a long stay numbers, and other values become text: 3 stays 3, while
    /// 2.5 becomes "2.5". Null from the reader gives an empty dictionary, so the event is still
    /// reported.
    /// </summary>
    static Dictionary<string, object?> ValuesIn(string? data) =>
        (Json.Read<Dictionary<string, JsonElement>>(data, "A reminder's data") ?? []).ToDictionary(
            member => member.Key,
            member => member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt64(out var number)
                ? number
                : (object?)member.Value.ToString());

    bool IsOurs([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? id) => id?.StartsWith(prefix, StringComparison.Ordinal) == true;

    /// <summary>
    /// Month and day are not padded, so 7 March ends in "_3_7". Changing this format would cut the
    /// link to reminders already scheduled and marks already saved.
    /// </summary>
    string IdOf(DateTime date) => $"{prefix}{date.Year}_{date.Month}_{date.Day}";

    void ScheduleIfDue(DateTime fireTime)
    {
        var id = IdOf(fireTime);
        if (fireTime <= Clock.Now || Notifications.IsScheduledNotification(id) || IsCancelled(id))
            return;

        var index = Dice.Next(0, Reminders.notificationParams.Count);
        var wording = Reminders.notificationParams[index];
        var (title, message) = (Text(TextFile, wording.title).ToString(), Text(TextFile, wording.message).ToString());
        // The version counts from 1, so the text at index 0 is reported as 1. The same values go
        // to analytics and, as JSON, into the reminder, in a form that ValuesIn can read back.
        Dictionary<string, object?> values = new() { ["messageVersion"] = index + 1, ["messageDate"] = fireTime.ToShortDateString() };
        Notifications.ScheduleNotification(id, title, message, fireTime, Json.Write(values));
        Report("scheduled", values);
    }

    void Report(string what, Dictionary<string, object?> values) =>
        FirebaseAnalyticsManager.instance.LogEvent($"{prefix}notification_{what}", values);
}
