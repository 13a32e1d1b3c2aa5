namespace QuillAndLumen.Game.Gameplay.PlayState;

/// <summary>Owns the play state of the level on the game screen: restores or builds it, and saves it.</summary>
public sealed class GameLevelDataManager : Component
{
    public const string DynamicDifficultyKey = "key_use_dynamic_difficulty";
    public const string ExtraLettersFile = "Quill & Lumen/extra_letters.csv";

    const int FirstLevelWithExtraLetters = 10;

    // More would crowd the keyboard out of its panel; a larger number is a sign of a mangled table.
    const int MostExtraLetters = 10;

    public static GameLevelDataManager instance = null!;

    public LevelData levelData = new();

    /// <summary>The extra-level set being played; null for a main level.</summary>
    public string? extraLevelId;

    /// <summary>Null in ad-capture mode, which stores nothing.</summary>
    public string? levelSavedKey;

    string currentLanguage = "";
    int randomSeed;
    bool useDynamicDifficulty;
    List<ExtraLettersParam> extraLettersParams = [];

    /// <summary>How far the animating card's sequence has gone in this play state. It is saved beside the play state, so a restart
    /// goes on from there.</summary>
    public Payout Paid { get; set; }

    /// <summary>What the level's cards have paid, in this language or another.</summary>
    public CardLedger Ledger { get; private set; } = CardLedger.PaysNothing;

    string PaidKey => PaidKeyOf(levelSavedKey!);

    public static string SavedKey<TLevel>(string? extraLevelId, TLevel level, string language) =>
        extraLevelId is null ? $"level_{level}_saved_data_{language}" : $"level_{extraLevelId}_{level}_saved_data_{language}";

    /// <summary>The key beside a play state's that tells how far its animating card's sequence has gone.</summary>
    public static string PaidKeyOf(string savedKey) => $"{savedKey}_paid";

    /// <summary>Restores the play state, or builds it from the document; without either, leaves for the menu.</summary>
    public void LoadData(LevelParserData? levelParserData)
    {
        LevelData? damaged = null;
        if (levelSavedKey is not null && StoredPlayState.Read(levelSavedKey, currentLanguage, out damaged) is { } stored)
        {
            (levelData, Paid) = (stored, (Payout)Prefs.GetInt(PaidKey));
        }
        else if (levelParserData is not null && LevelBuilder.CanBuild(levelParserData))
        {
            levelData = new LevelBuilder(currentLanguage, ExtraLetters, Shuffle).Build(levelParserData);
            var keptSolving = damaged is not null && StoredPlayState.KeepSolvedCards(damaged, levelData)
                && levelData.levelCards.Exists(card => card.cardState == LevelCardData.CardState.animating);
            Paid = keptSolving ? (Payout)Prefs.GetInt(PaidKey) : Payout.Nothing;
            Save();
        }
        else
        {
            LeaveUnreadableLevel();
        }

        levelData.levelCards.ForEach(card => card.BlankGaps());
    }

    /// <summary>Plays a shipped level of a category, always afresh, and for nothing: it is not the player's.</summary>
    public void LoadCategoryData(string category, int level)
    {
        var path = $"{LevelId.Folder}/level_{category}{level}.json";
        (levelSavedKey, Ledger) = (null, CardLedger.PaysNothing);
        LoadData(DocumentOf(Json.Read<LevelGO>(TollemarchStreamingAssetsHelper.readStreamingAssetFileData(path), path)));
    }

    public void Save()
    {
        if (levelSavedKey is null)
            return;

        SavedRecords.Write(levelSavedKey, levelData);
        Ledger.Save();
        if (Paid == Payout.Nothing)
            Prefs.Delete(PaidKey);
        else
            Prefs.SetInt(PaidKey, (int)Paid);
    }

    /// <summary>Shuffles in place, each time from the next seed.</summary>
    public void Shuffle<T>(IList<T> list) => Dice.Shuffle(list, new Random(randomSeed++));

    protected override void OnCreate()
    {
        if (!TakeInstance(ref instance))
            return;

        extraLettersParams = [.. ReadExtraLetters()];
        useDynamicDifficulty = Prefs.GetInt(DynamicDifficultyKey, 1) == 1;
        extraLevelId = Prefs.GetString(ExtraLevelsSceneRedirector.SelectionKey) is { Length: > 0 } setId ? setId : null;
        Prefs.Delete(ExtraLevelsSceneRedirector.SelectionKey);
        randomSeed = Clock.Now.Millisecond;
        currentLanguage = LanguageActionManager.instance.GetLanguage().ToString();
        DictionaryData.Init();

        if (AdsModeManager.IsOn)
            LoadCategoryData(AdsModeManager.Category, AdsModeManager.Level);
        else
            LoadCurrentLevel();
    }

    static LevelParserData? DocumentOf(LevelGO? level) =>
        level is null ? null : Json.Read<LevelParserData>(level.FirstCell(), "The level's document");

    static IEnumerable<ExtraLettersParam> ReadExtraLetters()
    {
        foreach (var row in Csv.Parse(TollemarchStreamingAssetsHelper.readStreamingAssetFileData(ExtraLettersFile)).Skip(1))
        {
            if (row is [var lowest, var highest, var count, ..] && long.TryParse(lowest, out var min) && long.TryParse(highest, out var max)
                && min <= max && int.TryParse(count, out var letters) && letters is >= 0 and <= MostExtraLetters)
                yield return new ExtraLettersParam(min, max, letters);
            else
                Log.Warning($"{ExtraLettersFile}: \"{string.Join(',', row)}\" is not a range of coins and a number of letters.");
        }
    }

    void LoadCurrentLevel()
    {
        var levels = LevelSeries.Of(extraLevelId);
        var document = DocumentOf(levels.Read(levels.Current));
        levelSavedKey = document is null ? null : SavedKey(extraLevelId, document.LevelNumber, currentLanguage);
        if (document is not null)
            Ledger = CardLedger.Of(extraLevelId, document.LevelNumber);
        LoadData(document);
    }

    int ExtraLetters(LevelParserTriviaData clue)
    {
        if (!useDynamicDifficulty)
            return clue.ExtraLetters;
        if (LevelActionsManager.instance.getCurrLevel() < FirstLevelWithExtraLetters)
            return 0;

        var coins = CurrencyManager.instance.Balance(GameParams.Coins);
        return extraLettersParams.FindLast(row => row.minCoins <= coins && coins <= row.maxCoins)?.extraLetters ?? 0;
    }

    // Switching the screen off keeps its other components from starting without a level. The next try fetches the level anew.
    void LeaveUnreadableLevel()
    {
        Log.Error("The level cannot be read: returning to the menu.");
        if (AdsModeManager.IsOn)
            AdsModeManager.Abandon();
        else
            LevelSeries.Of(extraLevelId).Forget(LevelSeries.Of(extraLevelId).Current);
        Scenes.Current!.Active = false;
        Scenes.Load(SceneCatalog.Menu);
    }

    /// <summary>A row of the difficulty table: the extra letters for a range of coin balances.</summary>
    public sealed record ExtraLettersParam(long minCoins, long maxCoins, int extraLetters);
}
