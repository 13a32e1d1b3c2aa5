namespace QuillAndLumen.Game.Core.RateUs;

public enum RateIntervalType
{
    TimeInHours,
    Level,
}

/// <summary>When the player may be asked to rate the game.</summary>
public sealed class RateUsDefaultParamFile
{
    public int requiredLevel;
    public RateIntervalType rateIntervalType = RateIntervalType.Level;
    public int rateInterval;
}

/// <summary>The last request for a rating, 0 standing for never, and whether the player has rated.</summary>
public sealed class RateUsGO
{
    public long LastTimeAsked { get; set; }

    public int LastLevelAsked { get; set; }

    public bool AppRated { get; set; }
}

/// <summary>Keeps the rules and the saved record of the rating prompt.</summary>
public sealed class RateUsManager() : Module<RateUsManager>(ModuleType.Rate_Us)
{
    public RateUsDefaultParamFile RateUsParams { get; set; } = new();

    public RateUsGO RateUs { get; set; } = new();

    public void Save()
    {
        if (initialized)
            SavedRecords.Write(TollemarchEditorPrefs.rate_us_key_rate_us_data, RateUs);
    }

    protected override void OnInit()
    {
        RateUsParams = ParamFiles.Read<RateUsDefaultParamFile>(RemoteConfigParams.key_rate_us_params);
        RateUs = SavedRecords.Read<RateUsGO>(TollemarchEditorPrefs.rate_us_key_rate_us_data) ?? new();
        Ready($"Rate Us Manager iniciado con éxito en {Seconds} segundos");
    }
}
