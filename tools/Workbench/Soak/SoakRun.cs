namespace QuillAndLumen.Workbench.Soak;

/// <summary>One seed's soak: a device and a start of its own, then mischief, and now and then a level played in earnest.</summary>
sealed class SoakRun
{
    const int FramesPerMinute = 3600;
    const int FramesBetweenPictures = 600;
    const int MovesRemembered = 40;

    // Around the unlocks, the last shipped level and the end of the game.
    static readonly int[] StartLevels = [1, 1, 3, 9, 13, 19, 28, 31, 50];
    static readonly (int, int)[] Screens = [(540, 960), (540, 720), (540, 1200)];
    static readonly Platform[] Platforms = [Platform.Android, Platform.Android, Platform.Ios, Platform.Ios, Platform.Editor];

    static readonly ButtonScreen[] OtherTabs =
        [ButtonScreen.Shop, ButtonScreen.Events, ButtonScreen.Home_Poster, ButtonScreen.More, ButtonScreen.Settings];

    static readonly Service[] DownloadServices = [Service.Network, Service.CloudCheck, Service.SignIn, Service.Storage];

    readonly Random random;
    readonly GameOptions options;
    readonly Queue<string> lastMoves = new();

    public SoakRun(int seed, int drawsEvery)
    {
        // The first draws of neighbouring seeds are alike.
        random = new Random(unchecked(seed * 1_103_515_245 + 12_345));
        var level = random.Pick(StartLevels);
        options = new GameOptions
        {
            Style = seed % 3 == 0 ? TollemarchGraphicStyles.Irregular : TollemarchGraphicStyles.Papercut,
            Screen = random.Pick(Screens),
            Platform = random.Pick(Platforms),
            Language = random.Pick(Enum.GetValues<Language>()),
            TermsAccepted = level > 1,
            Boots = false,
            DrawsEvery = drawsEvery,
        }.OnLevel(level);
        if (random.OneIn(3))
            options = options.WithoutAutoDownload();
        if (random.OneIn(4))
            options = options.WithTabs(OtherTabs);

        // Newer tables than those shipped: every start fetches them until one finds them whole, which some seeds' first does not.
        if (random.OneIn(2))
        {
            options = options.Tuned<LanguagesDefaultParamFile>(RemoteConfigParams.key_languages_params, file => file.languagesVersionCode = 1);
            if (random.OneIn(2))
                options = options.DamagingDownloads();
        }
        Setting = $"{options.Style}, {options.Platform}, {options.Screen.Width}x{options.Screen.Height}, {options.Language}, level {level}";
    }

    public string Setting { get; }

    public IEnumerable<string> LastMoves => lastMoves;

    /// <summary>Throws when an invariant breaks; otherwise tells how far the run got.</summary>
    public string Play(int minutes)
    {
        var invariants = new Invariants();
        using var game = new TestGame(options with { BeforeBoot = invariants.Watch });
        var mischief = new Mischief(game, random, move => Note(game, move));
        game.AfterFrame = _ =>
        {
            invariants.Check(game);
            if (game.Frames % FramesBetweenPictures == 0)
                game.Stage.Renderer.ColorAt(Vector2.Zero);
        };

        // The start that the seed chose is saved at the end of the first frame: a restart before it would begin the game afresh.
        game.Step();
        var (end, proofs) = ((long)minutes * FramesPerMinute, 0);
        do
        {
            var proofAt = Math.Min(end, game.Frames + random.Next(4 * FramesPerMinute));
            while (game.Frames < proofAt)
                mischief.Move();
            proofs += FinishALevel(game) ? 1 : 0;
        }
        while (game.Frames < end);

        SettleUp(game, invariants);
        return $"level {game.CurrentLevel}, {game.Coins} coins, {proofs} levels finished on demand, {mischief.Restarts} restarts, "
            + $"{Logged(game, "Error downloading level file")} archives and {Logged(game, "is refused")} tables refused, "
            + $"{Logged(game, "has not answered the purchase")} purchases and {Logged(game, "Error al cargar módulo Time")} time queries unanswered; "
            + $"paid for {invariants.Payments}";
    }

    bool FinishALevel(TestGame game)
    {
        Note(game, "finish the current level");
        game.WaitUntil(() => Scenes.CurrentName is not ("" or SceneCatalog.Start or SceneCatalog.Loading), 90, "the game to load");

        // Only the first style's menu lists the extra sets.
        var open = ExtraLevelsManager.instance.paramFile.extraLevelSets
            .Where(set => options.Style == TollemarchGraphicStyles.Papercut && set.levelUnlock <= game.CurrentLevel && random.OneIn(4))
            .Select(set => LevelSeries.Of(set.extraLevelsId)).Append(LevelSeries.Main);
        if (open.FirstOrDefault(levels => levels.Current <= levels.MaxLevels) is not { } levels)
            return false;

        // Whatever else is broken stays broken: a level that is on the device needs no service.
        if (!levels.IsOnDevice(levels.Current))
            AllowDownloads(game);
        game.PlayOn(levels.Id);
        return true;
    }

    // What the store held back arrives once it speaks again, at the latest at the next start.
    void SettleUp(TestGame game, Invariants invariants)
    {
        Note(game, "every service works, and the game starts again");
        game.Faults.Clear();
        game.Restart();
        game.WaitUntil(() => Scenes.CurrentName is not ("" or SceneCatalog.Start or SceneCatalog.Loading), 90, "the game to load");
        game.Wait(1);
        invariants.CheckAllGranted(game);
    }

    static int Logged(TestGame game, string part) => game.LogEntries.Count(entry => entry.Message.Contains(part));

    static void AllowDownloads(TestGame game)
    {
        Array.ForEach(DownloadServices, service => game.Faults[service] = Fault.None);
        game.Faults.DamageDownload = null;

        // Whether the device can use the cloud at all is found out once in a run.
        if (!FirebaseCoreManager.instance.FirebaseAvailable)
            game.Restart();
    }

    void Note(TestGame game, string move)
    {
        lastMoves.Enqueue($"frame {game.Frames}, {game.Calendar.GetLocalNow():MM-dd HH:mm:ss}, {Scenes.CurrentName}: {move}");
        if (lastMoves.Count > MovesRemembered)
            lastMoves.Dequeue();
    }
}
