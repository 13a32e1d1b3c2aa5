/*
 * Photographs the developer screens, in the regular style only, in two sessions. The first walks
 * the phone build from the action screen through data, game, music and parameter screens to the
 * test scene, and the second opens the debug hub as the editor platform. Both hand each screen to
 * ShootPages, which scrolls long lists into numbered pictures.
 */
namespace QuillAndLumen.Workbench.Tour;

sealed class DeveloperLeg : ITourLeg
{
    const float WorthAnotherPage = 200;

    public void Walk(Guide guide)
    {
        // The developer screens look the same in both styles.
        if (guide.IsIrregular)
            return;

        // The phone session is disposed when this method returns, before the editor session
        // starts.
        WalkOnThePhone(guide);
        using var editor = TestGame.OnDeveloperScreen(SceneCatalog.DebugHub, guide.Options with { Platform = Platform.Editor });
        ShootPages(guide, editor, "hub");
        editor.Tap("Level converter");
        ShootPages(guide, editor, "converter");
    }

    static void WalkOnThePhone(Guide guide)
    {
        var options = guide.Options.OnLevel(12).SellingBombs()
            .Tuned<EnergyDefaultParamFile>(RemoteConfigParams.key_energy_params, energy => energy.useEnergy = true);
        using var game = TestGame.OnDeveloperScreen(SceneCatalog.ActionsDebug, options);
        ShootPages(guide, game, "actions");
        Visit(SceneCatalog.DataDebug, "data");
        Visit(SceneCatalog.GameDebug, "game");
        // The language list is reached from the game debug screen, so this tap must follow that
        // visit.
        game.Tap("Language");
        guide.Shoot(game, "debug-game-languages");
        Visit(SceneCatalog.MusicListDebug, "music");
        Visit(SceneCatalog.ParametersDebug, "parameters");
        foreach (var document in EditableDocument.All)
        {
            game.Tap(document.Title);
            guide.Shoot(game, $"debug-{document.Key.Replace('_', '-')}");
            // The next title is tapped on the parameter list, so each document has to lead back
            // there.
            game.GoTo(SceneCatalog.ParametersDebug);
        }

        game.GoTo(SceneCatalog.Test);
        game.Tap("Show banner");
        ShootPages(guide, game, "test-scene");

        void Visit(string scene, string name)
        {
            game.GoTo(scene);
            ShootPages(guide, game, name);
        }
    }

    static void ShootPages(Guide guide, TestGame game, string name)
    {
        game.Wait(1.2f);
        guide.Shoot(game, $"debug-{name}");
        var view = game.Find<ScrollView>();
        // Moves on by one view height while more than 200 units remain below, so a shorter tail
        // gets no picture of its own. With a height of 800 and a furthest offset of 1000, page 2
        // is taken at 800 and the remaining 200 ends the loop.
        for (var page = 2; view.MostOffset - view.Offset > WorthAnotherPage; page++)
        {
            view.Offset += view.Rect.Height;
            guide.Shoot(game, $"debug-{name}-{page}");
        }
    }
}
