namespace QuillAndLumen.Game.Actions.Refills;

/// <summary>The rules of lives. Every reading first applies the refill that is due.</summary>
public sealed class LivesActionManager()
    : RefillActions<LivesActionManager>(ModuleType.Lives, "Módulo Live Actions Manager cargado con éxito en 0 segundos")
{
    /// <summary>Carries the lives, whether they are unlimited, and the time of the next life.</summary>
    public static readonly Signal<int, bool, long> LivesRefreshed = new();

    protected override IRefilling Record => Lives;

    protected override long RefillCap => Params.maxNormalLives;

    protected override long TotalCap => Params.maxTotalLives;

    protected override long TicksPerUnit => Params.livesRefreshTimeInMinutes * TimeSpan.TicksPerMinute;

    static LivesGO Lives => LivesManager.instance.Lives;

    static LivesDefaultParamFile Params => LivesManager.instance.LivesParams;

    public bool UseLives() => initialized && Params.useLives;

    /// <summary>Whether lives let a level start: they are off, unlimited, or there is one left.</summary>
    /// <remarks>With no cap, as when the parameters are lost, no life would ever come: that must not lock the game.</remarks>
    public bool CanPlay() => !UseLives() || GetMaxLives() <= 0 || GetLives() > 0 || HasUnlimitedLives();

    public int GetMaxLives() => Params.maxNormalLives;

    public int GetLives() => (int)Refresh().Count;

    public bool HasUnlimitedLives() => Refresh().IsUnlimited;

    public long GetNextLifeTime() => Refresh().NextTime;

    public long GetUnlimitedLivesTimeout() => Refresh().UnlimitedUntil;

    public void AddLives(int lives) => Add(lives);

    /// <summary>Takes a life, even one that is not there: whoever starts a level asks <see cref="CanPlay"/> first.</summary>
    public void LifeLost() => Spend(1);

    public bool AddUnlimitedLivesTime(long minutes) => AddUnlimitedTime(minutes);

    public void refreshLives() => Refresh();

    public void RefreshUnlimitedLivesCache() => ApplyBankedMinutes();

    protected override void Save() => LivesManager.instance.Save();

    protected override void RaiseRefreshed() => LivesRefreshed.Raise(Lives.Lives, Lives.HasUnlimitedLives, Lives.NextLifeTime);
}
