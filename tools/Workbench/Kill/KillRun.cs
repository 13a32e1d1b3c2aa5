using System.Diagnostics;
using QuillAndLumen.Workbench.Soak;

namespace QuillAndLumen.Workbench.Kill;

/// <summary>
/// One seed's kills. Each round starts the window on the same data, plays it with a headless pilot to a moment of the round's aim,
/// and kills the process. Then a headless copy boots on what the kill left, checks that nothing was lost, and finishes the current
/// level with its coins audited. Now and then that copy's progress is handed back, so that the kills fall all along the game.
/// </summary>
sealed class KillRun : IDisposable
{
    const int MovesRemembered = 30;

    static readonly TimeSpan LongestFlight = TimeSpan.FromSeconds(120);

    readonly Random random;
    readonly string display, data = Directory.CreateTempSubdirectory("quill-kill-").FullName;
    readonly string screenMemory = Directory.CreateTempSubdirectory("quill-kill-screen-").FullName;
    readonly Process screen;
    readonly Dictionary<string, int> aimedAt = [], fellIn = [], strayed = [];
    readonly Queue<string> lastMoves = new();
    (int Level, long Coins) reached = (1, 0);
    int flights;
    bool keepData;

    public KillRun(int seed, int displayNumber)
    {
        if (!File.Exists(GameWindow.Game))
            throw new FileNotFoundException($"Build the game first: dotnet build src/Desktop -c Release ({GameWindow.Game} is missing).");

        random = new Random(seed);
        display = $":{displayNumber}";
        try
        {
            screen = Process.Start("Xvfb",
                [display, "-screen", "0", $"{GameWindow.Width}x{GameWindow.Height}x24", "-fbdir", screenMemory, "-nolisten", "tcp", "-noreset"]);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("The kill plays on a virtual display of its own: install Xvfb and xdotool first.");
        }

        // A display that is taken ends its server at once, while the socket of the one that holds it is there.
        GameWindow.Until(
            () => screen.HasExited || (File.Exists($"/tmp/.X11-unix/X{displayNumber}") && File.Exists(ScreenFile)),
            TimeSpan.FromSeconds(20), "the virtual display to start");
        if (screen.HasExited)
            throw new InvalidOperationException($"The virtual display {display} did not start: if it is taken, pick another with --display.");
    }

    string ScreenFile => Path.Join(screenMemory, "Xvfb_screen0");

    public string Summary =>
        $"level {reached.Level}, {reached.Coins} coins; aimed at {Tally(aimedAt)}; fell in {Tally(fellIn)}; "
        + $"the window lost step with its pilot in {strayed.Values.Sum()} of {flights} flights{(strayed.Count > 0 ? $", {Tally(strayed)}" : "")}";

    /// <summary>Plays to a moment, kills the game, and tells where the kill fell and what the data held.</summary>
    public string PlayAndKill()
    {
        var aim = Aim.Pick(random);
        lastMoves.Clear();
        var (standing, place) = aim.Kind == AimKind.Anywhere ? ClickAnywhere(aim.Delay) : Fly(aim);
        Count(aimedAt, $"{aim.Kind}");
        Count(fellIn, place);
        return $"aimed at {aim.Kind} +{aim.Delay.TotalMilliseconds:0} ms, killed in {standing}; {Prove()}";
    }

    /// <summary>Keeps the data of a failed run, and beside it a picture of the display as it stands.</summary>
    public string KeepData()
    {
        keepData = true;
        File.Copy(ScreenFile, Path.Join(data, "display.xwd"));
        return data;
    }

    public void Dispose()
    {
        screen.Kill();
        screen.WaitForExit();
        Directory.Delete(screenMemory, recursive: true);
        if (!keepData)
            Directory.Delete(data, recursive: true);
    }

    /// <summary>The pilot's last moves, for a failure to tell.</summary>
    public IEnumerable<string> LastMoves => lastMoves;

    void Note(string move)
    {
        lastMoves.Enqueue(move);
        if (lastMoves.Count > MovesRemembered)
            lastMoves.Dequeue();
    }

    static void Count(Dictionary<string, int> counts, string name) => counts[name] = counts.GetValueOrDefault(name) + 1;

