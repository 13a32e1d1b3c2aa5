/*
 * Checks the arithmetic that fits the interface to a screen, and the font styles that labels
 * receive. The margin, panel and label tests need just a TestStage with chosen screen sizes, while
 * the popup test runs a whole TestGame to open a real popup.
 */
namespace QuillAndLumen.Tests.Game.Core;

public class ScreenFitTests
{
    [Fact]
    public void A_margin_is_truncated_before_and_after_it_is_scaled()
    {
        using var stage = new TestStage(host =>
            host with { ScreenWidth = 1080, ScreenHeight = 2340, UnsafeMargins = (90, 36.75f) });
        var canvas = new Vector2(1080, 1920);

        // The scale is 1920 / 2340. The top gives 90 × 0.8205 = 73.8, cut to 73. The bottom is
        // first cut from 36.75 to 36, which scales to 29.5 and is cut to 29; scaling 36.75
        // directly would end at 30.
        Assert.Equal((90, 73), (TolemarchSafeAreaHelper.getTopMargin(), TolemarchSafeAreaHelper.getTopMargin(canvas)));
        Assert.Equal((36, 29), (TolemarchSafeAreaHelper.getBottomMargin(), TolemarchSafeAreaHelper.getBottomMargin(canvas)));
    }

    [Fact]
    public void A_panel_takes_its_share_of_a_taller_screen()
    {
        using var stage = new TestStage(host => host with { ScreenWidth = 1080, ScreenHeight = 2400 });
        var panel = new StretchablePanel
        {
            stretchType = StretchType.Vertical,
            initialWidth = 900,
            initialHeight = 500,
            stretchPercent = 0.5f,
        };
        stage.Show(new Node().With(panel));

        // The null entry must be skipped. The screen is 480 taller than 1920, and half of that
        // added to 500 makes the 740 expected below.
        new StretchablePanelManager { stretchablePanels = [null, panel] }.RefreshStretchablePanels();

        Assert.Equal(900, panel.Node.Size.X);
        Assert.Equal(740, panel.Node.Size.Y, 0.01);
    }

    /// <summary>
    /// An unknown style name leaves the label's own size of 50 in place.
    /// </summary>
    [Theory]
    [InlineData("title", 68, 8)]
    [InlineData("body", 46, 46)]
    [InlineData("unknown", 50, 32)]
    public void A_label_takes_its_named_style(string style, float size, float smallest)
    {
        using var stage = new TestStage();

        var label = stage.Show(new Label("Quill", 50).With(new FontAttachment(style)));

        Assert.Equal((size, smallest), (label.FontSize, label.MinFontSize));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_style_s_popups_take_their_titles_and_captions_from_the_shipped_font_styles(bool irregular)
    {
        using var game = new TestGame();
        game.RunOutOfLives(irregular);

        var (title, caption) = (game.Labels.Single(IsNamed("Out of lives")), game.Labels.Single(IsNamed("Next life in")));
        var styles = FontStylesParamFile.Instance;
        FontStyle[] ownLooks = [new() { font = FontWeight.ExtraBold, size = 68, color = Color.White }, new() { size = 38, color = Palette.Lavender }];
        (FontStyle Style, float Smallest)[] expected = irregular
            ? [(ownLooks[0], 32), (ownLooks[1], 32)]
            : [(styles.Named("title")!, 8), (styles.Named("caption")!, 38)];
        // The size is cast to float so that both sequences hold tuples of the same type.
        Assert.Equal(expected.Select(look => (look.Style.font, look.Style.color, (float)look.Style.size, look.Smallest)),
            new[] { title, caption }.Select(label => (label.Weight, label.Color, label.FontSize, label.MinFontSize)));

        static Func<Label, bool> IsNamed(string text) => label => label.PlainText == text;
    }
}
