namespace QuillAndLumen.Workbench.Tour;

sealed class MenuLeg : ITourLeg
{
    public void Walk(Guide guide)
    {
        if (guide.IsIrregular)
            return;

        using var game = new TestGame(guide.Options.OnLevel(14)).OpenMenu();
        guide.Shoot(game, "map");
    }
}
