/*
 * Plays the film under a countdown and tells the caller whether it was watched. Show opens the
 * screen, starts the film and runs CountDown, which sets WasWatched at the end and then leaves by
 * itself. The close button and the countdown both end in OnBack, so the callback gets its answer
 * from one place.
 */
using QuillAndLumen.Services.Overlays;
using static QuillAndLumen.Services.Overlays.SystemLook;

namespace QuillAndLumen.Services.Advertising;

/// <summary>The rewarded video's player. It can be left at any time, and counts as watched only once the film has ended.</summary>
public sealed class VideoScreen : SystemScreen
{
    const float SecondsOnLastPicture = 1;

    readonly Func<string, string> text;
    readonly Action<bool> closed;
    /// <summary>
    /// This field and the two below are set while Show builds the tree, which must happen before
    /// CountDown runs.
    /// </summary>
    Image progress = null!;
    Label status = null!;
    Image statusIcon = null!;

    VideoScreen(Func<string, string> text, Action<bool> closed) => (this.text, this.closed) = (text, closed);

    public bool WasWatched { get; private set; }

    internal static void Show(Func<string, string> text, Action<bool> closed)
    {
        var screen = new VideoScreen(text, closed);
        var film = new LanternFilm(text);
        screen.Open(
            film.Picture,
            Plate(52, Smoke).Sized(600, 104).Docked(Anchor.TopLeft, 40, -40).Holding(
                screen.statusIcon = Icon("gift", 72).At(Anchor.Left, 62),
                screen.status = Heading("", 38, Color.White).OneLine().Aligned(Anchor.Left).Stretched(116, 0, 28, 0)),
            CloseButton(screen.OnBack).Named("CloseAd").Docked(Anchor.TopRight, -40, -40),
            Tag(text("ad.tag")).Docked(Anchor.BottomLeft, 40, 84),
            new Image(Shape.Pill, Color.White.WithAlpha(0.2f)).Band(Anchor.Bottom, 18, 44, 40).Holding(
                screen.progress = new Image(Shape.Pill, Gold) { FillMode = FillMode.Bar, Fill = 0 }.Stretched()));
        film.Play();
        screen.Run(screen.CountDown());
    }

    protected override void OnBack()
    {
        // Read before closing starts, so the answer is that of the moment of leaving, even if the
        // callback runs later.
        var watched = WasWatched;
        Close(() => closed(watched));
    }

    IEnumerable<Wait> CountDown()
    {
        progress.Animate().FillTo(1, LanternFilm.Seconds, Ease.Linear);
        // Shows 7 down to 1, a second each, while the bar fills over the same seven seconds.
        for (var left = LanternFilm.Seconds; left > 0; left--)
        {
            status.Text = text("ad.video.countdown").Replace("{0}", $"{left}");
            yield return Wait.Seconds(1);
        }

        // If the screen is already closing when the count ends, the player left early and the
        // video does not count.
        WasWatched = !IsClosing;
        status.Text = text("ad.video.earned");
        statusIcon.Sprite = Resources.Sprite("Icons/check_badge");
        statusIcon.Scaled(0.3f).Animate().ScaleTo(1, 0.35f, Ease.OutBack);
        // The reward is already earned here, so closing during this last second still reports a
        // watched video.
        yield return Wait.Seconds(SecondsOnLastPicture);
        OnBack();
    }
}
