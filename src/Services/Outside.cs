/*
 * Gives the game static access to one run's services, held together in a single LocalServices.
 * Connect needs a current stage, because it builds one Courier on it and hands that to each
 * provider; they thus share the fault switches and the end of the run. The properties go through
 * Local, which throws before Connect and after Disconnect. Callers should therefore not keep a
 * provider beyond its run, but ask here again.
 */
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
    static LocalServices? connected;

    public static Settings Settings => Local.Settings;

    public static ICloud Cloud => Local.Cloud;

    public static ICloudAnalytics CloudAnalytics => Local.Analytics;

    public static IDesignAnalytics DesignAnalytics => Local.Analytics;

    public static ISocial Social => Local.Social;

    public static IAds Ads => Local.Ads;

    public static IStore Store => Local.Store;

    public static INotifications Notifications => Local.Notifications;

    public static IVibrator Vibrator => Local.Vibrator;

    /// <summary>
    /// The same object as Vibrator, since LoggingVibrator implements both interfaces; one fault
    /// switch silences the two.
    /// </summary>
    public static IHaptics Haptics => Local.Vibrator;

    public static IDevice Device => Local.Device;

    public static ITimeQuery Time => Local.Time;

    public static IGeolocation Geolocation => Local.Geolocation;

    static LocalServices Local => connected ?? throw new InvalidOperationException("The services are not connected.");

    /// <summary>Sets the services up for the running stage; what they draw is worded by the lookup, by text code.</summary>
    public static void Connect(Surroundings surroundings, Func<string, string> text)
    {
        // The earlier run's courier is cancelled and its analytics disposed before their
        // successors are made. Should the construction below throw, the services count as not
        // connected.
        Disconnect();
        connected = new LocalServices(surroundings, text);
    }

    public static void Disconnect()
    {
        // Does nothing when no services are connected, so it may be called twice or before the
        // first Connect.
        connected?.Dispose();
        connected = null;
    }

    /// <summary>The provider of each service.</summary>
    sealed class LocalServices : IDisposable
    {
        readonly Courier courier;

        public LocalServices(Surroundings surroundings, Func<string, string> text)
        {
            courier = new Courier(Stage.Current, surroundings.Faults);
            // Assigned before the providers, because the cloud and the geolocation below read
            // their addresses from this property.
            Settings = surroundings.Settings;
            Cloud = new LocalCloud(courier, Settings.Cloud, surroundings.CloudTimeLimit);
            Analytics = new FileAnalytics(courier);
            Social = new LocalSocial(courier);
            Ads = new HouseAds(courier, text);
            Store = new SandboxStore(courier, text);
            Notifications = new StoredNotifications(courier, surroundings.OpeningNotification);
            Vibrator = new LoggingVibrator(courier, surroundings.Vibrator);
            Device = new LocalDevice(courier, surroundings);
            Time = new LocalTime(courier, surroundings);
            Geolocation = new WebGeolocation(courier, Settings.GeolocationAddress);
        }

        public Settings Settings { get; }

        public LocalCloud Cloud { get; }

        public FileAnalytics Analytics { get; }

        public LocalSocial Social { get; }

        public HouseAds Ads { get; }

        public SandboxStore Store { get; }

        public StoredNotifications Notifications { get; }

        public LoggingVibrator Vibrator { get; }

        public LocalDevice Device { get; }

        public LocalTime Time { get; }

        public WebGeolocation Geolocation { get; }

        public void Dispose()
        {
            // Cancels the requests still under way, and one that finishes later no longer calls
            // its handler, so its answer does not leak into the next run.
            courier.Dispose();
            Analytics.Dispose();
        }
    }
}
