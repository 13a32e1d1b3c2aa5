namespace QuillAndLumen.Game.Screens.Effects;

/// <summary>Sweeps a stripe of light across a button, again and again.</summary>
public sealed class ButtonShineAnimation(Vector2 initPos, Vector2 endPos, float animDuration = 0.7f, float animLoopDelay = 3) : Component
{
    public float animDelay;

    float delayTime;
    bool animStarted;

    /// <summary>A shine that fills the face it is added to, for a face up to the given width.</summary>
    public static Node Create(float width = Metrics.ButtonWidth)
    {
        const float StripeWidth = 110;
        var start = new Vector2(-(width + StripeWidth) / 2, 0);
        var stripe = Shape.Polygon(0, new(0, 0), new(0.55f, 0), new(1, 1), new(0.45f, 1));
        return new Node("Shine").Stretched().Clipped(Metrics.CardRadius + 8).OutsideLayout().Holding(
            new Image(stripe, Color.White.WithAlpha(0.4f)) { AnchorMin = Anchor.Bottom, AnchorMax = Anchor.Top, Position = start }
                .Sized(StripeWidth, 0).With(new ButtonShineAnimation(start, -start)));
    }

    protected override double QuietFor => animStarted ? UntilStirred : Math.Max(0, animDelay - delayTime);

    protected override void OnFixedStep()
    {
        if (animStarted || (delayTime += Clock.FixedStep) < animDelay)
            return;

        animStarted = true;
        Node.Animate().Wait(animLoopDelay).MoveTo(initPos, 0).Then().MoveTo(endPos, animDuration, Ease.Linear).Loop();
    }
}
