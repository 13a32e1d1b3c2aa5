/*
 * Overrides the base skin's colours, corner cut, title plate, popup frame and trim with fixed or
 * derived night values.
 */
namespace QuillAndLumen.Game.Look;

/// <summary>Irregular: panels of deep violet with uneven corners, under a night sky.</summary>
sealed class NightSkin : Skin
{
    public override Color Ink => Palette.Cream;

    public override Color SoftInk => Palette.Lavender;

    public override Tone Sheet { get; } = new(Color.Hex(0x453a9c), Color.Hex(0x271f66), Palette.Cream);

    public override Color Recess => Color.Hex(0x332a7d);

    /// <summary>
    /// Derived from Recess, so a change there shifts this too.
    /// </summary>
    public override Color Halo => Recess.Mixed(Palette.Violet, 0.45f);

    /// <summary>
    /// Four factors on one radius keep the unevenness in proportion: 36 gives 61.2, 16.2, 50.4 and
    /// 21.6.
    /// </summary>
    public override Sprite Cut(float radius) => Shape.Corners(radius * 1.7f, radius * 0.45f, radius * 1.4f, radius * 0.6f);

    public override Node TitlePlate(Tone tone) => Panel(Metrics.CardRadius, tone).Rotated(2);

    protected override PopupFrame NewFrame() => new IrregularPopupFadeInManager();

    /// <summary>
    /// Y grows upwards, so negative offsets from the top lead down into the panel.
    /// </summary>
    protected override Node Trim() => new Node("Trim",
        Art.Icon("sparkle", 36, Palette.Gold).At(Anchor.TopLeft, 66, -110),
        Art.Disc(10, Palette.Lavender).At(Anchor.TopLeft, 40, -160),
        Art.Disc(8, Palette.Lavender).At(Anchor.Right, -28, 40),
        Art.Disc(10, Palette.Gold).At(Anchor.BottomLeft, 28, 28)).Stretched();
}
