/*
 * Photographs the terms popup that a game with unaccepted terms opens by itself, then the quit and
 * rate-us popups in the walk's style.
 */
namespace QuillAndLumen.Workbench.Tour;

sealed class PromptsLeg : ITourLeg
{
    public void Walk(Guide guide)
    {
        using var game = new TestGame(guide.Options with { TermsAccepted = false });
        game.Wait(1.2f);
        guide.Shoot(game, "terms");
        // Removed by hand, since otherwise it would stay behind the next popups.
        game.Find<TermsPopup>().Node.Destroy();
        guide.Shoot<Popup>(game, "quit", guide.IsIrregular ? QuitPopupTemplate.CreateIrregular() : QuitPopupTemplate.Create());
        guide.Shoot<Popup>(game, "rate-us", guide.IsIrregular ? RateUsPopupTemplate.CreateIrregular() : RateUsPopupTemplate.Create());
    }
}
