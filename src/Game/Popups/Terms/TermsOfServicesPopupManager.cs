namespace QuillAndLumen.Game.Popups.Terms;

/// <summary>Asks a new player to accept the terms. It never closes: accepting leaves the scene.</summary>
public abstract class TermsPopup : Popup
{
    public void AcceptButtonPressed()
    {
        if (Scenes.IsChanging)
            return;

        TermsOfServicesManager.instance.TermsAccepted = true;
        GoOn();
    }

    public void PrivacyPolicyAction() => Outside.Device.OpenPage(Outside.Settings.PrivacyPolicyPage);

    public void TermsOfServicesAction() => Outside.Device.OpenPage(Outside.Settings.TermsPage);

    protected abstract void GoOn();
}

/// <summary>The first style's terms, which lead straight into the first level.</summary>
public sealed class TermsOfServicesPopupManager : TermsPopup
{
    protected override void GoOn()
    {
        Outside.Ads.SetUserConsent(true);
        FirebaseAnalyticsManager.instance.LogEvent("privacy_policy_accepted");
        LevelLauncher.Play(LevelSeries.Main, this, level: 1);
    }
}

/// <summary>The second style's terms, which want a box ticked and lead to the menu.</summary>
public sealed class IrregulatTermsOfServicesPopupManager : TermsPopup
{
    internal Button acceptButton = null!;
    internal Toggle acceptToggle = null!;

    public void ToggleValueChanged(bool isOn) => acceptButton.Interactable = isOn;

    protected override void OnCreate() => acceptButton.Interactable = acceptToggle.IsOn = false;

    protected override void GoOn() => Scenes.Load(SceneCatalog.Menu);
}
