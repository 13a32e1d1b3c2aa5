/*
 * Stacks three layers: a lip, a face over it, and a shine made of a glow and two sparkles. The
 * constructor builds them once; Show then recolours the first two and switches the third, so a
 * tile can change state without being rebuilt.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>The card that a prize lies on. Its colours tell its state, and it shines while the prize can be claimed.</summary>
sealed class PrizeTile : Node
{
    public const float Radius = 30;
    const float Edge = 9;

    public static readonly Tone Claimed = new(Palette.Leaf.Lighter(0.68f), Palette.Leaf.Lighter(0.1f), Palette.Ink);

    readonly Image lip;
    readonly Image face;
    readonly Node shine;

    /// <summary>
    /// The lip is inset by 9 at the top and reaches 9 past the bottom, so it keeps the face's
    /// height but sits lower.
    /// </summary>
    public PrizeTile() : base("Tile") => this.Stretched().Holding(
        lip = new Image(Shape.Rounded(Radius)).Stretched(0, Edge, 0, -Edge),
        face = new Image(Shape.Rounded(Radius)).Stretched(),
        shine = new Node("Shine",
            new Image(Shape.Glow, Color.White.WithAlpha(0.85f)).Stretched(4),
            Sparkle(40, Anchor.BottomLeft, 28, 28),
            Sparkle(30, Anchor.BottomRight, -24, 30)).Stretched());

    public void Show(Tone tone, bool shining) => (face.Color, lip.Color, shine.Active) = (tone.Face, tone.Lip, shining);

    static Image Sparkle(float side, Vector2 anchor, float x, float y) =>
        Art.Icon("sparkle", side).At(anchor, x, y).With(new HeartbeatAnimation(1.4f) { Delay = (0, 0.6f), Pause = (0.4f, 0.9f) });
}
