/*
 * Keeps the shown number apart from the real balance and moves it there over several frames. A
 * save of the currencies calls BeginCounter, which sets target and speed, and OnUpdate steps
 * towards the target. Refresh skips the count and shows the balance at once.
 */
namespace QuillAndLumen.Game.Gameplay.Hud;

/// <summary>The coin counter, which counts to each new balance within a second.</summary>
public sealed class CurrencyTabManager : Component
{
    const double SlowestSpeed = 10;

    internal Label text = null!;

    long shownCoins;
    long totalCoins;
    double currCoins;
    double counterSpeed;
    bool counting;

    static long Balance => CurrencyManager.instance.Balance(GameParams.Coins);

    public void Refresh()
    {
        counting = false;
        text.Text = $"{shownCoins = totalCoins = Balance}";
    }

    public void BeginCounter()
    {
        (totalCoins, currCoins, counting) = (Balance, shownCoins, true);
        // A change of 250 coins runs at 250 a second and takes one second; a change of 4 runs at
        // 10 and takes 0.4.
        counterSpeed = Math.Max(Math.Abs(totalCoins - currCoins), SlowestSpeed);
    }

    protected override void OnEnable() => Listen(CurrencyManager.CurrenciesSaved, BeginCounter);

    protected override void OnStart() => Refresh();

    protected override double QuietFor => counting ? 0 : UntilStirred;

    protected override void OnUpdate()
    {
        if (!counting)
            return;

        var step = counterSpeed * Clock.Delta;
        // Within one step of the target the count ends and shows totalCoins itself, so the number
        // does not overshoot.
        counting = Math.Abs(totalCoins - currCoins) > step;
        currCoins += Math.Sign(totalCoins - currCoins) * step;
        var coins = counting ? (long)currCoins : totalCoins;
        if (coins != shownCoins)
            text.Text = $"{shownCoins = coins}";
    }
}
