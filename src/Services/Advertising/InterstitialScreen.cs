/*
 * Shows one campaign as a poster and holds the player for two seconds before offering a way out.
 * Show builds the whole screen, then starts the animations, the last of which reveals the two
 * buttons. Both buttons call OnBack, which closes the screen and passes on the callback given to
 * Show.
 */
using QuillAndLumen.Services.Overlays;
using static QuillAndLumen.Services.Overlays.SystemLook;

namespace QuillAndLumen.Services.Advertising;

/// <summary>The interstitial: a campaign's poster, which can be closed after a moment.</summary>
public sealed class InterstitialScreen : SystemScreen
{
    const float SecondsBeforeClosing = 2;

    readonly Action closed;
    /// <summary>
    /// Set while Show builds the arguments of Open; its Active flag also tells OnBack whether
    /// closing is allowed yet.
    /// </summary>
    Node waysOut = null!;

    InterstitialScreen(Action closed) => this.closed = closed;

    internal static void Show(Campaign campaign, Func<string, string> text, Action closed)
    {
        var screen = new InterstitialScreen(closed);
        // Assigned inside the tree below, so that they can be animated once it is open.
        Image hero, left, right, countdown;
        screen.Open(
            new Image(Shape.Gradient(campaign.Light, campaign.Deep)).Stretched(),
            Twinkles(9).Stretched(),
            new Node("Picture",
                new Image(Shape.Glow, Gold.WithAlpha(0.55f)).Sized(950),
                Rays(880),
                hero = Icon(campaign.Icon, 520).Scaled(0.4f),
                left = Icon(campaign.LeftIcon, 170).At(-370, -220).Rotated(14),
                right = Icon(campaign.RightIcon, 200).At(360, 210).Rotated(-12)).At(0, 230),
            Heading(text(campaign.HeadlineCode), 84, Gold).Shadowed(Smoke, 6).OneLine().Sized(980, 120).At(0, -290),
            Body(text(campaign.LineCode), 48, Color.White).Sized(900, 130).At(0, -410),
            Tag(text("ad.tag")).Docked(Anchor.TopLeft, 40, -66),
            countdown = new Image(Shape.Outline(52, 10)) { FillMode = FillMode.Radial }.Sized(104).Docked(Anchor.TopRight, -40, -40),
            screen.waysOut = new Node("WaysOut",
                CloseButton(screen.OnBack).Named("CloseAd").Docked(Anchor.TopRight, -40, -40),
                PillButton(text("ad.continue"), Gold, Ink, screen.OnBack).At(0, -590)).Stretched().Faded(0).Hidden());

        hero.Animate().ScaleTo(1, 0.7f, Ease.OutBack);
        // The side icons set off in opposite directions and at different paces, 1.3 and 1.6
        // seconds, so they drift in and out of step.
        left.Animate().MoveBy(new Vector2(0, 36), 1.3f, Ease.InOutSine).Loop(backAndForth: true);
        right.Animate().MoveBy(new Vector2(0, -36), 1.6f, Ease.InOutSine).Loop(backAndForth: true);
        // The ring empties in step with the wait. The buttons are made active before they fade in,
        // so they already work during the fade.
        countdown.Animate().FillTo(0, SecondsBeforeClosing, Ease.Linear)
            .Call(() => screen.waysOut.Active = true)
            .On(screen.waysOut).FadeTo(1, 0.25f);
    }

    protected override void OnBack()
    {
        // A request to go back during the countdown is ignored.
        if (waysOut.Active)
            Close(closed);
    }
}
