using System.Collections.Concurrent;

namespace QuillAndLumen.Engine;

/// <summary>One run of a game: its node tree, its frame loop and its stores. A process holds one at a time.</summary>
public sealed class Stage : IDisposable
{
    const float LongestFrame = 0.25f;
    const int MostLayoutPasses = 6;

    static Stage? current;

    readonly DataFolder dataFolder;
    readonly List<Node> doomed = [];
    readonly ConcurrentQueue<Action> posted = new();
    readonly ConcurrentQueue<Func<Task>> waitingWork = new();
    readonly List<Task> backgroundWork = [];
    Renderer? renderer;
    float untilFixedStep;
    bool frameIsHeld;
    volatile bool isStirred;

    public Stage(Host host)
    {
        if (current is not null)
            throw new InvalidOperationException("Another stage is still running.");

        NativeHeap.Tune();
        Host = host;
        dataFolder = new DataFolder(host.DataFolder);
        LogFile = new CappedFile(Path.Combine(host.DataFolder, "logs", "game.log"), Log.MostBytes);
        Random = new Random(host.Seed);
        Input = new InputRouter(this);
        current = this;
        try
        {
            Preferences = new PreferenceStore(Path.Combine(host.DataFolder, "prefs.db"));
        }
        catch
        {
            Release();
            throw;
        }

        Root = Node.CreateRoot();
        Persistent = Root.Add(new Node("Persistent").Stretched());
        Overlay = Root.Add(new Node("Overlay").Stretched().Sorted(Sorting.SystemLayer, 0));
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running.");

    public Host Host { get; }

    /// <summary>The whole screen: the parent of the scene and of the two lasting roots.</summary>
    public Node Root { get; }

    /// <summary>Holds what survives a change of scene.</summary>
    public Node Persistent { get; }

    /// <summary>Holds what the system draws above the game; it keeps running while the game is held.</summary>
    public Node Overlay { get; }

    /// <summary>Stops the game's clock, input and sound; only the overlay runs.</summary>
    public bool IsHeld { get; set; }

    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    public InputRouter Input { get; }

    public Mixer Mixer { get; } = new();

    public Renderer Renderer => renderer ??= new Renderer(this);

    internal static Stage? Running => current;

    internal PreferenceStore Preferences { get; }

    internal CappedFile LogFile { get; }

    internal Random Random { get; }

    internal ComponentLoop Components { get; } = new();

    internal TimedWork<Routine> Routines { get; } = new();

    internal TimedWork<Animation> Animations { get; } = new();

    internal SceneDirector Director { get; } = new();

    internal int TargetFrameRate { get; set; } = 60;

    internal float Delta { get; private set; }

    internal double Time { get; private set; }

    internal long FrameNumber { get; private set; }

    /// <summary>
    /// Called, from any thread, when work for the main thread arrives: an action posted or background work ended. A frame
    /// loop that sleeps wakes on it.
    /// </summary>
    public Action? Woken { get; set; }

    /// <summary>Whether something arrived that the next frame must handle: input, a posted action, background work ended.</summary>
    public bool IsStirred => isStirred || Input.HasEvents || !posted.IsEmpty;

    /// <summary>Runs one frame, all but its drawing.</summary>
    public void Frame(float seconds) => Frame(seconds, isPassed: false);

    /// <summary>
    /// Runs a frame that no one saw, such as one of those that a sleeping loop slept through: it leaves input and posted
    /// actions to the next frame, which they arrived before.
    /// </summary>
    public void PassFrame(float seconds) => Frame(seconds, isPassed: true);

    /// <summary>
    /// Game seconds in which a frame would only count time, unless something stirs the stage (<see cref="IsStirred"/>):
    /// nothing moves or waits to start, no finger is down, and neither a routine, an animation nor a component's steps are
    /// due (see <see cref="Component.QuietFor"/>). Zero while anything moves.
    /// </summary>
    public double QuietFor()
    {
        if (Input.IsDown || doomed.Count > 0 || Director.Due is not null)
            return 0;

        var quiet = Components.QuietFor(this);
        quiet = Math.Min(quiet, Routines.QuietFor(this, static routine => routine.QuietFor));
        return Math.Min(quiet, Animations.QuietFor(this, static animation => animation.QuietFor));
    }

    /// <summary>
    /// What keeps the stage from being quiet for the seconds given (see <see cref="QuietFor"/>): a finger down, a scene or
    /// a node that waits, and each routine, animation and component with less quiet than that, by its node.
    /// </summary>
    public List<string> WhatStirs(double seconds)
    {
        List<string> stirring = [];
        if (Input.IsDown)
            stirring.Add("a finger is down");
        if (doomed.Count > 0 || Director.Due is not null)
            stirring.Add("a scene or a node waits");
        foreach (var component in Components.Stirring(this, seconds))
            stirring.Add($"{component.GetType().Name} on {component.Node}");
        foreach (var routine in Routines.Items.Where(routine => routine.IsRunning && Runs(((ITimed)routine).Owner) && routine.QuietFor < seconds))
            stirring.Add($"a routine of {((ITimed)routine).Owner}");
        foreach (var animation in Animations.Items.Where(animation => animation.IsRunning && Runs(((ITimed)animation).Owner) && animation.QuietFor < seconds))
            stirring.Add($"an animation of {((ITimed)animation).Owner}");
        return stirring;
    }

    /// <summary>Wakes a sleeping frame loop, from any thread.</summary>
    public void Stir()
    {
        isStirred = true;
        Woken?.Invoke();
    }

    void Frame(float seconds, bool isPassed)
    {
        frameIsHeld = IsHeld;
        Delta = Math.Min(seconds, LongestFrame);
        FrameNumber++;
        if (!frameIsHeld)
            Time += Delta;

        if (!isPassed)
        {
            isStirred = false;
            Input.Dispatch();
            for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
                Log.Guard(action);
        }

        if (!frameIsHeld)
            Director.SwitchIfDue(Root);

        Components.StartWaiting();
        for (untilFixedStep += Delta; untilFixedStep >= Clock.FixedStep; untilFixedStep -= Clock.FixedStep)
            Components.Run(this, static component => component.FixedStep());
        Components.Run(this, static component => component.Update());
        Routines.Run(this, static routine => routine.Tick());
        Animations.Run(this, static animation => animation.Tick());
        Components.Run(this, static component => component.LateUpdate());

        // What ends the frame, and what is destroyed at its end, may change the layout again; most frames hold neither.
        var settled = StartAndLayOut();
        if (!settled || doomed.Count > 0 || Routines.Items.Exists(static routine => routine.WaitsForEndOfFrame))
        {
            Routines.Run(this, static routine => routine.EndFrame());
            DestroyDoomed();
            StartAndLayOut();
        }

        Preferences.Commit(Delta);
        StartWaitingWork();
        Mixer.IsPaused = IsHeld || !HasFocus;
        if (!Host.HasSoundDevice)
            Mixer.Skip(Delta);
    }

    /// <summary>Sends the game to the background, or brings it back.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;

        HasFocus = focused;
        Mixer.IsPaused = IsHeld || !focused;
        Input.CancelPress();
        foreach (var component in Root.FindAll<Component>().Where(component => component.IsRunning).ToList())
            Log.Guard(() => component.FocusChanged(focused));
        Preferences.CommitNow();
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Brings every row, column, grid and fitted label up to date now.</summary>
    public void LayOut() => SettleLayout();

    /// <summary>Runs an action on the main thread at the start of the next frame; safe from any thread.</summary>
    public void Post(Action action)
    {
        posted.Enqueue(action);
        Woken?.Invoke();
    }

    /// <summary>
    /// Runs work on a worker thread once this frame has ended. A headless run waits for it between frames, and so stays repeatable.
    /// </summary>
    public void RunInBackground(Func<Task> work) => waitingWork.Enqueue(work);

    /// <summary>Blocks until no background work is left.</summary>
    public void WaitForBackground()
    {
        for (StartWaitingWork(); backgroundWork.Count > 0; StartWaitingWork())
            Task.WaitAll(backgroundWork);
    }

    /// <summary>Ends the run as a killed process would: whatever no frame has committed is dropped.</summary>
    public void Abandon() => Stop(commit: false);

    public void Dispose() => Stop(commit: true);

    internal bool Runs(Node node) => !frameIsHeld || node.IsInside(Overlay);

    internal void DestroyAtFrameEnd(Node node) => doomed.Add(node);

    void StartWaitingWork()
    {
        backgroundWork.RemoveAll(static task => task.IsCompleted);
        while (waitingWork.TryDequeue(out var work))
            backgroundWork.Add(Start(work));

        Task Start(Func<Task> work) => Task.Run(async () =>
        {
            try
            {
                await work();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }

            Stir();
        });
    }

    // Whether the layout came to rest within its passes.
    bool SettleLayout()
    {
        for (var pass = 0; pass < MostLayoutPasses; pass++)
        {
            if (!Root.ArrangeTree())
                return true;
        }

        return false;
    }

    // What was added during the frame starts before it is first drawn, so an entrance never flashes its end state.
    bool StartAndLayOut()
    {
        Components.StartWaiting();
        return SettleLayout();
    }

    void DestroyDoomed()
    {
        for (var i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();
        doomed.Clear();
    }

    void Stop(bool commit)
    {
        if (current != this)
            return;

        Root.DestroyNow();
        if (commit)
            Preferences.CommitNow();
        Preferences.Dispose();
        Mixer.StopAll();
        renderer?.Dispose();
        Release();
    }

    void Release()
    {
        current = null;
        LogFile.Dispose();
        dataFolder.Dispose();
    }
}
