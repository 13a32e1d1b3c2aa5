/*
 * Photographs the shop, extra-levels and settings tabs under three setups: a plain player on level
 * 16, an iOS development build with packs on sale, and a game without the purchase and
 * extra-levels modules. Each setup has its own block, so its game is disposed before the next one
 * starts.
 */
namespace QuillAndLumen.Workbench.Tour;

/// <summary>The menu's shop, extra levels and settings, which only the first style has.</summary>
sealed class ListsLeg : ITourLeg
{
    public void Walk(Guide guide)
    {
        if (guide.IsIrregular)
            return;

        using (var game = new TestGame(guide.Options.OnLevel(16)))
        {
            ShootTabs(guide, game, "");
            // ShootTabs ends on the settings tab, so the shop is opened again before buying. The
            // picture is taken about a second into the purchase.
            game.OpenTab(ButtonScreen.Shop).Tap("coins_6");
            game.Wait(1.05f);
            guide.Shoot(game, "shop-waiting");
        }

        var developerBuild = guide.Options with { Platform = Platform.Ios, Environment = BuildInfo.Development };
        using (var game = new TestGame(developerBuild.OnLevel(26).OnLevel("ocean", 11).SellingPacks()))
            ShootTabs(guide, game, "-other");

        using (var game = new TestGame(guide.Options.Without(ModuleType.IAP, ModuleType.Extra_Levels)))
            ShootTabs(guide, game, "-modules-off");
    }

    /// <summary>
    /// The suffix keeps the setups from sharing file names: "-other" gives shop-other,
    /// extra-levels-other and settings-other.
    /// </summary>
    static void ShootTabs(Guide guide, TestGame game, string suffix)
    {
        game.OpenMenu();
        guide.Shoot(game.OpenTab(ButtonScreen.Shop), $"shop{suffix}");
        guide.Shoot(game.OpenTab(ButtonScreen.More), $"extra-levels{suffix}");
        guide.Shoot(game.OpenTab(ButtonScreen.Settings), $"settings{suffix}");
    }
}
