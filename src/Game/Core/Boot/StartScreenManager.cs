namespace QuillAndLumen.Game.Core.Boot;

/// <summary>Starts the outside services that need no module, shows the logo, and hands over to the loading screen.</summary>
public sealed class StartScreenManager : Component
{
    const int FrameRate = 60;
    const float LogoSeconds = 3;
    const float FadeSeconds = 1;

    internal Node logoImage = null!;

    protected override void OnStart()
    {
        Display.TargetFrameRate = FrameRate;
        Outside.DesignAnalytics.Initialize();

        Outside.Ads.Initialized.Add(() => Log.Info("#####Applovin Max SDK initialized :)"));
        Outside.Ads.SetKey(Outside.Settings.AdKey);
        Outside.Ads.SetUserId(Outside.Device.UniqueId);
        Outside.Ads.Initialize();

        var loading = Scenes.LoadHeld(SceneCatalog.Loading);
        logoImage.Animate().Wait(LogoSeconds).FadeTo(0, FadeSeconds).OnComplete(loading.Allow);
    }
}
