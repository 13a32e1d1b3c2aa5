/*
 * Holds the lives record that LivesManager seeds, saves and reads back, and its parameters. Code
 * that works through IRefilling changes the same values as code that uses the public properties.
 */
namespace QuillAndLumen.Game.Core.Refills;

/// <summary>The saved lives.</summary>
public sealed class LivesGO : IRefilling
{
    public int Lives { get; set; }

    public long NextLifeTime { get; set; }

    public bool HasUnlimitedLives { get; set; }

    public long UnlimitedLivesTimeOut { get; set; }

    public long UnlimitedLivesTimeOnCache { get; set; }

    public bool SpanClock { get; set; } = true;

    /// <summary>
    /// The shared count is long but lives are int, so a value out of range stops at the limit
    /// instead of wrapping: 3,000,000,000 is stored as 2,147,483,647.
    /// </summary>
    long IRefilling.Count { get => Lives; set => Lives = int.CreateSaturating(value); }

    long IRefilling.NextTime { get => NextLifeTime; set => NextLifeTime = value; }

    bool IRefilling.IsUnlimited { get => HasUnlimitedLives; set => HasUnlimitedLives = value; }

    long IRefilling.UnlimitedUntil { get => UnlimitedLivesTimeOut; set => UnlimitedLivesTimeOut = value; }

    long IRefilling.BankedMinutes { get => UnlimitedLivesTimeOnCache; set => UnlimitedLivesTimeOnCache = value; }
}

/// <summary>How many lives there are and how fast they come back.</summary>
public sealed class LivesDefaultParamFile
{
    public bool useLives = true;
    public int initialLives;
    public int maxNormalLives;
    public int maxTotalLives;
    /// <summary>
    /// In minutes, whereas energyRefreshTime is in seconds: 30 here equals 1,800 there.
    /// </summary>
    public int livesRefreshTimeInMinutes;
}
