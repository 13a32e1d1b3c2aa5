using System.Diagnostics;
using System.Runtime.InteropServices;
using QuillAndLumen.Workbench.Soak;

namespace QuillAndLumen.Workbench.Kill;

/// <summary>
/// A headless copy of the game, booted on the same data as the window, that plays on towards the end of each level; every tap and
/// key it makes is made in the window at the same moment of play. The two keep in step on the scenes that both log and on the
/// pixels that both draw, and the copy takes the window's letters into its play, for each process deals them by dice of its own.
/// </summary>
sealed class Pilot : IDisposable
{
    // The window is given a little more time than the copy took, for its first frames of a scene are slower.
    const double Pace = 1.25;
    const float Linger = 0.3f;
    const int MostRestless = 180;

    static readonly TimeSpan SceneWait = TimeSpan.FromSeconds(15);
    static readonly TimeSpan SceneSettle = TimeSpan.FromSeconds(0.5);
    static readonly TimeSpan BoardWait = TimeSpan.FromSeconds(1.5);
    static readonly TimeSpan ShowWait = TimeSpan.FromSeconds(4);
    static readonly TimeSpan MostIdle = TimeSpan.FromSeconds(20);

    // Two clicks within one frame of a busy window would be one tap.
    static readonly TimeSpan TapGap = TimeSpan.FromMilliseconds(250);

    readonly TestGame copy;
    readonly GameWindow window;
    readonly string data;
    readonly Random random;
    readonly Aim aim;
    readonly Action<string> note;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly byte[] picture = new byte[GameWindow.Width * GameWindow.Height * 4];
    double startSeconds;
    long startFrame;
    Node? scene;
    int scenesAhead, copyScenesAtStart, windowScenesAtStart, restless;
    bool mirroring;
    TimeSpan? killAt;
    TimeSpan lastClick;

    public Pilot(TestGame copy, GameWindow window, string data, Random random, Aim aim, Action<string> note)
    {
        (this.copy, this.window, this.data, this.random, this.aim, this.note) = (copy, window, data, random, aim, note);
        copy.OnTap = Mirror;
        copy.OnKey = Mirror;
        copy.AfterFrame = _ => AfterFrame();
    }

    /// <summary>The taps and keys made in the window so far, and those of them on a level.</summary>
    public (int All, int OnBoard) Taps { get; private set; }

    /// <summary>Where the copy stood at the kill, which is where the window stood.</summary>
    public string Standing { get; private set; } = "";

    /// <summary>The kind of place the kill fell in, to count them by.</summary>
    public string Place { get; private set; } = "";

    /// <summary>How the window went another way than the copy, so that the kill fell where the window stood; null while they kept step.</summary>
    public string? Strayed { get; private set; }

    /// <summary>Whether the aim was met before the kill.</summary>
    public bool Met => killAt is not null;

    /// <summary>Plays until the moment the aim picks, or until the time is up, and leaves the window to be killed.</summary>
    public void Fly(TimeSpan most)
    {
        copy.Wait(1.5f);
        Thread.Sleep(1500);
        (scene, windowScenesAtStart, copyScenesAtStart, mirroring) = (Scenes.Current, window.Scenes.Count, CopyScenes().Count, true);
        KeepStep();
        try
        {
            while (clock.Elapsed < most && !window.HasEnded)
                Move();
            Standing = Where();
        }
        catch (KillNow now)
        {
            Standing = now.Message;
        }
    }

    public void Dispose()
    {
        copy.AfterFrame = null;
        (copy.OnTap, copy.OnKey) = (null, null);
    }

    /// <summary>The letters that the player has put in the rows, right or wrong.</summary>
    public static int Typed(LevelData level) => level.levelCards.Sum(card => card.letterBoxes.Count(box => box.filled && box.keyIndex != LevelCardData.None));

    void Move()
    {
        if (!IsStill())
            return;
        if (clock.Elapsed - lastClick > MostIdle)
            Stray("where the copy found no move to make");

        if (IsPlaying)
            KeepToTheWindowsBoard();
        if (aim.Kind == AimKind.Popup && random.OneIn(6))
            AskToLeave();
        else if (aim.Kind == AimKind.Map && Met)
            copy.Wait(Linger);
        else if (random.OneIn(40))
            LeaveAWhile();
        else
            copy.MoveOn();
    }

    // A person taps what stands still; a tap on a scrolling map would meet another button in the window, whose frames run otherwise.
    bool IsStill()
    {
        var before = Layout();
        copy.Step();
        if (Layout().SequenceEqual(before) || ++restless > MostRestless)
        {
            restless = 0;
            return true;
        }

        return false;
    }

    List<Vector2> Layout() => [.. copy.All<Button>().Select(button => button.CanvasBounds.Center)];

    // The back key opens a popup on every screen, once the screen has come to rest.
    void AskToLeave()
    {
        copy.Wait(Linger);
        if (!copy.Has<Popup>() && !Scenes.IsChanging)
            copy.Back();
    }

