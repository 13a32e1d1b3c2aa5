/*
 * Animates a popup window before a sky of planets and stars. CreateBackdrop has to run first, as
 * it makes the nodes that the other methods move. Enter lifts the window, fades in the sky, grows
 * the window and starts the loops, recording its animations in sequences. Exit kills those and
 * returns the closing chain.
 */
namespace QuillAndLumen.Game.Popups.Frames;

/// <summary>The second style's frame: the window floats in a night sky, and shrinks to a star when it closes.</summary>
public sealed class IrregularPopupFadeInManager : PopupFrame
{
    const float black_background_fade_time = 0.25f;
    const float popup_scale_time = 0.25f;
    /// <summary>
    /// Equals the 0.25 for the sky plus the 0.25 for a decoration's fade, so a star starts to
    /// twinkle once it is fully visible.
    /// </summary>
    const float LoopsDelay = 0.5f;
    const float LiftShare = 1 / 6.666f;
    const float FloatHeight = 50;
    const float FloatTime = 2;
    const float Drift = 100;

    /// <summary>
    /// Without this list the loops would go on moving and fading the nodes that Exit animates.
    /// </summary>
    readonly List<Animation> sequences = [];
    Node blackBackground = null!;
    Node finalStar = null!;
    Node[] planets = [];
    Node[] stars = [];

    IEnumerable<Node> Decorations => planets.Concat(stars);

    internal override Node CreateBackdrop()
    {
        planets = [Art.Icon("planet_ringed", 300), Art.Icon("planet_blue", 220)];
        // Zip stops at the shorter list, so a star added without a place would be missing from the
        // sky.
        stars = [.. Enumerable.Range(0, 6).Select(i => i % 2 == 0 ? Art.Icon("star_shape", 72, Palette.Gold) : Art.Icon("sparkle", 56))];
        Vector2[] starPlaces = [new(0.82f, 0.93f), new(0.5f, 0.89f), new(0.06f, 0.68f), new(0.95f, 0.36f), new(0.17f, 0.08f), new(0.46f, 0.13f)];
        // An Orbit node holds each planet's place, so Wander can move the planet around zero.
        return blackBackground = Art.Ground(Palette.Night.WithAlpha(0.94f)).Holding(
        [
            new Node("Orbit", planets[0]).At(new Vector2(0.2f, 0.87f)),
            new Node("Orbit", planets[1]).At(new Vector2(0.8f, 0.11f)),
            .. stars.Zip(starPlaces, (star, place) => star.At(place)),
            finalStar = Art.Icon("sparkle", 320, Palette.Gold).Scaled(0),
        ]);
    }

    protected override void Enter()
    {
        Lift();
        // Read after Lift, which moves the window; the floating loop returns to this height.
        var restY = popup.Y;
        sequences.Add(blackBackground.Faded(0).Animate().FadeTo(1, black_background_fade_time));
        sequences.Add(popup.Scaled(0).Animate().ScaleTo(WindowScale, popup_scale_time, delay: black_background_fade_time).OnComplete(() =>
            sequences.Add(popup.Animate().MoveYTo(restY + FloatHeight, FloatTime, Ease.Linear).Then().MoveYTo(restY, FloatTime).Loop())));

        foreach (var decoration in Decorations)
        {
            // Wander has four legs of a quarter each, so a planet drifts through one round per
            // turn: 40 gives four legs of 10.
            var turnTime = Dice.Between(30, 60);
            sequences.Add(decoration.Faded(0).Animate().FadeTo(1, popup_scale_time, delay: black_background_fade_time));
            Repeat(decoration.Animate().RotateBy(-360, turnTime, Ease.Linear));
            Repeat(planets.Contains(decoration) ? Wander(decoration, turnTime / 4) : Twinkle(decoration));
        }
    }

    protected override Animation Exit()
    {
        sequences.ForEach(sequence => sequence.Kill());
        foreach (var decoration in Decorations)
            decoration.Animate().FadeTo(0, popup_scale_time);

        // Window, star up, star down and sky take 0.25 each, 1 second in all. The decorations fade
        // alongside the window and are not part of the chain.
        return popup.Animate().ScaleTo(0, popup_scale_time).Then()
            .On(finalStar).ScaleTo(1, popup_scale_time).Then().ScaleTo(0, popup_scale_time).Then()
            .On(blackBackground).FadeTo(0, black_background_fade_time);
    }

    // The window and the frame are each lifted by a share of the window's height; the pivot keeps the sum centred.
    // That height is known only once the popup has been filled, so this waits for the first frame.
    void Lift()
    {
        // Brings the layout up to date, since the height is read on the next line.
        Stage.Current.LayOut();
        var lift = popup.Rect.Height * LiftShare;
        // For a height of 1000 each lift is about 150, 300 in all; the pivot moves by 0.3 /
        // WindowScale, which after scaling is the same 300. The backdrop's opposite offset cancels
        // the frame's lift.
        popup.Pivoted(new Vector2(0.5f, 0.5f + 2 * LiftShare / WindowScale)).At(0, lift);
        (Node.Y, Node.HitMargin, blackBackground.Y) = (lift, lift, -lift);
    }

    /// <summary>
    /// One value sets both X and Y, so the drift is diagonal. It ends at zero, where the next loop
    /// begins without a jump.
    /// </summary>
    static Animation Wander(Node planet, float legTime) => planet.Animate()
        .MoveTo(new Vector2(-Drift), legTime).Then().MoveTo(Vector2.Zero, legTime).Then()
        .MoveTo(new Vector2(Drift), legTime).Then().MoveTo(Vector2.Zero, legTime);

    /// <summary>
    /// The times are drawn once, when the chain is built, so a star keeps its own rhythm through
    /// the loops.
    /// </summary>
    static Animation Twinkle(Node star) => star.Animate().FadeTo(0.25f, Dice.Next(2, 5)).Then().FadeTo(1, Dice.Next(2, 5));

    void Repeat(Animation animation) => sequences.Add(animation.Delay(LoopsDelay).Loop());
}
