/*
 * Adapts the main levels to the shared rules of LevelSeries; it keeps no state, so every instance
 * reads and writes the same LevelManager.
 */
namespace QuillAndLumen.Game.Actions.Levels;

/// <summary>The main levels, as the level data module keeps them.</summary>
sealed class MainSeries : LevelSeries
{
    public override string? Id => null;

    public override int Current
    {
        get => Data.CurrLevel;
        protected set
        {
            Data.CurrLevel = value;
            // TryComplete advances Current through this setter, so the new level is saved before
            // the stars are recorded.
            Data.Save();
        }
    }

    public override int Selected { get => Data.SelectedLevel; set => Data.SelectedLevel = value; }

    public override bool PoweredUp { get => Data.PoweredUp; set => Data.PoweredUp = value; }

    public override int MaxLevels => Data.DefaultParams.maxLevels;

    public override string Scene => SceneCatalog.Game;

    internal override IReadOnlyList<LevelsDefaultParamFile.LevelDefaultParamFile> Entries => Data.DefaultParams.levels;

    static LevelManager Data => LevelManager.instance;

    public override bool IsShipped(int level) => level <= Data.DefaultParams.levelsOnApk;

    /// <summary>
    /// Goes by position, not by levelNumber: level 3 reads index 2. Outside the list it gives 0,
    /// the version HasVersion can accept from shipped levels.
    /// </summary>
    public override int VersionOf(int level) => Entries.ElementAtOrDefault(level - 1)?.levelVersionCode ?? 0;

    private protected override string? TextOf(int level) => Data.getLevelData(level);

    private protected override void AnnounceStart(int level) => LevelActionsManager.OnLevelStarted.Raise(level);
}
