/*
 * Keeps the vibration settings in Prefs and plays a vibration only while Available is true.
 * VibrateAndroid turns Intensity into an amplitude for Vibrator2, while the iOS methods share
 * Play, which hands Outside.Haptics a preset and leaves Intensity out.
 */
namespace QuillAndLumen.Game.Actions.Haptics;

/// <summary>The vibration settings, and the vibrations that obey them. The caller picks the one for its platform.</summary>
public sealed class VibrationActionManager() : Module<VibrationActionManager>(ModuleType.Vibration)
{
    const string AvailableKey = "key_vibration_available";
    const string IntensityKey = "key_vibration_intensity";
    const float DefaultIntensity = 0.5f;

    public bool Available
    {
        // False until the module is initialized, whatever is stored; after that a missing key
        // counts as on.
        get => initialized && Prefs.GetInt(AvailableKey, 1) == 1;
        set => Prefs.SetInt(AvailableKey, value ? 1 : 0);
    }

    /// <summary>From 0, which can still be felt, to 1.</summary>
    public float Intensity
    {
        get => Prefs.GetFloat(IntensityKey, DefaultIntensity);
        set => Prefs.SetFloat(IntensityKey, value);
    }

    public void VibrateAndroid(int milliseconds)
    {
        if (!Available)
            return;

        Log.Info("Vibrate Android");
        // Maps 0..1 onto 1..255, so the lowest setting still gives amplitude 1: 0 gives 1, 0.5
        // gives 128 and 1 gives 255.
        Vibrator2.Vibrate(milliseconds, amplitude: (int)MathF.Round(Intensity * 254 + 1), cancel: false);
    }

    public void VibrateIOS() => Play(HapticPreset.Default, "Vibrate iOS");

    public void VibrateIOSPeek() => Play(HapticPreset.Peek, "Vibrate iOS Peek");

    public void VibrateIOSPop() => Play(HapticPreset.Pop, "Vibrate iOS Pop");

    public void VibrateIOSNope() => Play(HapticPreset.Nope, "Vibrate iOS Nope");

    protected override void OnInit()
    {
        Outside.Haptics.Initialize();
        Ready("Vibration Action Manager inicializado con exito en 0 segundos");
    }

    void Play(HapticPreset preset, string logLine)
    {
        if (!Available)
            return;

        Log.Info(logLine);
        Outside.Haptics.Play(preset);
    }
}
