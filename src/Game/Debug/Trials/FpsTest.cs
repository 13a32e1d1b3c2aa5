namespace QuillAndLumen.Game.Debug.Trials;

/// <summary>Writes the frames of the last second on its node's label.</summary>
public sealed class FpsTest : Component
{
    Label text = null!;
    int fpsCount;

    // In single precision, sixty sixtieths add up to just under a second.
    double time;

    protected override void OnCreate() => text = Node.Require<Label>();

    protected override void OnUpdate()
    {
        fpsCount++;
        time += Clock.Delta;
        if (time < 1)
            return;

        time--;
        text.Text = $"FPS: {fpsCount}";
        fpsCount = 0;
    }
}
