namespace QuillAndLumen.Harness;

/// <summary>An empty stage, for trying the engine and the services without the game.</summary>
public sealed class TestStage : Player
{
    Stage? stage;

    public TestStage(Func<Host, Host>? configure = null)
    {
        Host = configure?.Invoke(Host) ?? Host;
        Restart();
    }

    /// <summary>Puts a node on the stage and runs its first frame.</summary>
    public T Show<T>(T node) where T : Node
    {
        Stage.Persistent.Add(node);
        Step();
        return node;
    }

    /// <summary>Drops the stage as a killed process would, and starts another on the same data.</summary>
    public void Restart(Action? whileStopped = null)
    {
        Stop();
        whileStopped?.Invoke();
        stage = new Stage(Host);
    }

    protected override void Stop()
    {
        stage?.WaitForBackground();
        stage?.Abandon();
    }
}
