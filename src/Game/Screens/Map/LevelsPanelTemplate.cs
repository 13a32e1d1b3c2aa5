namespace QuillAndLumen.Game.Screens.Map;

/// <summary>
/// One stretch of land between two rivers, which is how any stretch joins any other. The harbour lies below the first,
/// and the lighthouse island above the last.
/// </summary>
static class LevelsPanelTemplate
{
    public static LevelsPanelManager Create()
    {
        var panel = new LevelsPanelManager { buttons = [.. Enumerable.Range(0, Road.LevelsPerPanel).Select(LevelButtonTemplate.Create)] };
        new Node("LevelsPanel",
        [
            panel.land = new Node("Land",
                panel.landscape = new Image().Sized(Display.CanvasWidth, Road.PanelHeight).Docked(Anchor.Bottom),
                panel.harbour = new Node(),
                panel.finish = new Node("", panel.allCleared = new Node())).Sized(Display.CanvasWidth, Road.PanelHeight).Docked(Anchor.Bottom),
            .. panel.buttons.SelectMany(button => new[] { button.prevLineImage, button.nextLineImage }),
            .. panel.buttons.Reverse().Select(button => button.Node),
        ]).Sized(Display.CanvasWidth, Road.PanelHeight).With(panel);
        return panel;
    }

    public static Sprite? Landscape(int stretch) => null;
}
