namespace QuillAndLumen.Game.Core.Modules;

/// <summary>
/// One long-lived feature under the metagame root. It exists from the moment the root does, but is enabled, and so
/// listens and updates, only from its <see cref="Init"/> on. A module that the template switches off never is.
/// </summary>
public abstract class TollemarchModule : Component
{
    /// <summary>A kind's value is the index of its flag in the build template.</summary>
    public enum ModuleType
    {
        Core,
        Currencies,
        Items,
        Levels,
        Levels_Auto_Downloader,
        Languages,
        Rewarded_Videos,
        Ads,
        Lives,
        Energy,
        Rate_Us,
        Location,
        Server_Time,
        Terms_Of_Service,
        DailyRewards,
        LadderRewards,
        FreeCoins,
        Music_Sfx,
        IAP,
        FTUE,
        Vibration,
        Extra_Levels,
        Daily_Tasks,
        Seasons,
    }

    /// <summary>Raised when the start has ended, well or not.</summary>
    public readonly Signal Initialized = new();

    DateTime initTime;
    bool hasReported;

    private protected TollemarchModule(ModuleType kind)
    {
        moduleType = kind;
        Enabled = false;
    }

    public ModuleType moduleType { get; }

    /// <summary>False until the module is ready; for good when it is switched off or its start has failed.</summary>
    public bool initialized { get; protected set; }

    /// <summary>Seconds since <see cref="Init"/>, for the start-up line.</summary>
    protected float Seconds => SecondsSince(initTime);

    public void Init()
    {
        initTime = Clock.UtcNow;
        Enabled = true;
        try
        {
            OnInit();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            if (hasReported)
                return;

            initialized = Enabled = false;
            Initialized.Raise();
        }
    }

    internal static float SecondsSince(DateTime start) => (float)(Clock.UtcNow - start).TotalSeconds;

    /// <summary>Makes a handler that a service calls on a worker thread run at the start of the next frame.</summary>
    protected static Action<T> OnMainThread<T>(Action<T> handler)
    {
        var stage = Stage.Current;
        return answer => stage.Post(() => handler(answer));
    }

    /// <summary>The module's own start. It ends in <see cref="Ready"/>, at once or when a service has answered.</summary>
    protected abstract void OnInit();

    /// <summary>Logs the start-up line, sets the ready flag and tells the loader.</summary>
    protected void Ready(string? startUpLine = null)
    {
        if (startUpLine is not null)
            Log.Info(startUpLine);
        initialized = hasReported = true;
        Initialized.Raise();
    }
}
