/*
 * Checks the menu in the irregular graphic style, where levels lie on pages of nine buttons. Tests
 * start from `AtTheMenu`, which leaves greeting popups open, so most of them use `Unasked` to keep
 * the rating popup out of the way. `Page` and `Navigation` turn what is on screen into short
 * strings, which lets a whole page be compared at once.
 */
namespace QuillAndLumen.Tests.Game.Screens;

public class NightSkyTests
{
    static readonly GameOptions Irregular = new() { Style = TollemarchGraphicStyles.Irregular };
    static readonly GameOptions Unasked = Irregular.Without(ModuleType.Rate_Us);

    /// <summary>
    /// Pages start at 1, 10, 19 and so on, so level 56 opens the page from 55, with dashes past
    /// level 60. A player beyond the last level gets one extra number, `maxLevels` + 1: level 40 of
    /// 5 is shown as 6, and level 55 of 54 opens a page of its own.
    /// </summary>
    [Theory]
    [InlineData(60, 1, "[1] 2 3 4 5 6 7 8 9", "Next")]
    [InlineData(60, 18, "10 11 12 13 14 15 16 17 [18]", "back forward")]
    [InlineData(60, 56, "55 [56] 57 58 59 60 - - -", "Back")]
    [InlineData(54, 55, "[55] - - - - - - - -", "Back")]
    [InlineData(5, 6, "1 2 3 4 5 [6] - - -", "")]
    [InlineData(5, 40, "1 2 3 4 5 [6] - - -", "")]
    public void The_menu_opens_on_the_page_of_the_current_level(int maxLevels, int level, string page, string navigation)
    {
        using var game = AtTheMenu(Unasked.OnLevel(level).TuningLevels(file => file.maxLevels = maxLevels));

        Assert.Equal((page, navigation), (Page(game), Navigation(game)));
    }

    [Fact]
    public void The_pages_turn_from_the_first_to_the_last_and_back()
    {
        using var game = AtTheMenu(Unasked.TuningLevels(file => file.maxLevels = 20));
        List<string> seen = [];

        // Twenty levels make three pages, starting at 1, 10 and 19. The first and last page have a
        // single button, `Turn`, which goes the only way there is; the middle page has `back` and
        // `forward`.
        foreach (var button in new[] { "Turn", "forward", "Turn", "back" })
        {
            game.Tap(button);
            seen.Add($"{game.All<LevelButtonIrregularManager>()[0].buttonLevel} {Navigation(game)}");
        }

        Assert.Equal(["10 back forward", "19 Back", "10 back forward", "1 Next"], seen);
    }

    /// <summary>
    /// Only the current level reacts: 10 is already passed and 13 not yet reached. As level 61
    /// shows, running out of levels is reported before running out of lives.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 5, typeof(LevelStartIrregularPopupManager))]
    [InlineData(12, 10, 5, null)]
    [InlineData(12, 13, 5, null)]
    [InlineData(12, 12, 0, typeof(IrregularNoMoreLivesPopup))]
    [InlineData(61, 61, 0, typeof(WorkInProgressPopupManager))]
    public void A_tap_opens_the_popup_that_fits_and_the_back_key_closes_only_that(int level, int tapped, int lives, Type? popup)
    {
        using var game = AtTheMenu(Unasked.OnLevel(level));
        game.Lives = lives;
        var menu = Scenes.Current;

        game.Tap($"Level {tapped}");
        Assert.Equal(popup, game.All<Popup>().SingleOrDefault()?.GetType());
        game.Back();
        // When a level popup was open, this second press comes while it is closing and must not
        // bring up the quit popup. Where the tap opened nothing, the first press opens the quit
        // popup and this one closes it.
        game.Back();
        game.Wait(1.2f);

        Assert.Equal((menu, false, lives), (Scenes.Current, game.Has<Popup>(), game.Lives));
    }

    [Fact]
    public void A_level_is_downloaded_and_started_for_one_life_and_the_banner_stays_behind()
    {
        using var game = AtTheMenu(Unasked.OnLevel(31).WithoutAutoDownload());
        Assert.True(Outside.Ads.Banner.ShownHeight > 0);

        game.Tap("Level 31");
        game.Tap("Start");
        game.Wait(1.2f);
        game.Back();
        game.Tap("Download");
        game.WaitUntil(() => game.Sees("100%"));
        // Once the download stands at 100%, the same button starts the level. The whole way there
        // costs one life, leaving 4.
        game.Tap("Download");
        game.WaitForScene(SceneCatalog.Game);

        Assert.Equal((31, 4, 0f), (LevelSeries.Main.Selected, game.Lives, Outside.Ads.Banner.ShownHeight));
    }

    [Fact]
    public void A_rating_is_asked_for_once_and_then_the_back_key_asks_to_quit()
    {
        using var game = AtTheMenu(Irregular.OnLevel(17));
        Assert.True(game.Has<IrregularRateUsPopupManager>());

        game.Back();
        game.Wait(1.2f);
        // If the rating came up again, this press would close it and no quit popup would be found.
        game.OpenMenu(keepPopups: true).Back();

        Assert.IsType<QuitPopupIrregularManager>(Assert.Single(game.All<Popup>()));
    }

    [Theory]
    [InlineData(BuildInfo.Production, false)]
    [InlineData(BuildInfo.Development, true)]
    public void The_way_to_the_debug_hub_is_hidden_in_production(string environment, bool shown)
    {
        using var game = AtTheMenu(Unasked with { Environment = environment });

        Assert.Equal(shown, game.All<Button>().Exists(button => button.Name == "gear"));
    }

    static TestGame AtTheMenu(GameOptions options) => new TestGame(options).OpenMenu(keepPopups: true);

    /// <summary>The page's numbers: in brackets when they take taps, and a dash for a button without one.</summary>
    static string Page(TestGame game) => string.Join(' ', game.All<LevelButtonIrregularManager>()
        .Select(level => (level.Node.FindAll<Button>()[0].Interactable, level.Node.FindAll<Label>()[0].Text))
        .Select(level => level.Interactable ? $"[{level.Text}]" : level.Text is "" ? "-" : level.Text));

    /// <summary>
    /// A button with a visible caption is given by that caption, otherwise by its name. This is why
    /// end pages read "Next" or "Back" and middle pages "back forward"; a single page gives an
    /// empty string.
    /// </summary>
    static string Navigation(TestGame game) => string.Join(' ', game.Find("Navigation").Children.OfType<LipButton>()
        .Where(button => button.Active).Select(button => button.Caption.Active ? button.Caption.Text : button.Name));
}
