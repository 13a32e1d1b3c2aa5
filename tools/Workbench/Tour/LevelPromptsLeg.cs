/*
 * Photographs the level-start, objectives, revive and level-failed prompts for level 12. Walk
 * derives its option sets from one another, then passes each to a helper that starts a game of its
 * own, so no state carries over between helpers. The irregular style gets two level-start pictures
 * and the lost level, and the rest is for the regular style.
 */
namespace QuillAndLumen.Workbench.Tour;

/// <summary>The popups before a level and after a lost one: as shipped, and with what the parameters can add.</summary>
sealed class LevelPromptsLeg : ITourLeg
{
    const int Level = 12;
    const string Video = "level_start";

    public void Walk(Guide guide)
    {
        var shipped = guide.Options.OnLevel(Level);
        // The sets build up: full adds stars, objectives and a power-up offer to shipped, and
        // items is full with the objectives shown as items instead of text. The later variants
        // change one more flag on one of these three.
        var full = shipped.WithStarsAndObjectives(Level).OfferingPowerUp();
        var items = full.TuningLevelStart(file => (file.showObjective, file.showTextObjective) = (true, false));
        LevelStart(guide, "level-start", shipped);
        LevelStart(guide, "level-start-objectives", items);
        Lose(guide, shipped);
        if (guide.IsIrregular)
            return;

        LevelStart(guide, "level-start-plain", shipped.TuningLevelStart(file => file.showTextObjective = false));
        LevelStart(guide, "level-start-stars", full.TuningLevelStart(file => file.showStars = true));
        LevelStart(guide, "level-start-stars-objectives", items.TuningLevelStart(file => file.showStars = true));
        Objectives(guide, "text", full);
        Objectives(guide, "items", items.Tuned<ObjectivesPopupParamFile>(
            TollemarchEditorPrefs.objectives_popup_default_param_file, file => file.showSingleObjectiveWithText = false));
        // These two popups are opened straight from their templates in one game, which works
        // because Shoot removes each popup after its picture.
        using var game = new TestGame(shipped.TuningRevive(videos: true, currency: false));
        guide.Shoot(game, "revive-countdown", RevivePopupTemplate.Create());
        guide.Shoot(game, "revive-currency", RevivePopupTemplate.CreateForCurrency());
    }

    /// <summary>
    /// Completes a level with two stars before opening the popup. The irregular popup is also given
    /// the rewarded video id, which is read from the parameter file once the game has been started.
    /// </summary>
    static void LevelStart(Guide guide, string name, GameOptions options)
    {
        using var game = new TestGame(options);
        game.CompleteLevel(stars: 2);
        var video = LevelStartPopupParamFile.Read().rewardedVideoId;
        if (guide.IsIrregular)
            guide.Shoot(game, name, LevelStartPopupTemplate.CreateIrregular(), popup => popup.Init(Level, video));
        else
            guide.Shoot(game, name, LevelStartPopupTemplate.Create(), popup => popup.Init(Level));
    }

    /// <summary>
    /// Takes three pictures from one game, with the kind as the suffix of their names: "text" gives
    /// objectives-text, level-start-variant-text and level-start-variant-stars-text.
    /// </summary>
    static void Objectives(Guide guide, string kind, GameOptions options)
    {
        using var game = new TestGame(options);
        game.CompleteLevel(stars: 1);
        guide.Shoot(game, $"objectives-{kind}", ObjectivesPopupTemplate.Create(), popup => popup.Init(null, Level, null));
        guide.Shoot(game, $"level-start-variant-{kind}", LevelStartPopupTemplate.CreateWithObjectives(), popup => popup.Init(Level, Video));
        guide.Shoot(game, $"level-start-variant-stars-{kind}", LevelStartPopupTemplate.CreateWithObjectivesAndStars(),
            popup => popup.Init(Level, Video));
    }

    static void Lose(Guide guide, GameOptions options)
    {
        using var game = TestGame.AtLevel(Level, options: options);
        // The revive prompt comes from the game's own action here, not from a template, so the
        // method waits for it itself and uses the plain Shoot, which leaves the prompt open for
        // the tap on close.
        LevelActionsManager.instance.Revive(null, 0, 0, Scenes.Current!, Sorting.PopupLayer, 0);
        game.Wait(1.2f);
        guide.Shoot(game, "revive");
        game.Tap("close");
        // Closing the revive prompt leads to the level-failed screen, which gets two seconds to
        // come in.
        game.Wait(2);
        guide.Shoot(game, "level-failed");
    }
}
