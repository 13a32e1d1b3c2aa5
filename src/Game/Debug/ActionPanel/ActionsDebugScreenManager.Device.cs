/*
 * Tries out sound, vibration, haptics and a test notification from the debug screen. The audio and
 * vibration controls pass their values to the action modules, while the two test audio sources and
 * the haptic presets are played directly. OnStart calls ShowAudioSettings and
 * ShowVibrationSettings to copy the modules' present values into the controls. OnEnable attaches
 * NotificationReceived, which takes an arriving notification off the display.
 */
namespace QuillAndLumen.Game.Debug.ActionPanel;

public sealed partial class ActionsDebugScreenManager
{
    public const string NotificationIdKey = "key_test_notification_id";

    const float UnusableAlpha = 0.4f;

    static readonly NotificationChannel TestChannel =
        new("test_channel", "Developer tests", "Notifications sent from the actions screen", NotificationImportance.High);

    /// <summary>
    /// These start as null and are filled from outside this class; the controls that OnStart fills
    /// in must be set before it runs.
    /// </summary>
    internal Node audioSettings = null!;
    internal Toggle musicEnabledToggle = null!, sfxEnabledToggle = null!, vibrationEnabledToggle = null!;
    internal Slider musicVolumeSlider = null!, sfxVolumeSlider = null!, vibrationIntensitySlider = null!;
    internal AudioSource testMusicAudioSource = null!, testSfxAudioSource = null!;
    internal TextField vibrationDurationField = null!;
    internal TextField notificationTitleField = null!, notificationMessageField = null!, notificationScheduleField = null!;

    static MusicSfxActionManager Audio => MusicSfxActionManager.instance;

    static VibrationActionManager Vibration => VibrationActionManager.instance;

    public static void MusicActiveValueChanged(bool on) => Audio.MusicEnabled = on;

    public static void SfxActiveValueChanged(bool on) => Audio.SfxEnabled = on;

    public static void MusicVolumeValueChanged(float volume) => Audio.MusicVolume = volume;

    public static void SfxVolumeValueChangeds(float volume) => Audio.SfxVolume = volume;

    public void PlayMusicButtonAction() => testMusicAudioSource.Play();

    public void StopMusicButtonAction() => testMusicAudioSource.Stop();

    public void PlaySfxButtonAction() => testSfxAudioSource.Play();

    public void VibrationButtonAction() => vibrationDurationField.ReadInto<int>(Vibration.VibrateAndroid);

    public static void IOSVibrationButtonAction() => PlayHaptic(HapticPreset.Default, "#####IOS Vibration");

    public static void IOSVibrationPopButtonAction() => PlayHaptic(HapticPreset.Pop, "#####IOS Vibration Pop");

    public static void IOSVibrationPeekAction() => PlayHaptic(HapticPreset.Peek, "#####IOS Vibration Peek");

    public static void IOSVibrationNopeAction() => PlayHaptic(HapticPreset.Nope, "#####IOS Vibration Nope");

    public void SendNotificationButtonPressed()
    {
        Log.Info("#####sending notification");
        // The field is read first, so an unreadable delay ends here on every platform; off Android
        // a readable one does too, with only the log line above as a trace.
        if (!notificationScheduleField.TryRead(out double delay) || BuildInfo.Platform != Platform.Android)
            return;

        var now = Clock.Now;
        // AddSeconds throws when the result leaves DateTime's range, so the delay is compared with
        // the seconds left on either side. A delay of 1e12, over 31,000 years, is logged and
        // dropped; a small negative one passes and gives a time in the past.
        if (delay <= (DateTime.MinValue - now).TotalSeconds || delay >= (DateTime.MaxValue - now).TotalSeconds)
        {
            Log.Error($"A delay of {delay} seconds leads out of the calendar.");
            return;
        }

        var notification = new Notification(notificationTitleField.Text, notificationMessageField.Text, now.AddSeconds(delay),
            IntentData: "This is a test notification :)", SmallIcon: "small_0", LargeIcon: "large_0");
        // Registered before sending, because Android 8 and later show no notification whose
        // channel does not exist.
        Outside.Notifications.RegisterChannel(TestChannel);
        Prefs.SetInt(NotificationIdKey, Outside.Notifications.Send(notification, TestChannel.Id));
    }

    /// <summary>
    /// The id is not compared with the saved one, so this applies to whatever notification is
    /// reported while the screen listens.
    /// </summary>
    static void NotificationReceived(SentNotification arrival)
    {
        Log.Info($"#####notification received: {arrival.Id}");
        Outside.Notifications.CancelDisplayed(arrival.Id);
    }

    // Straight to the device, whatever the player's vibration setting says.
    static void PlayHaptic(HapticPreset preset, string logLine)
    {
        Log.Info(logLine);
        Outside.Haptics.Play(preset);
    }

    void ShowAudioSettings()
    {
        audioSettings.Active = MusicSfxActionManager.IsReady;
        (musicEnabledToggle.IsOn, sfxEnabledToggle.IsOn) = (Audio.MusicEnabled, Audio.SfxEnabled);
        (musicVolumeSlider.Value, sfxVolumeSlider.Value) = (Audio.MusicVolume, Audio.SfxVolume);
    }

    void ShowVibrationSettings()
    {
        (vibrationEnabledToggle.IsOn, vibrationIntensitySlider.Value) = (Vibration.Available, Vibration.Intensity);
        // Attached after the values are shown, so filling in the controls cannot reach these
        // handlers. A second call of this method would add them again.
        vibrationEnabledToggle.Changed += on => Vibration.Available = on;
        vibrationIntensitySlider.Changed += intensity => Vibration.Intensity = intensity;
        // False off Android and below system level 26 as well as on a motor with one strength; the
        // slider then still shows the stored intensity but cannot be moved.
        if (!Vibrator2.HasAmplitudeControl())
            vibrationIntensitySlider.Faded(UnusableAlpha).InputLocked = true;
    }
}