    static string Tally(Dictionary<string, int> counts) =>
        string.Join(", ", counts.OrderByDescending(count => count.Value).Select(count => $"{count.Key} x{count.Value}"));

    (string Standing, string Place) Fly(Aim aim)
    {
        using var copy = new TestGame(new GameOptions { DataFrom = data, BeforeBoot = Now });
        var window = new GameWindow(display, ScreenFile, data);
        using (var pilot = new Pilot(copy, window, data, random, aim, Note))
        {
            pilot.Fly(LongestFlight);

            var scene = CheckLog(window.Kill());
            if (copy.TakeExceptions() is [var exception, ..])
                throw new InvalidOperationException($"The pilot logged: {exception}");
            flights++;
            if (pilot.Strayed is { } how)
            {
                // Then the kill fell where the window stood, which the copy does not know: it is still proved, but not aimed.
                Count(strayed, how);
                return ($"{scene}, for the window lost step with its pilot {how} (the pilot stood in {pilot.Standing})", $"{scene}, lost step");
            }

            // The copy may have run ahead of what the window had done and committed by the moment of the kill.
            var board = GameLevelDataManager.instance is { IsDestroyed: false, levelSavedKey: { } key } shown
                && key.StartsWith($"level_{copy.CurrentLevel}_saved_data_") ? shown.levelData : null;
            var behind = Progress(copy.CurrentLevel, board).CompareTo(Committed()) > 0 ? ", the window a step behind" : "";
            return ($"{pilot.Standing} after {pilot.Taps.All} taps{(pilot.Met ? "" : ", the aim missed")}{behind}", pilot.Place + behind);
        }
    }

    /// <summary>How far a game is: its current level, and the cards solved on that level's board.</summary>
    static (int Level, int Solved) Progress(int level, LevelData? board) => (level, board?.levelCards.Count(card => !card.IsIncomplete) ?? 0);

    (int Level, int Solved) Committed()
    {
        var saved = SavedState.Read(data);
        var level = saved.Level ?? 1;
        return Progress(level, saved.Boards.FirstOrDefault(stored => stored.Key == BoardKey(level)).Board);
    }

    // A level begun in another language is dealt anew in the player's language, so only the play in that language counts.
    static string BoardKey(int level) => GameLevelDataManager.SavedKey(null, level, $"{LanguageActionManager.instance.GetLanguage()}");

    // Mostly single taps, some down the middle where the buttons that lead on stand; the rest are the moves that most often
    // meet a half-done frame.
    (string Standing, string Place) ClickAnywhere(TimeSpan playFor)
    {
        var window = new GameWindow(display, ScreenFile, data);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < playFor && !window.HasEnded; Thread.Sleep(random.Next(300)))
        {
            var (x, y) = random.OneIn(4)
                ? (GameWindow.Width / 2 + random.Next(-60, 60), random.Next(GameWindow.Height / 2, GameWindow.Height))
                : (random.Next(GameWindow.Width), random.Next(GameWindow.Height));
            switch (random.Next(20))
            {
                case 0:
                    window.PressBack();
                    break;
                case 1:
                    window.LeaveAWhile(random.Next(600));
                    break;
                default:
                    window.Click(x, y, random.Next(10) < 2 ? 2 : 1);
                    break;
            }
        }

