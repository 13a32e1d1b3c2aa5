namespace QuillAndLumen.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions
{
    public required string DataFolder { get; init; }

    /// <summary>The window's size in pixels; null fits it to the display.</summary>
    public (int Width, int Height)? Screen { get; init; }

    public Platform Platform { get; init; }

    /// <summary>The texts that stand in for shipped files, by path.</summary>
    public required IReadOnlyDictionary<string, string?> StandIns { get; init; }

    /// <summary>A folder or an address; null switches the cloud off.</summary>
    public string? Cloud { get; init; }

    /// <summary>The time server; null answers from this machine's clock, on loopback.</summary>
    public TimeClient? TimeServer { get; init; }
}
