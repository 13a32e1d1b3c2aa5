/*
 * Holds the rules of the ad placements, copied from the entries of the ads parameters. A banner is
 * plain data that its user checks, while an interstitial judges for itself whether it is due, from
 * the level, its exceptions, the time passed and the level of its last ad, which is kept in Prefs
 * under a key of its own.
 */
namespace QuillAndLumen.Game.Actions.Ads;

/// <summary>A banner placement.</summary>
public sealed class BannerGO(AdsDefaultParamFile.BannerParams entry)
{
    public string Id { get; set; } = entry.id;

    public bool Enabled { get; set; } = entry.enabled;

    public int LevelUnlock { get; set; } = entry.levelUnlock;

    public int CurrLoadRetryAttempts { get; set; }

    public float MinAspectRatio { get; set; } = entry.minAspectRatio;
}

/// <summary>An interstitial placement, which remembers the level on which it last showed an ad.</summary>
public sealed class InterstitialGO : TimedPlacement
{
    public InterstitialGO(AdsDefaultParamFile.InterstitialParams entry)
    {
        (Id, Enabled, LevelUnlock) = (entry.id, entry.enabled, entry.levelUnlock);
        (AdsIntervalInSeconds, LevelEndEventsInterval) = (entry.adsIntervalInSeconds, entry.levelEndEventsInterval);
        LevelExceptions = [.. entry.levelExceptions];
        // The key contains Id, so this must come after Id is assigned.
        LastLevelEventShown = Prefs.GetInt(LastLevelKey);
    }

    public bool Enabled { get; set; }

    public int LevelUnlock { get; set; }

    /// <summary>How many levels lie between two ads at least.</summary>
    public int LevelEndEventsInterval { get; set; }

    public List<int> LevelExceptions { get; set; }

    public int LastLevelEventShown { get; set; }

    string LastLevelKey => TollemarchEditorPrefs.ads_key_last_level_event_shown + Id;

    /// <summary>
    /// After an ad on level 10 with an interval of 3, the next is due from level 13, provided the
    /// time interval has passed too.
    /// </summary>
    public bool IsDueOn(int level) =>
        Enabled && level >= LevelUnlock && !LevelExceptions.Contains(level)
        && level >= LastLevelEventShown + LevelEndEventsInterval && IntervalHasPassed;

    public void RecordShownOn(int level) => Prefs.SetInt(LastLevelKey, LastLevelEventShown = level);
}
