namespace QuillAndLumen.Workbench.Tour;

sealed class PromptsLeg : ITourLeg
{
    public void Walk(Guide guide)
    {
        using var game = new TestGame(guide.Options);
        guide.Shoot<Popup>(game, "quit", guide.IsIrregular ? QuitPopupTemplate.CreateIrregular() : QuitPopupTemplate.Create());
        guide.Shoot<Popup>(game, "rate-us", guide.IsIrregular ? RateUsPopupTemplate.CreateIrregular() : RateUsPopupTemplate.Create());
    }
}
