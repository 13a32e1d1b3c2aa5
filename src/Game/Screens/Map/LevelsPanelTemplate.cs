namespace QuillAndLumen.Game.Screens.Map;

/// <summary>
/// One stretch of land between two rivers, which is how any stretch joins any other. The harbour lies below the first,
/// and the lighthouse island above the last.
/// </summary>
static class LevelsPanelTemplate
{
    static readonly string[] Landscapes = ["meadow", "orchard", "blossom", "dunes", "snow", "glade"];

    public static LevelsPanelManager Create()
    {
        var panel = new LevelsPanelManager { buttons = [.. Enumerable.Range(0, Road.LevelsPerPanel).Select(LevelButtonTemplate.Create)] };
        var whole = new Vector2(Display.CanvasWidth, Road.PanelHeight);
        new Node("LevelsPanel",
        [
            panel.land = new Node("Land",
                panel.harbour = Art.Drawing("Map/harbour").Pivoted(Anchor.Top).At(Anchor.Bottom, 0, 2),
                panel.landscape = new Image { Size = whole }.Docked(Anchor.Bottom),
                panel.finish = Art.Drawing("Map/lighthouse").Pivoted(Anchor.Bottom).At(Anchor.Top).Holding(
                    Art.Drawing("Map/shore").Pivoted(Anchor.Top).At(Anchor.Bottom, 0, 6),
                    panel.allCleared = AllCleared().At(Anchor.Bottom, 0, 170))) { Size = whole }.Docked(Anchor.Bottom),
            .. panel.buttons.SelectMany(button => new[] { button.prevLineImage, button.nextLineImage }),
            .. panel.buttons.Reverse().Select(button => button.Node),
        ])
        { Size = whole }.With(panel);
        return panel;
    }

    /// <summary>The landscapes follow each other in turn, from stretch 0.</summary>
    public static Sprite? Landscape(int stretch) => Resources.Sprite($"Art/Map/{Landscapes[stretch % Landscapes.Length]}");

    static Node AllCleared() => Paper.Panel(Metrics.CardRadius, Tone.Hint).Sized(570, 150).Holding(
        Paper.Headline(Text("main_screen", "home.allcleared"), TypeSize.Heading, Tone.Hint.Lip).OneLine().Stretched(24, 10, 24, 66),
        Paper.Headline(Text("main_screen", "home.moresoon"), TypeSize.Small, Tone.Hint.Lip).OneLine().Stretched(16, 84, 16, 14));
}
