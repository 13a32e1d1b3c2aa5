/*
 * Turns game signals into analytics events. The components and the module subscribe in OnEnable
 * through Listen, and their handlers call FirebaseAnalyticsManager.instance.LogEvent with an event
 * name and key-value pairs. Level starts, completions and failures also pass through Report, which
 * sends a second record to Outside.DesignAnalytics. Paid videos go through RewardEvents, which
 * flattens a list of rewards into numbered parameters and serves completed levels too.
 */
namespace QuillAndLumen.Game.Actions.Connectors;

/// <summary>Reports the currency that is spent.</summary>
public sealed class CurrenciesActionsConnector : Component
{
    protected override void OnEnable() => Listen(CurrencyGO.CurrencyConsumedAction,
        (id, decrease) => FirebaseAnalyticsManager.instance.LogEvent("currency_used", ("id", id), ("amount", decrease)));
}

/// <summary>Reports the items that are used.</summary>
public sealed class ItemsActionsConnector : Component
{
    protected override void OnEnable() => Listen(ItemGO.ItemConsumedAction,
        (id, decrease) => FirebaseAnalyticsManager.instance.LogEvent("item_used", ("id", id), ("amount", decrease)));
}

/// <summary>Reports music and sound being switched.</summary>
public sealed class MusicActionsConnector : Component
{
    protected override void OnEnable()
    {
        // The new state is in the event's name, not in a parameter: true logs music_on and false
        // logs music_off.
        Listen(MusicSfxActionManager.MusicEnableChanged, on => FirebaseAnalyticsManager.instance.LogEvent(on ? "music_on" : "music_off"));
        Listen(MusicSfxActionManager.SfxEnableChanged, on => FirebaseAnalyticsManager.instance.LogEvent(on ? "sound_on" : "sound_off"));
    }
}

/// <summary>Reports the rewarded videos that are started.</summary>
public sealed class RewardedAdsActionsConnector : Component
{
    protected override void OnEnable() => Listen(RewardedVideosActionManager.AdShownAction,
        video => FirebaseAnalyticsManager.instance.LogEvent("rewarded_video_ad_started", ("ad_id", video.Id)));
}

/// <summary>Reports the rewarded videos that have paid, without regard to the level.</summary>
public sealed class FirebaseEventActionsManager : Module<FirebaseEventActionsManager>
{
    /// <summary>
    /// Passes no details, so this event holds only the video's id and its rewards; the one from
    /// LevelFirebaseActionsConnector has the same name and adds two levels.
    /// </summary>
    protected override void OnEnable() =>
        Listen(RewardedVideosActionManager.UserEarnedRewardAction, video => RewardEvents.LogWatched(video));

    protected override void OnInit() => Ready();
}

/// <summary>Reports how the main levels start and end, and the level at which each rewarded video is watched.</summary>
public sealed class LevelFirebaseActionsConnector : Component
{
    protected override void OnEnable()
    {
        // Both levels are read when the signal is raised, not when the handler is registered, so
        // they are those of the moment of the reward.
        Listen(RewardedVideosActionManager.UserEarnedRewardAction, video => RewardEvents.LogWatched(video,
            ("current_level", LevelActionsManager.instance.getCurrLevel()),
            ("selected_level", LevelActionsManager.instance.getSelectedLevel())));
        Listen(LevelActionsManager.OnLevelStarted, level => Report("level_started", ProgressionStatus.Start, level));
        // A completion without a reward set is still logged, only without reward parameters.
        Listen(LevelActionsManager.OnLevelComplete, (level, time, score, rewardSet) => Report(
            "level_completed", ProgressionStatus.Complete, level,
            [("time", time), ("score", score), .. RewardEvents.Parameters(rewardSet?.rewards.Select(reward => reward.AsReward()) ?? [])]));
        Listen(LevelActionsManager.OnLevelFailed, (level, time, score) =>
            Report("level_failed", ProgressionStatus.Fail, level, ("time", time), ("score", score)));
    }

    /// <summary>
    /// The details go only to the first event. The second names the level with at least three
    /// digits: 7 becomes "Level_007" and 1234 becomes "Level_1234".
    /// </summary>
    static void Report(string eventId, ProgressionStatus status, int level, params (string, object?)[] details)
    {
        FirebaseAnalyticsManager.instance.LogEvent(eventId, [("level", level), .. details]);
        Outside.DesignAnalytics.ProgressionEvent(status, "World_01", $"Level_{level:000}");
    }
}

/// <summary>How analytics events list rewards.</summary>
static class RewardEvents
{
    public static void LogWatched(RewardedVideoGO video, params (string, object?)[] details) => FirebaseAnalyticsManager.instance.LogEvent(
        "rewarded_video_ad_watched",
        [("rewarded_video_id", video.Id), .. details, .. Parameters(video.Rewards.Select(reward => reward.AsReward()))]);

    public static IEnumerable<(string, object?)> Parameters(IEnumerable<Reward> rewards)
    {
        // Index counts from 0 and the names from 1, so two rewards give six parameters, from
        // reward_1_id to reward_2_amount.
        foreach (var (index, reward) in rewards.Index())
        {
            yield return ($"reward_{index + 1}_id", reward.Id);
            yield return ($"reward_{index + 1}_type", reward.Kind.ToString());
            yield return ($"reward_{index + 1}_amount", reward.Amount);
        }
    }
}
