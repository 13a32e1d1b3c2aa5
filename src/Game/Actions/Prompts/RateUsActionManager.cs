namespace QuillAndLumen.Game.Actions.Prompts;

/// <summary>Decides when the player may be asked for a rating, and sends them to the store.</summary>
public sealed class RateUsActionManager() : Module<RateUsActionManager>(ModuleType.Rate_Us)
{
    static RateUsDefaultParamFile Rules => RateUsManager.instance.RateUsParams;

    static RateUsGO Record => RateUsManager.instance.RateUs;

    static int CurrentLevel => LevelManager.instance.CurrLevel;

    /// <summary>Whether a request is due. It does not look at <see cref="IsAppRated"/>: ask both.</summary>
    public bool IsAppRateAvailable() => initialized && CurrentLevel >= Rules.requiredLevel && Rules.rateIntervalType switch
    {
        RateIntervalType.TimeInHours =>
            Record.LastTimeAsked == 0 || Clock.Now.Ticks >= Record.LastTimeAsked + (Rules.rateInterval * TimeSpan.TicksPerHour),
        RateIntervalType.Level => Record.LastLevelAsked == 0 || CurrentLevel - Record.LastLevelAsked >= Rules.rateInterval,
        _ => false,
    };

    public bool IsAppRated() => Record.AppRated;

    /// <summary>Records that the player has been asked.</summary>
    public void RequestRatePopup()
    {
        if (Rules.rateIntervalType == RateIntervalType.TimeInHours)
            Record.LastTimeAsked = Clock.Now.Ticks;
        else if (Rules.rateIntervalType == RateIntervalType.Level)
            Record.LastLevelAsked = CurrentLevel;
        RateUsManager.instance.Save();
    }

    public void RateApp()
    {
        if (BuildInfo.Platform == Platform.Android && Outside.Settings.StoreAddress is { Length: > 0 } store)
            Outside.Device.OpenPage($"{store}/store/apps/details?id={Settings.ApplicationId}");
        Record.AppRated = true;
        RateUsManager.instance.Save();
    }

    protected override void OnInit() => Ready("Módulo Rate Us Actions Manager cargado con éxito en 0 segundos");
}
