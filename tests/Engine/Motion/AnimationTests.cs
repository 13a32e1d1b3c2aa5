/*
 * Checks animations by stepping a test stage a known number of frames, sixty to the second, and
 * comparing the node with the value worked out for that moment. Each test builds its own stage and
 * starts its animations through Animate; the last one asks the easing curves directly.
 */
namespace QuillAndLumen.Tests.Engine.Motion;

public class AnimationTests
{
    [Fact]
    public void Steps_run_side_by_side_until_then_and_each_starts_from_what_it_finds()
    {
        using var stage = new TestStage();
        var node = stage.Show(new Node());
        var completions = 0;
        node.Animate().MoveXTo(100, 1).FadeTo(0, 0.5f, Ease.Linear, delay: 0.25f).Then().MoveBy(new Vector2(50, 0), 1, Ease.Linear)
            .OnComplete(() => completions++);

        stage.Step(30);
        // At 0.5 s the default ease stands at 0.75, and the fade, begun at 0.25 s, is halfway. The
        // move after Then starts at 1 s, when the longer of the two steps ends, from the 100 it
        // finds: at 1.5 s it has added 25, at 2 s all 50.
        Assert.Equal(75, node.X, 0.1);
        Assert.Equal(0.5, node.Alpha, 0.01);
        stage.Step(60);
        Assert.Equal(125, node.X, 0.1);
        stage.Step(30);
        Assert.Equal((150, 1), (node.X, completions));
    }

    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 75)]
    public void A_loop_is_delayed_once_and_restarts_or_turns_back(bool backAndForth, float expected)
    {
        using var stage = new TestStage();
        var node = stage.Show(new Node());
        node.Animate().MoveXTo(100, 1, Ease.Linear).Delay(0.5f).Loop(backAndForth: backAndForth);

        // 105 frames are 1.75 s; less the single delay of 0.5 s, that is a quarter into the second
        // lap: 25 when it restarts, 75 when it turns back.
        stage.Step(105);

        Assert.Equal(expected, node.X, 0.1);
    }

    [Fact]
    public void Rotating_to_an_angle_takes_the_shortest_way()
    {
        using var stage = new TestStage();
        var node = stage.Show(new Node().Rotated(10));
        node.Animate().RotateTo(350, 1, Ease.Linear);

        stage.Step(30);

        // The short way is 20 degrees down through 0; the long way would stand at 180 by now.
        Assert.Equal(0, node.Rotation, 0.1);
    }

    [Fact]
    public void An_animation_that_is_killed_or_loses_its_node_never_completes()
    {
        using var stage = new TestStage();
        var completed = new List<int>();
        var nodes = Enumerable.Range(0, 4).Select(_ => stage.Show(new Node())).ToList();
        foreach (var (index, node) in nodes.Index())
            node.Animate().ScaleTo(2, 0.5f).WithId($"id{index}").OnComplete(() => completed.Add(index));

        Animation.Kill("id0");
        nodes[1].KillAnimations();
        nodes[2].Destroy();
        // Switching a node off does not stop its animation, so this is the one that completes.
        nodes[3].Active = false;
        stage.Wait(1);

        Assert.Equal([3], completed);
    }

    [Theory]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.0156f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_follow_the_standard_curves(Ease ease, float time, float expected) => Assert.Equal(expected, ease.At(time), 0.001);
}
