namespace QuillAndLumen.Services.Device;

/// <summary>The phone that the local vibrator stands for.</summary>
public sealed record VibratorModel(int ApiLevel = 34, bool HasVibrator = true, bool HasAmplitudeControl = true);

/// <summary>The system's constants for vibration effects.</summary>
public sealed record VibrationConstants(int DefaultAmplitude, int Click, int DoubleClick, int HeavyClick, int Tick);

/// <summary>The Android vibrator.</summary>
public interface IVibrator
{
    /// <summary>The level of the operating system, or the reason why it cannot be reached just now.</summary>
    Outcome<int> Connect();

    VibrationConstants Constants { get; }

    bool HasVibrator { get; }

    bool HasAmplitudeControl { get; }

    /// <summary>The older call, without an amplitude.</summary>
    void Vibrate(long milliseconds);

    /// <summary>The older call, without amplitudes.</summary>
    void Vibrate(long[] pattern, int repeat);

    void PlayOneShot(long milliseconds, int amplitude);

    void PlayWaveform(long[] pattern, int[]? amplitudes, int repeat);

    void PlayPredefined(int effectId);

    void Cancel();
}

public enum HapticPreset
{
    Default,
    Peek,
    Pop,
    Nope,
}

/// <summary>The phone's fixed haptic presets.</summary>
public interface IHaptics
{
    void Initialize();

    void Play(HapticPreset preset);
}
