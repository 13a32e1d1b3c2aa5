namespace QuillAndLumen.Harness;

public sealed partial record GameOptions
{
    /// <summary>These options for a player whose current main level is the given one.</summary>
    public GameOptions OnLevel(int level) => WithPref(TollemarchEditorPrefs.levels_key_curr_level, level);

    public GameOptions OnLevel(string set, int level) =>
        WithPref(string.Format(TollemarchEditorPrefs.extra_levels_key_curr_level, set), level);

    public GameOptions TuningLevels(Action<LevelsDefaultParamFile> edit) => Tuned(RemoteConfigParams.key_levels_params, edit);

    public GameOptions TuningLevelComplete(Action<LevelCompletePopupParamFile> edit) =>
        Tuned(RemoteConfigParams.key_level_complete_popup_params, edit);

    public GameOptions TuningLevelStart(Action<LevelStartPopupParamFile> edit) =>
        Tuned(RemoteConfigParams.key_level_start_popup_params, edit);

    /// <summary>These options with the start through a video, which the shipped game has no use for.</summary>
    public GameOptions OfferingPowerUp() =>
        TuningLevelStart(file => (file.showPowerupButton, file.rewardedVideoId) = (true, "level_start"));

    public GameOptions TuningRevive(bool videos, bool currency) => Tuned<RevivePopupParamFile>(
        RemoteConfigParams.key_revive_popup_params, file => (file.useRewardedVideos, file.useCurrency) = (videos, currency));

    public GameOptions WithoutAutoDownload() => Tuned<LevelsAutoDownloaderDefaultParamFile>(
        RemoteConfigParams.key_levels_auto_downloader_params, file => file.autoDownloaderActive = false);

    /// <summary>These options with stars on, and with a main level that offers some of them and has two objectives.</summary>
    public GameOptions WithStarsAndObjectives(int level, int stars = 3)
    {
        var options = TuningLevels(levels => levels.hasStars = true)
            .Tuned<GameLevelObjectivesParamFile>(RemoteConfigParams.key_level_objectives_params, file => file.hasObjectives = true);
        return options.Tuned<LevelGO>(new LevelId(null, level).ShippedFile, file =>
        {
            file.levelObjectives = [new() { id = "words", value = "4" }, new() { id = "letters", value = "23" }];
            file.levelParams =
            [
                new() { id = "stars", initValue = $"{stars}" },
                .. file.levelObjectives.Select(objective => new LevelParamGO { id = objective.id, initValue = objective.value }),
            ];
        });
    }
}

public sealed partial class TestGame
{
    /// <summary>Starts and completes the current level, or another, without playing it.</summary>
    public void CompleteLevel(int? level = null, bool showPopup = false, int stars = 0)
    {
        var levels = LevelActionsManager.instance;
        levels.SetSelectedLevel(level ?? levels.getCurrLevel());
        levels.LevelStart();
        levels.levelComplete(100, 100, stars > 0, stars > 1, stars > 2, showPopup, Scenes.Current);
        Step();
    }

    /// <summary>Completes the current level of an extra set without playing it.</summary>
    public void CompleteLevel(string set, bool showPopup = false)
    {
        var levels = ExtraLevelsActionManager.instance;
        levels.SetSelectedLevel(set, levels.getCurrLevel(set));
        levels.levelComplete(set, 100, 100, showPopup: showPopup, levelCompletePopupParent: Scenes.Current);
        Step();
    }

    /// <summary>Replaces the menu and the game screens with empty scenes, for a test that only asks where the player is sent.</summary>
    public TestGame WithEmptyScenes()
    {
        foreach (var scene in new[] { SceneCatalog.Menu, SceneCatalog.Game, SceneCatalog.ExtraLevels("ocean") })
            Scenes.Register(scene, () => new Node());
        return this;
    }
}
