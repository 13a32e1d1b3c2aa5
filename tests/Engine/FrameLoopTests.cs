/*
 * Drives FrameLoop on a made-up clock and judges by the waits it returns whether it sleeps. Each
 * test puts nodes on the stage and calls RunFor, which calls loop.Run over and over and moves now
 * on by the wait it gets back; a wait of zero means that the loop wants to go on at once. Time
 * also moves inside Run, through the rest callback given to the loop. IsAsleep tells the state
 * after the latest call, while Clock tells how much game time and how many frames were counted.
 */
namespace QuillAndLumen.Tests.Engine;

/// <summary>The window's frame loop, on a clock that moves only as the loop rests or the test lets time pass.</summary>
public sealed class FrameLoopTests : IDisposable
{
    /// <summary>
    /// One frame at sixty a second, about 16.7 ms. What falls due may come up to one and a half of
    /// these late, which is 25 ms.
    /// </summary>
    static readonly TimeSpan Beat = TimeSpan.FromSeconds(1.0 / 60);

    readonly TestStage stage = new();
    readonly FrameLoop loop;
    TimeSpan now;

    /// <summary>
    /// xUnit builds the class anew for each test, so each starts with now at zero and a stage of
    /// its own.
    /// </summary>
    public FrameLoopTests() => loop = new FrameLoop(stage.Stage, rest => now += rest, () => now);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_screen_where_nothing_moves_sleeps_and_passes_the_frames_it_slept_through_unseen()
    {
        stage.Show(new Image(Shape.Box, Color.White).Sized(100));
        var (time, frame) = (Clock.Time, Clock.Frame);
        var asleep = RunFor(TimeSpan.FromSeconds(3));

        // It wakes once a second, however still the screen.
        Assert.InRange(asleep.Count(wait => wait > TimeSpan.Zero), 2, 4);
        Assert.True(loop.IsAsleep);
        // Three seconds at sixty frames a second make 180 frames. The loop ran far fewer times
        // than that, so the bounds hold only if the frames slept through are added to the clock's
        // time and count.
        Assert.InRange(Clock.Time - time, 2.9, 3.0);
        Assert.InRange(Clock.Frame - frame, 170, 180);
    }

    [Fact]
    public void What_is_due_wakes_it_on_time_and_what_moves_keeps_it_awake()
    {
        var node = stage.Show(new Image(Shape.Box, Color.White).Sized(100));
        // NaN stands for "not fired yet", which the check at 0.4 s relies on.
        var (startedAt, fired) = (Clock.Time, double.NaN);
        node.Attach(new EveryFrame(() => { }, () => double.PositiveInfinity)).After(0.5f, () =>
        {
            fired = Clock.Time - startedAt;
            node.Animate().MoveXTo(200, 0.5f);
        });

        RunFor(TimeSpan.FromSeconds(0.4));
        Assert.True(loop.IsAsleep);
        Assert.True(double.IsNaN(fired));

        // This run goes from 0.4 to 0.8 s. The call falls due at 0.5 s and starts a move of half a
        // second, which is still under way when the run ends, so the last waits must all be zero.
        var asleep = RunFor(TimeSpan.FromSeconds(0.4));
        Assert.InRange(fired, 0.5, 0.5 + 1.5 * Beat.TotalSeconds);
        Assert.True(asleep.TakeLast(20).All(wait => wait == TimeSpan.Zero), "The loop slept while the node moved.");
        Assert.False(loop.IsAsleep);
    }

    [Fact]
    public async Task Input_and_an_answer_from_another_thread_wake_it_at_once()
    {
        var pressed = 0;
        var button = stage.Show(new Button(() => pressed++).Holding(new Image(Shape.Box, Color.White).Stretched()).Sized(300));
        var woken = 0;
        // Counted with Interlocked because the post further down comes from a pool thread.
        stage.Stage.Woken = () => Interlocked.Increment(ref woken);
        RunFor(TimeSpan.FromSeconds(0.2));
        Assert.True(loop.IsAsleep);

        // A frame takes the press and the next the release.
        stage.Stage.Input.Press(button.CanvasPosition);
        stage.Stage.Input.Release(button.CanvasPosition);
        // The zero wait keeps the loop going for the release, which is still to be taken after
        // this frame.
        Assert.Equal(TimeSpan.Zero, loop.Run(stage.DrawChecked));
        loop.Run(stage.DrawChecked);
        Assert.Equal(1, pressed);

        RunFor(TimeSpan.FromSeconds(0.5));
        var answered = false;
        var running = stage.Stage;
        await Task.Run(() => running.Post(() => answered = true));
        Assert.True(woken > 0);
        loop.Run(stage.DrawChecked);
        Assert.True(answered);
    }

    public static TheoryData<string, bool> Hidings => new()
    {
        { "in a clipped panel off the screen", true },
        { "under a see-through parent", true },
        { "under a parent switched off", true },
        { "under a parent flattened to nothing", true },
        { "in a panel off the screen that does not clip", false },
        { "of a parent off the screen that the animation brings in", false },
        { "with an order of its own, out of a clipped panel off the screen", false },
    };

