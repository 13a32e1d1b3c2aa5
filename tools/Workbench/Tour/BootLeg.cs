namespace QuillAndLumen.Workbench.Tour;

sealed class BootLeg : ITourLeg
{
    public void Walk(Guide guide)
    {
        // A service that keeps the loader waiting leaves the bar part full.
        using var game = new TestGame(guide.Options.NeverAnswering(Service.Social) with { Boots = false });
        game.Wait(2);
        guide.Shoot(game, "start");

        game.WaitForScene(SceneCatalog.Loading);
        game.Wait(2);
        guide.Shoot(game, "loading");

        game.WaitForScene(SceneCatalog.Loaded);
        game.Wait(1);
        guide.Shoot(game, "loaded");
    }
}