        var scene = CheckLog(window.Kill());
        return ($"{scene} after {playFor.TotalSeconds:0.0} s of clicks", $"{scene} by clicks");
    }

    /// <summary>Fails on an exception in the log of the killed run; answers the last scene it names.</summary>
    static string CheckLog(string[] lines)
    {
        if (lines.FirstOrDefault(line => line.Contains(" Exception: ") || line.Contains("saved state is damaged")) is { } bad)
            throw new InvalidOperationException($"The killed run logged: {bad}");
        return GameWindow.ScenesIn(lines).LastOrDefault() ?? "the boot";
    }

    /// <summary>
    /// Boots a copy of what the kill left: the balance, the level and the letters placed must be as committed, and the level must
    /// still be finished, with every coin earned on the way accounted for once.
    /// </summary>
    string Prove()
    {
        var saved = SavedState.Read(data);
        var invariants = new Invariants();
        using var proof = new TestGame(new GameOptions
        {
            DataFrom = data,
            BeforeBoot = game =>
            {
                Now(game);
                invariants.Watch(game);
                foreach (var (key, board, paid) in saved.Boards)
                    invariants.AlreadyPaid(key, board, paid);
            },
        });
        if (proof.TakeExceptions() is [var exception, ..])
            throw proof.Failure($"The game logged at its start: {exception}");
        if (proof.Logged("saved state is damaged"))
            throw proof.Failure("The saved state was damaged.");

        var (level, coins, lives) = (proof.CurrentLevel, proof.Coins, proof.Lives);
        if (saved.Coins is { } committed && coins != committed)
            throw proof.Failure($"The kill left {committed} coins, and the game began again with {coins}.");
        if (saved.Level is { } current && level != current)
            throw proof.Failure($"The kill left level {current} current, and the game began again on level {level}.");
        if (level < reached.Level)
            throw proof.Failure($"The current level went back from {reached.Level} to {level}.");
        if (lives < 0)
            throw proof.Failure($"A balance is negative: {lives} lives.");
        reached = (level, coins);

        invariants.TakeAsFound(proof);
        proof.AfterFrame = _ => invariants.Check(proof);
        var state = level > LevelSeries.Main.MaxLevels ? "every level cleared" : FinishLevel(proof, level, saved);
        if (proof.TakeExceptions() is [var later, ..])
            throw proof.Failure($"The game logged: {later}");

        // A window without lives could only wait for the next one, which the proof brought on by moving its clock.
        if ((random.OneIn(4) || lives <= 0) && level <= LevelSeries.Main.MaxLevels)
            HandBack(proof);
        return $"level {level}, {coins} coins, {lives} lives, {state}";
    }

    static string FinishLevel(TestGame proof, int level, SavedState saved)
    {
        var (key, board, _) = saved.Boards.FirstOrDefault(stored => stored.Key == BoardKey(level));
        proof.ReachLevel();

        // A level killed with its last word solved is completed on restoring, and play goes on to the next.
        if (board is not null && !board.levelCards.Exists(card => card.IsIncomplete))
        {
            if (proof.CurrentLevel <= level && !proof.Level.restoredLevel)
                throw proof.Failure($"Level {level}, killed with every card solved, was neither restored nor completed.");
        }
        else if (board is not null)
        {
            if (!proof.Level.restoredLevel)
                throw proof.Failure($"The saved play of level {level} was not restored.");
            if (LettersLost(board, proof.Level) is { } lost)
                throw proof.Failure($"The play of level {level} came back without what was committed: {lost}.");
        }

        proof.PlayOn();
        return board is null ? "finished" : $"its play restored with {Pilot.Typed(board)} letters typed and finished";
    }

    /// <summary>What a restored level lacks of the committed one: a solved card, or a letter typed in a row that was not yet full. The
    /// letters that the level gave, such as the space between two words, are drawn anew on restoring.</summary>
    static string? LettersLost(LevelData committed, LevelData restored)
    {
        foreach (var (index, card) in committed.levelCards.Index())
        {
            var now = restored.levelCards[index];
            if (!card.IsIncomplete && now.IsIncomplete)
                return $"card {index + 1} is unsolved again";

            // A full row that was being checked is settled on restoring, and may be emptied.
            if (card.IsIncomplete && !card.IsFull()
                && card.letterBoxes.FindIndex(box => box.filled && box.IsOpen && now.letterBoxes[card.letterBoxes.IndexOf(box)].letter != box.letter) is >= 0 and var at)
                return $"card {index + 1} lost its {card.letterBoxes[at].letter} at {at + 1}";
        }

        return null;
    }

    // Between two frames all is committed, so the files are copied whole.
    void HandBack(TestGame proof)
    {
        Directory.Delete(data, recursive: true);
        TestGame.CopyFolder(proof.Host.DataFolder, data);
        Directory.Delete(Path.Join(data, "logs"), recursive: true);
    }

    static void Now(TestGame game) => game.Calendar.Now = DateTimeOffset.UtcNow;
}
