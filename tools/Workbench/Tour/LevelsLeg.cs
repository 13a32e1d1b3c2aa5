/*
 * Photographs the pause panel, the level-complete popup in its layouts, the reward wheel, and what
 * a player meets where the levels run out or must be downloaded. The helpers each start a separate
 * game from options set to level 12, or 31 for the download. The irregular style has only the
 * pause panel and one level-complete picture, built directly from its template.
 */
namespace QuillAndLumen.Workbench.Tour;

sealed class LevelsLeg : ITourLeg
{
    const int Level = 12;

    public void Walk(Guide guide)
    {
        var options = guide.Options.OnLevel(Level).WithPref(TollemarchEditorPrefs.levels_key_selected_level, Level);
        Pause(guide, "pause", options);
        if (guide.IsIrregular)
        {
            using var game = new TestGame(options.WithStarsAndObjectives(Level));
            guide.Shoot(game, "level-complete", LevelCompletePopupTemplate.CreateIrregular(), popup => popup.Init(Level));
            return;
        }

        Pause(guide, "pause-ios", options with { Platform = Platform.Ios });
        Pause(guide, "pause-plain", options.Tuned<QuitLevelPopupParamFile>(
            TollemarchEditorPrefs.quit_level_popup_default_param_file, file => file.useSoundAndSfxButtons = false));
        CompleteAndSpin(guide, options);
        // The layouts differ only in the flags each edit sets. This one turns off both the
        // roulette and the reward, the next does so too but adds objectives, and the last two
        // leave roulette and reward as they are.
        Complete(guide, "plain", options, file => file.useRewardRoulette = file.showReward = false);
        Complete(guide, "objectives", options,
            file => (file.useRewardRoulette, file.showReward, file.showObjectives) = (false, false, true));
        Complete(guide, "stars", options, file => file.showStars = true);
        Complete(guide, "everything", options, file => file.showStars = file.showObjectives = true);
        EdgeOfTheLevels(guide, options.OnLevel(31).WithoutAutoDownload());
    }

    static void Pause(Guide guide, string name, GameOptions options)
    {
        using var game = new TestGame(options);
        // Music goes off before the panel opens, so the panel is created with that setting in
        // place.
        MusicSfxActionManager.instance.MusicEnabled = false;
        LevelActionsManager.instance.Pause(null, 0, 0, Scenes.Current!, Sorting.PopupLayer, 0);
        game.Wait(1.2f);
        guide.Shoot(game, name);
    }

    /// <summary>
    /// Lets the game itself complete the level and raise the popup, with the edit applied to the
    /// popup's parameters. The layout ends the picture's name, so "stars" is saved as
    /// level-complete-stars.
    /// </summary>
    static void Complete(Guide guide, string layout, GameOptions options, Action<LevelCompletePopupParamFile> edit)
    {
        using var game = new TestGame(options.WithStarsAndObjectives(Level).TuningLevelComplete(edit));
        game.CompleteLevel(showPopup: true, stars: 2);
        game.Wait(3);
        guide.Shoot(game, $"level-complete-{layout}");
    }

    /// <summary>
    /// Plays one continuous sequence in which each tap needs the screen left by the step before:
    /// the popup offers the wheel, the ad must be watched to reach it, and the spin leads back to
    /// the popup with its bonus. The prize is taken 6.8 seconds after the spin and the bonus 3.2
    /// seconds later, 10 in all.
    /// </summary>
    static void CompleteAndSpin(Guide guide, GameOptions options)
    {
        using var game = new TestGame(options);
        game.CompleteLevel(showPopup: true);
        game.Wait(1.1f);
        guide.Shoot(game, "level-complete");
        game.Tap("Wheel");
        game.WatchAd();
        game.Wait(1.5f);
        guide.Shoot(game, "wheel");
        game.Tap("Spin");
        game.Wait(6.8f);
        guide.Shoot(game, "wheel-prize");
        game.Wait(3.2f);
        guide.Shoot(game, "level-complete-bonus");
    }

    static void EdgeOfTheLevels(Guide guide, GameOptions options)
    {
        using var game = new TestGame(options);
        guide.Shoot(game, "work-in-progress", WorkInProgressPopupTemplate.Create());
        guide.Shoot(game, "extra-levels-unlocked", ExtraLevelsUnlockedPopupTemplate.Create(), popup => popup.Init("ocean"));

        // Both popups above are gone by now, so the launcher's download prompt comes up over a
        // clear scene.
        LevelLauncher.Play(LevelSeries.Main, Scenes.Current!);
        game.Wait(1);
        guide.Shoot(game, "download");
        // The order matters: the failed attempt comes first and leaves the Download button for a
        // second try, which then succeeds on the same prompt with the fault lifted.
        foreach (var (name, fault) in new[] { ("download-failed", Fault.Fails), ("download-done", Fault.None) })
        {
            game.Faults[Service.Storage] = fault;
            game.Tap("Download");
            game.Wait(1);
            guide.Shoot(game, name);
        }
    }
}
