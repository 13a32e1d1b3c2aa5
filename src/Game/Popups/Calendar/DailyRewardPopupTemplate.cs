/*
 * Lays out the daily-reward popup and, on request, the rows and cards of its calendar. Create
 * leaves the scroll view empty; the manager then calls Row and Card for each group of days and
 * fills the cards through Init. The measures depend on each other, so that any mix of cards with
 * three rewards in all spans a row exactly.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

public static class DailyRewardPopupTemplate
{
    const float RowWidth = 768;
    /// <summary>
    /// The well is 3 × 256 + 24 = 792 tall, and the scroll view's insets of 10 and 14 leave 768 of
    /// it: three whole rows.
    /// </summary>
    const float RowHeight = 256;
    const float Overlap = 10;
    /// <summary>
    /// A card is its slots plus one overlap wide, about 262.7 for one reward. Three such cards,
    /// less the two overlaps between them, come to 768, the row's width; so does a card of one
    /// beside a card of two.
    /// </summary>
    const float SlotWidth = (RowWidth - Overlap) / 3;
    const float HeaderHeight = 56;

    public static DailyRewardPopupManager Create()
    {
        var popup = new DailyRewardPopupManager();
        return Paper.Popup(popup, title: Text("main_screen", "dailyrewardpopup.title"), onClose: popup.CloseButtonPressed,
        [
            Paper.Message(Text("main_screen", "dailyrewardpopup.message")),
            Paper.Well(Metrics.PopupContent, 3 * RowHeight + 24).Holding(
                popup.scroll = new ScrollView(new Column { FitsHeight = true }).Stretched(0, 10, 0, 14)),
            Paper.ButtonRow(
                popup.videoButton = Paper.Button(
                    Text("main_screen", "dailyrewardpopup.double"), Tone.Hint, popup.RewardedVideoButtonPressed, "video").Named("Double"),
                popup.claimButton = Paper.Button(
                    Text("main_screen", "dailyrewardpopup.claim"), Tone.Main, popup.ClaimButtonPressed).Named("Claim")),
        ]);
    }

    /// <summary>
    /// The negative gap makes neighbouring cards overlap.
    /// </summary>
    internal static Node Row() => new Row(-Overlap).Sized(RowWidth, RowHeight).Named("row");

    /// <summary>The small, medium or large card: for a day with one, two or three rewards.</summary>
    internal static DailyRewardCardManager Card(int rewards)
    {
        var card = new DailyRewardCardManager();
        // Nothing is built here yet: Slot runs when the row below spreads this sequence, and each
        // run also adds to card.slots. Going through it a second time would register extra slots.
        var slots = Enumerable.Range(0, rewards).Select(_ => Slot(card));
        // The node is not kept in a variable, since attaching the card makes it reachable as
        // card.Node.
        new Node("Day").Sized(rewards * SlotWidth + Overlap, RowHeight).With(card).Holding(
            new Node("Paper",
                card.background = new PrizeTile(),
                card.header = new Image(Shape.Corners(PrizeTile.Radius, PrizeTile.Radius, 0, 0)).Band(Anchor.Top, HeaderHeight)
                    .Holding(card.dayLabel = Paper.Label("", TypeSize.Caption, Color.White).OneLine().Stretched(12, 0, 12, 0)),
                new Row(0, [.. slots]) { SharesLength = true }.Stretched(0, HeaderHeight, 0, 0),
                card.checkMark = new Image().Sized(56).At(Anchor.BottomRight, -18, 20)).Stretched(14, 8, 14, 16));
        return card;
    }

    static Node Slot(DailyRewardCardManager card)
    {
        var (icon, amount) = (new Image().Sized(122).At(0, 22), Paper.Label("", TypeSize.Caption).OneLine().Sized(124, 52).At(0, -60));
        card.slots.Add((icon, amount));
        // The width is left at 0 because the row shares out its length. The height is what the
        // card leaves under its header: 256 - 8 - 16 - 56 = 176.
        return new Node("Reward", icon, amount).Sized(0, 176);
    }
}
