/*
 * Builds the item, large item and pack cards, each returned as its component with the fields that
 * are filled in later. Card, Picture and PriceButton make what ShopCard.Init relies on in all
 * three: a node, a picture for the product and a price button with a shine. Titles and amounts
 * start empty, because a card learns its product only in Init.
 */
using static QuillAndLumen.Game.Screens.Lists.ListScreenTemplate;

namespace QuillAndLumen.Game.Screens.Shop;

/// <summary>The shop's three kinds of card.</summary>
static class ShopCardTemplates
{
    const float Gap = 24;
    /// <summary>
    /// Three item cards and the two gaps between them make up one CardWidth: a CardWidth of 948
    /// would give (948 - 48) / 3 = 300 each.
    /// </summary>
    const float ItemWidth = (CardWidth - 2 * Gap) / 3;
    const float Radius = 44;
    const float PriceWidth = ItemWidth - 40;

    static readonly Tone Golden = new(Palette.Gold.Lighter(0.62f), Palette.Amber, Palette.Ink);

    public static ShopCard Item()
    {
        var card = new ShopScreenItemCardManager();
        // The well ends 212 above the foot of the card. The amount and the price button share the
        // space below it, and the picture, 98 above the middle, is centred in the well: 215 + 98 =
        // 313, halfway between 212 and 414.
        return Card(card, ItemWidth, 430, Paper.Sheet,
            Paper.Well().Stretched(16, 16, 16, 212),
            Picture(card, 200, Palette.Snow).At(0, 98),
            card.itemAmount = Paper.Label("", TypeSize.Heading).OneLine().Sized(ItemWidth - 24, 80).At(0, -40),
            PriceButton(card).Docked(Anchor.Bottom, 0, 20),
            card.oneTimeLabel = OneTimeLabel(200).Docked(Anchor.TopLeft, 4, 22),
            DiscountLabel(card).At(Anchor.TopRight, -50, -42));
    }

    public static ShopCard LargeItem()
    {
        var card = new ShopScreenLargeItemCardManager();
        return Card(card, CardWidth, 230, Golden,
            Picture(card, 200, Color.White).At(Anchor.Left, 140),
            new Column(0,
                card.title = Paper.Label("", TypeSize.Heading).Aligned(Anchor.Left).OneLine().Sized(410, 76),
                card.amountLine = AmountLine(card.itemIcon = new Image().Sized(68), card.itemAmount = Amount("")))
            { Alignment = Anchor.Left }.Sized(410, 170).Docked(Anchor.Left, 270),
            PriceButton(card).Docked(Anchor.Right, -20, -4),
            card.oneTimeLabel = OneTimeLabel(260).Docked(Anchor.TopLeft, 266, 26),
            DiscountLabel(card).At(Anchor.TopRight, -50, -22));
    }

    /// <summary>
    /// Whether a pack is a one-off has to be known here, since it decides the colours. Its label is
    /// then either built or passed as null, and not kept in a field as on the other two cards.
    /// </summary>
    public static ShopCard Pack(bool oneTime)
    {
        var card = new ShopScreenPackCardManager();
        var tone = oneTime ? Tone.Hint : Tone.Info;
        Card(card, CardWidth, 480, tone,
            new Image(Paper.Cut(Radius - 12), Palette.Cream).Stretched(16, 16, 16, 156),
            Picture(card, 260, Palette.Gold).At(Anchor.Left, 180, 62),
            new Column(Gap / 2, card.currenciesPanel = Lines(), card.itemsPanel = Lines()).Stretched(340, 24, 20, 164),
            card.title = Paper.Headline("", TypeSize.Title, tone.Lip.Darker(0.25f)).Aligned(Anchor.Left).OneLine()
                .Sized(630, 100).Docked(Anchor.BottomLeft, 44, 30),
            PriceButton(card).Docked(Anchor.BottomRight, -20, 18),
            oneTime ? OneTimeLabel(260).Docked(Anchor.TopRight, -40, 16) : null);
        return card;

        // The lines of a row share its length, which is why PackLine can give its well a width of
        // 0 and only match the height of 132.
        static Row Lines() => new Row(Gap / 2) { SharesLength = true }.Sized(620, 132);
    }

    /// <summary>One currency or item of a pack.</summary>
    public static Node PackLine(Sprite? icon, string amount) =>
        Paper.Well(0, 132).Holding(AmountLine(new Image(icon).Sized(96), Amount(amount)));

    static ShopCard Card(ShopCard card, float width, float height, Tone tone, params ReadOnlySpan<Node?> parts)
    {
        // The outer node is wider than the painted panel by Gap and CardOverlap, so a change to
        // either moves the cards' spacing and leaves the panel's size alone.
        new Node("Card", Paper.Panel(Radius, tone).Sized(width, height).Holding(parts))
            .Sized(width + Gap + ShopScreenTemplate.CardOverlap, height).With(card);
        return card;
    }

    static Node Picture(ShopCard card, float side, Color light) =>
        new("Picture", Art.Glow(side * 1.2f, light), card.iapIcon = new Image().Sized(side));

    static LipButton PriceButton(ShopCard card)
    {
        // This caption stays if the store has no product to take a price from. The shine is
        // required: ShopCard.Init takes the first ButtonShineAnimation under the card by index to
        // add its delay, and would fail if there were none.
        card.purchaseButton = Paper.Button(Text("shop_screen", "shop.buy"), Tone.Main).Sized(PriceWidth, 120);
        card.purchaseButton.Face.Add(ButtonShineAnimation.Create(PriceWidth));
        return card.purchaseButton;
    }

    /// <summary>
    /// The width starts at 0 and follows the text, so that AmountLine can fit closely round the
    /// icon and the amount.
    /// </summary>
    static Label Amount(string text) => Paper.Label(text, TypeSize.Heading).Sized(0, 76).Fitting(width: true);

    static Row AmountLine(Image icon, Label amount) => new(8, icon, amount) { FitsWidth = true, FitsHeight = true };

    static Node OneTimeLabel(float width) => Paper.Panel(26, Tone.Danger).Sized(width, 52).Holding(
        Paper.Headline(Text("shop_screen", "shop.onetime"), TypeSize.Small, Tone.Danger.Lip).OneLine().Stretched(8, 0, 8, 0));

    /// <summary>
    /// The seal and its text are both stored on the card, which has to be a SingleProductCard for
    /// that; Item and LargeItem use it, and Pack does not.
    /// </summary>
    static Node DiscountLabel(SingleProductCard card) => card.discountLabel = Art.Drawing("Shop/seal").Rotated(-12).Holding(
        card.discountText = Paper.Headline("", TypeSize.Caption, Tone.Hint.Lip).OneLine().Stretched(8, 0, 8, 6));
}
