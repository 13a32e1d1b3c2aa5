namespace QuillAndLumen.Workbench.Bench;

/// <summary>One of the busiest things that the game draws: the way there, and the action that is measured.</summary>
sealed record BusyScene(Action<TestGame> Reach, Action<TestGame> Act)
{
    const int Level = 24;

    public static readonly BusyScene Board = new(game => game.OpenCurrentLevel(), game => game.FinishLevel());
    public static readonly BusyScene Map = new(game => game.OpenMenu(), FlingMap);
    public static readonly BusyScene Wheel = new(OpenWheel, Spin);
    public static readonly BusyScene[] All = [Board, Map, Wheel];

    /// <summary>Plays the action, handing on the time that each of its frames took before drawing.</summary>
    public void Play((int, int) screen, Action<Easel, TimeSpan> measure)
    {
        using var easel = new Easel(screen);
        using var game = new TestGame(new GameOptions { Screen = screen }.OnLevel(Level));
        game.AfterFrame = _ => easel.Draw();
        Reach(game);
        game.AfterFrame = update => measure(easel, update);
        Act(game);
    }

    // To the far end of the road, and all the way back.
    static void FlingMap(TestGame game)
    {
        foreach (var direction in Enumerable.Repeat(1, 5).Concat(Enumerable.Repeat(-1, 7)))
        {
            game.Drag(new Vector2(0, 400 * direction), new Vector2(0, -400 * direction), seconds: 0.15f);
            game.Wait(0.8f);
        }
    }

    static void OpenWheel(TestGame game)
    {
        game.OpenCurrentLevel().FinishLevel();
        game.Tap("Wheel");
        game.WatchAd();
        game.Wait(1.5f);
    }

    static void Spin(TestGame game)
    {
        game.Tap("Spin");
        game.WaitUntil(() => !game.Has<WheelPopupManager>());
    }
}
