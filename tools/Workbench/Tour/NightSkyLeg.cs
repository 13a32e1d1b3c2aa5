/*
 * Photographs the irregular style's menu, which it reaches as a player would, by tapping Play on
 * the first screen. Visit starts a game, waits for the menu scene, saves the page and then runs
 * the optional further steps in that same game before disposing it. The four visits cover the
 * first, a middle and the last page, and the rate-us prompt.
 */
namespace QuillAndLumen.Workbench.Tour;

sealed class NightSkyLeg : ITourLeg
{
    public void Walk(Guide guide)
    {
        if (!guide.IsIrregular)
            return;

        Visit(guide, "first-page", guide.Options);
        Visit(guide, "middle-page", guide.Options.OnLevel(14) with { Environment = BuildInfo.Development }, game =>
        {
            game.Tap("Level 14");
            Shoot(guide, game, "level-start");
            game.Back();
            // The first Back closes the level popup. The pause lets it leave, so that the second
            // Back reaches the menu and brings up the quit prompt.
            game.Wait(1.2f);
            game.Back();
            Shoot(guide, game, "quit");
        });
        Visit(guide, "rate-us", guide.Options.OnLevel(31).WithoutAutoDownload(), game =>
        {
            // The rate-us prompt covers the page, so it is put off before the arrows and level
            // buttons are tapped.
            game.Tap("Later");
            game.Tap("back");
            Shoot(guide, game, "cleared-page");
            game.Tap("forward");
            game.Tap("Level 31");
            game.Tap("Start");
            Shoot(guide, game, "download");
        });
        // Without the rate-us module no such prompt stands in the way of the tap on level 61.
        Visit(guide, "last-page", guide.Options.OnLevel(61).Without(ModuleType.Rate_Us), game =>
        {
            game.Tap("Level 61");
            Shoot(guide, game, "work-in-progress");
        });
    }

    static void Visit(Guide guide, string name, GameOptions options, Action<TestGame>? then = null)
    {
        using var game = new TestGame(options);
        game.Tap("Play");
        game.WaitForScene(SceneCatalog.Menu);
        Shoot(guide, game, name);
        then?.Invoke(game);
    }

    static void Shoot(Guide guide, TestGame game, string name)
    {
        game.Wait(2);
        guide.Shoot(game, $"menu-{name}");
    }
}
