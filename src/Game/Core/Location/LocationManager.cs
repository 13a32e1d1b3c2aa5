/*
 * Fetches the player's rough location over the network and keeps it in the preferences as text,
 * from which the properties read. The module reports ready at start without any lookup, so until
 * one succeeds the properties show whatever an earlier run stored. A caller asks by running
 * getLocation as a routine; it waits for the reply and passes a readable one to Store. A failed
 * lookup leaves the stored values alone.
 */
namespace QuillAndLumen.Game.Core.Location;

/// <summary>Can look up roughly where the player is. It does so only when asked, never by itself.</summary>
public sealed class LocationManager() : Module<LocationManager>(ModuleType.Location)
{
    const string Query = "/json?fields=status,country,countryCode,region,regionName,city,lat,lon";
    const string CountryKey = "key_location_country";
    const string CountryCodeKey = "key_location_country_code";
    const string RegionKey = "key_location_region";
    const string RegionNameKey = "key_location_region_name";
    const string CityKey = "key_location_city";
    const string LatitudeKey = "key_location_latitude";
    const string LongitudeKey = "key_location_longitude";

    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    public string Country => Prefs.GetString(CountryKey);

    public string CountryCode => Prefs.GetString(CountryCodeKey);

    public string Region => Prefs.GetString(RegionKey);

    public string RegionName => Prefs.GetString(RegionNameKey);

    public string City => Prefs.GetString(CityKey);

    public long Latitude => Degrees(LatitudeKey);

    public long Longitude => Degrees(LongitudeKey);

    /// <summary>The lookup, as a routine. It reports ready once more when it ends.</summary>
    public IEnumerable<Wait> getLocation()
    {
        // Null means no reply yet; the callback fills it in, and the wait below watches for that.
        Outcome<string>? answer = null;
        Outside.Geolocation.Get(Query, Timeout, reply => answer = reply);
        yield return Wait.Until(() => answer is not null);

        // A reply that cannot be read as a location falls through both branches, so nothing is
        // stored.
        if (answer!.Value.Error is { } error)
            Log.Error($"Error al obtener datos de Location: {error}");
        else if (Json.Read<LocationData>(answer.Value.Value, "The location") is { } location)
            Store(location);
        // Reached after failure as well as success, so whoever waits on the lookup is not held up
        // by an error.
        Ready($"Location Manager iniciado con éxito en {Seconds} segundos");
    }

    protected override void OnInit() => Ready();

    /// <summary>
    /// Text that is no whole number gives 0, so a result of 0 does not prove that a coordinate was
    /// stored.
    /// </summary>
    static long Degrees(string key) => long.TryParse(Prefs.GetString(key), out var degrees) ? degrees : 0;

    static void Store(LocationData location)
    {
        Log.Info($"Location data obtenido con éxito: {Json.Write(location)}");
        // The service can answer and still report failure in its status; returning here keeps the
        // last good location instead of overwriting it with that reply's fields.
        if (location.status != "success")
            return;

        Prefs.SetString(CountryKey, location.country);
        Prefs.SetString(CountryCodeKey, location.countryCode);
        Prefs.SetString(RegionKey, location.region);
        Prefs.SetString(RegionNameKey, location.regionName);
        Prefs.SetString(CityKey, location.city);
        // Written as text because Degrees parses it back: a lat of 40 is stored as "40" and read
        // as 40.
        Prefs.SetString(LatitudeKey, $"{location.lat}");
        Prefs.SetString(LongitudeKey, $"{location.lon}");
    }

    /// <summary>The service's reply; the coordinates are rounded to whole degrees.</summary>
    public sealed class LocationData
    {
        public string status = "";
        public string country = "";
        public string countryCode = "";
        public string region = "";
        public string regionName = "";
        public string city = "";
        public long lat;
        public long lon;
    }
}
