/*
 * Photographs ads, the store sheet and the mediation debugger in a single game. The banner is
 * shown once and stays up while three interstitials come and go. Each overlay is closed before the
 * next one opens, so the order of the calls matters.
 */
namespace QuillAndLumen.Workbench.Tour;

/// <summary>What the services draw over the game, which is the same in both styles.</summary>
sealed class ServicesLeg : ITourLeg
{
    const string Unit = "tour";
    const int Campaigns = 3;

    public void Walk(Guide guide)
    {
        if (guide.IsIrregular)
            return;

        using var game = new TestGame(guide.Options);
        Outside.Ads.Banner.Create(Unit);
        Outside.Ads.Banner.Show(Unit);
        for (var campaign = 1; campaign <= Campaigns; campaign++)
        {
            // The first banner is taken after one second, and the later ones after twelve.
            ShootAfter(campaign == 1 ? 1 : 12, $"ad-banner-{campaign}");
            Show(Outside.Ads.Interstitial);
            ShootAfter(2.5f, $"ad-interstitial-{campaign}");
            game.SkipAd();
        }

        Show(Outside.Ads.Rewarded);
        // The waits add up over one running video: the pictures fall at 2.1, 4.1 and 7.6 seconds.
        ShootAfter(2.1f, "ad-video-writing");
        ShootAfter(2, "ad-video-light");
        ShootAfter(3.5f, "ad-video-end");
        game.WatchAd();

        Outside.Store.Buy("season_pass");
        ShootAfter(1, "store-sheet");
        game.CancelPurchase();

        Outside.Ads.ShowMediationDebugger();
        ShootAfter(1, "mediation-debugger");

        void Show(IFullScreenAds ads)
        {
            ads.Load(Unit);
            // A frame passes between loading and showing, so that the load can be answered first.
            game.Step();
            ads.Show(Unit);
        }

        void ShootAfter(float seconds, string name)
        {
            game.Wait(seconds);
            guide.Shoot(game, name);
        }
    }
}
