/*
 * Builds the season popup and its ladder rows, and stores the widgets that are written later in
 * the managers' fields. Create stacks a summary, a clipped well with the list, and two buttons;
 * the list starts empty. The manager calls Ladder once per ladder in OnStart and adds the rows
 * itself. The helpers assign fields while they build, so these are set when Create or Ladder
 * returns.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

public static class SeasonsPopupTemplate
{
    /// <summary>
    /// The manager rounds its scroll offset to this height, so rows must really be this high and
    /// have no gap between them.
    /// </summary>
    internal const float RowHeight = 196;
    const float CardWidth = 290;
    /// <summary>
    /// Cards are centred 226 to either side, so a card 290 wide spans 81 to 371 and leaves 162 free
    /// in the middle for the disc of 108.
    /// </summary>
    const float CardOffset = 226;
    /// <summary>
    /// The list begins this far down, clear of the two heads. The well is 84 + 3.5 * 196 = 770
    /// high, which shows three and a half rows.
    /// </summary>
    const float HeadHeight = 84;

    public static SeasonsPopupManager Create()
    {
        var popup = new SeasonsPopupManager();
        Paper.Popup(popup, title: "", onClose: popup.ClosePopup,
        [
            new Node("Summary", Welcome(popup), Progress(popup)).Sized(Metrics.PopupContent, 170),
            Paper.Well(Metrics.PopupContent, HeadHeight + 3.5f * RowHeight).Clipped(Metrics.CardRadius).Holding(
                new Image(Shape.Box, Palette.Violet.Lighter(0.8f)).Stretched(Metrics.PopupContent / 2, 0, 0, 0),
                popup.ladderScroll = new ScrollView(new Column { FitsHeight = true }) { RowHeight = RowHeight }
                    .Stretched(0, HeadHeight, 0, 0),
                Head("gift", "seasonspopup.free", Tone.Info).Docked(Anchor.TopLeft),
                Head("crown", "seasonspopup.premium", Tone.Hint).Docked(Anchor.TopRight)),
            Paper.ButtonRow(
                popup.normalButton = Paper.Button(
                    Text("popups", "seasonspopup.claim"), Tone.Main, popup.NormalButtonPressed).Named("Claim"),
                popup.premiumButton = Paper.Button("", Tone.Hint, popup.PremiumButtonPressed).Named("Premium")),
        ]);
        return popup;
    }

    internal static SeasonsPopupLadderManager Ladder()
    {
        var row = new SeasonsPopupLadderManager();
        // The track is 2 higher than its row, so the tracks of neighbouring rows join without a
        // gap. The premium lock is held by the premium card and covers that side alone.
        new Node("Ladder").Sized(Metrics.PopupContent, RowHeight).With(row).Holding(
            row.track = new Image(Shape.Box).Sized(20, RowHeight + 2),
            Art.Disc(108, Color.White),
            row.ladderNumberImage = Art.Disc(92, Palette.Amber),
            row.ladderNumberText = Paper.Headline("", TypeSize.Body).OneLine().Sized(84),
            row.ladderLockIcon = Art.Icon("padlock", 56).At(0, 68),
            Card(row.normalCard).At(-CardOffset, 0),
            Card(row.premiumCard).At(CardOffset, 0).Holding(
                row.premiumLock = new Node("Lock",
                    new Image(Shape.Rounded(PrizeTile.Radius), Palette.Violet.WithAlpha(0.16f)).Stretched(),
                    Art.Icon("padlock", 64).At(Anchor.TopRight, -16, -16)).Stretched()));
        return row;
    }

    /// <summary>
    /// Fills the same area as the progress panel; Refresh activates exactly one of the two.
    /// </summary>
    static Label Welcome(SeasonsPopupManager popup) => popup.welcomeMessage = Paper.Label("", TypeSize.Body).Stretched();

    /// <summary>
    /// Both bands are 68 high and so fit one above the other in the summary's 170.
    /// </summary>
    static Node Progress(SeasonsPopupManager popup) => popup.progressBarPanel = new Node("Progress",
        new Row(14, Art.Icon("stopwatch", 68), popup.daysLeftIcon = Paper.Label("").Sized(0, 64).Fitting(width: true)).Band(Anchor.Top, 68),
        popup.ladderProgressBar = Paper.ProgressBar(Palette.Amber).Band(Anchor.Bottom, 68, 10, sideMargin: 20),
        Art.Icon("star", 128).At(Anchor.BottomLeft, 50, 50)
            .Holding(popup.ladderNumberText = Paper.Headline("", TypeSize.Body).OneLine().Sized(84).At(0, -4))).Stretched();

    /// <summary>
    /// Each head takes half the width, so the two together span the list.
    /// </summary>
    static Image Head(string icon, string code, Tone tone) => new Image(Shape.Box, tone.Face).Sized(Metrics.PopupContent / 2, HeadHeight)
        .Holding(new Row(12,
            Art.Icon(icon, 60),
            Paper.Headline(Text("popups", code), TypeSize.Caption, tone.Lip).Sized(0, 60).Fitting(width: true)).Stretched());

    /// <summary>
    /// Tag and badge are both built whatever the state, because RewardCard.Show switches them
    /// later. The picture spans -125 to -7 and the amount 0 to 128, so they do not overlap.
    /// </summary>
    static Node Card(SeasonsPopupLadderManager.RewardCard card) => new Node("Card",
        card.background = new PrizeTile(),
        card.icon = new Image().Sized(118).At(-66, 4),
        card.amount = Paper.Label("", TypeSize.Heading).OneLine().Sized(128, 72).At(64, 4),
        card.claimedIcon = Art.Icon("check_badge", 68).At(Anchor.TopRight, -16, -16),
        // The tag stays inside its row, or a row scrolled out above would leave a sliver of it under the heads.
        card.claimLabel = new Image(Shape.Pill, Palette.Coral).Sized(190, 46).At(Anchor.Bottom, 0, 0).Holding(
            Paper.Headline(Text("popups", "seasonspopup.ready"), TypeSize.Small, Tone.Danger.Lip).OneLine().Stretched()))
        .Sized(CardWidth, 148);
}
