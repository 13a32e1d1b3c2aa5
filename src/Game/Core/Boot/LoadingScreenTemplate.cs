/*
 * Builds the loading screen's node tree and wires it to two components: LoadingScreenManager,
 * which gets the nodes it animates, and the modules loader, which gets the progress bar to fill.
 */
namespace QuillAndLumen.Game.Core.Boot;

/// <summary>The logo over the valley, with the loading bar and its messages on the near bank.</summary>
static class LoadingScreenTemplate
{
    public static Node Create()
    {
        var screen = new LoadingScreenManager();
        var progress = Night.ProgressBar(Palette.Gold);
        var loader = new TollemarchModulesLoader { loadingScreenBars = [progress.Bar] };
        progress.Bar.Fill = 0;
        // The assignments among the arguments run before With attaches the manager, so its fields
        // are set by the time its hooks use them. The loader node starts hidden and waits for the
        // manager to activate it after the fade.
        return new Node("",
            BootArt.Landscape(),
            screen.logoObject = BootArt.Logo().At(Anchor.Top),
            screen.loadingTextObject = Paper.Headline("", TypeSize.Title).Sized(800, 90).At(Anchor.Bottom),
            screen.loadingBarBgObject = progress.Sized(680, 64).Docked(Anchor.Bottom),
            screen.messagesPanelObject = new Node("Messages",
                    screen.messagesText = Paper.Label("", TypeSize.Body, Palette.Cream)
                        .Sized(820, 116).At(Display.CanvasWidth, 0))
                .Sized(Display.CanvasWidth, 116).Pivoted(Anchor.Top).At(Anchor.Bottom).Clipped(),
            screen.fadeInImage = BootArt.Night(),
            screen.metagame = MetagameTemplate.Create(loader),
            screen.modulesLoaderObject = new Node("Loader").Hidden().With(loader)).With(screen);
    }
}
