/*
 * Builds the prize wheel popup's node tree and hands its parts to a WheelPopupManager along the
 * way. Create makes the manager first, and each builder stores in its fields the nodes it will
 * need while nesting them. The manager joins the root only in the closing With call, once those
 * fields are filled. The prize icon, headline and confetti are siblings of the scenery, outside
 * its Snapshot.
 */
namespace QuillAndLumen.Game.Popups.Wheel;

public static class WheelPopupTemplate
{
    const int Bulbs = 16;
    const float RimRadius = 428;
    const float WheelY = 40;

    public static WheelPopupManager Create()
    {
        var wheel = new WheelPopupManager();
        new Node(nameof(WheelPopupManager),
            wheel.scenery = new Snapshot(new Node("Scenery",
                new Image(Shape.Gradient(Palette.Night, Palette.Dusk)) { IsSolid = true }.Stretched(),
                wheel.roulette = Roulette(wheel).At(0, WheelY),
                wheel.spinButtonHolder = new Node("Holder",
                    Paper.Button(Text("popups", "wheelpopup.spinbutton"), Tone.Main, wheel.SpinButtonPressed).Named("Spin")
                        .With(new HeartbeatAnimation(1.06f) { Pause = (0.6f, 0.6f) }))
                    .At(Anchor.Bottom, 0, Display.CanvasHeight / 2 - ButtonDrop),
                wheel.prizePanel = Art.Ground(Color.Black).Hidden(),
                wheel.shine = Art.Glow(1900, Palette.Night).Holding(wheel.rays = Art.Sunburst(1200, secondsPerTurn: 6)).Hidden()))
            { IsStill = false }
                .Stretched(),
            wheel.prizeIcon = new Image().Sized(380).Hidden(),
            wheel.prizeText = Paper.Headline("", 2 * TypeSize.Hero).OneLine().Sized(700, 270).At(0, -270).Hidden(),
            wheel.confetti = Art.Confetti(110, playsWhenShown: false)).Stretched().Blocking().With(wheel);
        return wheel;
    }

    // Under the stand, or as low as a short screen lets it be.
    static float ButtonDrop => Math.Min(720, Display.CanvasHeight / 2 - 110);

    /// <summary>
    /// The face and its segments have a Snapshot of their own, kept in wheel.front; rim, emblem and
    /// pointer are its siblings, so turning front leaves them in place.
    /// </summary>
    static Node Roulette(WheelPopupManager wheel) => new("Roulette",
        Art.Glow(1500, Palette.Violet.WithAlpha(0.7f)),
        new Particles(Art.IconSprite("sparkle"))
        {
            Colors = [Palette.Gold, Palette.Lavender],
            Rate = 12,
            Lifetime = (1.2f, 2.2f),
            Speed = (5, 30),
        }.Sized(Display.CanvasWidth, 1700),
        Art.Drawing("Wheel/stand").At(0, -450),
        wheel.front = new Snapshot(Art.Drawing("Wheel/face")
            .Holding([.. Enumerable.Range(0, WheelPopupManager.Segments).Select(i => Segment(wheel, i))])),
        Art.Drawing("Wheel/rim").Holding([.. Enumerable.Range(0, Bulbs).Select(i => Bulb(wheel, i))]),
        Art.Icon("emblem", 220),
        Art.Drawing("Wheel/pointer").At(0, 440),
        Paper.TitlePlate(Tone.Hint).Sized(680, 132).At(0, 640).Holding(
            Paper.Headline(Text("popups", "wheelpopup.title"), edge: Tone.Hint.Lip.Darker(0.25f)).OneLine().Stretched(36, 0, 36, 0)));

    /// <summary>
    /// Text and icon are placed straight above the hub, then the whole node is rotated by the
    /// negative rest angle, which carries both to their slot on the face.
    /// </summary>
    static Node Segment(WheelPopupManager wheel, int index) => new Node($"Segment {index + 1}",
        wheel.prizeTexts[index] = Paper.Headline("", TypeSize.Hero).OneLine().Sized(190, 130).At(0, 292),
        wheel.prizeIcons[index] = new Image().Sized(88).At(0, 186)).Rotated(-WheelPopupManager.RestAngle(index));

    static Node Bulb(WheelPopupManager wheel, int index)
    {
        // The half step keeps the top free for the pointer: bulb 0 sits 11.25 degrees clockwise of
        // it, near (83.5, 419.8), and bulb 15 mirrors it at (-83.5, 419.8).
        var (sine, cosine) = MathF.SinCos(MathF.Tau * (index + 0.5f) / Bulbs);
        var light = Art.Glow(110, Palette.Gold.Lighter(0.6f)).Faded(0).Holding(Art.Disc(34, Color.White));
        // Bulbs are built in index order, so this list runs clockwise from the top.
        wheel.lights.Add(light);
        return Art.Disc(42, Tone.Reward.Lip.Darker(0.15f)).At(RimRadius * sine, RimRadius * cosine)
            .Holding(Art.Disc(32, Palette.Gold.Lighter()), light);
    }
}