    [Theory]
    [MemberData(nameof(Hidings))]
    public void What_moves_where_it_cannot_show_lets_it_sleep_and_what_may_show_keeps_it_awake(string where, bool sleeps)
    {
        var moving = new Image(Shape.Box, Color.White).Sized(40);
        var panel = stage.Show(new Node("Panel").Sized(300).Holding(moving));
        // The names must match the rows of Hidings to the letter: one that matches no case falls
        // to the default and is tested as the node with an order of its own, without any error.
        switch (where)
        {
            case "in a clipped panel off the screen":
                panel.Clipped().At(2000, 0);
                break;
            case "under a see-through parent":
                panel.Alpha = 0;
                break;
            case "under a parent switched off":
                panel.Active = false;
                break;
            case "under a parent flattened to nothing":
                panel.Scale = new Vector2(1, 0);
                break;
            case "in a panel off the screen that does not clip":
                panel.At(2000, 0);
                break;
            case "of a parent off the screen that the animation brings in":
                panel.Clipped().At(2000, 0);
                break;
            default:
                panel.Clipped().At(2000, 0);
                moving.Sorted(Sorting.SystemLayer, 1);
                break;
        }

        var animation = moving.Animate().MoveXTo(100, 1, Ease.Linear).Loop(backAndForth: true);
        // The panel is clipped and off the screen just as in the first case. Only this step, which
        // has the same animation move the panel itself to 0, turns a motion that cannot show into
        // one that may.
        if (where.Contains("brings in"))
            animation.On(panel).MoveXTo(0, 1);
        RunFor(TimeSpan.FromSeconds(0.5));
        Assert.Equal(sleeps, loop.IsAsleep);
    }

    [Fact]
    public void What_moved_unseen_keeps_its_time_runs_its_calls_on_time_and_shows_where_it_would_have_been()
    {
        var moving = new Image(Shape.Box, Color.White).Sized(40);
        var panel = stage.Show(new Node("Panel").Clipped().Sized(300).At(2000, 0).Holding(moving));
        var (startedAt, calls) = (Clock.Time, new List<double>());
        // A lap lasts one second and ends with the call, so calls are due at 1, 2 and 3 s, and X
        // is 100 times the fraction of the current second.
        moving.Animate().MoveXTo(100, 1, Ease.Linear).Call(() => calls.Add(Clock.Time - startedAt)).Loop();
        var bringsIn = stage.Show(new Button(() => panel.Animate().MoveXTo(0, 0.25f)).Holding(new Image(Shape.Box, Color.White).Stretched()).Sized(100));

        var asleep = RunFor(TimeSpan.FromSeconds(2.6));
        Assert.True(asleep.Count(wait => wait > TimeSpan.Zero) >= 2, "The loop did not sleep while nothing showed move.");
        Assert.Equal(2, calls.Count);
        // Call i is due at i + 1 seconds; it may not come early, and may be 25 ms late at most,
        // although the loop slept in between.
        Assert.All(calls.Select((time, i) => time - (i + 1)), late => Assert.InRange(late, 0, 1.5 * Beat.TotalSeconds));

        // Brought into sight, it shows where it has gone on to, and the frames keep coming while it moves.
        stage.Stage.Input.Press(bringsIn.CanvasPosition);
        stage.Stage.Input.Release(bringsIn.CanvasPosition);
        asleep = RunFor(TimeSpan.FromSeconds(0.6));
        // The first two runs are left out, as they take the press and the release.
        Assert.All(asleep.Skip(2), wait => Assert.Equal(TimeSpan.Zero, wait));
        Assert.Equal(0, panel.X);
        Assert.InRange(Clock.Time - startedAt, 3.2 - 5 * Beat.TotalSeconds, 3.2);
        Assert.Equal(3, calls.Count);
        // The two spans add up to 3.2 s, so X should be near 20. The 3 units allowed either way
        // are 0.03 s of motion, a little under two frames.
        Assert.InRange(moving.X - 100 * ((Clock.Time - startedAt) % 1), -3, 3);
    }

    [Fact]
    public void A_text_field_lets_it_sleep_and_with_the_focus_wakes_it_each_time_its_caret_blinks()
    {
        var field = stage.Show(Paper.TextField());
        RunFor(TimeSpan.FromSeconds(0.5));
        Assert.True(loop.IsAsleep);

        stage.Stage.Input.Press(field.CanvasPosition);
        stage.Stage.Input.Release(field.CanvasPosition);
        var drawn = 0;
        // Counts only the frames for which DrawChecked returns true and passes its answer on
        // unchanged, since ++drawn > 0 holds after each count. About six sleeps in 3.1 s mean a
        // wake roughly every half second.
        var asleep = RunFor(TimeSpan.FromSeconds(3.1), () => stage.DrawChecked() && ++drawn > 0);
        Assert.True(field.HasFocus);
        Assert.InRange(asleep.Count(wait => wait > TimeSpan.Zero), 5, 7);
        Assert.InRange(drawn, 6, 8);
    }

    // Runs the loop as the window does for a time; the waits that it asked for.
    List<TimeSpan> RunFor(TimeSpan span, Func<bool>? draw = null)
    {
        var (end, waits) = (now + span, new List<TimeSpan>());
        while (now < end)
        {
            var wait = loop.Run(draw ?? stage.DrawChecked);
            waits.Add(wait);
            // Lands now exactly on the end of the span, while the list keeps each wait uncut. A
            // longer wait is shortened; if the loop's own rest has carried now 5 ms past the end,
            // the difference is -5 ms, a zero wait exceeds it, and now is set back. Before the end
            // a zero wait adds nothing, so only that rest brings the span to its close.
            now += wait > end - now ? end - now : wait;
        }

        return waits;
    }
}
