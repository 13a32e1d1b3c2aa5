namespace QuillAndLumen.Tests.Engine;

/// <summary>The window's frame loop, on a clock that moves only as the loop rests or the test lets time pass.</summary>
public sealed class FrameLoopTests : IDisposable
{
    static readonly TimeSpan Beat = TimeSpan.FromSeconds(1.0 / 60);

    readonly TestStage stage = new();
    readonly FrameLoop loop;
    TimeSpan now;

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
        Assert.InRange(Clock.Time - time, 2.9, 3.0);
        Assert.InRange(Clock.Frame - frame, 170, 180);
    }

    [Fact]
    public void What_is_due_wakes_it_on_time_and_what_moves_keeps_it_awake()
    {
        var node = stage.Show(new Image(Shape.Box, Color.White).Sized(100));
        var (startedAt, fired) = (Clock.Time, double.NaN);
        node.Attach(new EveryFrame(() => { }, () => double.PositiveInfinity)).After(0.5f, () =>
        {
            fired = Clock.Time - startedAt;
            node.Animate().MoveXTo(200, 0.5f);
        });

        RunFor(TimeSpan.FromSeconds(0.4));
        Assert.True(loop.IsAsleep);
        Assert.True(double.IsNaN(fired));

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
        stage.Stage.Woken = () => Interlocked.Increment(ref woken);
        RunFor(TimeSpan.FromSeconds(0.2));
        Assert.True(loop.IsAsleep);

        // A frame takes the press and the next the release.
        stage.Stage.Input.Press(button.CanvasPosition);
        stage.Stage.Input.Release(button.CanvasPosition);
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

    // Runs the loop as the window does for a time; the waits that it asked for.
    List<TimeSpan> RunFor(TimeSpan span)
    {
        var (end, waits) = (now + span, new List<TimeSpan>());
        while (now < end)
        {
            var wait = loop.Run(stage.DrawChecked);
            waits.Add(wait);
            now += wait > end - now ? end - now : wait;
        }

        return waits;
    }
}
