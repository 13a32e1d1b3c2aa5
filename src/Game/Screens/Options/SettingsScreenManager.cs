/*
 * Decides which entries of the settings list appear and carries out their presses. OnCreate does
 * this once, from the remote parameters, the platform and the readiness of the store, and then
 * brings the three switches up to date. The handlers pass a press on to the module concerned;
 * those that open a web page or ask for a rating also log an event.
 */
namespace QuillAndLumen.Game.Screens.Options;

/// <summary>Shows the settings that the build offers. It stores nothing: each module saves its own.</summary>
public sealed class SettingsScreenManager : ListScreen
{
    const float ConfirmationSeconds = 2.5f;

    internal Node soundSheet = null!;
    internal Node switches = null!;
    internal SettingSwitch musicButton = null!;
    internal SettingSwitch soundButton = null!;
    internal SettingSwitch iosVibrationButton = null!;
    internal Node vibrationButton = null!;
    internal Node linksSheet = null!;
    internal Node languagesButton = null!;
    internal Node rateUsButton = null!;
    internal Node termsOfUseButton = null!;
    internal Node privacyPolicyButton = null!;
    internal Node restorePurchasesButton = null!;
    internal Label restorePurchasesText = null!;
    internal Node developerSheet = null!;

    Routine? confirmation;

    internal static Phrase RestoreText => Text("settings_screen", "settings.restore");

    public void RefreshMusicButton() => musicButton.Refresh();

    public void RefreshSoundButton() => soundButton.Refresh();

    public void RefreshVibrationButton() => iosVibrationButton.Refresh();

    internal static void LanguageButtonPressed()
    {
        var (offered, texts) = (LanguageManager.instance.AvailableLanguages, LanguageActionManager.instance);
        // The language after the present one comes next, and the last wraps round to the first: of
        // 3, index 2 gives (2 + 1) % 3 = 0. A present language that is not offered has index -1,
        // which also gives the first. The count check keeps the remainder from dividing by zero.
        if (offered.Count > 0)
            texts.SetLanguage(offered[(offered.IndexOf(texts.GetLanguage()) + 1) % offered.Count]);
    }

    internal static void RateUsButtonPressed()
    {
        RateUsActionManager.instance.RateApp();
        Report("rate_us_settings");
    }

    internal static void TermsOfUseButtonPressed() => OpenPage(Outside.Settings.TermsPage, "terms_of_use_settings");

    internal static void PrivacyPolicyButtonPressed() => OpenPage(Outside.Settings.PrivacyPolicyPage, "privacy_policy_settings");

    internal void RestorePurchasesButtonPressed()
    {
        IAPActionManager.instance.RestorePurchases();
        restorePurchasesText.Say(Text("settings_screen", "settings.restored"));
        // A second press within the 2.5 seconds drops the first timer, which would otherwise cut
        // the new message short.
        confirmation?.Stop();
        confirmation = After(ConfirmationSeconds, () => restorePurchasesText.Say(RestoreText));
    }

    protected override void OnCreate()
    {
        var offer = ParamFiles.Read<SettingsScreenParamFile>(RemoteConfigParams.key_settings_screen_params);
        var isIPhone = BuildInfo.Platform == Platform.Ios;
        // An iPhone gets the vibration switch and other platforms the strength control below, so
        // the two never show together.
        switches.Active = Show(
            (musicButton, offer.musicButton),
            (soundButton, offer.soundButton),
            (iosVibrationButton, offer.vibrationButton && isIPhone));
        // Show has to stand to the left of ||, since a true switches.Active there would skip the
        // call and leave vibrationButton as it was built. The switches must also have been decided
        // before this line reads them.
        soundSheet.Active = Show((vibrationButton, offer.vibrationButton && !isIPhone)) || switches.Active;
        linksSheet.Active = Show(
            (languagesButton, offer.languageButton),
            (rateUsButton, offer.rateUsButton),
            (termsOfUseButton, offer.termsOfUseButton),
            (privacyPolicyButton, offer.privacyPolicyButton),
            (restorePurchasesButton, offer.restorePurchasesButton && IAPActionManager.IsReady));
        developerSheet.Active = !BuildInfo.IsProduction;

        // A new switch has an empty caption until its first Refresh.
        RefreshMusicButton();
        RefreshSoundButton();
        RefreshVibrationButton();
    }

    /// <summary>Shows or hides each entry, and tells whether any is shown.</summary>
    static bool Show(params (Node Entry, bool Offered)[] entries)
    {
        foreach (var (entry, offered) in entries)
            entry.Active = offered;
        return entries.Any(entry => entry.Offered);
    }

    static void OpenPage(string address, string eventName)
    {
        Outside.Device.OpenPage(address);
        Report(eventName);
    }

    static void Report(string eventName) => FirebaseAnalyticsManager.instance.LogEvent(eventName);
}
