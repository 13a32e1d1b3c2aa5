/*
 * Plays at random to find states that orderly tests miss. Move picks one action by weighted
 * chance, runs it, then lets a random number of steps pass, so the next move can land in the
 * middle of an animation. Random taps mix with useful ones that bring the level nearer its end,
 * and some moves compare the screen with the game's state or restart the game. The same Random
 * drives the choices, so a given seed repeats them.
 */
namespace QuillAndLumen.Tests.Game.Gameplay;

/// <summary>Taps about the game screen without waiting for anything, and closes the game at any frame.</summary>
sealed class RestlessPlayer(TestGame game, Random random)
{
    public int VideosWatched { get; private set; }

    public void Move()
    {
        // The bounds add up: a roll of 83 or 84 asks for a video, and 92 to 99, eight in a
        // hundred, reopens the game.
        Action move = random.Next(100) switch
        {
            < 30 => TapNeededKey,
            < 48 => () => PokeAny(game.KeyViews.Select(key => key.Node)),
            < 58 => () => PokeAny(game.BoxViews.Select(box => box.Node)),
            < 66 => () => PokeAny(game.Level.levelCards.Select(card => card.cardGameObject!)),
            < 71 => () => Poke(game.Find("CoinHint")),
            < 75 => () => Poke(game.Find("BombHint")),
            < 80 => () => Poke(game.Find("shuffle")),
            < 83 => () => Poke(game.Find("erase")),
            < 85 => AskForVideo,
            < 87 => Pause,
            < 92 => CheckWhatIsShown,
            _ => CloseAndReopen,
        };
        move();
        game.Step(random.Next(3) == 0 ? random.Next(90) : random.Next(4));
    }

    void Poke(Node node) => game.TapAt(node.CanvasBounds.Center);

    void PokeAny(IEnumerable<Node> nodes)
    {
        // GetItems throws on an empty list, so there must be at least one node.
        var node = random.GetItems([.. nodes], 1)[0];
        if (game.CanReach(node))
            Poke(node);
    }

    void TapNeededKey()
    {
        // A negative index means no box to fill or no idle key for its letter, and then nothing is
        // tapped.
        if (game.Card.BoxToType() is >= 0 and var box && game.Card.IdleKeyOf(game.Card.word[box]) is >= 0 and var key)
            Poke(game.KeyViews[key].Node);
    }

    void AskForVideo()
    {
        Poke(game.Find("VideoHint"));
        game.Step(5);
        if (!game.SeesAd)
            return;

        game.WatchAd();
        VideosWatched++;
    }

    void Pause()
    {
        game.Back();
        if (!game.Has<PausePopup>())
            return;

        game.Tap("close");
        game.WaitUntil(() => !game.Has<PausePopup>());
    }

    void CheckWhatIsShown()
    {
        game.WaitForTurn();
        if (game.Level.IsSolved)
            return;

        // Blanks are dropped from the row, so "W__" must match boxes reading "W", "" and "".
        Assert.Equal(game.Row.Replace("_", "").Replace(" ", ""), string.Concat(game.BoxViews.Select(box => box.Text)));
        Assert.Equal(game.Card.keys.Select(key => (key.letter, key.IsIdle)), game.KeyViews.Select(key => (key.letter, key.IsShown)));
    }

    void CloseAndReopen()
    {
        var level = game.CurrentLevel;
        game.Restart();
        Assert.Equal(level, game.CurrentLevel);

        Scenes.Load(SceneCatalog.Game);
        game.WaitForScene(SceneCatalog.Game);
        game.Step(random.Next(2, 200));
        Assert.True(game.Level.restoredLevel);
    }
}
