using System.Collections.Concurrent;

namespace QuillAndLumen.Services;

/// <summary>Everything outside the game that can be made to fail.</summary>
public enum Service
{
    /// <summary>The device's connection: without it, whatever a phone would do online fails.</summary>
    Network,
    CloudCheck,
    SignIn,
    RemoteConfig,
    Messaging,
    Storage,
    Analytics,
    Social,
    AdLoading,
    AdDisplay,
    StoreStart,
    Purchase,
    Notifications,
    Vibrator,
    Time,
    Geolocation,
    Browser,
}

public enum Fault
{
    None,
    Fails,

    /// <summary>The completion never comes. A call that answers at once fails instead.</summary>
    NeverAnswers,
}

/// <summary>The switches that make services misbehave. They belong to the surroundings, so they outlast a restart.</summary>
public sealed class Faults
{
    readonly ConcurrentDictionary<Service, Fault> switches = new();

    /// <summary>How far the device's clock is ahead of the time that the built-in time service tells.</summary>
    public TimeSpan DeviceClockAhead { get; set; }

    /// <summary>Spoils what cloud storage serves, given each object's path and bytes; null serves every object as it is.</summary>
    public Func<string, byte[], byte[]>? DamageDownload { get; set; }

    public Fault this[Service service]
    {
        get => switches.GetValueOrDefault(service);
        set => switches[service] = value;
    }

    /// <summary>Mends every service; the device's clock stays where it is.</summary>
    public void Clear()
    {
        switches.Clear();
        DamageDownload = null;
    }
}
