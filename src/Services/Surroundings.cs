using QuillAndLumen.Services.Device;
using QuillAndLumen.Services.Network;

namespace QuillAndLumen.Services;

/// <summary>All that the services take from the machine. The defaults suit a headless run: no socket, no browser.</summary>
public sealed record Surroundings
{
    public Settings Settings { get; init; } = new();

    public Faults Faults { get; init; } = new();

    /// <summary>The server that is asked for the time; without one, the host's clock answers.</summary>
    public INetworkTime? TimeServer { get; init; }

    /// <summary>Hands a page to the browser, and tells whether it was taken.</summary>
    public Func<string, bool> OpenPage { get; init; } = _ => true;

    /// <summary>How long one request to the cloud may take.</summary>
    public TimeSpan CloudTimeLimit { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>The id of the notification that the player tapped to open the game.</summary>
    public int? OpeningNotification { get; init; }

    public VibratorModel Vibrator { get; init; } = new();
}
