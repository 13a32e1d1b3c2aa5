/*
 * Offers the level actions for extra sets, which callers name by id. Set turns the id into an
 * ExtraSeries that answers questions about levels and holds the selection, while fetching and
 * markers go to LevelDownloads. Completion, failure and objectives use the shared base class, and
 * the first two then raise this class's signals. At start-up OnInit decides whether outdated
 * levels must be fetched before the module reports ready.
 */
using static QuillAndLumen.Game.Core.Levels.LevelsDefaultParamFile;

namespace QuillAndLumen.Game.Actions.Levels;

/// <summary>The level actions of the extra sets: each operation names its set first.</summary>
public sealed class ExtraLevelsActionManager() : LevelActions<ExtraLevelsActionManager>(ModuleType.Extra_Levels)
{
    public static readonly Signal<string, int> OnExtraLevelStarted = new();

    /// <summary>The set, the level, its time in seconds, its score and the reward set that it paid.</summary>
    public static readonly Signal<string, int, float, long, RewardSetParam?> OnExtraLevelComplete = new();

    /// <summary>The set, the level, its time in seconds and its score.</summary>
    public static readonly Signal<string, int, float, long> OnExtraLevelFailed = new();

    /// <summary>
    /// Comes from the same CompletedLevel as the number below, so the two describe one level.
    /// </summary>
    public string? popupLevelCompleteExtraLevelId => CompletedLevel.Set;

    public int popupLevelCompleteExtraLevelNumber => CompletedLevel.Number;

    public int getCurrLevel(string extraLevelId) => Set(extraLevelId).Current;

    public int getSelectedLevel(string extraLevelId) => Set(extraLevelId).Selected;

    public void SetSelectedLevel(string extraLevelId, int level) => Set(extraLevelId).Selected = level;

    public bool IsPoweredUp(string extraLevelId) => Set(extraLevelId).PoweredUp;

    public void SetPoweredUp(string extraLevelId, bool poweredUp) => Set(extraLevelId).PoweredUp = poweredUp;

    public int getLevelVersionCode(string extraLevelId, int extraLevelNumber) => Set(extraLevelId).VersionOf(extraLevelNumber);

    /// <summary>The level's file; null when it is missing or does not parse.</summary>
    public LevelGO? getExtraLevelData(string extraLevelId, int extraLevelNumber) => Set(extraLevelId).Read(extraLevelNumber);

    public int getTotalStars(string extraLevelId, int extraLevelNumber) => Set(extraLevelId).TotalStars(extraLevelNumber);

    public bool IsStarObtained(string extraLevelId, int extraLevelNumber, int starIndex) =>
        ExtraLevelsManager.instance.IsStarObtained(extraLevelId, extraLevelNumber, starIndex);

    /// <summary>
    /// Asks only about the level shipped with the game; a downloaded one does not count here.
    /// </summary>
    public bool IsLevelOnLocalPath(string extraLevelId, int extraLevelNumber) => Set(extraLevelId).IsShipped(extraLevelNumber);

    public bool IsLevelDownloaded(string extraLevelId, int extraLevelNumber, int versionCode) =>
        Set(extraLevelId).HasVersion(extraLevelNumber, versionCode);

    /// <summary>
    /// Writes the marker only: it fetches nothing and does not check for the file, without which
    /// LevelDownloads.IsPresent still answers false. DownloadLevel sets the marker itself once the
    /// archive is unpacked.
    /// </summary>
    public void SetLevelDownloaded(string extraLevelId, int extraLevelNumber, int versionCode) =>
        LevelDownloads.Mark(new(extraLevelId, extraLevelNumber), versionCode);

    /// <summary>
    /// The result is true only when the archive has arrived and been unpacked; a refused archive is
    /// deleted and gives false.
    /// </summary>
    public void DownloadLevel(string extraLevelId, int extraLevelNumber, int versionCode, Action<bool> result) =>
        LevelDownloads.Download(new(extraLevelId, extraLevelNumber), versionCode, result);

    /// <summary>The answer (exists, path, size in bytes) may come on a worker thread.</summary>
    public void LevelExistOnServer(string extraLevelId, int extraLevelNumber, int versionCode, Action<bool, string?, long> result) =>
        LevelDownloads.FindOnServer(new(extraLevelId, extraLevelNumber), versionCode, result);

    public void LevelStart(string extraLevelId) => Set(extraLevelId).Start();

    public void levelComplete(
        string extraLevelId, float timeSeconds, long score,
        bool star1Obtained = false, bool star2Obtained = false, bool star3Obtained = false,
        bool showPopup = false, Node? levelCompletePopupParent = null,
        string popupSortingLayer = Sorting.PopupLayer, int popupSortingOrder = 0)
    {
        // A parent given without showPopup is dropped, so both are needed for a popup.
        var popupParent = showPopup ? levelCompletePopupParent : null;
        bool[] stars = [star1Obtained, star2Obtained, star3Obtained];
        // The signal is raised only if the completion is accepted, and its number and reward set
        // are read after TryComplete has run.
        if (TryComplete(Set(extraLevelId), timeSeconds, score, stars, popupParent, new(popupSortingLayer, popupSortingOrder)))
            OnExtraLevelComplete.Raise(extraLevelId, CompletedLevel.Number, timeSeconds, score, popupLevelCompleteRewardSet);
    }

    public void LevelFailed(
        string extraLevelId, float timeSeconds, long score, Node? levelFailedPopupParent = null,
        string popupSortingLayer = Sorting.PopupLayer, int popupSortingOrder = 0)
    {
        // Without a selected level there is neither a popup nor a signal.
        if (!Set(extraLevelId).TrySelected(out var level))
            return;

        ShowLevelFailed(levelFailedPopupParent, new(popupSortingLayer, popupSortingOrder));
        OnExtraLevelFailed.Raise(extraLevelId, level, timeSeconds, score);
    }

    public void showObjectivesPopup(
        string extraLevelId, Action? closePopupAction, Node popupParent, string popupSortingLayer, int popupSortingOrder) =>
        ShowObjectives(Set(extraLevelId), closePopupAction, popupParent, new(popupSortingLayer, popupSortingOrder));

    protected override void OnInit()
    {
        // One outdated level in any set is enough to refresh them all. The first Refresh also
        // empties the download folders and adds the main levels to the fetch.
        if (ExtraSeries.All.Any(set => set.Outdated().Any()))
        {
            // The sets can be asked about at once; only the loader waits for the downloads.
            initialized = true;
            Log.Info("extra levels download process triggered");
            // A failed download counts as an answer too, so Started does not depend on each level
            // arriving.
            LevelDownloads.Refresh(ExtraSeries.All, Started);
        }
        else
        {
            Started();
        }

        // Seconds is read when this runs, so on the download path it includes the wait for the
        // answers.
        void Started() => Ready($"Extra Levels Action Manager inicializado en {Seconds} segundos");
    }

    /// <summary>
    /// Builds a new ExtraSeries on each call, so this class keeps no series between calls.
    /// </summary>
    static ExtraSeries Set(string extraLevelId) => new(extraLevelId);
}
