namespace QuillAndLumen.Game;

/// <summary>One run of the game, from its first scene until it is stopped. The same process can then start another.</summary>
public sealed class GameRun : IDisposable
{
    static readonly StaticState Statics = new(typeof(GameRun).Assembly);

    public GameRun(Host host, Surroundings surroundings)
    {
        Statics.Reset();
        Stage = new Stage(host);
        Outside.Connect(surroundings, code => Phrases.Text("services", code).ToString());
        SceneCatalog.Register();
        Scenes.Load(SceneCatalog.Start);
    }

    public Stage Stage { get; }

    public void Dispose()
    {
        Stage.Dispose();
        Outside.Disconnect();
        Statics.Reset();
    }
}