    void LeaveAWhile()
    {
        var away = random.Next(100, 800);
        WaitForTheWindow();
        window.LeaveAWhile(away);
        copy.Stage.SetFocus(false);
        copy.Wait(away / 1000f);
        copy.Stage.SetFocus(true);
        KeepStep();
    }

    // The window commits its play at the end of each frame. Where its keys or given letters differ from the copy's, from a fresh deal
    // or a reward letter, the copy takes the window's; a row that differs is given a moment to catch up. The copy runs ahead between
    // taps, so the window is first given the time that the copy took, or a deal that it shows before its board takes taps would let
    // the next tap fall too soon.
    void KeepToTheWindowsBoard()
    {
        WaitForTheWindow();
        var (key, ours) = (GameLevelDataManager.instance.levelSavedKey!, copy.Level);
        LevelData? theirs = null;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < BoardWait && !window.HasEnded; Thread.Sleep(30))
        {
            theirs = SavedState.Read(data).Text(key) is { } text ? Json.Parse<LevelData>(text) : null;
            if (theirs is not null && (DiffersIn(ours, theirs) is not { } difference || difference == "the deal"))
                break;
        }

        if (theirs is null)
            Stray("where the window did not deal the level");
        var differs = DiffersIn(ours, theirs!);
        if (differs is null or "the rows")
            return;
        if (differs == "the solved cards")
            Stray("where the window's play fell behind");
        if (differs == "the shape")
            Stray("where the window dealt another level");

        note($"{clock.Elapsed.TotalSeconds:0.00} s: the copy takes the window's letters of {key}, as {differs} differ");
        foreach (var (card, their) in ours.levelCards.Zip(theirs!.levelCards).Where(cards => cards.First.IsIncomplete))
        {
            foreach (var (ourKey, theirKey) in card.keys.Zip(their.keys))
                (ourKey.letter, ourKey.keyState) = (theirKey.letter, theirKey.keyState);
            foreach (var (box, theirBox) in card.letterBoxes.Zip(their.letterBoxes))
                (box.letter, box.filled, box.keyIndex, box.letterboxState) = (theirBox.letter, theirBox.filled, theirBox.keyIndex, theirBox.letterboxState);
            (card.selectedLetterbox, card.rewardLetterActive) = (their.selectedLetterbox, their.rewardLetterActive);
        }

