namespace QuillAndLumen.Game.Screens.Menu;

/// <summary>Stretches its node over what the banner leaves of the screen, so that the banner covers no control.</summary>
public sealed class AboveBanner : Component
{
    protected override void OnEnable()
    {
        Listen(Outside.Ads.Banner.ShownHeightChanged, Fit);
        Fit(Outside.Ads.Banner.ShownHeight);
    }

    void Fit(float bannerHeight) => Node.Stretched(0, 0, 0, bannerHeight);
}
