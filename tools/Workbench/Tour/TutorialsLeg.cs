/*
 * Photographs the game screen in the regular style: the first tutorials, the top bar as the season
 * and daily task change, and the layout for recording ads. Each helper starts a game at a level of
 * its own. TopBar and AdCapture run as one sequence, ending with the solved level because the
 * earlier pictures need it in play.
 */
namespace QuillAndLumen.Workbench.Tour;

/// <summary>The game screen's lessons, its top bar in every state, and the recording layout.</summary>
sealed class TutorialsLeg : ITourLeg
{
    public void Walk(Guide guide)
    {
        // The game screen has one look for both styles.
        if (guide.IsIrregular)
            return;

        foreach (var level in (int[])[1, 2, 3, 10])
            Lesson(guide, level);
        TopBar(guide);
        AdCapture(guide);
    }

    static void AdCapture(Guide guide)
    {
        // The preference is part of the options, so the game starts in the recording layout.
        using var game = TestGame.AtLevel(1, options: guide.Options.WithPref(AdsModeManager.ADS_MODE_KEY, 1));
        guide.Shoot(game, "game-ad-capture");

        game.Tap("Background 5");
        game.SolveCard();
        guide.Shoot(game, "game-ad-capture-playing");

        game.SolveLevel();
        guide.Shoot(game, "game-ad-capture-end");
    }

    static void Lesson(Guide guide, int level)
    {
        using var game = TestGame.AtLevel(level, options: guide.Options);
        game.Wait(0.2f);
        guide.Shoot(game, $"tutorial-{level}");
        // Lessons that do not wait for a first card end with one picture. Otherwise the tutorial
        // is passed and the first letter of the card's word typed, so "CAT" would get a "C". That
        // picture's name is fixed, whatever the level.
        if (!game.Tutorial.AwaitsFirstCard)
            return;

        game.PassTutorial();
        game.Type(game.Card.word[..1]);
        game.Wait(0.9f);
        guide.Shoot(game, "tutorial-1-spelling");
    }

    static void TopBar(Guide guide)
    {
        using var game = TestGame.AtLevel(14, coins: 12480, guide.Options);
        game.SolveCard();
        guide.Shoot(game, "game-task-active");

        // The season's last day has the longest words of the top bar in some languages.
        SeasonsManager.instance.CurrentSeason!.endTime = Clock.Now + TimeSpan.FromHours(12);
        // Changing the end time alone tells nobody, so the event is raised for its listeners to
        // refresh.
        SeasonsManager.SeasonRefreshedAction.Raise();
        game.Wait(0.1f);
        guide.Shoot(game, "game-season-last-day");

        // Adds as many steps as today's task asks for, which completes it. The icon is then
        // refreshed explicitly, as it is again after the claim.
        game.AddTaskSteps(DailyTasksActionManager.instance.TodayTaskParams!.taskSteps);
        DailyTaskButtonManager.instance!.RefreshIcon();
        game.Tap("BombHint");
        game.Wait(1.2f);
        guide.Shoot(game, "game-task-completed");

        // The claim comes after the completed picture, since it moves the task on to its last
        // state.
        DailyTasksActionManager.instance.ClaimTodayTaskReward();
        DailyTaskButtonManager.instance.RefreshIcon();
        game.Wait(1.2f);
        guide.Shoot(game, "game-task-claimed");

        game.SolveLevel();
        game.Wait(1.5f);
        guide.Shoot(game, "game-name-and-fact");
    }
}
