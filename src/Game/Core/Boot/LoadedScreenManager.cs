/*
 * Places the logo and Play by the current BootLayout, then decides on start whether the terms
 * popup must take the place of Play. A press starts loading the menu but holds it back while both
 * parts fade, and the end of the logo's fade lets it in.
 */
namespace QuillAndLumen.Game.Core.Boot;

/// <summary>The title screen: it offers Play, or first the terms to a player who has not accepted them.</summary>
public sealed class LoadedScreenManager : Component
{
    const float fadeOutDuration = 1;

    internal Func<Popup> termsPopupTemplate = null!;
    internal Node logoObject = null!;
    internal Node playButtonObject = null!;
    internal Node popupParent = null!;

    public void PlayButtonPressed()
    {
        var menu = Scenes.LoadHeld(SceneCatalog.Menu);
        // Without the lock, a second press during the fade would load the menu again.
        playButtonObject.InputLocked = true;
        playButtonObject.Animate().FadeTo(0, fadeOutDuration);
        logoObject.Animate().FadeTo(0, fadeOutDuration).OnComplete(() => After(0, menu.Allow));
    }

    protected override void OnCreate()
    {
        var layout = BootLayout.Current;
        layout.Place(logoObject, layout.Logo);
        layout.Place(playButtonObject, layout.Play);
    }

    protected override void OnStart()
    {
        if (!TermsOfServicesManager.IsReady || TermsOfServicesManager.instance.TermsAccepted)
            return;

        termsPopupTemplate().Open(popupParent);
        playButtonObject.Active = false;
        FirebaseAnalyticsManager.instance.LogEvent("privacy_policy_shown");
    }
}
