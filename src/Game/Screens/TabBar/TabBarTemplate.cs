/*
 * Builds the nodes of the bottom bar and stores them in the fields of the components that drive
 * them. Create fills the BottomHUDManager it is given and returns it, and that manager later calls
 * Tab and Separator for the contents. Both marks of selection are built in any case, a medallion
 * in each tab and one selector for the bar; the manager decides which of them shows.
 */
namespace QuillAndLumen.Game.Screens.TabBar;

/// <summary>A strip of cream paper along the bottom. The selected tab stands on a medallion, or under a raised tile.</summary>
public static class TabBarTemplate
{
    public const float Height = 184;

    const float SideMargin = 12;
    const float IconY = 26;
    const float LabelY = -58;
    const float Medallion = 172;
    const float SelectorRise = 40;
    const float SelectorRadius = 44;

    public static BottomHUDManager Create(BottomHUDManager bar)
    {
        var strip = new Node("TabBar",
            new Image(Shape.Gradient(Palette.Ink.WithAlpha(0), Palette.Shadow)).Band(Anchor.Top, 24, y: 24),
            Art.Ground(Palette.Cream),
            new Image(Shape.Box, Palette.Snow).Band(Anchor.Top, 8),
            bar.buttonsBar = new Node("Tabs").Band(Anchor.Top, Height, sideMargin: SideMargin),
            bar.selectorBar = Selector(bar));
        // The bar joins the strip's node here, so resizing or moving the bar's Node acts on the
        // whole strip.
        bar.buttonAudioSource = strip.Band(Anchor.Bottom, Height).Blocking().With(bar).AttachSfx(Sounds.TabSwitch);
        return bar;
    }

    internal static BottomHUDButtonManager Tab(ButtonScreen screen)
    {
        // A screen without a case of its own gets the cog and the settings title.
        var (icon, title) = screen switch
        {
            ButtonScreen.Home => ("map", Text("main_screen", "tab.map")),
            ButtonScreen.Home_Poster => ("lantern", Text("main_screen", "tab.home")),
            ButtonScreen.Shop => ("shop", Text("main_screen", "tab.shop")),
            ButtonScreen.Events => ("calendar", Text("main_screen", "tab.events")),
            ButtonScreen.More => ("books", Text("main_screen", "tab.more")),
            _ => ("cog", Text("main_screen", "tab.settings")),
        };
        // The tab holds a plain icon and a medallion with the same picture; Wear activates one and
        // hides the other. Width and position are left to LayOutTabs.
        var tab = new BottomHUDButtonManager { buttonScreen = screen, Title = title };
        new Node($"{screen}Tab",
            tab.icon = new Node("Icon",
                tab.unselectedIcon = Art.Icon(icon, 108),
                tab.selectedIcon = OnMedallion(icon).At(0, 32)).At(0, IconY),
            tab.label = Caption(title).Band(Anchor.Center, 48, LabelY, sideMargin: 4),
            tab.notificationImage = Paper.Badge("!", 52).At(62, 68).With(new HeartbeatAnimation(1.25f)).Hidden()).With(tab);
        if (screen == ButtonScreen.More)
            tab.Node.Attach(new ExtraLevelsButtonManager());
        return tab;
    }

    internal static Node Separator() => new Image(Shape.Pill, Palette.Parchment).Sized(6, 104).Named("Separator");

    /// <summary>
    /// The violet disc is 22 smaller than the 172 one beneath it, which leaves a pale ring 11 wide.
    /// </summary>
    static Node OnMedallion(string icon) => new Node("Medallion",
        Art.Shadow(Medallion / 2, drop: 6),
        Art.Disc(Medallion, Palette.Snow),
        Art.Disc(Medallion - 22, Palette.Violet),
        Art.Glow(Medallion - 22, Color.White.WithAlpha(0.6f)),
        Art.Icon(icon, 128)).Sized(Medallion);

    /// <summary>
    /// The width of 0 is filled in by LayOutTabs. The caption's top lies at -40 - 92 - 58 + 24 =
    /// -166 from the selector's top, where 24 is half its height of 48, so it sits level with the
    /// captions of the tabs. A change to Height, LabelY or SelectorRise carries through this sum.
    /// </summary>
    static Node Selector(BottomHUDManager bar) => new Node("Selector",
        Art.Shadow(SelectorRadius, drop: 0),
        new Image(Shape.Corners(SelectorRadius, SelectorRadius, 0, 0), Palette.Snow).Stretched(),
        new Image(Shape.Corners(SelectorRadius - 8, SelectorRadius - 8, 0, 0), Palette.Gold).Stretched(8, 8, 8, 0),
        Art.Glow(190, Color.White.WithAlpha(0.8f)).At(Anchor.Top, 0, -92),
        bar.selectorIcon = new Image().Sized(136).At(Anchor.Top, 0, -90),
        bar.selectorLabel = Caption("").Band(Anchor.Top, 48, -SelectorRise - Height / 2 + LabelY + 24, sideMargin: 12))
        .Sized(0, Height + SelectorRise).Docked(Anchor.Bottom);

    static Label Caption(Phrase text) => Paper.Label(text, TypeSize.Caption).OneLine();
}
