/*
 * Builds the extra levels' screen and, on request, the single cards that its manager adds to it.
 * Parts that change later are stored in the manager's or card's fields as the tree is made. A card
 * leaves here with the locked background and its marks hidden, and its Init then picks the real
 * state.
 */
namespace QuillAndLumen.Game.Screens.ExtraLevels;

public static class ExtraLevelsScreenTemplate
{
    /// <summary>
    /// Keeps a 960 by 400 drawing in proportion: 996 * 400 / 960 = 415.
    /// </summary>
    const float CardHeight = ListScreenTemplate.CardWidth * 400 / 960;
    const float TextWidth = 570;
    /// <summary>
    /// Text and buttons start here and end at 380 + 570 = 950, which leaves 46 units to the card's
    /// right edge.
    /// </summary>
    const float TextLeft = 380;

    public static Node Create()
    {
        var screen = new MoreLevelsScreenManager();
        return ListScreenTemplate.Create(screen, Text("extra_levels", "screen.title"), "books", Tone.Hint,
            screen.noSets = ListScreenTemplate.Notice("signpost", Text("extra_levels", "screen.empty")),
            screen.cards = ListScreenTemplate.Stack());
    }

    internal static SingleLevelCardManager Card()
    {
        var card = new SingleLevelCardManager();
        new Node("Card",
            Art.Shadow(48),
            card.background = Art.Drawing("ExtraLevels/locked_card").Stretched(),
            card.icon = new Image().Sized(310).At(Anchor.Left, 195, 6).Holding(
                card.lockedCheck = Mark("padlock"),
                card.completedCheck = Mark("check_badge")),
            card.title = Paper.Label("", TypeSize.Title).Aligned(Anchor.Left).OneLine()
                .Sized(TextWidth, 92).Docked(Anchor.TopLeft, TextLeft, -26),
            card.description = Paper.Label("", TypeSize.Caption, Palette.SoftInk).Aligned(Anchor.TopLeft)
                .Sized(TextWidth, 104).Docked(Anchor.TopLeft, TextLeft, -120),
            card.button = AtFoot(Paper.Button("", Tone.Main, glyph: "play")),
            card.completedButton = AtFoot(new Image { Fit = Fit.Stretch }).Hidden().Holding(
                Paper.Label(Text("extra_levels", "cardbutton.completed"), TypeSize.Heading, Tone.Reward.Text)
                    .OneLine().Stretched(24, 0, 24, 12)))
            .Sized(ListScreenTemplate.CardWidth, CardHeight).With(card);
        return card;
    }

    /// <summary>
    /// Both marks share one place on the icon, so no more than one should be active.
    /// </summary>
    static Node Mark(string icon) => Art.Icon(icon, 130).At(100, -96).Hidden();

    /// <summary>
    /// Gives the play button and the completed plate the same place, so one can stand in for the
    /// other.
    /// </summary>
    static T AtFoot<T>(T button) where T : Node => button.Sized(TextWidth, 132).Docked(Anchor.BottomLeft, TextLeft, 46);
}
