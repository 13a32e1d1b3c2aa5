/*
 * Holds the energy record that EnergyManager seeds, saves and reads back, and the parameters that
 * seed it. The explicit IRefilling members store nothing themselves: they pass the shared names on
 * to the public properties, so refill code can treat energy and lives alike.
 */
namespace QuillAndLumen.Game.Core.Refills;

/// <summary>The saved energy; the bar is its capacity.</summary>
public sealed class EnergyGO : IRefilling
{
    public long Energy { get; set; }

    public long EnergyBar { get; set; }

    public long NextEnergyTime { get; set; }

    public bool HasUnlimitedEnergy { get; set; }

    public long UnlimitedEnergyTimeOut { get; set; }

    /// <summary>
    /// Counts minutes, whereas UnlimitedEnergyTimeOut is a point in span-clock ticks, so the two
    /// cannot be added without conversion.
    /// </summary>
    public long UnlimitedEnergyTimeOnCache { get; set; }

    public bool SpanClock { get; set; } = true;

    long IRefilling.Count { get => Energy; set => Energy = value; }

    long IRefilling.NextTime { get => NextEnergyTime; set => NextEnergyTime = value; }

    bool IRefilling.IsUnlimited { get => HasUnlimitedEnergy; set => HasUnlimitedEnergy = value; }

    long IRefilling.UnlimitedUntil { get => UnlimitedEnergyTimeOut; set => UnlimitedEnergyTimeOut = value; }

    long IRefilling.BankedMinutes { get => UnlimitedEnergyTimeOnCache; set => UnlimitedEnergyTimeOnCache = value; }
}

/// <summary>How much energy there is and how fast it comes back.</summary>
public sealed class EnergyDefaultParamFile
{
    /// <summary>
    /// False unless the document sets it, unlike useLives, which starts true.
    /// </summary>
    public bool useEnergy;
    public long initialEnergyAmount;
    public long initialEnergyBar;
    public long maxEnergyAmount;

    /// <summary>Seconds for each point.</summary>
    public long energyRefreshTime;
}
