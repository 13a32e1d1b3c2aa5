namespace QuillAndLumen.Workbench.Soak;

/// <summary>What must hold after every frame, in every run on the same data.</summary>
sealed class Invariants
{
    readonly Dictionary<string, int> levelsReached = [];
    readonly List<string> breaches = [];
    readonly CoinAudit audit = new();
    readonly TimedClaims claims;
    readonly Orders orders;
    readonly PaidVideos videos;
    readonly KeptDownloads downloads;

    public Invariants()
    {
        claims = new TimedClaims(breaches.Add);
        orders = new Orders(audit, breaches.Add);
        videos = new PaidVideos(breaches.Add);
        downloads = new KeptDownloads(breaches.Add);
    }

    public string Payments => audit.Summary;

    /// <summary>Begins to watch a run, before its first frame.</summary>
    public void Watch(TestGame game)
    {
        audit.Listen(game);
        claims.Listen(game);
        orders.Listen(game);
        videos.Listen(game);
    }

    /// <summary>Takes as paid the words that a stored level holds as solved and paid.</summary>
    public void AlreadyPaid(string levelKey, LevelData board, Payout paid)
    {
        foreach (var (index, card) in board.levelCards.Index())
        {
            if (CoinAudit.IsPaid(card, paid))
                audit.AlreadyPaid("word", CoinAudit.Word(levelKey, index));
        }
    }

    /// <summary>Takes the balance and the claims of a game that another run left as they stand.</summary>
    public void TakeAsFound(TestGame game)
    {
        audit.TakeAsFound(game);
        if (IAPActionManager.IsReady)
            orders.TakeAsFound();
    }

    public void Check(TestGame game)
    {
        if (game.TakeExceptions() is [var exception, ..])
            throw game.Failure($"An exception was logged: {exception}");
        if (CurrencyManager.IsReady && game.Coins < 0)
            throw game.Failure($"The balance is negative: {game.Coins} coins.");
        if (LivesManager.IsReady && LivesManager.instance.Lives.Lives is < 0 and var lives)
            throw game.Failure($"The balance is negative: {lives} lives.");

        if (LevelManager.IsReady)
            CheckLevel(game, null, LevelManager.instance.DefaultParams.levels);
        foreach (var set in ExtraLevelsManager.IsReady ? ExtraLevelsManager.instance.paramFile.extraLevelSets : [])
            CheckLevel(game, set.extraLevelsId, set.extraLevels);
        orders.CloseFrame(game);
        videos.CloseFrame(game);
        downloads.CloseFrame(game);

        // What was broken is told before the balance that it upset.
        Breached(game);
        if (CurrencyManager.IsReady)
            audit.CloseFrame(game);
    }

    /// <summary>For a game that has started with every service working and let the store deliver what it held back.</summary>
    public void CheckAllGranted(TestGame game)
    {
        orders.CheckAllGranted(game);
        Breached(game);
    }

    void Breached(TestGame game)
    {
        if (breaches is [var first, ..])
            throw game.Failure(breaches.Count == 1 ? first : $"{first}\nAnd in the same frame: {string.Join("\n", breaches.Skip(1))}");
    }

    void CheckLevel(TestGame game, string? setId, IReadOnlyList<LevelsDefaultParamFile.LevelDefaultParamFile> entries)
    {
        var (name, current) = (setId ?? "main", LevelSeries.Of(setId).Current);
        var reached = levelsReached.GetValueOrDefault(name, current);
        if (current < reached)
            throw game.Failure($"The current {name} level went back from {reached} to {current}.");
        if (current > reached)
            audit.LevelCompleted($"{name} {reached}", entries[reached - 1]);
        levelsReached[name] = current;
    }
}
