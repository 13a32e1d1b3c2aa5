/*
 * Builds the settings list from three sheets: sound, links and developer tools. While the tree is
 * put together, the nodes that SettingsScreenManager later shows, hides or changes are also stored
 * in fields of the screen. Those assignments sit inside the arguments, so they are done before
 * ListScreenTemplate.Create runs. Entry makes a line that can be pressed out of a Plate and a
 * Caption, while the strength control uses a Plate alone, since its own buttons take the presses.
 */
using static QuillAndLumen.Game.Screens.Options.SettingsScreenManager;

namespace QuillAndLumen.Game.Screens.Options;

public static class SettingsScreenTemplate
{
    const float Margin = 20;
    const float EntryWidth = ListScreenTemplate.CardWidth - 2 * Margin;
    const float EntryHeight = 116;
    const float TextLeft = 128;
    const float VibrationWidth = 560;

    public static Node Create()
    {
        var screen = new SettingsScreenManager();
        // Both forms of the vibration setting are built on every platform, and the screen's
        // OnCreate chooses between them. The caption of the strength control is stretched a second
        // time, to leave 560 + 2 * 20 = 600 on its right for the minus button, the bar and the
        // plus button.
        var page = ListScreenTemplate.Create(screen, Text("main_screen", "tab.settings"), "cog", Tone.Info,
            screen.soundSheet = ListScreenTemplate.Sheet(Margin,
                screen.switches = new Row(Metrics.Margin,
                    screen.musicButton = SettingSwitch.Music(),
                    screen.soundButton = SettingSwitch.Sound(),
                    screen.iosVibrationButton = SettingSwitch.Vibration()).Sized(EntryWidth, 312),
                screen.vibrationButton = Plate("vibration", Palette.Sky, Caption(Text("popups", "pausepopup.vibration"))
                        .Stretched(TextLeft, 0, VibrationWidth + 2 * Margin, 0))
                    .Sized(EntryWidth, 152)
                    .Holding(VibrationButtonManager.Create(barWidth: 270).Sized(VibrationWidth, 124).Docked(Anchor.Right, -Margin))),
            screen.linksSheet = ListScreenTemplate.Sheet(Margin,
                screen.languagesButton = Entry(
                    "globe", Palette.Sky, Caption(Text("settings_screen", "settings.language")), LanguageButtonPressed,
                    value: Caption(Text("settings_screen", "settings.languagename"), Tone.Info.Lip).Aligned(Anchor.Right)),
                screen.rateUsButton =
                    Entry("star_shape", Palette.Amber, Caption(Text("settings_screen", "settings.rateus")), RateUsButtonPressed),
                screen.termsOfUseButton =
                    Entry("document", Palette.Violet, Caption(Text("settings_screen", "settings.terms")), TermsOfUseButtonPressed),
                screen.privacyPolicyButton =
                    Entry("shield", Tone.Main.Lip, Caption(Text("settings_screen", "settings.privacy")), PrivacyPolicyButtonPressed),
                screen.restorePurchasesButton =
                    Entry("restore", Palette.Coral, screen.restorePurchasesText = Caption(RestoreText),
                        screen.RestorePurchasesButtonPressed)),
            screen.developerSheet = ListScreenTemplate.Sheet(Margin,
                Entry("bug", Palette.SoftInk, Caption("Debug"), () => Scenes.Load(SceneCatalog.DebugHub)),
                Entry("flask", Palette.SoftInk, Caption("Test scene"), () => Scenes.Load(SceneCatalog.Test))));
        return page.With(new RoomMaker(screen.scroll, keeps: 0.82f, screen.vibrationButton, screen.languagesButton,
            screen.rateUsButton, screen.termsOfUseButton, screen.privacyPolicyButton, screen.restorePurchasesButton));
    }

    /// <summary>A line of the list that can be pressed, named after its glyph.</summary>
    static Node Entry(string glyph, Color color, Label caption, Action onClick, Label? value = null) => Paper.Pressable(onClick,
            Plate(glyph, color, caption).Stretched().Holding(value, Art.Icon("forward", 44, Palette.SoftInk).At(Anchor.Right, -48)))
        .Sized(EntryWidth, EntryHeight).Named(glyph);

    /// <summary>
    /// The caption is passed in ready-made so that a caller can keep hold of it, as Create does
    /// with restorePurchasesText, whose words change after a press.
    /// </summary>
    static Node Plate(string glyph, Color color, Label caption) =>
        Paper.Well().Holding(Art.Disc(84, color).At(Anchor.Left, 64).Holding(Art.Icon(glyph, 52).Named("")), caption);

    /// <summary>
    /// The left inset clears the disc of the Plate, and the 88 on the right clears the arrow that
    /// Entry places 48 from the edge. An entry's value fills the same box, aligned to the right, so
    /// a long caption and a long value would meet.
    /// </summary>
    static Label Caption(Phrase text, Color? color = null) =>
        Paper.Label(text, TypeSize.Body, color).Aligned(Anchor.Left).OneLine().Stretched(TextLeft, 0, 88, 0);
}