        ShowTheWindowsBoard(ours);
        KeepStep();
    }

    // The copy's keys and rows were drawn from its own deal: a key that its own hint took stayed away, out of the copy's reach,
    // and its picture, which each tap is checked against, would not be the window's.
    void ShowTheWindowsBoard(LevelData ours)
    {
        var keyboards = copy.Find<KeyboardPanelManager>();
        foreach (var (keyboard, card) in keyboards.Keyboards.Zip(ours.levelCards))
        {
            foreach (var key in keyboard.Keys)
                key.Init(key.keyIndex, card.keys[key.keyIndex].letter);
        }

        keyboards.RefreshAllPanels();
        copy.Find<LettersPanelManager>().RefreshAllPanels();
    }

    static string? DiffersIn(LevelData ours, LevelData theirs)
    {
        if (theirs.levelCards.Count != ours.levelCards.Count || theirs.levelCards.Zip(ours.levelCards).Any(cards =>
            cards.First.keys.Count != cards.Second.keys.Count || cards.First.letterBoxes.Count != cards.Second.letterBoxes.Count))
            return "the shape";
        if (theirs.levelCards.Count(card => !card.IsIncomplete) < ours.levelCards.Count(card => !card.IsIncomplete))
            return "the solved cards";
        var cards = ours.levelCards.Zip(theirs.levelCards).Where(cards => cards.First.IsIncomplete).ToList();
        if (cards.Exists(cards => Dealt(cards.First) != Dealt(cards.Second)))
            return "the deal";
        return cards.Exists(cards => Row(cards.First) != Row(cards.Second)) ? "the rows" : null;
    }

    // The keys, and the letters that the level gave: those that the player did not type.
    static string Dealt(LevelCardData card) => string.Concat(card.keys.Select(key => key.letter))
        + string.Concat(card.letterBoxes.Select(box => box.IsOpen ? '_' : box.letter));

    static string Row(LevelCardData card) => string.Concat(card.letterBoxes.Select(box => box.filled ? box.letter : '_'));

    void Mirror(Vector2 point)
    {
        // A tap that a locked control of the copy's lets fall, such as a second one on the title's Play as it fades, would meet
        // whatever the window already shows there.
        if (!mirroring || (copy.Stage.Input.HitTest(point) is { } hit && IsLocked(hit)))
            return;

        WaitForTheWindow();
        var pixel = GameWindow.PixelOf(point, copy.Stage.Root.Rect.Width);
        var shown = WaitUntilTheWindowShows(pixel);
        Click(() => window.Click(pixel.X, pixel.Y), $"tap at {pixel}{(shown ? "" : ", which the window does not show")}");
    }

    static bool IsLocked(Node? node) => node is not null && (node.InputLocked || IsLocked(node.Parent));

    void Mirror(Key key)
    {
        if (!mirroring)
            return;

        WaitForTheWindow();
        Click(key == Key.Escape ? window.PressBack : () => { }, $"{key}");
    }

    void Click(Action click, string what)
    {
        if (lastClick + TapGap - clock.Elapsed is { Ticks: > 0 } soon)
        {
            Thread.Sleep(soon);
            startSeconds += soon.TotalSeconds;
        }

        note($"{clock.Elapsed.TotalSeconds:0.00} s, {Where()}: {what}");
        click();
        lastClick = clock.Elapsed;
        var onBoard = IsPlaying;
        Taps = (Taps.All + 1, Taps.OnBoard + (onBoard ? 1 : 0));
        if (killAt is null && (aim.Kind == AimKind.Save ? Taps.All : aim.Kind == AimKind.Board && onBoard ? Taps.OnBoard : 0) >= aim.Count)
            killAt = clock.Elapsed + aim.Delay;
    }

    // The window's frames run otherwise than the copy's, slower while it is busy: a tap waits until the window shows what the copy
    // shows where it taps.
    bool WaitUntilTheWindowShows((int X, int Y) pixel)
    {
        var handle = GCHandle.Alloc(picture, GCHandleType.Pinned);
        try
        {
            copy.Stage.Renderer.Draw(handle.AddrOfPinnedObject(), GameWindow.Width, GameWindow.Height, GameWindow.Width * 4);
        }
        finally
        {
            handle.Free();
        }

        var waited = Stopwatch.StartNew();
        while (!window.Shows(picture, pixel))
        {
            if (waited.Elapsed > ShowWait)
                return false;
            Thread.Sleep(30);
        }

        startSeconds += waited.Elapsed.TotalSeconds;
        return true;
    }

    void AfterFrame()
    {
        if (!mirroring)
            return;

        if (Scenes.Current != scene)
            FollowIntoScene();
        if (killAt is null && aim.IsMet(copy))
            killAt = Moment + aim.Delay;
        if (killAt is { } at && Moment >= at)
        {
            SleepUntil(at);
            throw new KillNow(Where());
        }
    }

    void FollowIntoScene()
    {
        // A scene that hands on to another at once, such as an extra set's, is two in both logs, though the copy may see one change.
        var copyScenes = CopyScenes();
        (scene, scenesAhead) = (Scenes.Current, windowScenesAtStart + copyScenes.Count - copyScenesAtStart);
        try
        {
            GameWindow.Until(() => window.Scenes.Count >= scenesAhead || window.HasEnded, SceneWait, $"the window to show {Scenes.CurrentName}");
        }
        catch (TimeoutException)
        {
            Stray("where the window did not follow");
        }

        if (window.HasEnded)
            throw new InvalidOperationException("The window ended by itself.");
        if (window.Scenes[scenesAhead - 1] != copyScenes[^1])
            Stray($"where the window showed {window.Scenes[scenesAhead - 1]}");

        // Its first frames of a scene are slow and hold its animations back.
        Thread.Sleep(SceneSettle);
        KeepStep();
    }

    List<string> CopyScenes() =>
        [.. copy.LogEntries.Where(entry => entry.Level == LogLevel.Info && entry.Message.StartsWith("Scene ", StringComparison.Ordinal))
            .Select(entry => entry.Message["Scene ".Length..].Trim())];

    /// <summary>The real time at which the window reaches the copy's present moment.</summary>
    TimeSpan Moment => TimeSpan.FromSeconds(startSeconds + (copy.Frames - startFrame) * Player.FrameSeconds * Pace);

    // Holds the copy back until the window has had the time that the copy took.
    void WaitForTheWindow()
    {
        SleepUntil(killAt is { } at && at < Moment ? at : Moment);
        if (killAt is { } kill && clock.Elapsed >= kill)
            throw new KillNow(Where());
    }

    void Stray(string how)
    {
        Strayed = how;
        throw new KillNow(Where());
    }

    void SleepUntil(TimeSpan moment)
    {
        if (moment - clock.Elapsed is { Ticks: > 0 } left)
            Thread.Sleep(left);
    }

    void KeepStep() => (startSeconds, startFrame) = (clock.Elapsed.TotalSeconds, copy.Frames);

    bool IsPlaying => Scenes.CurrentName is SceneCatalog.Game or SceneCatalog.GameByPath && !Scenes.IsChanging
        && GameStateManager.instance is { IsDestroyed: false } && GameLevelDataManager.instance.levelSavedKey is not null
        && copy.PlayState == GameStateManager.state_playing;

    string Where()
    {
        var popup = copy.All<Popup>().LastOrDefault()?.GetType().Name;
        var typed = GameLevelDataManager.instance is { IsDestroyed: false } level && Scenes.CurrentName.StartsWith(SceneCatalog.Game)
            ? Typed(level.levelData) : 0;
        Place = $"{Scenes.CurrentName}{(typed > 0 ? " with letters" : "")}{(popup is null ? "" : $" in {popup}")}";
        return $"{Scenes.CurrentName}, {typed} letters typed{(popup is null ? "" : $", {popup}")}";
    }

    /// <summary>Ends the flight: the window is to be killed now.</summary>
    sealed class KillNow(string where) : Exception(where);
}
