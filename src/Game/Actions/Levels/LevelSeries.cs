using static QuillAndLumen.Game.Core.Levels.LevelsDefaultParamFile;

namespace QuillAndLumen.Game.Actions.Levels;

/// <summary>What became of the last level that was to be completed, for the popup that follows it.</summary>
public readonly record struct LevelCompletion(LevelId Level, RewardSetParam? RewardSet, bool Replayed);

/// <summary>The main levels, or one extra set: the rules that they have in common.</summary>
public abstract class LevelSeries
{
    public static LevelSeries Main => new MainSeries();

    /// <summary>The set id; null for the main levels.</summary>
    public abstract string? Id { get; }

    /// <summary>The first level not yet completed.</summary>
    public abstract int Current { get; protected set; }

    public abstract int Selected { get; set; }

    public abstract bool PoweredUp { get; set; }

    public abstract int MaxLevels { get; }

    /// <summary>The scene that plays the current level.</summary>
    public abstract string Scene { get; }

    /// <summary>The levels' parameters, by position.</summary>
    internal abstract IReadOnlyList<LevelDefaultParamFile> Entries { get; }

    /// <summary>An extra set, or the main levels when there is no id.</summary>
    public static LevelSeries Of(string? extraLevelId) => string.IsNullOrEmpty(extraLevelId) ? Main : new ExtraSeries(extraLevelId);

    public abstract bool IsShipped(int level);

    public abstract int VersionOf(int level);

    /// <summary>Whether a version of a level is on the device, shipped or downloaded.</summary>
    public bool HasVersion(int level, int version) =>
        (version == 0 && IsShipped(level) && !LevelManager.instance.UnreadableLevels.Contains(new(Id, level)))
        || LevelDownloads.IsPresent(new(Id, level), version);

    /// <summary>Whether a level can be played, in the version that the parameters name.</summary>
    public bool IsOnDevice(int level) => HasVersion(level, VersionOf(level));

    /// <summary>
    /// Whether a level can be started: on the device, and with a whole picture when it shows the one that came with it. A
    /// level whose picture arrived damaged, as it could before archives were checked, is given up so that it is fetched anew.
    /// </summary>
    public bool IsReadyToPlay(int level)
    {
        if (!IsOnDevice(level))
            return false;
        if (VersionOf(level) == 0 || LevelDownloads.PictureFault(new(Id, level)) is not { } fault)
            return true;

        Forget(level, $"has a picture that cannot be shown: {fault}");
        return false;
    }

    /// <summary>The level's file; null, with a line in the log, when it is missing or does not parse.</summary>
    public LevelGO? Read(int level) => Json.Read<LevelGO>(TextOf(level), $"The level file {new LevelId(Id, level).FileName}");

    /// <summary>Gives up the level's copy on the device, which cannot be read, so that the level is fetched like one that is not here.</summary>
    public void Forget(int level, string fault = "cannot be read")
    {
        var id = new LevelId(Id, level);
        Log.Warning($"The copy of {id.FileName} on the device {fault}; the level will be fetched anew.");
        LevelManager.instance.UnreadableLevels.Add(id);
        if (id.FindDownloadedFile() is { } copy)
            Files.Delete(copy, $"The unreadable {id.FileName}");
    }

    public bool HasStar(int level, int starIndex) => LevelRecords.HasStar(new(Id, level), starIndex);

    /// <summary>The number of stars that the level's file offers.</summary>
    public int TotalStars(int level)
    {
        var starsId = LevelManager.instance.DefaultParams.starsParamId;
        foreach (var param in Read(level)?.levelParams?.Where(param => param.id == starsId) ?? [])
        {
            if (int.TryParse(param.initValue, out var stars))
                return stars;

            Log.Warning($"The number of stars of level {level}, \"{param.initValue}\", is not a whole number.");
        }

        return 0;
    }

    /// <summary>Counts an attempt at the selected level and announces it.</summary>
    public void Start()
    {
        if (!TrySelected(out var level))
            return;

        LevelRecords.AddRetryAttempt(new(Id, level));
        AnnounceStart(level);
    }

    /// <summary>The selected level; false, with the refusal in the log, when it is none that can be played.</summary>
    internal bool TrySelected(out int level)
    {
        level = Selected;
        return Accepts(level);
    }

    /// <summary>The listed levels whose version is not on the device: the version that the rest of the game asks for.</summary>
    internal IEnumerable<LevelToUpdateData> Missing() => Entries
        .Select(entry => new LevelToUpdateData(Id, entry.levelNumber, VersionOf(entry.levelNumber)))
        .Where(level => !HasVersion(level.ExtraLevelNumber, level.ExtraLevelVersionCode))
        .Distinct();

    /// <summary>The shipped levels that the parameters have replaced with a version not yet on the device.</summary>
    internal IEnumerable<LevelToUpdateData> Outdated() => Missing().Where(level => IsShipped(level.ExtraLevelNumber));

    /// <summary>Pays for the selected level, moves past it if it is the current one, and saves; false when it is refused.</summary>
    internal bool TryComplete(float timeSeconds, long score, ReadOnlySpan<bool> stars, out LevelCompletion completion)
    {
        var (level, replayed) = (Selected, Selected < Current);
        completion = new(new(Id, level), null, replayed);
        if (!Accepts(level) || !IsConfigured(level))
            return false;

        var rewardSet = RewardSets.Choose(Entries[level - 1].rewardSets, timeSeconds, score);
        RewardGrant.Pay(rewardSet?.rewards.Select(reward => reward.AsReward(replayed)) ?? [], EnergyLimit.Maximum);
        if (level == Current)
            Current++;
        LevelRecords.SaveStars(completion.Level, stars);
        completion = completion with { RewardSet = rewardSet };
        return true;
    }

    private protected abstract string? TextOf(int level);

    private protected abstract void AnnounceStart(int level);

    private protected virtual bool Accepts(int level) => level >= 1 || Refuse($"Error: nivel seleccionado {level} no es válido");

    private protected static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }

    bool IsConfigured(int level) =>
        level > MaxLevels ? Refuse($"Error: nivel seleccionado {level} es mayor al máximo configurado para este juego")
        : level <= Entries.Count || Refuse($"Error: No existe configuración para el nivel {level}");
}
