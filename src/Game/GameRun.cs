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

    /// <summary>Reads every drawing and compiles the game's screens on worker threads, while the loading screen shows.</summary>
    public static void WarmUp()
    {
        Resources.WarmUp();
        var screens = typeof(GameRun).Assembly.GetTypes().Select(type => (Type: type, Rank: Rank(type.Namespace))).Where(type => type.Rank >= 0);
        _ = Precompiler.WarmUp(screens.OrderBy(type => type.Rank).Select(type => type.Type));

        // In the order that a new player meets them: the board, the map and menu, the popups.
        static int Rank(string? space) => Array.FindIndex(["Gameplay", "Screens", "Popups"], part => space?.StartsWith($"QuillAndLumen.Game.{part}", StringComparison.Ordinal) == true);
    }

    public void Dispose()
    {
        Stage.Dispose();
        Outside.Disconnect();
        Statics.Reset();
    }
}
