/*
 * Reads three durations from the preferences on creation, then answers a key tap, a touched box
 * and a wrong word with a vibration. Vibrate picks the platform's way: Android gets the duration,
 * iOS a preset. Other platforms do nothing.
 */
namespace QuillAndLumen.Game.Gameplay.Cues;

/// <summary>Vibrates on a key tap, a touched box and a wrong word.</summary>
public sealed class GameplayVibrationManager : Component
{
    int keyVibration;
    int letterboxVibration;
    int errorVibration;

    static VibrationActionManager Vibrator => VibrationActionManager.instance;

    /// <summary>
    /// Read once, so a preference changed later has no effect until the component is created again.
    /// </summary>
    protected override void OnCreate()
    {
        keyVibration = Prefs.GetInt("vibrator_key", 70);
        letterboxVibration = Prefs.GetInt("vibrator_letterbox", 70);
        errorVibration = Prefs.GetInt("vibrator_error", 300);
    }

    protected override void OnEnable()
    {
        Listen(KeyboardKeyManager.KeyPressedAction, _ => Vibrate(keyVibration, Vibrator.VibrateIOSPeek));
        Listen(LetterboxManager.LetterboxTouchedAction, _ => Vibrate(letterboxVibration, Vibrator.VibrateIOSPeek));
        Listen(GameStateManager.BeginWordErrorAction, () => Vibrate(errorVibration, Vibrator.VibrateIOSNope));
    }

    static void Vibrate(int androidMilliseconds, Action iosPreset)
    {
        if (BuildInfo.Platform == Platform.Android)
            Vibrator.VibrateAndroid(androidMilliseconds);
        else if (BuildInfo.Platform == Platform.Ios)
            iosPreset();
    }
}
