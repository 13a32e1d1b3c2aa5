using static QuillAndLumen.Game.Core.Levels.LevelsDefaultParamFile;

namespace QuillAndLumen.Game.Actions.Levels;

/// <summary>Starts, completes, fails and pauses the main levels, and answers every question about them.</summary>
public sealed class LevelActionsManager() : LevelActions<LevelActionsManager>(ModuleType.Levels)
{
    /// <summary>Tells the menu which level to show as just cleared.</summary>
    public const string HomeScreenLevelKey = "home_screen_level_complete";

    /// <summary>Tells the menu which rewards to fly into its counters.</summary>
    public const string HomeScreenRewardSetKey = "home_screen_chosen_reward_set";

    public static readonly Signal<int> OnLevelStarted = new();

    /// <summary>The level, its time in seconds, its score and the reward set that it paid.</summary>
    public static readonly Signal<int, float, long, RewardSetParam?> OnLevelComplete = new();

    /// <summary>The level, its time in seconds and its score.</summary>
    public static readonly Signal<int, float, long> OnLevelFailed = new();

    readonly LevelSeries levels = LevelSeries.Main;

    public int popupLevelCompleteLevel => CompletedLevel.Number;

    static LevelManager Data => LevelManager.instance;

    /// <summary>The first level not yet completed.</summary>
    public int getCurrLevel() => levels.Current;

    public int getSelectedLevel() => levels.Selected;

    public void SetSelectedLevel(int selectedLevel) => levels.Selected = selectedLevel;

    public bool IsPoweredUp() => levels.PoweredUp;

    public void SetPoweredUp(bool poweredUp) => levels.PoweredUp = poweredUp;

    public int getLevelVersionCode(int level) => levels.VersionOf(level);

    /// <summary>The level's file; null when it is missing or does not parse.</summary>
    public LevelGO? getLevelData(int level) => levels.Read(level);

    public bool hasStars() => Data.DefaultParams.hasStars;

    public int getTotalStars(int level) => levels.TotalStars(level);

    public Sprite? getLockedStarSprite(int starIndex) => Data.LockedStarsSpritesDict.GetValueOrDefault(starIndex);

    public Sprite? getUnlockedStarSprite(int starIndex) => Data.UnlockedStarsSpritesDict.GetValueOrDefault(starIndex);

    public bool IsStarObtained(int level, int starIndex) => Data.IsStarObtained(level, starIndex);

    public bool IsLevelOnLocalPath(int levelNumber) => levels.IsShipped(levelNumber);

    public bool IsLevelDownloaded(int levelNumber, int versionCode) => levels.HasVersion(levelNumber, versionCode);

    public void SetLevelDownloaded(int levelNumber, int versionCode) => LevelDownloads.Mark(new(null, levelNumber), versionCode);

    public void DownloadLevel(int levelNumber, int versionCode, Action<bool> result) =>
        LevelDownloads.Download(new(null, levelNumber), versionCode, result);

    /// <summary>The answer (exists, path, size in bytes) may come on a worker thread.</summary>
    public void LevelExistOnServer(int levelNumber, int versionCode, Action<bool, string?, long> result) =>
        LevelDownloads.FindOnServer(new(null, levelNumber), versionCode, result);

    public void LevelStart() => levels.Start();

    public void levelComplete(
        float timeSeconds, long score, bool star1Obtained = false, bool star2Obtained = false, bool star3Obtained = false,
        bool showPopup = false, Node? levelCompletePopupParent = null,
        string popupSortingLayer = Sorting.PopupLayer, int popupSortingOrder = 0)
    {
        var (current, popupParent) = (levels.Current, showPopup ? levelCompletePopupParent : null);
        bool[] stars = [star1Obtained, star2Obtained, star3Obtained];
        if (!TryComplete(levels, timeSeconds, score, stars, popupParent, new(popupSortingLayer, popupSortingOrder)))
            return;

        if (!replayedLevel)
        {
            Prefs.SetInt(HomeScreenLevelKey, current);
            if (popupLevelCompleteRewardSet is not null)
                Prefs.SetString(HomeScreenRewardSetKey, Json.Write(popupLevelCompleteRewardSet));
        }

        OnLevelComplete.Raise(popupLevelCompleteLevel, timeSeconds, score, popupLevelCompleteRewardSet);
    }

    public void LevelFailed(
        float timeSeconds, long score, Node? levelFailedPopupParent = null,
        string popupSortingLayer = Sorting.PopupLayer, int popupSortingOrder = 0)
    {
        // The failed popup is the way out of the level, so it opens even before any level has been selected.
        ShowLevelFailed(levelFailedPopupParent, new(popupSortingLayer, popupSortingOrder));
        OnLevelFailed.Raise(levels.Selected, timeSeconds, score);
    }

    /// <summary>Offers a revive; the level fails when the offer is not taken.</summary>
    public void Revive(
        Action<bool>? reviveAction, float timeSeconds, long score, Node revivePopupParent, string popupSortingLayer, int popupSortingOrder)
    {
        RevivePopup popup = BuildInfo.IsIrregular ? RevivePopupTemplate.CreateIrregular() : RevivePopupTemplate.Create();
        popup.Open(revivePopupParent, new(popupSortingLayer, popupSortingOrder)).SetReviveAction(revived =>
        {
            reviveAction?.Invoke(revived);
            if (!revived)
                LevelFailed(timeSeconds, score, revivePopupParent, popupSortingLayer, popupSortingOrder);
        });
    }

    public void showObjectivesPopup(Action? closePopupAction, Node popupParent, string popupSortingLayer, int popupSortingOrder) =>
        ShowObjectives(levels, closePopupAction, popupParent, new(popupSortingLayer, popupSortingOrder));

    /// <summary>Asks whether to leave the level. The action hears the answer, true for leaving, before it is acted on.</summary>
    public void Pause(
        Action<bool>? pauseAction, float timeSeconds, long score, Node pausePopupParent, string popupSortingLayer, int popupSortingOrder)
    {
        PausePopup popup = BuildInfo.IsIrregular ? PausePopupTemplate.CreateIrregular() : PausePopupTemplate.Create();
        popup.Open(pausePopupParent, new(popupSortingLayer, popupSortingOrder)).Init(leaves =>
        {
            pauseAction?.Invoke(leaves);
            if (!leaves)
                return;

            if (BuildInfo.IsIrregular && LivesActionManager.instance.UseLives())
                LevelFailed(timeSeconds, score, pausePopupParent, popupSortingLayer, popupSortingOrder);
            else
                LevelExit.To(BuildInfo.IsIrregular && FTUEManager.instance.IsFTUEActive ? SceneCatalog.Game : SceneCatalog.Menu);
        });
    }

    protected override void OnInit()
    {
        if (levels.Outdated().Any())
        {
            Log.Info("levels download process triggered");
            LevelDownloads.Refresh([levels], Started);
        }
        else
        {
            Log.Info("levels download not required :)");
            Started();
        }

        void Started() => Ready($"Level Actions Manager inicializado en {Seconds} segundos");
    }
}
