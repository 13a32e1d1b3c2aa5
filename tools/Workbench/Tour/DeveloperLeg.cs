namespace QuillAndLumen.Workbench.Tour;

sealed class DeveloperLeg : ITourLeg
{
    const int MostPages = 5;

    public void Walk(Guide guide)
    {
        // The developer screens look the same in both styles.
        if (guide.IsIrregular)
            return;

        var options = guide.Options.OnLevel(12).SellingBombs()
            .Tuned<EnergyDefaultParamFile>(RemoteConfigParams.key_energy_params, energy => energy.useEnergy = true);
        using var game = TestGame.OnDeveloperScreen(SceneCatalog.DebugHub, options with { Platform = Platform.Editor });
        ShootPages("hub");
        Visit(SceneCatalog.ActionsDebug, "actions");
        Visit(SceneCatalog.DataDebug, "data");
        Visit(SceneCatalog.GameDebug, "game");
        game.Tap("Language");
        guide.Shoot(game, "debug-game-languages");
        Visit(SceneCatalog.MusicListDebug, "music");
        Visit(SceneCatalog.Converter, "converter");
        Visit(SceneCatalog.ParametersDebug, "parameters");
        foreach (var document in EditableDocument.All)
        {
            game.Tap(document.Title);
            guide.Shoot(game, $"debug-{document.Key.Replace('_', '-')}");
            game.GoTo(SceneCatalog.ParametersDebug);
        }

        game.GoTo(SceneCatalog.Test);
        game.Tap("Show banner");
        game.Wait(1.5f);
        ShootPages("test-scene");

        void Visit(string scene, string name)
        {
            game.GoTo(scene);
            ShootPages(name);
        }

        void ShootPages(string name)
        {
            var view = game.Find<ScrollView>();
            guide.Shoot(game, $"debug-{name}");
            for (var page = 2; page <= MostPages && view.Offset < view.MostOffset; page++)
            {
                view.Offset += view.Rect.Height;
                guide.Shoot(game, $"debug-{name}-{page}");
            }
        }
    }
}
