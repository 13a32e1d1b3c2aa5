using QuillAndLumen.Workbench.Soak;

namespace QuillAndLumen.Workbench.Kill;

/// <summary>The kinds of moment that a kill is aimed at.</summary>
enum AimKind
{
    /// <summary>A while after a letter placed on a level.</summary>
    Board,

    /// <summary>Within the frame or two after a tap, while its change is committed.</summary>
    Save,

    /// <summary>On the level-complete popup or its wheel.</summary>
    Complete,
    Map,
    Popup,

    /// <summary>Clicks anywhere at all, for a while.</summary>
    Anywhere,
}

/// <summary>The kind of moment a kill is aimed at, how many taps in, and how long after.</summary>
sealed record Aim(AimKind Kind, int Count, TimeSpan Delay)
{
    static readonly AimKind[] Kinds =
        [AimKind.Board, AimKind.Board, AimKind.Board, AimKind.Save, AimKind.Save, AimKind.Complete, AimKind.Complete, AimKind.Map, AimKind.Popup, AimKind.Anywhere];

    public static Aim Pick(Random random)
    {
        var kind = random.Pick(Kinds);
        var milliseconds = kind switch
        {
            AimKind.Save => random.Next(40),
            AimKind.Board => random.Next(40, 1500),
            AimKind.Complete => random.Next(6000),
            AimKind.Map => random.Next(600),
            AimKind.Popup => random.Next(1500),
            _ => random.Next(300, 12_000),
        };
        return new Aim(kind, random.Next(1, 30), TimeSpan.FromMilliseconds(milliseconds));
    }

    public bool IsMet(TestGame copy) => Kind switch
    {
        AimKind.Complete => copy.Has<LevelCompletePopupManager>(),
        AimKind.Map => copy.Has<LevelButtonManager>() || copy.Has<LevelButtonIrregularManager>(),
        AimKind.Popup => copy.All<Popup>().Exists(popup => popup is not LevelCompletePopupManager),
        _ => false,
    };
}
