namespace QuillAndLumen.Game.Actions.Refills;

/// <summary>The rules of energy. Every reading but that of the bar first applies the refill that is due.</summary>
public sealed class EnergyActionManager()
    : RefillActions<EnergyActionManager>(ModuleType.Energy, "Energy Action Manager inicializado con éxito en 0 segundos")
{
    /// <summary>Carries the energy, the bar, whether energy is unlimited, and the time of the next point.</summary>
    public static readonly Signal<long, long, bool, long> EnergyRefreshed = new();

    protected override IRefilling Record => Energy;

    protected override long RefillCap => Energy.EnergyBar;

    // A level can pay past the bar; that surplus stays until it is spent.
    protected override long TotalCap => Math.Max(Energy.EnergyBar, Energy.Energy);

    protected override long TicksPerUnit => Params.energyRefreshTime * TimeSpan.TicksPerSecond;

    static EnergyGO Energy => EnergyManager.instance.Energy;

    static EnergyDefaultParamFile Params => EnergyManager.instance.EnergyParams;

    public bool UseEnergy() => Params.useEnergy;

    public long GetEnergy() => Refresh().Count;

    public long GetEnergyBar() => Energy.EnergyBar;

    public bool HasUnlimitedEnergy() => Refresh().IsUnlimited;

    public long GetNextEnergyTime() => Refresh().NextTime;

    public long GetUnlimitedEnergyTimeout() => Refresh().UnlimitedUntil;

    public void AddEnergy(int energy) => Add(energy);

    public void IncreaseEnergyBar(int points)
    {
        Energy.EnergyBar += points;
        Save();
    }

    /// <summary>Takes energy, even more than there is: callers ask <see cref="GetEnergy"/> first.</summary>
    public void ConsumeEnergy(int energy) => Spend(energy);

    public bool AddUnlimitedEnergyTime(long minutes) => AddUnlimitedTime(minutes);

    public void RefreshEnergy() => Refresh();

    public void RefreshUnlimitedEnergyCache() => ApplyBankedMinutes();

    public void ShowNotEnoughEnergyPopup(
        Node parent, string sortingLayer, int sortingOrder, Action? closed, Action? refilled, Action? watchedVideo) =>
        NotEnoughEnergyPopupTemplate.Create().Open(parent, new Sorting(sortingLayer, sortingOrder))
            .Init(closed, refilled, watchedVideo);

    protected override void Save() => EnergyManager.instance.Save();

    protected override void RaiseRefreshed() =>
        EnergyRefreshed.Raise(Energy.Energy, Energy.EnergyBar, Energy.HasUnlimitedEnergy, Energy.NextEnergyTime);
}
