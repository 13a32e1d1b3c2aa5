using System.Collections.Concurrent;
using System.Reflection;

namespace QuillAndLumen.Engine.Nodes;

/// <summary>Behaviour on a node. Its life: created, enabled, started before its first frame, disabled, destroyed.</summary>
public abstract class Component
{
    static readonly ConcurrentDictionary<Type, bool> stepping = new();

    List<Action>? subscriptions;
    bool created;
    bool destroyed;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>Whether the component is enabled and its node is live.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => Node is { IsDestroyed: true };

    internal bool HasStarted { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>Whether its kind has fixed steps, updates or late updates of its own, which run every frame.</summary>
    internal bool HasSteps => stepping.GetOrAdd(GetType(), static kind => Overrides(kind, nameof(OnFixedStep))
        || Overrides(kind, nameof(OnUpdate)) || Overrides(kind, nameof(OnLateUpdate)));

    /// <summary>Starts a routine, which runs at once up to its first wait and ends if the node is deactivated.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Routine.Start(Node, steps, survivesDeactivation: false);

    /// <summary>Runs an action after a delay, unless the node is deactivated first.</summary>
    public Routine After(float seconds, Action action) => Run(Once(seconds, action));

    /// <summary>Runs an action after a delay and then at every interval, for as long as the node exists.</summary>
    public Routine Every(float interval, Action action, float? firstAfter = null) =>
        Routine.Start(Node, Repeat(firstAfter ?? interval, interval, action), survivesDeactivation: true);

    /// <summary>Subscribes to a signal until the component is next disabled; it belongs in <see cref="OnEnable"/>.</summary>
    protected void Listen<THandler>(SignalOf<THandler> signal, THandler handler) where THandler : Delegate
    {
        signal.Add(handler);
        (subscriptions ??= []).Add(() => signal.Remove(handler));
    }

    /// <summary>Makes this the one instance of its kind; a second copy removes its node instead, and gets false.</summary>
    protected bool TakeInstance<T>(ref T instance) where T : Component?
    {
        if (instance is { IsDestroyed: false })
        {
            Node.Destroy();
            return false;
        }

        instance = (T)this;
        return true;
    }

    /// <summary>Runs once, when the node first becomes live.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, after the code that added the node has returned and before the node is first drawn.</summary>
    protected virtual void OnStart() { }

    /// <summary>
    /// Game seconds in which its fixed steps and updates will change nothing, as things stand: whatever can change what they
    /// look at (input, a signal, an answer from another thread) runs a frame first. While it is zero, the default, the frames
    /// keep coming; the frame loop rests only when every running component with steps of its own gives more.
    /// </summary>
    protected internal virtual double QuietFor => 0;

    /// <summary>What <see cref="QuietFor"/> gives when only something else that runs a frame can give its steps work.</summary>
    protected const double UntilStirred = double.PositiveInfinity;

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void FixedStep() => OnFixedStep();

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    internal void FocusChanged(bool focused) => OnFocusChanged(focused);

    internal void CreateIfDue()
    {
        if (created || !Node.IsLive || Node.IsDestroyed)
            return;

        created = true;
        Log.Guard(this, static self => self.OnCreate());
    }

    internal void SyncRunning()
    {
        var shouldRun = created && Enabled && Node.IsLive && (IsRunning || !Node.IsDestroyed);
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Stage.Current.Components.Add(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            if (IsListed)
                Stage.Current.Components.NoteStopped();
            subscriptions?.ForEach(unsubscribe => unsubscribe());
            subscriptions = null;
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void StartIfDue()
    {
        if (HasStarted || !IsRunning || IsDestroyed)
            return;

        HasStarted = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal void DestroyIfCreated()
    {
        if (!created || destroyed)
            return;

        destroyed = true;
        Log.Guard(this, static self => self.OnDestroy());
    }

    static bool Overrides(Type kind, string name) =>
        kind.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Component);

    static IEnumerable<Wait> Once(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    static IEnumerable<Wait> Repeat(float firstAfter, float interval, Action action)
    {
        for (var pause = firstAfter; ; pause = interval)
        {
            yield return Wait.Seconds(pause);
            Log.Guard(action);
        }
    }
}

/// <summary>
/// Runs an action every frame, for a node that needs no component class of its own; one that tells how long it will do
/// nothing lets the frame loop sleep meanwhile.
/// </summary>
public sealed class EveryFrame(Action action, Func<double>? quietFor = null) : Component
{
    protected internal override double QuietFor => quietFor?.Invoke() ?? 0;

    protected override void OnUpdate() => action();
}
