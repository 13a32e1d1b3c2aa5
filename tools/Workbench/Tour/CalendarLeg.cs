/*
 * Photographs the calendar's popups and event cards from one game whose state builds up from
 * picture to picture. It starts with the cards at the level the guide gives, then raises the
 * level, passes days, adds steps, buys and claims, and ends by outlasting the season. The order
 * therefore matters: a step moved or dropped changes the pictures after it.
 */
namespace QuillAndLumen.Workbench.Tour;

/// <summary>The calendar's popups and the event cards, which come in the first style only.</summary>
sealed class CalendarLeg : ITourLeg
{
    public void Walk(Guide guide)
    {
        if (guide.IsIrregular)
            return;

        using var game = new TestGame(guide.Options);
        ShootCards(guide, game, "event-cards-locked");

        LevelManager.instance.CurrLevel = 20;
        // Each lap claims and then moves on a day, so the game ends on the fifth day with four
        // rewards claimed and that day's still open; it is claimed further down.
        for (var day = 0; day < 4; day++)
        {
            game.ClaimDailyReward();
            game.PassDays(1);
        }

        guide.Shoot(game, "daily-reward", DailyRewardPopupTemplate.Create());

        game.AddTaskSteps(5);
        guide.Shoot(game, "daily-task", DailyTaskPopupTemplate.Create(), popup => popup.Init(todayTask: true));
        game.AddSeasonSteps(128);
        ShootCards(guide, game, "event-cards");
        game.AddTaskSteps(100);
        guide.Shoot(game, "daily-task-completed", DailyTaskPopupTemplate.Create(), popup => popup.Init(todayTask: true));

        game.ClimbLadder(1);
        guide.Shoot(game, "ladder", LadderRewardPopupTemplate.Create(), popup => popup.Init());

        // Taken before the purchase and the four claims, after which the same popup is pictured
        // again.
        guide.Shoot(game, "seasons-welcome", SeasonsPopupTemplate.Create());
        game.Buy(SeasonsManager.instance.ParamFile.premiumSeasonIapId);
        for (var ladder = 0; ladder < 4; ladder++)
            SeasonsManager.instance.ClaimNormalReward();
        guide.Shoot(game, "seasons", SeasonsPopupTemplate.Create());

        game.ClaimDailyReward();
        game.ClimbLadder(3);
        game.WatchVideo(FreeCoinsActionManager.instance.paramFile.rewardedVideoId!);
        DailyTasksActionManager.instance.ClaimTodayTaskReward();
        ShootCards(guide, game, "event-cards-waiting");

        // The clock must pass the season's whole length before the refresh, which then finds it
        // over.
        game.PassDays(SeasonsManager.instance.ParamFile.seasonDuration);
        SeasonsManager.instance.RefreshCurrentSeason();
        guide.Shoot(game, "season-ended", SeasonEndedPopupTemplate.Create());
    }

    static void ShootCards(Guide guide, TestGame game, string name)
    {
        var ground = game.Show(Art.Ground(Palette.Lavender).Holding(new Column(Metrics.Gap,
            EventCardTemplate.DailyReward(Nothing).Node,
            EventCardTemplate.DailyTask(Nothing, prizes: null).Node,
            EventCardTemplate.FreeCoins(Nothing).Node,
            EventCardTemplate.Ladder(Nothing).Node,
            EventCardTemplate.Seasons(Nothing).Node).Stretched()));
        guide.Shoot(game, name);
        // Taken away so that the cards do not stay on the screen for the pictures that follow.
        ground.Destroy();

        static void Nothing() { }
    }
}
