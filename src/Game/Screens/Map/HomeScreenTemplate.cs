/*
 * Puts together the map: two level panels, two columns of event cards and the components that run
 * them. The panels belong both to the scroller, which draws with them, and to the road node, which
 * the home manager moves as a whole. Both components sit on the one root node.
 */
namespace QuillAndLumen.Game.Screens.Map;

/// <summary>The road, with a column of event cards on either side of it.</summary>
static class HomeScreenTemplate
{
    public static Node Create(LevelScreenManager screen, LevelCompletePrizePanelManager flyIn)
    {
        var road = new RoadScroller { levelPanel1 = LevelsPanelTemplate.Create(), levelPanel2 = LevelsPanelTemplate.Create() };
        var cards = new MenuCards(screen, screen.prizesPanelManager);
        var home = new HomeScreenManager { road = road, cards = cards, levelCompletePrizePanelManager = flyIn };
        return new Node("Map",
            home.levelsScrollTransform = new Node("Road", road.levelPanel1.Node, road.levelPanel2.Node),
            home.fadeInBackground,
            home.leftEventsPanel = Cards(Anchor.TopLeft, 20, cards.DailyTask, cards.DailyReward, cards.FreeCoins),
            home.rightEventsPanel = Cards(Anchor.TopRight, -20, cards.Seasons, cards.Ladder)).Stretched().With(home, road);
    }

    /// <summary>
    /// Hangs a column 12 units below the header. The sign of x moves it inward from its side, and a
    /// card may be null.
    /// </summary>
    static Column Cards(Vector2 corner, float x, params ReadOnlySpan<Node?> cards) => new Column(Metrics.Gap, cards) { FitsHeight = true }
        .Sized(EventCardTemplate.Width, 0).Docked(corner, x, -MenuScreenTemplate.HeaderHeight - 12);
}
