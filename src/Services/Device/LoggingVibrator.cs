/*
 * Turns the calls for vibration and haptic effects into log lines, worded by each method and
 * written by Note. While the Vibrator service has a fault, Note drops them, whereas Connect
 * reports the same fault as an error. The capabilities come from the given model, so a test of an
 * older phone needs no other class.
 */
namespace QuillAndLumen.Services.Device;

/// <summary>A desktop cannot shake: the vibrator and the haptics accept their calls and log them.</summary>
sealed class LoggingVibrator(Courier courier, VibratorModel model) : IVibrator, IHaptics
{
    public VibrationConstants Constants { get; } = new(DefaultAmplitude: -1, Click: 0, DoubleClick: 1, HeavyClick: 5, Tick: 2);

    public bool HasVibrator => model.HasVibrator;

    public bool HasAmplitudeControl => model.HasAmplitudeControl;

    /// <summary>
    /// The level is filled in even beside an error, so a caller has to check Succeeded before it
    /// trusts Value.
    /// </summary>
    public Outcome<int> Connect() => new(model.ApiLevel, courier.Failure(Service.Vibrator));

    public void Vibrate(long milliseconds) => Note($"{milliseconds} ms");

    public void Vibrate(long[] pattern, int repeat) => Note($"pattern {Listed(pattern)}, repeat {repeat}");

    public void PlayOneShot(long milliseconds, int amplitude) => Note($"{milliseconds} ms at amplitude {amplitude}");

    public void PlayWaveform(long[] pattern, int[]? amplitudes, int repeat) =>
        Note($"waveform {Listed(pattern)}{(amplitudes is null ? "" : $" at amplitudes {Listed(amplitudes)}")}, repeat {repeat}");

    public void PlayPredefined(int effectId) => Note($"effect {effectId}");

    public void Cancel() => Note("cancel");

    public void Initialize() => Log.Info("The haptics are ready.");

    public void Play(HapticPreset preset) => Note($"haptic {preset}");

    static string Listed<T>(T[] numbers) => $"[{string.Join(", ", numbers)}]";

    void Note(string vibration)
    {
        if (!courier.Fails(Service.Vibrator))
            Log.Info($"Vibrator: {vibration}");
    }
}
