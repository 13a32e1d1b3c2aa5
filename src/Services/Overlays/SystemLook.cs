/*
 * Builds the colours, labels, buttons and effects from which the services' screens, such as
 * PurchaseSheet, are put together. Each method returns a new part that the caller places, and may
 * size again. Both kinds of button go through Pressable, so they answer a press alike. Only the
 * colours are shared, so the methods can be called in any order.
 */
namespace QuillAndLumen.Services.Overlays;

/// <summary>The colours and parts of what the services draw: flatter than the game, as a phone's own screens are.</summary>
static class SystemLook
{
    public static readonly Color Ink = Color.Hex(0x232149);
    public static readonly Color Slate = Color.Hex(0x5c5b7d);
    public static readonly Color Mist = Color.Hex(0xeceefa);
    public static readonly Color Green = Color.Hex(0x1f8a4c);
    public static readonly Color Red = Color.Hex(0xc93a45);
    public static readonly Color Gold = Color.Hex(0xffcf75);
    public static readonly Color Cream = Color.Hex(0xfff6e3);
    public static readonly Color Smoke = Color.Hex(0x0c0b26).WithAlpha(0.55f);

    public static Image Icon(string name, float side, Color? color = null) => new Image(Resources.Sprite($"Icons/{name}"), color).Sized(side);

    public static Image Plate(float radius, Color color) => new(Shape.Rounded(radius), color);

    public static Label Heading(string text, float size, Color color) => new(text, size, color) { Weight = FontWeight.ExtraBold };

    public static Label Body(string text, float size, Color color) => new(text, size, color) { Weight = FontWeight.SemiBold };

    /// <summary>
    /// The label keeps 40 units free at either end, which leaves it 520 of the default 600. It is
    /// stretched, not sized, so it follows when a caller sizes the button again, as PurchaseSheet
    /// does.
    /// </summary>
    public static Button PillButton(string text, Color face, Color ink, Action onClick) =>
        Pressable(onClick, face, Heading(text, 48, ink).OneLine().Stretched(40, 0, 40, 0)).Sized(600, 132);

    public static Button CloseButton(Action onClick)
    {
        var button = Pressable(onClick, Smoke, Icon("close", 48)).Sized(104);
        button.HitMargin = 24;
        return button;
    }

    /// <summary>The small mark that tells an ad from the game.</summary>
    public static Node Tag(string text) => Plate(14, Cream).Sized(150, 50).Holding(Heading(text, 32, Ink).OneLine().Stretched());

    /// <summary>Sparkles that twinkle all over a rectangle.</summary>
    public static Particles Twinkles(float rate) => new(Resources.Sprite("Icons/sparkle"))
    {
        Burst = (int)rate,
        Rate = rate,
        Colors = [Color.White, Gold],
        Lifetime = (1.2f, 2.2f),
        Speed = (5, 30),
        Side = (22, 60),
    };

    /// <summary>Beams of light that turn slowly about the node's centre.</summary>
    public static Node Rays(float side)
    {
        const int Beams = 10;
        // Ten beams stand 36 degrees apart. The count must stay even, or two long beams would meet
        // where the circle closes.
        const float Step = 360f / Beams;
        const float DegreesPerSecond = 8;
        var rays = new Node("Rays").Sized(side);
        for (var beam = 0; beam < Beams; beam++)
        {
            // The shape sits away from its Beam node by 0.38 of the side, so turning that node
            // swings it round the centre.
            var shape = new Image(Shape.Pill, Color.White.WithAlpha(0.16f)).Sized(side * 0.035f, side * (beam % 2 == 0 ? 0.13f : 0.08f));
            rays.Add(new Node("Beam", shape.Docked(Anchor.Bottom, 0, side * 0.38f)).Rotated(beam * Step));
        }

        // Scaling by the frame's time keeps the speed the same at any frame rate: 8 degrees a
        // second make a full turn in 45 seconds.
        return rays.With(new EveryFrame(() => rays.Rotation -= DegreesPerSecond * Clock.Delta));
    }

    static Button Pressable(Action onClick, Color face, Node content)
    {
        // The content lies inside the plate and shrinks with it on a press, while the button node
        // itself keeps its scale.
        var plate = new Image(Shape.Pill, face).Stretched().Holding(content);
        var button = new Button(onClick).Holding(plate);
        button.LookChanged += look => plate.Scaled(look == ButtonLook.Pressed ? 0.95f : 1);
        return button;
    }
}
