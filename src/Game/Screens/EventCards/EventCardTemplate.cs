/*
 * Builds the event cards' node trees in code and returns the component of each card, not its node.
 * A public factory makes its component, prepares any part that only this card has, and hands both
 * to Card, which builds the shared button and fills the fields that the component's state code
 * later changes. Special parts must exist before Card runs, because they go in as its ornament.
 * Changes to the shared icon must wait until after it, because Card is what assigns the icon.
 */
namespace QuillAndLumen.Game.Screens.EventCards;

/// <summary>The five cards of the level map, all of one size: a medallion over a plate. Each takes what its press does.</summary>
public static class EventCardTemplate
{
    public const float Width = 216;
    /// <summary>
    /// Less than medallion and plate together: 168 + 56 is 224, so the plate covers the lowest 12
    /// units of the medallion.
    /// </summary>
    public const float Height = 212;

    const float Medallion = 168;
    /// <summary>
    /// Taken off both sides of the medallion, so the coloured disc is 168 - 2 * 12 = 144 across.
    /// </summary>
    const float Ring = 12;
    const float PlateHeight = 56;

    public static DailyRewardEventPanelManager DailyReward(Action onPress) =>
        Card(new DailyRewardEventPanelManager(), "DailyRewardCard", "gift", onPress);

    public static FreeCoinsEventPanelmanager FreeCoins(Action onPress)
    {
        var card = new FreeCoinsEventPanelmanager();
        // Starts hidden, because the card's own state code decides when a video stands between the
        // player and the coins.
        card.videoMark = Art.Disc(68, Color.White).At(-64, -26).Holding(Art.Disc(58, Palette.Violet), Art.Icon("video", 40)).Hidden();
        return Card(card, "FreeCoinsCard", "coins_3", onPress, card.videoMark);
    }

    public static LadderRewardEventPanelManager Ladder(Action onPress) =>
        Card(new LadderRewardEventPanelManager(), "LadderCard", "ladder", onPress);

    public static DailyTasksEventPanelManager DailyTask(Action onPress, PrizesPanelManager? prizes)
    {
        var card = new DailyTasksEventPanelManager { prizesPanelManager = prizes };
        // At 12 + 3 = 15 thick, the outline covers the whole pale ring and 3 units of the disc
        // inside it, so no gap shows between them. The radial fill lets it stand for a part of the
        // whole.
        card.taskProgress = new Image(Shape.Outline(Medallion / 2, Ring + 3), Tone.Main.Lip) { FillMode = FillMode.Radial };
        Card(card, "DailyTaskCard", "tasks", onPress, card.taskProgress.Sized(Medallion));
        card.icon.Sized(112);
        return card;
    }

    public static SeasonsEventPanelManager Seasons(Action onPress)
    {
        var card = new SeasonsEventPanelManager();
        // The bar, the star's number and their parent are all stored while the tree is built, so
        // that the component can fill or hide them later.
        card.progress = new Node("Progress",
            card.bar = Paper.ProgressBar(Palette.Leaf).Sized(176, 48).At(0, -46),
            Art.Icon("star", 84).At(-70, 52)
                .Holding(card.ladderNumberText = Paper.Headline("", TypeSize.Small).OneLine().Sized(60).At(0, -3)));
        card.bar.Caption.Outlined(Palette.Ink, 2.5f).Shadowed(Palette.Ink, 1).FontSize = TypeSize.Small;
        Card(card, "SeasonsCard", "trophy", onPress, card.progress);
        card.icon.Sized(104).At(0, 24);
        return card;
    }

    /// <summary>
    /// The order of children is the order of layers: shadow, rim, face, icon, padlock, ornament,
    /// and the badge over them. A null ornament simply adds nothing.
    /// </summary>
    static T Card<T>(T card, string name, string icon, Action onPress, Node? ornament = null) where T : EventCard
    {
        card.button = Paper.Pressable(onPress,
            new Node("Medallion",
                Art.Shadow(Medallion / 2),
                Art.Disc(Medallion, Palette.PaperEdge).At(0, -6),
                Art.Disc(Medallion, Palette.Snow),
                card.medallion = Art.Disc(Medallion - 2 * Ring, Palette.Sky),
                Art.Glow(Medallion - 2 * Ring, Color.White.WithAlpha(0.55f)),
                card.icon = Art.Icon(icon, 124).At(0, 4),
                card.lockIcon = Art.Icon("padlock", 92).At(0, 4),
                ornament,
                card.notification = Paper.Badge("!", 56).At(64, 58).With(new HeartbeatAnimation(1.25f)))
                .Sized(Medallion).Docked(Anchor.Top),
            new Node("Plate",
                Art.Shadow(PlateHeight / 2, drop: 8, blur: 10),
                card.plateLip = new Image(Shape.Pill).Stretched(0, 6, 0, -6),
                card.plate = new Image(Shape.Pill).Stretched(),
                card.counterText = Paper.Label("", TypeSize.Small).OneLine().Stretched(6, 0, 6, 0)).Band(Anchor.Bottom, PlateHeight));
        // The root is not kept in a variable; With ties it to the component, and callers reach it
        // through the card.
        new Node(name, card.button.Stretched()).Sized(Width, Height).With(card);

        // A season and its number make a long word in some languages, which must shrink to stay on the plate.
        card.counterText.MinFontSize = TypeSize.Small * 0.75f;
        return card;
    }
}
