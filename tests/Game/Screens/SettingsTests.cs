/*
 * Checks the settings tab: which entries appear, how language, sound and vibration react, where
 * links lead, and how rows fit above a banner. Tests reach the tab through `InSettings` and tap
 * entries by button name or by label. Banner and sale checks are borrowed from `ShopTests`, whose
 * helpers read the same simulated store and ads.
 */
namespace QuillAndLumen.Tests.Game.Screens;

public class SettingsTests
{
    /// <summary>
    /// Serves as a filter, not as the expected order: `Intersect` keeps the order of the buttons on
    /// screen and drops names not listed here, such as `minus`.
    /// </summary>
    static readonly string[] Entries =
        ["music", "sound", "vibration", "plus", "globe", "star_shape", "document", "shield", "restore", "bug", "flask"];

    /// <summary>
    /// Android offers steps for the vibration's strength (`plus`) where iOS has a plain `vibration`
    /// switch. Without parameters only the two development entries are left.
    /// </summary>
    [Theory]
    [InlineData(Platform.Android, BuildInfo.Production, true, "music sound plus globe star_shape document shield restore")]
    [InlineData(Platform.Ios, BuildInfo.Production, true, "music sound vibration globe star_shape document shield restore")]
    [InlineData(Platform.Android, BuildInfo.Development, false, "bug flask")]
    public void The_entries_follow_the_parameters_the_platform_and_the_environment(
        Platform platform, string environment, bool hasParameters, string expected)
    {
        var options = new GameOptions { Platform = platform, Environment = environment };
        if (!hasParameters)
            options.Shipped[RemoteConfigParams.FileOf(RemoteConfigParams.key_settings_screen_params)!] = null;
        using var game = InSettings(options);

        var buttons = game.Find<SettingsScreenManager>().Node.FindAll<Button>().Where(button => button.IsLive);

        Assert.Equal(expected.Split(' '), buttons.Select(button => button.Name).Intersect(Entries));
    }

    [Fact]
    public void After_each_change_of_language_the_whole_menu_reads_as_if_it_had_opened_in_it()
    {
        using var game = InSettings(new GameOptions().OnLevel(16).SellingPacks());
        // Each tap on the globe moves one language on in enum order, and the last leads back to
        // English, so the way back is tested too.
        foreach (var language in Enum.GetValues<Language>().Skip(1).Append(Language.English))
        {
            game.Tap("globe");
            var changed = Words();
            // Opening the menu again builds its labels in the new language; a label that missed
            // the change would differ from this second reading.
            game.OpenMenu().OpenTab(ButtonScreen.Settings);

            Assert.Equal(language, LanguageActionManager.instance.GetLanguage());
            Assert.Equal(Words(), changed);
        }

        // The digits are left out because the countdowns run on.
        List<string> Words() => [.. Scenes.Current!.FindAll<Label>().Where(label => label.IsLive)
            .Select(label => string.Concat(label.Text.Where(char.IsLetter))).Where(words => words != "")];
    }

    [Fact]
    public void Music_sound_and_vibration_are_set_apart_from_each_other_and_survive_a_restart()
    {
        using var game = InSettings(new GameOptions());

        game.Tap("sound");
        Assert.True(game.Sees("Sound off") && game.Sees("Music on"));
        game.Tap("music");
        game.Tap("sound");
        // Six presses bring the strength to its top, amplitude 255. One step down from there is a
        // tenth, hence the 0.9 expected of the bar after the restart.
        for (var presses = 0; presses < 6; presses++)
            game.Tap("plus");
        Assert.Equal("250 ms at amplitude 255", game.Vibrations[^1]);
        game.Tap("minus");
        game.Restart().OpenMenu().OpenTab(ButtonScreen.Settings);

        Assert.True(game.Sees("Sound on") && game.Sees("Music off"));
        Assert.Equal((false, true), (MusicSfxActionManager.instance.MusicEnabled, MusicSfxActionManager.instance.SfxEnabled));
        Assert.Equal(0.9f, game.Find<VibrationButtonManager>().Node.FindAll<ProgressBar>()[0].Bar.Fill, 0.001f);
    }

    [Theory]
    [InlineData("Rate the game", Settings.ApplicationId, "rate_us_settings")]
    [InlineData("Terms of use", "condien.html", "terms_of_use_settings")]
    [InlineData("Privacy policy", "priven.html", "privacy_policy_settings")]
    public void A_link_opens_its_page_and_is_reported(string entry, string page, string eventName)
    {
        using var game = InSettings(new GameOptions());

        game.Tap(entry);

        Assert.EndsWith(page, Assert.Single(game.OpenedPages));
        Assert.Single(game.Events(eventName));
    }

    [Fact]
    public void Restoring_brings_back_what_the_store_has_on_record_and_takes_it_off_sale()
    {
        const string Books = "sandbox_store_ledger";
        string books;
        // The purchase is made in a separate game that is closed before the next one starts; only
        // the store's ledger is carried over, as a string.
        using (var otherPhone = new TestGame())
        {
            otherPhone.Buy("no_ads");
            books = Prefs.GetString(Books);
        }

        using var game = InSettings(new GameOptions().OnLevel(16));
        // The banner has to be seen first, or its absence after restoring would prove nothing.
        game.WaitUntil(() => ShopTests.SeesBanner);
        Prefs.SetString(Books, books);

        game.Tap("Restore purchases");

        Assert.True(game.Sees("Purchases are up to date"));
        Assert.False(ShopTests.SeesBanner);
        Assert.DoesNotContain("no_ads", ShopTests.OnSale(game.OpenTab(ButtonScreen.Shop)));
    }

    /// <summary>
    /// At 540 by 960 the rows shrink below 116 and all fit, leaving nothing to scroll. At 720 by
    /// 960 they keep their size and the last one has to be scrolled to.
    /// </summary>
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(720, 960, false)]
    public void Under_a_banner_the_rows_make_room_for_the_last_one_where_that_brings_all_into_view(
        int width, int height, bool fits)
    {
        // Every language is laid out, since longer words could make rows taller.
        foreach (var language in Enum.GetValues<Language>())
        {
            using var game = InSettings(new GameOptions { Screen = (width, height), Language = language }.OnLevel(16));
            game.WaitUntil(() => ShopTests.SeesBanner);
            game.Wait(0.5f);

            var scroll = game.Find<SettingsScreenManager>().Node.FindAll<ScrollView>()[0];
            var restore = game.Find("restore");
            // Grown by one unit so that rounding at the edge does not count as out of view.
            Assert.Equal(fits, scroll.CanvasBounds.Grown(1).Contains(restore.CanvasBounds.Corner));
            Assert.Equal(fits, restore.Size.Y < 116);
            Assert.Equal(fits, scroll.MostOffset == 0);
        }
    }

    static TestGame InSettings(GameOptions options) => new TestGame(options).OpenMenu().OpenTab(ButtonScreen.Settings);
}
