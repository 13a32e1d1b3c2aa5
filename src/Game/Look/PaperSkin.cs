/*
 * Supplies the colours, shapes and popup trimmings with which Skin builds its shared parts in the
 * papercut style. Skin's own methods call these overrides, so a change here reaches the controls
 * and popups that ask for that member. Shapes carry no colour of their own: the Image that shows
 * one gives it its tint.
 */
namespace QuillAndLumen.Game.Look;

/// <summary>Papercut: layers of warm cream paper with round corners.</summary>
sealed class PaperSkin : Skin
{
    /// <summary>
    /// The last point, at 0.3 of the width and half the height, cuts the notch of a ribbon's end
    /// into the left side.
    /// </summary>
    static readonly Sprite RibbonTail = Shape.Polygon(10, new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0.3f, 0.5f));

    public override Color Ink => Palette.Ink;

    public override Color SoftInk => Palette.SoftInk;

    public override Tone Sheet { get; } = new(Palette.Cream, Palette.PaperEdge, Palette.Ink);

    public override Color Recess => Palette.Parchment;

    public override Color Halo => Recess.Mixed(Palette.Gold, 0.35f);

    public override Sprite Cut(float radius) => Shape.Rounded(radius);

    /// <summary>
    /// The tails come before the panel so that it covers their inner ends; the right one is the
    /// same sprite, mirrored by a scale of -1.
    /// </summary>
    public override Node TitlePlate(Tone tone) => new("Ribbon",
        new Image(RibbonTail, tone.Face.Darker(0.2f)).Sized(130, 104).At(Anchor.Left, -6, -28),
        new Image(RibbonTail, tone.Face.Darker(0.2f)) { Scale = new Vector2(-1, 1) }.Sized(130, 104).At(Anchor.Right, 6, -28),
        Panel(Metrics.CardRadius, tone).Stretched());

    // The shipped font styles are made for paper, and hold its inks.
    protected override Label Styled(Label label, string fontStyle) => label.With(new FontAttachment(fontStyle));

    protected override PopupFrame NewFrame() => new PopupManager();

    /// <summary>
    /// Inset by 18 with a radius smaller by 18, so that its corners run parallel to the panel's.
    /// </summary>
    protected override Node Trim() => new Image(Shape.Outline(Metrics.PanelRadius - 18, 5), Palette.Parchment).Stretched(18);
}
