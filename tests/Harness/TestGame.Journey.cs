using QuillAndLumen.Services.Overlays;

namespace QuillAndLumen.Harness;

// A player who wants nothing but to get on, and uses only taps, the back key and patience.
public sealed partial class TestGame
{
    const float JourneySeconds = 300;
    const float GlanceSeconds = 0.25f;

    static readonly TimeSpan BreakForLives = TimeSpan.FromHours(1);

    /// <summary>The buttons of a popup that lead towards a level, the most direct first.</summary>
    static readonly string[] WaysOn = ["Accept", "Agree", "Download", "Start", "Continue", "Claim", "Cancel", "close"];

    static bool IsOnGameScreen => Scenes.CurrentName is SceneCatalog.Game or SceneCatalog.GameByPath && !Scenes.IsChanging
        && GameStateManager.instance is { IsDestroyed: false };

    /// <summary>Gets from wherever the game stands to the current level, of the main levels or a set, until it takes taps.</summary>
    public TestGame ReachLevel(string? setId = null)
    {
        Persist(setId, () => IsOnGameScreen && PlayState == GameStateManager.state_playing && !Stage.IsHeld && IsBoardOf(setId),
            "reach the current level");
        WaitForTurn();
        return this;
    }

    /// <summary>Gets to the current level from wherever the game stands, and plays it as far as its level-complete popup.</summary>
    public TestGame PlayOn(string? setId = null)
    {
        Persist(setId, () => Scenes.CurrentName is not ("" or SceneCatalog.Start or SceneCatalog.Loading), "get past the loading screen");
        var (levels, level) = (LevelSeries.Of(setId), LevelSeries.Of(setId).Current);
        Persist(setId, () => levels.Current > level && Has<LevelCompletePopupManager>(), $"finish level {level}");
        return this;
    }

    /// <summary>Makes the one move that brings the end of the current level nearer, or waits a moment when there is none.</summary>
    public void MoveOn(string? setId = null)
    {
        if (All<SystemScreen>().Count > 0)
            Back();
        else if (Has<WheelPopupManager>())
            TapNamed("Spin");
        else if (All<Popup>().LastOrDefault() is { } popup)
            Answer(popup, setId);
        else if (IsOnGameScreen)
        {
            MoveOnBoard(setId);
            return;
        }
        else if (Scenes.CurrentName.StartsWith(SceneCatalog.Menu))
            MoveInMenu(setId);
        else if (Scenes.CurrentName == SceneCatalog.Loaded)
            TapNamed("Play");
        else
            Back();
        Wait(GlanceSeconds);
    }

    void Persist(string? setId, Func<bool> isDone, string aim)
    {
        for (var start = Frames; !isDone(); MoveOn(setId))
        {
            if ((Frames - start) * FrameSeconds > JourneySeconds)
                throw Failure($"Tried for {JourneySeconds} s in vain to {aim}.");
        }
    }

    static bool IsBoardOf(string? setId) => GameLevelDataManager.instance.extraLevelId == setId;

    void Answer(Popup popup, string? setId)
    {
        if (popup.IsClosing)
            return;

        if (popup is NoLivesPopup)
            StayAway(BreakForLives);
        var ways = popup is PausePopup && !IsBoardOf(setId) ? ["Exit"]
            // A download of other levels only stands in the way, and offline it would be tried for ever.
            : popup is DownloadLevelsPopupMananger download && download.extraLevelsId != setId ? ["close"]
            : WaysOn;
        if (!TapFirst(ways.SelectMany(name => Controls(popup.Node, name))) && popup is not PausePopup)
            Back();
    }

    void MoveInMenu(string? setId)
    {
        if (All<LevelButtonIrregularManager>() is [var first, .., var last])
        {
            var turn = CurrentLevel < first.buttonLevel ? "back" : CurrentLevel > last.buttonLevel ? "forward" : null;
            TapNamed(turn is null ? [$"Level {CurrentLevel}"] : [turn, "Turn"]);
        }
        else if (setId is not null)
        {
            if (All<BottomHUDManager>() is [{ Current: not ButtonScreen.More }])
                TapNamed("MoreTab");
            else
                TapFirst(Controls(Stage.Root, setId).Where(ScrollsIntoReach));
        }
        else if (!TapFirst(All<LevelButtonManager>().Where(button => button.levelNumber == CurrentLevel).Select(button => button.Node))
            && !TapNamed("Play"))
        {
            // The home tab brings a map that was scrolled away back to the current level.
            TapNamed("HomeTab", "Home_PosterTab");
            Wait(1.5f);
        }
    }

    void MoveOnBoard(string? setId)
    {
        if (PlayState == GameStateManager.state_level_complete_tap)
            TapAt(Vector2.Zero);
        else if (PlayState == GameStateManager.state_playing && !IsBoardOf(setId))
            Back();
        else if (PlayState != GameStateManager.state_playing || !TapFirst([NextOnBoard()]))
            Wait(GlanceSeconds);
    }

    Node? NextOnBoard()
    {
        if (AskedByTutorial() is { } asked)
            return asked;

        var wrong = Card.OpenBoxes().Where(box => Card.letterBoxes[box] is { filled: true } typed && typed.letter != Card.word[box]);
        foreach (var box in wrong)
            return BoxNode(box);

        // Reward letters can leave a row full and unchecked.
        if (Card.IsFull())
            return BoxNode(Card.HasOpenBox() ? Card.OpenBoxes()[0] : 0);

        var selected = Card.BoxToType();
        return selected < 0 || Card.letterBoxes[selected].filled ? BoxNode(Card.letterBoxes.FindIndex(box => !box.filled))
            : Card.IdleKeyOf(Card.word[selected]) is >= 0 and var key ? KeyNode(key)
            : null;
    }

    static IEnumerable<Node> Controls(Node within, string name) => within.FindAll<Node>().Where(node => node.Name == name);

    bool TapNamed(params string[] names) => TapFirst(names.SelectMany(name => Controls(Stage.Root, name)));

    bool TapFirst(IEnumerable<Node?> candidates)
    {
        if (candidates.FirstOrDefault(node => node is not (null or Button { Interactable: false }) && CanReach(node)) is not { } control)
            return false;

        TapAt(control.CanvasBounds.Center);
        return true;
    }
}
