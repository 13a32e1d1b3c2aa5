using static QuillAndLumen.Game.Core.Levels.ExtraLevelsDefaultParamFile;

namespace QuillAndLumen.Game.Actions.Levels;

/// <summary>
/// One extra set, as the extra-levels data module keeps it. Of an id that is listed twice, the last listing
/// describes the set, but the first tells which files were shipped and their versions.
/// </summary>
sealed class ExtraSeries(string id) : LevelSeries
{
    public static IEnumerable<LevelSeries> All =>
        Data.paramFile.extraLevelSets.Select(set => set.extraLevelsId).OfType<string>().Distinct().Select(id => new ExtraSeries(id));

    public override string Id => id;

    public override int Current { get => Data.GetCurrLevel(id); protected set => Data.SetCurrLevel(id, value); }

    public override int Selected { get => Data.GetSelectedLevel(id); set => Data.SetSelectedLevel(id, value); }

    public override bool PoweredUp { get => Data.IsPoweredUp(id); set => Data.SetPoweredUp(id, value); }

    public override int MaxLevels => Params?.maxLevels ?? 0;

    public override string Scene => SceneCatalog.ExtraLevels(id);

    /// <summary>Null when no set has the id.</summary>
    public ExtraLevelSetDefaultParamFile? Params => Listings.LastOrDefault();

    internal override IReadOnlyList<LevelsDefaultParamFile.LevelDefaultParamFile> Entries => Params?.extraLevels ?? [];

    static ExtraLevelsManager Data => ExtraLevelsManager.instance;

    IEnumerable<ExtraLevelSetDefaultParamFile> Listings => Data.paramFile.extraLevelSets.Where(set => set.extraLevelsId == id);

    public override bool IsShipped(int level) => level <= Listings.FirstOrDefault()?.levelsOnApk;

    public override int VersionOf(int level) =>
        Listings.Select(set => set.extraLevels.ElementAtOrDefault(level - 1)?.levelVersionCode).OfType<int>().FirstOrDefault();

    private protected override string? TextOf(int level) => Data.GetLevelData(id, level);

    private protected override void AnnounceStart(int level) => ExtraLevelsActionManager.OnExtraLevelStarted.Raise(id, level);

    private protected override bool Accepts(int level) =>
        Params is null ? Refuse($"Error: No existe configuración para los niveles extra {id}") : base.Accepts(level);
}
