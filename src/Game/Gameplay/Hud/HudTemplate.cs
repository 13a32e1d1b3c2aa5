/*
 * Builds the coin counter, the daily-task button and the season panel, each with the manager that
 * keeps it up to date. The managers are created here and get their labels and images through their
 * fields, so a changed layout must still fill the same fields. The template itself holds no state.
 */
namespace QuillAndLumen.Game.Gameplay.Hud;

/// <summary>The widgets of the game screen's top bar.</summary>
static class HudTemplate
{
    const float CounterWidth = 264;
    /// <summary>
    /// Shared by the daily task and the season, so the two widgets keep one size.
    /// </summary>
    const float EventWidth = 476;
    const float EventHeight = 96;

    public static Button CoinCounter(Action onClick, out Node coinIcon)
    {
        var pill = Paper.Counter(Art.IconSprite("coin"), CounterWidth);
        pill.Value.Stretched(82, 0, 74, 0).With(new CurrencyTabManager { text = pill.Value });
        coinIcon = pill.Icon;
        // The lip disc comes first and 4 units lower, so the face laid over it leaves a rim below.
        return Paper.Pressable(onClick, pill.Holding(
            Art.Disc(58, Tone.Main.Lip).At(Anchor.Right, -34, -4),
            Art.Disc(58, Tone.Main.Face).At(Anchor.Right, -34).Holding(Art.Icon("plus", 32)))).Sized(CounterWidth, 96).Named("Coins");
    }

    public static Node DailyTask(Action onClick)
    {
        var task = new DailyTaskButtonManager { button = Paper.Button("", Tone.Quiet, onClick) };
        // The letter tile and stateIcon lie on nearly the same spot, because
        // DailyTaskButtonManager.Show turns on only one of them.
        task.button.Face.Holding(
            task.icon = new Node("Letter",
                new Image(Shape.Rounded(20), Tone.Info.Lip).Stretched(0, 6, 0, -6),
                new Image(Shape.Rounded(20), Tone.Info.Face).Stretched(),
                task.letter = Paper.Headline("?", TypeSize.Heading, Tone.Info.Lip).OneLine().Stretched())
                .Sized(72).Rotated(6).At(Anchor.Left, 52, 5),
            task.stateIcon = new Image().Sized(80).At(Anchor.Left, 54, 4),
            new Row(8,
                task.counterText = Paper.Label("", TypeSize.Caption + 4).OneLine().Sized(0, 70),
                task.timerText = Paper.Label("", TypeSize.Small).OneLine().Sized(0, 70))
            { SharesLength = true }.Stretched(106, 0, 20, 0));
        // The manager is attached last, when the fields it reads are filled.
        return task.button.Sized(EventWidth, EventHeight).Named("DailyTask").With(task);
    }

    /// <summary>The season's panel and its locked twin, of which one stays.</summary>
    public static Node Season()
    {
        // Each twin decides in its own OnCreate. With seasons ready, the level settles which one
        // destroys itself; with seasons not ready, both do.
        var season = new SeasonsPanelManager();
        var locked = new SeasonsLockedPanelManager();
        var progress = Paper.ProgressBar(Palette.Amber);
        (season.progressBarImage, season.ladderStepsText) = (progress.Bar, progress.Caption);
        (progress.Caption.FontSize, progress.Caption.Color, progress.Caption.Outline) = (TypeSize.Small, Palette.Ink, default);
        return new Node("Season",
            Plate(Tone.Quiet).With(season).Holding(
                progress.Sized(150, 54).Docked(Anchor.Left, 84),
                // Wide enough that "the last day" stays on one line in every language; a longer count of days may wrap.
                season.counterText = Paper.Label("", TypeSize.Small).Stretched(240, 0, 14, 0),
                season.ladderTextPanel = Art.Icon("star", 104).At(Anchor.Left, 50, 4).Holding(
                    season.ladderText = Paper.Headline("", TypeSize.Caption, Tone.Reward.Text).OneLine().Sized(70).At(0, -4))),
            Plate(Tone.Disabled).With(locked).Holding(
                Art.Icon("padlock", 80).At(Anchor.Left, 54, 4),
                locked.label = Paper.Label("", TypeSize.Caption + 4, Tone.Disabled.Text).OneLine().Stretched(100, 0, 20, 0)))
            .Sized(EventWidth, EventHeight);
    }

    /// <summary>
    /// The bottom inset leaves a lip's height free below the panel.
    /// </summary>
    static Node Plate(Tone tone) => Paper.Panel(Metrics.CardRadius + 8, tone).Stretched(0, 0, 0, Metrics.Lip);
}
