/*
 * Builds the test screen as a column of sections, making the test components and handing them the
 * nodes they work on. Some nodes serve two components: the curve's line is filled by one and
 * counted by another. The ad buttons and the way back call static methods directly.
 */
using static QuillAndLumen.Game.Debug.Trials.LevelCompleteActionTestScreen;

namespace QuillAndLumen.Game.Debug.Trials;

/// <summary>Every test component at work, each in a section of its own.</summary>
static class TestSceneTemplate
{
    const float CurveScale = 26;
    /// <summary>
    /// The curve is about 9.9 units high, so at a scale of 26 it takes some 257 of these 280.
    /// </summary>
    const float CurveRoom = 280;
    const float BannerRoom = 150;

    public static Node Create() => Form.Screen(Form.Title("Test scene"), TestSceneManager.BackButtonPressed,
    [
        Drawing(),
        Form.Section("Ads", Form.Buttons(
            Form.Button("Show banner", ShowBannerButtonAction),
            Form.Button("Hide banner", HideBannerButtonAction),
            Form.Button("Interstitial", ShowInterstitialButtonAction))),
        Links(),
        Loading(),
        Form.Section("Languages record", Form.Note().With(new DebugScreenTest())),
        new Node("Room for the banner").Sized(0, BannerRoom),
    ]);

    static Node Drawing()
    {
        // Dividing by the scale cancels the enlargement, so the line is drawn 6 wide.
        var line = new Line { IsClosed = true, Width = 6 / CurveScale, Color = Palette.Violet };
        return Form.Section("Drawing",
            Form.Note("FPS:").With(new FpsTest()),
            Form.Note().With(new TotalVerticesTest(line)),
            new Node("Curve", line.Sized(CurveRoom / CurveScale).Scaled(CurveScale).With(new LineRendererTest())).Sized(0, CurveRoom));
    }

    static Node Links()
    {
        var echo = Form.Note("No link has been tapped.");
        var text = Paper.Label("Tap <link=quill><u>the quill</u></link> or <link=lantern><u>the lantern</u></link>.", TypeSize.Caption);
        return Form.Section("Links", text.Aligned(Anchor.Left).Sized(0, 64).With(new HyperlinkTest(echo)), echo);
    }

    // The modules have long been loaded by now, so a slider stands in for the loader.
    static Node Loading()
    {
        var text = Form.Note();
        // The slider calls the same method that the component attaches to the loader's event.
        var test = new LoadingScreenTest(text);
        var slider = Paper.Slider(test.LoadingPercentage);
        // The assignment yields 1, which is passed on, so the label starts at 100%.
        test.LoadingPercentage(slider.Value = 1);
        return Form.Section("Loading", Form.Row("Progress", slider), text.With(test));
    }
}
