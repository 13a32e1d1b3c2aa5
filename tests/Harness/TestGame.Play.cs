namespace QuillAndLumen.Harness;

public sealed partial record GameOptions
{
    /// <summary>These options with a shipped level's cards replaced; an empty answer makes a placeholder card.</summary>
    public GameOptions WithAnswers(int level, params string[] answers) => WithDocument(level, new LevelParserData
    {
        LevelNumber = level,
        LevelExtraData = [],
        LevelBlocks = [.. answers.Select(answer => new LevelParserBlockData
        {
            BlockTrivia = [new() { Language = nameof(Language.English), Trivia = answer.ToLowerInvariant(), Answer = answer }],
        })],
    });

    public GameOptions WithDocument(int level, LevelParserData document) => this with
    {
        Shipped = new(Shipped) { [new LevelId(null, level).ShippedFile] = Json.Write(LevelGO.Around(Json.Write(document), level)) },
    };
}

public sealed partial class TestGame
{
    // Longer than any animation that holds a key or a row back once play has resumed.
    const float SettleSeconds = 1;

    /// <summary>The play state of the level on the screen.</summary>
    public LevelData Level => GameLevelDataManager.instance.levelData;

    /// <summary>The selected card.</summary>
    public LevelCardData Card => Level.Card;

    /// <summary>The selected card's row, with "_" for an empty box.</summary>
    public string Row => string.Concat(Card.letterBoxes.Select((box, index) => Card.IsGap(index) ? ' ' : box.filled ? box.letter : '_'));

    /// <summary>The boxes of the selected card's row.</summary>
    public IReadOnlyList<LetterboxManager> BoxViews => Find<LettersPanelManager>().Rows[Level.selectedCard].Boxes;

    /// <summary>The keys of the selected card's keyboard.</summary>
    public IReadOnlyList<KeyboardKeyManager> KeyViews => Find<KeyboardPanelManager>().Keyboards[Level.selectedCard].Keys;

    public int CurrentLevel => LevelActionsManager.instance.getCurrLevel();

    public int PlayState => GameStateManager.instance.state;

    public GameplayTutorialManager Tutorial => GameStateManager.instance.tutorialManager;

    /// <summary>A game on the game screen of a main level, ready for the first tap.</summary>
    public static TestGame AtLevel(int level, long coins = 300, GameOptions? options = null)
    {
        var game = new TestGame((options ?? new GameOptions()).OnLevel(level).WithCoins(coins));
        try
        {
            return game.OpenCurrentLevel();
        }
        catch
        {
            game.Stop();
            throw;
        }
    }

    /// <summary>Starts the current level of the main levels or of an extra set, and waits until it takes taps.</summary>
    public TestGame OpenCurrentLevel(string? extraLevelId = null)
    {
        var levels = LevelSeries.Of(extraLevelId);
        levels.Selected = levels.Current;
        levels.Start();
        Scenes.Load(levels.Scene);
        return WaitForLevel();
    }

    /// <summary>Waits until a game screen that is on its way, or has just come, takes taps.</summary>
    public TestGame WaitForLevel()
    {
        WaitUntil(() => Scenes.CurrentName is SceneCatalog.Game or SceneCatalog.GameByPath && !Scenes.IsChanging, what: "the game screen");
        Step();
        WaitForTurn();
        return this;
    }

    /// <summary>Waits until the sequence that is running has ended and its keys have come to rest.</summary>
    public void WaitForTurn()
    {
        do
        {
            WaitUntil(() => PlayState is GameStateManager.state_playing or GameStateManager.state_level_complete_tap);
            Wait(SettleSeconds);
        }
        while (PlayState is not (GameStateManager.state_playing or GameStateManager.state_level_complete_tap));
    }

    public void TapCard(int index) => Tap(Level.levelCards[index].cardGameObject!);

    public void TapBox(int index) => Tap(BoxNode(index));

    public void TapKey(int index) => Tap(KeyNode(index));

    /// <summary>Taps a key for each letter, and does not wait for what follows.</summary>
    public void Type(string letters)
    {
        foreach (var letter in letters.Where(letter => letter != ' '))
            TapKey(Card.IdleKeyOf(letter) is >= 0 and var key ? key : throw new InvalidOperationException($"No key is left for {letter}."));
    }

    /// <summary>Picks the card with this answer and fills in what its row lacks; returns as the word is solved.</summary>
    public void Spell(string answer)
    {
        PassTutorial();
        var index = Level.levelCards.FindIndex(card => card.IsIncomplete && card.word == answer);
        if (index < 0)
            throw new InvalidOperationException($"No unsolved card has the answer {answer}.");
        if (index != Level.selectedCard)
        {
            TapCard(index);
            WaitForTurn();
        }

        foreach (var box in Card.OpenBoxes().Where(box => Card.letterBoxes[box] is { filled: true } typed && typed.letter != answer[box]))
            TapBox(box);

        // Reward letters can leave a row full and unchecked.
        if (Card.IsFull())
            TapBox(Card.HasOpenBox() ? Card.OpenBoxes()[0] : 0);
        foreach (var box in Card.OpenBoxes().FindAll(box => !Card.letterBoxes[box].filled))
        {
            if (box != Card.selectedLetterbox)
                TapBox(box);
            Type($"{answer[box]}");
        }

        if (Level.levelCards[index].IsIncomplete)
            throw new InvalidOperationException($"The taps for {answer} left the row at {Row}, in play state {PlayState}.");
    }

    /// <summary>Solves the selected card, and waits for the next one or the level's end.</summary>
    public void SolveCard()
    {
        PassTutorial();
        if (!Level.IsSolved)
            Spell(Card.word);
        WaitForTurn();
    }

    /// <summary>Solves every card that is left, and waits for the revealed picture.</summary>
    public void SolveLevel()
    {
        WaitForTurn();
        while (!Level.IsSolved)
            SolveCard();
    }

    /// <summary>Solves every card that is left, and taps on to the level-complete popup.</summary>
    public void FinishLevel()
    {
        SolveLevel();
        TapAt(Vector2.Zero);
    }

    /// <summary>Does what a tutorial asks, as far as the first word.</summary>
    public void PassTutorial()
    {
        if (AskedByTutorial() is { } asked)
            Tap(asked);
        else if (PlayState == GameStateManager.state_playing)
            return;

        WaitForTurn();
    }

    Node? AskedByTutorial() =>
        Tutorial.AwaitsFirstCard ? Card.cardGameObject
        : Tutorial.IsMagnifierTutorialActive() ? Controls(Stage.Root, "CoinHint").Last()
        : Tutorial.IsCardTutorialActive() ? Level.levelCards[2].cardGameObject
        : Tutorial.IsBombTutorialActive() ? Controls(Stage.Root, "BombHint").Last()
        : null;

    Node BoxNode(int index) => BoxViews[index].Node;

    Node KeyNode(int index) => KeyViews[index].Node;
}
