namespace QuillAndLumen.Engine.Nodes;

/// <summary>The running components of a stage, in the order they were enabled.</summary>
sealed class ComponentLoop
{
    readonly List<Component> listed = [];
    readonly Queue<Component> waitingToStart = new();

    public void Add(Component component)
    {
        if (!component.HasStarted)
            waitingToStart.Enqueue(component);
        if (!component.IsListed)
            listed.Add(component);
        component.IsListed = true;
    }

    public void StartWaiting()
    {
        while (waitingToStart.TryDequeue(out var component))
            component.StartIfDue();
        listed.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }

    /// <summary>Game seconds in which no running component's steps will change anything; see <see cref="Component.QuietFor"/>.</summary>
    public double QuietFor(Stage stage)
    {
        if (waitingToStart.Count > 0)
            return 0;

        var quiet = double.PositiveInfinity;
        foreach (var component in listed)
        {
            if (component is { HasSteps: true, IsRunning: true, IsDestroyed: false } && stage.Runs(component.Node))
                quiet = Math.Min(quiet, QuietFor(component));
        }

        return quiet;
    }

    /// <summary>The running components with steps of their own that are quiet for less than the seconds given.</summary>
    public IEnumerable<Component> Stirring(Stage stage, double seconds) =>
        listed.Where(component => component is { HasSteps: true, IsRunning: true, IsDestroyed: false } && stage.Runs(component.Node)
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
        for (int i = 0, count = listed.Count; i < count; i++)
        {
            var component = listed[i];
            if (component is { IsRunning: true, HasStarted: true, IsDestroyed: false } && stage.Runs(component.Node))
                Log.Guard(component, phase);
        }
    }
}
