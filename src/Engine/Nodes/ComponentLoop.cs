namespace QuillAndLumen.Engine.Nodes;

/// <summary>
/// The running components of a stage whose kind has steps of its own, in the order they were enabled, which the frame's
/// phases run; and those waiting to start. Most components, such as buttons and layouts, have no steps.
/// </summary>
sealed class ComponentLoop
{
    readonly List<Component> stepping = [];
    readonly Queue<Component> waitingToStart = new();

    // Whether a listed component has stopped since those that stopped were last let go of.
    bool hasStopped;

    public void Add(Component component)
    {
        if (!component.HasStarted)
            waitingToStart.Enqueue(component);
        if (component.IsListed || !component.HasSteps)
            return;

        stepping.Add(component);
        component.IsListed = true;
    }

    public void NoteStopped() => hasStopped = true;

    public void StartWaiting()
    {
        while (waitingToStart.TryDequeue(out var component))
            component.StartIfDue();
        if (!hasStopped)
            return;

        hasStopped = false;
        stepping.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }

    /// <summary>Game seconds in which no running component's steps will change anything; see <see cref="Component.QuietFor"/>.</summary>
    public double QuietFor(Stage stage)
    {
        if (waitingToStart.Count > 0)
            return 0;

        var quiet = double.PositiveInfinity;
        foreach (var component in stepping)
        {
            if (component is { IsRunning: true, IsDestroyed: false } && stage.Runs(component.Node))
                quiet = Math.Min(quiet, QuietFor(component));
        }

        return quiet;
    }

    /// <summary>The running components with steps of their own that are quiet for less than the seconds given.</summary>
    public IEnumerable<Component> Stirring(Stage stage, double seconds) =>
        stepping.Where(component => component is { IsRunning: true, IsDestroyed: false } && stage.Runs(component.Node)
            && QuietFor(component) < seconds).Concat(waitingToStart);

    // One that fails to tell keeps the frames coming.
    static double QuietFor(Component component)
    {
        try
        {
            return component.QuietFor;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return 0;
        }
    }

    public void Run(Stage stage, Action<Component> phase)
    {
        for (int i = 0, count = stepping.Count; i < count; i++)
        {
            var component = stepping[i];
            if (component is { IsRunning: true, HasStarted: true, IsDestroyed: false } && stage.Runs(component.Node))
                Log.Guard(component, phase);
        }
    }
}
