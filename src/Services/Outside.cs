using QuillAndLumen.Services.Advertising;
using QuillAndLumen.Services.Analytics;
using QuillAndLumen.Services.Cloud;
using QuillAndLumen.Services.Device;
using QuillAndLumen.Services.Network;
using QuillAndLumen.Services.Purchasing;

namespace QuillAndLumen.Services;

/// <summary>The services outside the game, for the length of one run.</summary>
public static class Outside
{
    public static Settings Settings { get; private set; } = new();

    public static ICloud Cloud { get; private set; } = null!;

    public static ICloudAnalytics CloudAnalytics { get; private set; } = null!;

    public static IDesignAnalytics DesignAnalytics { get; private set; } = null!;

    public static ISocial Social { get; private set; } = null!;

    public static IAds Ads { get; private set; } = null!;

    public static IStore Store { get; private set; } = null!;

    public static INotifications Notifications { get; private set; } = null!;

    public static IVibrator Vibrator { get; private set; } = null!;

    public static IHaptics Haptics { get; private set; } = null!;

    public static IDevice Device { get; private set; } = null!;

    public static INetworkTime Time { get; private set; } = null!;

    public static IGeolocation Geolocation { get; private set; } = null!;
}
