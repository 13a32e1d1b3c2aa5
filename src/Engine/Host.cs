namespace QuillAndLumen.Engine;

/// <summary>The kind of device the game is told it runs on.</summary>
public enum Platform
{
    Android,
    Ios,
    Editor,
}

/// <summary>All that a stage takes from the machine it runs on; a headless run supplies repeatable stand-ins.</summary>
public sealed record Host
{
    public required string DataFolder { get; init; }

    public string ShippedFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "shipped");

    public string ResourceFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>Texts that stand in for shipped files, by path; null makes the file missing.</summary>
    public IReadOnlyDictionary<string, string?> ShippedStandIns { get; init; } = new Dictionary<string, string?>();

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>Pixels at the top and bottom of the screen that lie outside the safe area.</summary>
    public (float Top, float Bottom) UnsafeMargins { get; init; }

    public Platform Platform { get; init; } = Platform.Android;

    /// <summary>The English name of the system's language, such as "French".</summary>
    public string SystemLanguage { get; init; } = "English";

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>Whether a sound device drains the mixer; without one, sounds run their length in silence.</summary>
    public bool HasSoundDevice { get; init; }

    /// <summary>Hears every log entry, on the thread that wrote it.</summary>
    public Action<LogEntry>? OnLog { get; init; }
}

/// <summary>A reason the game cannot start, worded for the player.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
