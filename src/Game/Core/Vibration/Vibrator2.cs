namespace QuillAndLumen.Game.Core.Vibration;

/// <summary>The Android vibrator, with the best calls that the device's system level has. Elsewhere it does nothing.</summary>
public static class Vibrator2
{
    public enum logLevel
    {
        Disabled,
        Info,
        Warning,
    }

    const int FullAmplitude = 255;
    const int FirstLevelWithEffects = 26;
    const int FirstLevelWithPredefinedEffects = 29;

    static IVibrator? vibrator;
    static int defaultAmplitude = FullAmplitude;
    static int ApiLevel = 1;

    public static logLevel LogLevel { get; set; }

    public static int GetApiLevel() => ApiLevel;

    public static int GetDefaultAmplitude() => defaultAmplitude;

    public static bool doesSupportVibrationEffect() => ApiLevel >= FirstLevelWithEffects;

    public static bool doesSupportPredefinedEffect() => ApiLevel >= FirstLevelWithPredefinedEffects;

    public static bool HasVibrator() => vibrator is { HasVibrator: true };

    /// <summary>Asks the device, so the answer is right before the first vibration too.</summary>
    public static bool HasAmplitudeControl() =>
        Reach("HasAmplitudeControl ()") is { } device && doesSupportVibrationEffect() && device.HasAmplitudeControl;

    /// <summary>
    /// One vibration. Where the strength can be set, an amplitude of 0 is the system's default and one out of range the
    /// strongest; elsewhere the amplitude, out of 255, shortens the vibration.
    /// </summary>
    public static void Vibrate(long milliseconds, int amplitude, bool cancel)
    {
        var call = $"Vibrate ({milliseconds}, {amplitude}, {cancel})";
        if (Reach(call) is not { } device)
            return;

        if (cancel)
            Cancel();
        if (HasAmplitudeControl())
        {
            device.PlayOneShot(milliseconds, amplitude switch
            {
                0 => defaultAmplitude,
                < 0 or > FullAmplitude => FullAmplitude,
                _ => amplitude,
            });
            Tell($"{call}: Effect called");
        }
        else
        {
            // A motor with one strength feels weaker when it runs shorter. A negative length would be refused.
            device.Vibrate(Math.Max(0, (long)((float)amplitude / FullAmplitude * milliseconds)));
            Tell($"{call}: Legacy called");
        }
    }

    /// <summary>A pattern of durations, repeated from an index unless that is -1.</summary>
    public static void Vibrate(long[] pattern, int[]? amplitudes, int repeat, bool cancel)
    {
        var strengths = amplitudes is null ? "null" : string.Join(", ", amplitudes);
        var call = $"Vibrate (({string.Join(", ", pattern)}), ({strengths}), {repeat}, {cancel})";
        if (Reach(call) is not { } device)
            return;

        if (amplitudes is not null && amplitudes.Length != pattern.Length)
        {
            Warn($"{call}: Length of Amplitudes array is not equal to Pattern array. Amplitudes will be ignored.");
            amplitudes = null;
        }

        if (cancel)
            Cancel();
        if (!doesSupportVibrationEffect())
        {
            device.Vibrate(pattern, repeat);
            Tell($"{call}: Legacy called");
            return;
        }

        if (amplitudes is not null && !HasAmplitudeControl())
        {
            Warn($"{call}: Device doesn't have Amplitude Control, but Amplitudes was set");
            amplitudes = null;
        }

        device.PlayWaveform(pattern, amplitudes?.Select(InRange).ToArray(), repeat);
        Tell(amplitudes is null ? $"{call}: Effect called" : $"{call}: Effect with amplitudes called");
    }

    public static void VibratePredefined(int effectId, bool cancel)
    {
        var call = $"VibratePredefined ({effectId})";
        if (Reach(call) is not { } device)
            return;

        if (!doesSupportPredefinedEffect())
        {
            Warn($"{call}: Device doesn't support Predefined Effects (Api Level >= 29)");
            return;
        }

        if (cancel)
            Cancel();
        device.PlayPredefined(effectId);
        Tell($"{call}: Predefined effect called");
    }

    public static void Cancel()
    {
        if (!HasVibrator())
            return;

        vibrator!.Cancel();
        Tell("Cancel (): Called");
    }

    /// <summary>Comma-separated durations; one that is negative or unreadable counts as 0.</summary>
    public static long[] ParsePattern(string? pattern) => pattern is null
        ? []
        : [.. pattern.Split(',').Select(part => int.TryParse(part, out var duration) ? Math.Max(0, duration) : 0)];

    static IVibrator? Reach(string call)
    {
        if (vibrator is null)
            Initialize();
        if (HasVibrator())
            return vibrator;

        Warn(vibrator is null ? $"{call}: Not initialized" : $"{call}: Device doesn't have Vibrator");
        return null;
    }

    static void Initialize()
    {
        if (BuildInfo.Platform != Platform.Android || Outside.Vibrator.Connect() is not { Succeeded: true } level)
            return;

        (vibrator, ApiLevel) = (Outside.Vibrator, level.Value);
        if (doesSupportVibrationEffect())
            defaultAmplitude = InRange(vibrator.Constants.DefaultAmplitude);
        Tell("Vibration component initialized");
    }

    static int InRange(int amplitude) => Math.Clamp(amplitude, 1, FullAmplitude);

    static void Tell(string message)
    {
        if (LogLevel > logLevel.Disabled)
            Log.Info(message);
    }

    static void Warn(string message)
    {
        if (LogLevel == logLevel.Warning)
            Log.Warning(message);
    }

    /// <summary>The system's ids of its own effects; 0 before the first vibration, and on a system without them.</summary>
    public static class PredefinedEffect
    {
        public static int EFFECT_CLICK => Ids?.Click ?? 0;

        public static int EFFECT_DOUBLE_CLICK => Ids?.DoubleClick ?? 0;

        public static int EFFECT_HEAVY_CLICK => Ids?.HeavyClick ?? 0;

        public static int EFFECT_TICK => Ids?.Tick ?? 0;

        static VibrationConstants? Ids => doesSupportPredefinedEffect() ? vibrator?.Constants : null;
    }
}
