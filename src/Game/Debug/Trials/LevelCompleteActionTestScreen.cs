namespace QuillAndLumen.Game.Debug.Trials;

/// <summary>Shows the ads of the two test placements, if the ads parameters list them.</summary>
public static class LevelCompleteActionTestScreen
{
    const string Banner = "banner_test";
    const string Interstitial = "interstitial_test";

    public static void ShowBannerButtonAction() => AdsActionManager.instance.ShowBanner(Banner);

    public static void HideBannerButtonAction() => AdsActionManager.instance.HideBanner(Banner);

    public static void ShowInterstitialButtonAction() => AdsActionManager.instance.ShowInterstitial(Interstitial);
}
