namespace QuillAndLumen.Game.Screens.Counters;

/// <summary>The energy bar with its countdown to the next point, in the menu's top bar and in the energy popup.</summary>
public sealed class EnergyPanelManager : Component
{
    internal Image energyBarImage = null!;
    internal Label energyAmountText = null!;
    internal Label energyBarText = null!;
    internal Node plusOnePanel = null!;
    internal Label timerText = null!;

    readonly Countdown countdown;

    public EnergyPanelManager() => countdown = new Countdown(RefreshPopupTime) { Ended = ResetPanel };

    public bool IsFull { get; private set; }

    /// <summary>Asks the module for the energy; its answer redraws the bar and restarts the countdown.</summary>
    public void ResetPanel() => EnergyActionManager.instance.RefreshEnergy();

    protected override void OnCreate() => Node.Attach(countdown);

    protected override void OnEnable()
    {
        Listen(EnergyActionManager.EnergyRefreshed, EnergyRefreshed);
        ResetPanel();
    }

    // Works from the arguments alone: reading the energy here would raise the event again.
    void EnergyRefreshed(long energy, long bar, bool unlimited, long nextEnergyTime)
    {
        IsFull = energy >= bar;
        RefreshEnergyBar(energy, bar);
        ResetTimer(nextEnergyTime);
    }

    void RefreshEnergyBar(long energy, long bar)
    {
        energyBarImage.Fill = (float)energy / bar;
        energyAmountText.Text = $"{energy}";
        energyBarText.Text = $"/{bar}";
    }

    void ResetTimer(long nextEnergyTime)
    {
        plusOnePanel.Active = !IsFull;
        if (IsFull)
        {
            countdown.Stop();
            RefreshPopupTime(0);
        }
        else
        {
            countdown.StartUntilSpanTime(nextEnergyTime);
        }
    }

    void RefreshPopupTime(long seconds) => timerText.Text = Countdown.MinutesSeconds(seconds);
}
