/*
 * Runs the start-up as one sequence of waits. Load first awaits the core Firebase module, then
 * starts the other services, and last the data and action modules that the template allows.
 * Modules report through their Initialized signal, which OnEnable connects to Count; the set of
 * counted modules both fills the loading bars and tells AwaitReports when a stage is over. A stage
 * that runs out of time counts its missing modules itself, so the next can begin.
 */
namespace QuillAndLumen.Game.Core.Modules;

/// <summary>Starts the modules stage by stage behind the loading bars, and then opens the loaded screen.</summary>
public sealed class TollemarchModulesLoader : Component
{
    /// <summary>Seconds after which a stage goes on without the modules that have not reported.</summary>
    public const float Patience = 15;

    public static readonly Signal<float> PercentageChangedAction = new();
    public static readonly Signal LoadedModulesAction = new();

    internal TollemarchModule firebaseCoreModule = null!;
    internal TollemarchModule firebaseAuthModule = null!;
    internal TollemarchModule facebookModule = null!;
    internal TollemarchModule[] firebaseSecondaryModules = [];
    internal TollemarchModule[] dataModules = [];
    internal TollemarchModule[] actionModules = [];
    internal Image?[] loadingScreenBars = [];

    readonly HashSet<TollemarchModule> loadedModules = [];
    int totalModules;

    internal TollemarchModule[] Modules =>
        [firebaseCoreModule, firebaseAuthModule, .. firebaseSecondaryModules, facebookModule, .. dataModules, .. actionModules];

    public float GetLoadedPercent() => totalModules == 0 ? 0 : (float)loadedModules.Count / totalModules;

    protected override void OnEnable()
    {
        totalModules = Modules.Length;
        // Listening has to begin before Load calls Init, because a module may report from within
        // that call.
        foreach (var module in Modules)
            Listen(module.Initialized, () => Count(module));
    }

    protected override void OnStart() => Run(Load());

    protected override double QuietFor => loadingScreenBars.Any(bar => bar is { IsDestroyed: false }) ? 0 : UntilStirred;

    protected override void OnLateUpdate()
    {
        foreach (var bar in loadingScreenBars)
            bar?.Fill = GetLoadedPercent();
    }

    IEnumerable<Wait> Load()
    {
        var start = Clock.UtcNow;
        // The stages are lazy iterators: SelectMany enters one only when the one before has ended,
        // so building this array starts no module.
        IEnumerable<Wait>[] stages =
        [
            AwaitReports([firebaseCoreModule]),
            StartServices(firebaseAuthModule),
            StartServices(firebaseSecondaryModules),
            StartServices(facebookModule),
            StartFeatures("Data", dataModules),
            StartFeatures("Action", actionModules),
        ];
        foreach (var wait in stages.SelectMany(stage => stage))
            yield return wait;

        PostModulesLoadedAction();
        yield return Wait.NextFrame;
        LoadedModulesAction.Raise();
        Log.Info($"Module Loading total time: {TollemarchModule.SecondsSince(start)} seconds");
        Scenes.Load(SceneCatalog.Loaded);
    }

    IEnumerable<Wait> StartServices(params TollemarchModule[] modules)
    {
        foreach (var module in modules)
            module.Init();
        foreach (var wait in AwaitReports(modules))
            yield return wait;
    }

    IEnumerable<Wait> StartFeatures(string stage, TollemarchModule[] modules)
    {
        var start = Clock.UtcNow;
        // The active modules all get Init before any waiting, so none can count on another of its
        // stage being ready. A switched-off module gets no Init and would not report; counting it
        // at once spares the stage the full wait.
        foreach (var module in modules)
        {
            module.Node.Active = TemplateManager.IsActive(module.moduleType);
            if (module.Node.Active)
                module.Init();
            else
                Count(module);
        }

        foreach (var wait in AwaitReports(modules))
            yield return wait;
        Log.Info($"{stage} Modules total load time: {TollemarchModule.SecondsSince(start)} seconds");
    }

    IEnumerable<Wait> AwaitReports(TollemarchModule[] modules)
    {
        // The limit holds for one stage and runs from after its Init calls. If the modules have
        // all reported by then, no frame is spent here.
        var deadline = Clock.Time + Patience;
        while (!loadedModules.IsSupersetOf(modules) && Clock.Time < deadline)
            yield return Wait.NextFrame;

        foreach (var module in modules.Where(module => !loadedModules.Contains(module)))
        {
            Log.Error($"{module.GetType().Name} has not reported in {Patience} seconds; loading goes on without it.");
            Count(module);
        }
    }

    /// <summary>
    /// The set takes a module once, so a report that comes after the timeout changes nothing. The
    /// Facebook module adds to the percentage without raising the signal. With 6 of 24 modules
    /// counted, the value is 0.25.
    /// </summary>
    void Count(TollemarchModule module)
    {
        if (loadedModules.Add(module) && module != facebookModule)
            PercentageChangedAction.Raise(GetLoadedPercent());
    }

    static void PostModulesLoadedAction()
    {
        AdsActionManager.instance.RefreshNoAdsPurchased();
        if (TermsOfServicesManager.instance is { TermsAccepted: false } terms)
            terms.TermsText = Text("terms_and_conditions", "popup.terms").ToString();
    }
}
