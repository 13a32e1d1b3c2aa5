/*
 * Photographs the regular style's menu: the map at several levels, unusual tab bars, the popups
 * that greet a returning player, and the map after a level is won. Simple cases go through the
 * local Shoot, which starts a game, opens the menu and saves one picture. The last two helpers
 * keep their game open because their pictures depend on earlier steps.
 */
namespace QuillAndLumen.Workbench.Tour;

sealed class MenuLeg : ITourLeg
{
    public void Walk(Guide guide)
    {
        if (guide.IsIrregular)
            return;

        // The level is padded to two digits, so level 1 is saved as map-level-01.
        foreach (var level in (int[])[1, 10, 25, 36, 47, 53, 61])
            Shoot(guide, $"map-level-{level:00}", guide.Options.OnLevel(level));

        // The player stands on level 6 while the road has only 5, so the map is drawn for someone
        // past its end.
        Shoot(guide, "map-short-road", guide.Options.OnLevel(6).TuningLevels(levels => levels.maxLevels = 5));
        Shoot(guide, "map-alone", guide.Options.WithTabs(ButtonScreen.Home) with { Environment = BuildInfo.Development });
        Shoot(guide, "poster", guide.Options.OnLevel(14).WithTabs(ButtonScreen.Shop, ButtonScreen.Home_Poster, ButtonScreen.Settings));
        ShootReturn(guide);
        ShootOtherBars(guide);
    }

    static void Shoot(Guide guide, string name, GameOptions options)
    {
        using var game = new TestGame(options).OpenMenu();
        guide.Shoot(game, name);
    }

    static void ShootReturn(Guide guide)
    {
        using var game = new TestGame(guide.Options.OnLevel(14)).OpenMenu(keepPopups: true);
        // Takes a picture for each greeting popup, dismissing it with Back and allowing two
        // seconds for the next to appear. The loop ends once no popup is left, so Back has to
        // close each of them.
        for (var greeting = 1; game.Has<Popup>(); greeting++)
        {
            guide.Shoot(game, $"menu-greeting-{greeting}");
            game.Back();
            game.Wait(2);
        }

        // Needs the greetings cleared first. The win is made before the menu opens again, so the
        // map shows its result.
        game.CompleteLevel();
        game.OpenMenu();
        guide.Shoot(game, "map-reward");
    }

    /// <summary>
    /// Draws a five-tab bar with the selected tab marked and the energy counter on the left, after
    /// level 13 has been won with two stars. The four seconds let the map settle before the first
    /// picture.
    /// </summary>
    static void ShootOtherBars(Guide guide)
    {
        using var game = new TestGame(guide.Options.OnLevel(13).WithStarsAndObjectives(13).WithStarsAndObjectives(14)
            .WithTabs(ButtonScreen.Shop, ButtonScreen.Events, ButtonScreen.Home, ButtonScreen.More, ButtonScreen.Settings)
            .TuningMenu(file => (file.useSelectedTab, file.livesTabPosition, file.energyTabPosition) = (true, default, TabPosition.Left)));
        game.CompleteLevel(stars: 2);
        game.OpenMenu().Wait(4);
        guide.Shoot(game, "map-stars-and-selector");
        guide.Shoot(game.OpenTab(ButtonScreen.Events), "events");
    }
}
