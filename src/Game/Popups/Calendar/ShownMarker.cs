namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>Remembers that a popup has been shown today, so that the menu offers it once a day.</summary>
public sealed class ShownMarker
{
    public static readonly ShownMarker DailyReward = new("key_daily_reward_popup_shown-");
    public static readonly ShownMarker DailyTask = new("key_daily_task_popup_shown-");
    public static readonly ShownMarker PreviousDailyTask = new("key_prev_daily_task_popup_shown-");
    public static readonly ShownMarker Ladder = new("key_ladder_reward_popup_shown-");
    public static readonly ShownMarker Seasons = new("key_seasons_popup_shown-", onDeviceDate: true);

    readonly string prefix;
    readonly bool onDeviceDate;

    ShownMarker(string prefix, bool onDeviceDate = false) => (this.prefix, this.onDeviceDate) = (prefix, onDeviceDate);

    /// <summary>Whether today's date is known and not marked yet.</summary>
    public bool IsDue => Key is { } key && !Prefs.Has(key);

    string? Key => onDeviceDate ? prefix + Clock.Now.AsKey()
        : ServerTimeManager.instance.ServerTimeAvailable ? prefix + ServerTimeManager.instance.ServerTime.AsKey()
        : null;

    /// <summary>Marks today, if its date is known.</summary>
    public void Mark()
    {
        if (Key is { } key)
            Prefs.SetString(key, "");
    }
}
