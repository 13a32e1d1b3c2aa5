/*
 * Builds the recording layout and stores its nodes in the AdsModeManager it is given, which must
 * have them before its OnCreate runs. The controls call back into that manager, and it in turn
 * sets the toggles and the two background images. Swatches and background sprites come from one
 * list of colours, so an index means the same ground in both.
 */
namespace QuillAndLumen.Game.Gameplay.AdCapture;

/// <summary>The recording layout: a plain ground for the video area, between two bars of controls.</summary>
static class AdsModeTemplate
{
    /// <summary>
    /// The top controls take 150 + 150 + 3 × 196 = 888 of this width and the bottom ones 220 + 6 ×
    /// 100 = 820; the gaps need some of the rest.
    /// </summary>
    const float BarWidth = 1040;
    const float BarHeight = 140;
    const float ControlHeight = 104;

    /// <summary>
    /// The index of a colour is what the preferences store, so reordering the list changes which
    /// ground a saved choice brings back.
    /// </summary>
    static readonly Color[] Grounds = [Palette.Lavender, Palette.Sky, Palette.Leaf, Palette.Gold, Palette.Coral, Palette.Dusk];

    public static Node Create(AdsModeManager mode)
    {
        mode.backgroundSprites = [.. Grounds.Select(color => Shape.Gradient(color.Lighter(0.45f), color))];
        mode.backgroundToggles = [.. Grounds.Select((color, index) => Swatch(mode, color, index))];
        // The layer comes first and so lies behind the background that fades. The layout starts
        // hidden, and the manager's OnCreate decides whether it shows.
        return mode.adModeLayout = new Node("AdModeLayout",
            mode.videoAreaLayer = new Image().Stretched(),
            mode.videoAreaBackground = new Image().Stretched(),
            mode.topDebugger = Bar("top debugger", Anchor.Top, -16,
                Paper.Label("Level").OneLine().Sized(150, ControlHeight),
                mode.currentLevelInputField = Paper.TextField(width: 150),
                Control("Set", Tone.Main, mode.SetLevelButtonClicked),
                Control("Reset", Tone.Info, AdsModeManager.ResetLevel),
                Control("Exit", Tone.Danger, AdsModeManager.ExitAdsModeButtonClicked)),
            mode.bottomDebugger = Bar("bottom debugger", Anchor.Bottom, 24,
                [Paper.Label("Ground").OneLine().Sized(220, ControlHeight), .. mode.backgroundToggles])).Stretched().Hidden();
    }

    static Node Bar(string name, Vector2 edge, float y, params ReadOnlySpan<Node?> controls) =>
        Paper.Panel().Named(name).Sized(BarWidth, BarHeight).Docked(edge, 0, y).Holding(new Row(20, controls).Stretched());

    static LipButton Control(string text, Tone tone, Action onClick) => Paper.Button(text, tone, onClick).Sized(196, ControlHeight);

    static Toggle Swatch(AdsModeManager mode, Color color, int index)
    {
        var tick = Art.Icon("check", 52).Hidden();
        var swatch = new Toggle().Sized(100).Named($"Background {index}").Holding(Art.Disc(100, color.Darker()), Art.Disc(88, color), tick);
        // The tick follows the toggle's state and not the click, since SelectToggle also sets that
        // state from code.
        swatch.Shown += chosen => tick.Active = chosen;
        swatch.Clicked += () => mode.BackgroundColorButtonClicked(index);
        return swatch;
    }
}
