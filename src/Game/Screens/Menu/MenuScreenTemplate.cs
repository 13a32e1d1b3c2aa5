/*
 * Builds the node tree of the menu and wires it to its LevelScreenManager. Create makes the screen
 * first, since its parameter record decides which tabs exist and whether the counters lead to the
 * shop, then fills the screen's fields while it nests the nodes. The tab bar receives a function
 * that builds a panel by its kind; all kinds but the two home ones are wrapped in a page that
 * keeps clear of the counters and the bar.
 */
namespace QuillAndLumen.Game.Screens.Menu;

/// <summary>The first style's menu: the tabs' panels, with the counters above them and the tab bar below.</summary>
static class MenuScreenTemplate
{
    /// <summary>The room that the counters take at the top.</summary>
    public const float HeaderHeight = 184;

    public static Node Create()
    {
        var screen = new LevelScreenManager();
        var flyIn = PrizeFlyInTemplate.Create();
        var file = screen.levelScreenParamFile;
        var bar = TabBarTemplate.Create(new BottomHUDManager(file, kind => Panel(kind, screen, flyIn)));
        // The plus button needs a shop tab to turn to and another tab to come from; with the shop
        // as the only tab, toShop is null and the counters stay plain.
        var toShop = file.Screens().Count > 1 && file.Screens().Contains(ButtonScreen.Shop) ? bar.AddCoinsButtonPressed : (Action?)null;
        screen.currency1Tab = Currency(toShop);
        screen.currency2Tab = Currency(toShop);
        // Both counters must exist by now, because the prizes panel is built on them.
        screen.prizesPanelManager = PrizesPanelTemplate.Create(screen.currency1Tab, screen.currency2Tab);
        // Later children are drawn over earlier ones: popups cover the tab bar, and prizes fly
        // over the popups. Only the Menu node is fitted above the banner, so the ground still
        // fills the whole screen. The tabs start hidden until OnStart places them.
        return new Node("",
            Art.Ground(Palette.Lavender),
            new Node("Menu",
                bar.panelArea = new Node("Panels").Stretched(),
                screen.livesTab = CounterTemplates.Lives().Node.Hidden(),
                screen.currency1Tab.Node.Hidden(),
                screen.currency2Tab.Node.Hidden(),
                screen.energyTab = Energy().Hidden(),
                bar.Node,
                bar.debugButton = Paper.RoundButton("bug", Tone.Quiet, screen.DebugButtonPressed)
                    .Docked(Anchor.BottomRight, -40, 40).Hidden(),
                flyIn.Node,
                screen.popupCanvas = new Node("Popups").Stretched(),
                screen.prizesPanelManager.Node).With(new AboveBanner())).With(screen);
    }

    /// <summary>
    /// The home kinds get no page, so they fill the panel area themselves. Any kind not listed
    /// falls through to the settings.
    /// </summary>
    static Node Panel(ButtonScreen kind, LevelScreenManager screen, LevelCompletePrizePanelManager flyIn) => kind switch
    {
        ButtonScreen.Home => HomeScreenTemplate.Create(screen, flyIn),
        ButtonScreen.Home_Poster => HomePosterTemplate.Create(),
        ButtonScreen.Events => Page(EventsPageTemplate.Create(screen)),
        ButtonScreen.Shop => Page(ShopScreenTemplate.Create()),
        ButtonScreen.More => Page(ExtraLevelsScreenTemplate.Create()),
        _ => Page(SettingsScreenTemplate.Create()),
    };

    /// <summary>Gives a tab's content the area between the counters and the tab bar.</summary>
    static Node Page(Node content)
    {
        // The same sum sets the top of the content and the height of the band behind the counters,
        // so the two meet on a notched screen as well.
        var header = HeaderHeight + LevelScreenManager.SafeAreaShift;
        return new Node("Page",
            new Node("Area", Art.Drawing("Pages/hills").Docked(Anchor.Bottom), content)
                .Stretched(0, header, 0, TabBarTemplate.Height + BottomHUDManager.SafeAreaExtra),
            new Image(Shape.Box, Palette.Dusk.Lighter(0.25f)).Band(Anchor.Top, header)
                .Holding(Art.Drawing("Pages/valance").Pivoted(Anchor.Top).At(Anchor.Bottom, 0, 4))).Stretched();
    }

    // The bolt hangs over its pill's left end, and would touch the screen's edge in the left slot.
    static Node Energy()
    {
        var tab = CounterTemplates.Energy(Paper).Node;
        tab.FindAll<CounterPill>()[0].X = 24;
        return tab;
    }

    static CurrencyPanelManager Currency(Action? toShop)
    {
        const float PlusSide = 68;
        var counter = CounterTemplates.Currency(Paper);
        if (toShop is null)
            return counter;

        // The amount is narrowed to make room for the button: the right inset is 68 - 14 = 54, so
        // a change of PlusSide moves both.
        counter.currencyCounter.Stretched(80, 0, PlusSide - 14, 0);
        counter.panelBg.Add(Paper.RoundButton("plus", Tone.Main, toShop, PlusSide).At(Anchor.Right, -16, -3).Named("AddCoins"));
        return counter;
    }
}
