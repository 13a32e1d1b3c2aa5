namespace QuillAndLumen.Game.Screens.Menu;

/// <summary>The events tab: the map's cards, pinned to a board.</summary>
static class EventsPageTemplate
{
    public static Node Create(LevelScreenManager screen)
    {
        // A claimed task is revealed by one card only: the map's, when there is a map.
        var hasMap = screen.levelScreenParamFile.Screens().Contains(ButtonScreen.Home);
        var cards = new MenuCards(screen, hasMap ? null : screen.prizesPanelManager);
        cards.Refresh();
        return cards.FollowingServerTime(new Node("Events", Paper.Panel().Sized(Metrics.PopupWidth, 680).Holding(
            Shelf(cards.DailyReward, cards.FreeCoins, cards.Ladder).At(0, 110),
            Shelf(cards.DailyTask, cards.Seasons).At(0, -170),
            Paper.TitlePlate(Tone.Hint).Sized(620, 124).At(Anchor.Top)
                .Holding(Paper.Title(Text("main_screen", "tab.events")).Stretched()))).Stretched());
    }

    static Row Shelf(params ReadOnlySpan<Node?> cards) =>
        new Row(Metrics.Margin, cards).Sized(Metrics.PopupContent, EventCardTemplate.Height);
}
