namespace QuillAndLumen.Engine.Motion;

/// <summary>What a routine yields to pause. Every wait but the end of the frame lasts until the next frame at least.</summary>
public readonly record struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>Resumes after this frame's layout.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal float Duration { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal bool IsEndOfFrame { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Animation animation) => Until(() => !animation.IsRunning);
}

/// <summary>A running sequence of steps and waits.</summary>
public sealed class Routine : ITimed
{
    // Frame times add up inexactly; without this a wait of whole frames could last one frame more.
    internal const float Tolerance = 0.0001f;

    readonly IEnumerator<Wait> steps;
    readonly Node owner;
    readonly int? deactivationsAtStart;
    bool stopped;
    Wait wait;
    float waited;
    long waitingSince;

    Routine(Node owner, IEnumerable<Wait> steps, bool survivesDeactivation)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        deactivationsAtStart = survivesDeactivation ? null : owner.Deactivations;
        stopped = !survivesDeactivation && !owner.IsLive;
    }

    public bool IsRunning => !stopped && !owner.IsDestroyed && (deactivationsAtStart ?? owner.Deactivations) == owner.Deactivations;

    Node ITimed.Owner => owner;

    public void Stop() => stopped = true;

    internal static Routine Start(Node owner, IEnumerable<Wait> steps, bool survivesDeactivation)
    {
        var routine = new Routine(owner, steps, survivesDeactivation);
        if (routine.IsRunning)
        {
            Stage.Current.Routines.Items.Add(routine);
            routine.Resume();
        }

        return routine;
    }

    internal void Tick()
    {
        if (wait.IsEndOfFrame || waitingSince == Clock.Frame)
            return;

        waited += Clock.Delta;
        if (waited + Tolerance >= wait.Duration && wait.Condition?.Invoke() != false)
            Resume();
    }

    /// <summary>Game seconds before its wait can end; zero for a wait that looks at its condition every frame.</summary>
    internal double QuietFor => wait.IsEndOfFrame || wait.Condition is not null ? 0 : Math.Max(0, wait.Duration - waited - Tolerance);

    internal bool WaitsForEndOfFrame => IsRunning && wait.IsEndOfFrame;

    internal void EndFrame()
    {
        if (wait.IsEndOfFrame)
            Resume();
    }

    void Resume()
    {
        try
        {
            if (steps.MoveNext())
                (wait, waited, waitingSince) = (steps.Current, 0, Clock.Frame);
            else
                Stop();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }
}
