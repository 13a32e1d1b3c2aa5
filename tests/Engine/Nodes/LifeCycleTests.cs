/*
 * Checks when components are created, enabled, started, updated and ended, and what outlives a
 * switch-off, a scene load, a held game or a reset of statics. Most of the evidence is the order
 * of strings in calls: Probe writes a line there from each of its life-cycle methods, and the
 * tests add words of their own from callbacks. xUnit makes a new instance for each test, so the
 * list starts empty, but the statics of Remembered belong to the whole process.
 */
namespace QuillAndLumen.Tests.Engine.Nodes;

public class LifeCycleTests
{
    readonly List<string> calls = [];

    [Fact]
    public void A_tree_comes_alive_when_attached_and_is_all_created_before_any_of_it_is_enabled()
    {
        using var stage = new TestStage();
        var tree = new Node("", new Node().With(new Probe("b", calls)), new Node().Hidden().With(new Probe("hidden", calls))).With(new Probe("a", calls));
        Assert.Empty(calls);

        stage.Stage.Persistent.Add(tree);
        // Marks the moment when Add returns: creating and enabling happen within Add, while
        // starting and updating wait for the next frame. The switched-off probe leaves no line at
        // all, not even a destroy.
        calls.Add("init");
        stage.Step();
        tree.Destroy();
        stage.Step();

        Assert.Equal("a create, b create, a enable, b enable, init, a start, b start, a update, b update, a disable, b disable, a destroy, b destroy",
            string.Join(", ", calls));
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var stage = new TestStage();

        stage.Show(new Node().With(new EveryFrame(() => throw new InvalidOperationException("boom")), new Probe("a", calls)));

        // No Step is called here, so the update must come from the frame that Show runs. The probe
        // stands after the throwing component on the same node, which shows that the exception did
        // not cut the frame short.
        Assert.Contains("a update", calls);
        Assert.Contains("boom", Assert.Single(stage.TakeExceptions()));
    }

    [Fact]
    public void Components_update_in_the_order_they_were_enabled_and_one_enabled_again_comes_last()
    {
        using var stage = new TestStage();
        var (a, b, c) = (new Probe("a", calls), new Probe("b", calls), new Probe("c", calls));
        stage.Show(new Node("", new Node().With(a), new Node().With(b), new Node().With(c)));

        // Switched off and on within a frame, a component keeps its place; off for a frame, it goes to the end.
        b.Enabled = false;
        b.Enabled = true;
        a.Enabled = false;
        // This frame passes with a off and b already on again, which is what sends a to the end
        // and leaves b in front of c.
        stage.Step();
        a.Enabled = true;
        calls.Clear();
        stage.Step();

        Assert.Equal("b update, c update, a update", string.Join(", ", calls.Where(call => call.EndsWith("update"))));
    }

    [Fact]
    public void Deactivating_a_node_ends_its_routines_and_subscriptions_but_not_its_timers()
    {
        using var stage = new TestStage();
        // The probe gets a list of its own, so that its life-cycle lines stay out of the calls
        // compared below.
        var probe = new Probe("a", []);
        var node = stage.Show(new Node().With(probe));
        probe.After(0.5f, () => calls.Add("routine"));
        probe.Every(0.4f, () => calls.Add("timer"));

        node.Active = false;
        probe.Ping.Raise();
        node.Active = true;
        probe.Ping.Raise();
        stage.Wait(1);

        // After's routine ended with the switch-off. Every's timer kept going and fired at 0.4 and
        // 0.8 s; the next would come at 1.2 s.
        Assert.Equal(["timer", "timer"], calls);
        // The first raise finds nobody listening, and the second finds the one subscription made
        // on enabling again. Had the old one stayed, the count would be 3.
        Assert.Equal(1, probe.Pings);
    }

    [Fact]
    public void A_held_load_waits_to_be_allowed_and_only_kept_nodes_survive_it()
    {
        using var stage = new TestStage();
        Node kept = new(), lost = new();
        Scenes.Register("First", () => new Node("", kept, lost));
        Scenes.Register("Second", () => new Node());
        Scenes.Load("First");
        stage.Step();
        // Must come before the second scene takes over: both nodes are children of the first
        // scene's root, and only this call sets kept apart from lost.
        kept.KeepAcrossScenes();

        var load = Scenes.LoadHeld("Second");
        stage.Wait(1);
        Assert.Equal("First", Scenes.CurrentName);
        load.Allow();
        stage.Step();

        Assert.Equal(("Second", true, true, true), (Scenes.CurrentName, load.IsDone, kept.IsLive, lost.IsDestroyed));
    }

    [Fact]
    public void While_the_game_is_held_only_the_overlay_runs_and_takes_presses()
    {
        using var stage = new TestStage();
        var button = stage.Show(new Button(() => calls.Add("game click")).Sized(200));
        button.Animate().MoveXTo(100, 0.1f);
        stage.Stage.Overlay.Add(new Node()).Animate().Call(() => calls.Add("overlay"));
        // Read before the hold and compared afterwards, to show that a second of stepping left the
        // game's clock where it was.
        var time = Clock.Time;

        stage.Stage.IsHeld = true;
        stage.TapAt(Vector2.Zero);
        stage.Wait(1);

        Assert.Equal(["overlay"], calls);
        Assert.Equal((0, time), (button.X, Clock.Time));
    }

    [Fact]
    public void Resetting_the_statics_restores_fields_and_empties_signals()
    {
        // Built while Count is still 3 and Instance null, the values that Reset has to bring back.
        var statics = new StaticState(typeof(Remembered).Assembly);
        (Remembered.Count, Single<Remembered>.Instance) = (9, new Remembered());
        Remembered.Changed.Add(() => calls.Add("stale"));

        statics.Reset();
        // Changed is readonly, so it is the same signal as before; raising it shows that its
        // listener is gone.
        Remembered.Changed.Raise();

        Assert.Equal((3, null), (Remembered.Count, Single<Remembered>.Instance));
        Assert.Empty(calls);
    }

    /// <summary>
    /// Gives Remembered a static that it only inherits: each closed generic type has its own
    /// Instance, so a reset must also reach the base class.
    /// </summary>
    class Single<T> where T : class
    {
        public static T? Instance { get; set; }
    }

    sealed class Remembered : Single<Remembered>
    {
        public static readonly Signal Changed = new();
        public static int Count = 3;
    }

    sealed class Probe(string name, List<string> calls) : Component
    {
        public Signal Ping { get; } = new();

        public int Pings { get; private set; }

        protected override void OnCreate() => calls.Add($"{name} create");

        protected override void OnEnable()
        {
            calls.Add($"{name} enable");
            // Subscribes anew on each enabling. Nothing here unsubscribes, so the tests depend on
            // the component dropping what it listened to when it is disabled.
            Listen(Ping, () => Pings++);
        }

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnUpdate() => calls.Add($"{name} update");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
