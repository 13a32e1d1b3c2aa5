/*
 * Covers what a new player meets before the first level: the terms of use, their links and the
 * place that accepting them leads to. The tests start from the shared FirstStart options, in which
 * nothing is accepted yet, and vary only the style. Restarting the game shows what was stored,
 * while the logged events and opened pages show what happened once and what happened twice. The
 * first style leads straight into a level, the second to the menu.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class TermsTests
{
    /// <summary>
    /// Shared by all the tests here, so a test that needs another style takes a copy with "with"
    /// and leaves this one alone.
    /// </summary>
    static readonly GameOptions FirstStart = new() { TermsAccepted = false, Settings = new() { WebSite = "https://site.test" } };

    [Fact]
    public void A_first_start_leads_through_the_terms_level_one_and_the_wheel_into_level_two()
    {
        using var game = new TestGame(FirstStart);

        game.Tap("Accept");
        game.WaitForLevel();
        Assert.True(game.Sees("Level 1"));
        game.FinishLevel();
        game.Tap("Wheel");
        game.WatchAd();
        // Read after the level and the advertisement, just before the spin, so that their coins
        // stay out of the range checked below.
        var coins = game.Coins;
        game.Tap("Spin");
        game.WaitUntil(() => !game.Has<WheelPopupManager>());
        game.Tap("Continue");
        game.WaitUntil(() => !game.Has<Popup>());
        game.WaitForLevel().SolveCard();

        Assert.True(game.Sees("Level 2"));
        Assert.InRange(game.Coins - coins, 20, 100);
        Assert.Equal(["1", "2"], game.Events("level_started").Select(started => started["level"]));
    }

    [Fact]
    public void The_terms_come_back_until_they_are_accepted_and_accepting_twice_counts_once()
    {
        using var game = new TestGame(FirstStart);
        // Going back must not count as consent: the terms are still there a second later and the
        // menu's "Play" is not.
        game.Back();
        game.Wait(1);
        Assert.Equal((true, false), (game.Sees("What is sent"), game.Texts.Contains("Play")));

        var popup = game.Restart().WaitFor<TermsOfServicesPopupManager>();
        // Two presses with no frame between them, as from a quick double tap. The event count
        // below shows that only one was taken.
        popup.AcceptButtonPressed();
        popup.AcceptButtonPressed();
        game.WaitForScene(SceneCatalog.Game);
        game.Restart().Wait(1);

        // Four lives instead of five, because accepting led into a level that the restart left
        // unfinished.
        Assert.Equal((false, true, 4), (game.Has<Popup>(), game.Texts.Contains("Play"), game.Lives));
        // The terms were shown at the first start and after the first restart, but no longer after
        // the second.
        Assert.Equal((2, 1), (game.Events("privacy_policy_shown").Count, game.Events("privacy_policy_accepted").Count));
        Outside.Ads.ShowMediationDebugger();
        game.WaitUntil(() => game.Texts.Contains("Given"));
    }

    [Fact]
    public void The_second_style_accepts_only_with_the_box_ticked_and_leads_to_the_menu()
    {
        using var game = new TestGame(FirstStart with { Style = TollemarchGraphicStyles.Irregular }).WithEmptyScenes();

        // The first "Accept" meets an empty box. The two taps on "Agree" tick it and clear it
        // again, so the last "Accept" must be refused as well.
        foreach (var control in new[] { "Accept", "Agree", "Agree", "Accept" })
            game.Tap(control);
        Assert.False(TermsOfServicesManager.instance.TermsAccepted);
        game.Tap("Agree");
        game.Tap("Accept");
        game.WaitForScene(SceneCatalog.Menu);

        Assert.Equal((true, 5), (TermsOfServicesManager.instance.TermsAccepted, game.Lives));
        // Acceptance is stored in this style, but no event is logged for it.
        Assert.Empty(game.Events("privacy_policy_accepted"));
    }

    [Theory]
    [InlineData(TollemarchGraphicStyles.Papercut)]
    [InlineData(TollemarchGraphicStyles.Irregular)]
    public void Buttons_and_links_open_their_pages_and_the_words_around_a_link_do_not(TollemarchGraphicStyles style)
    {
        using var game = new TestGame(FirstStart with { Style = style });
        game.Tap("Privacy");
        game.Tap("Terms");

        var label = (Label)game.Find("Agreement");
        // With null the filter picks points inside the label that lie on no link. ElementAt(40)
        // takes the 41st match instead of one at the very edge, and throws if a link covers fewer
        // points of the grid than that.
        foreach (var words in new[] { null, "Privacy Policy", "Terms of Use" })
            game.TapAt(PointsOf(label.CanvasBounds).Where(point => label.LinkAt(point)?.Text == words).ElementAt(40));

        var (privacy, terms) = ("https://site.test/priven.html", "https://site.test/condien.html");
        // Two pages come from the buttons and two from the links. A fifth entry would mean that
        // the tap on the plain words opened something.
        Assert.Equal([privacy, terms, privacy, terms], game.OpenedPages);
        Assert.False(TermsOfServicesManager.instance.TermsAccepted);
    }

    /// <summary>
    /// Yields a grid of 99 by 19 points, column by column from the left. Both ranges leave out 0
    /// and the full size, so no point lies on the border.
    /// </summary>
    static IEnumerable<Vector2> PointsOf(Rect bounds) =>
        from x in Enumerable.Range(1, 99)
        from y in Enumerable.Range(1, 19)
        select new Vector2(bounds.X + bounds.Width * x / 100, bounds.Y + bounds.Height * y / 20);
}
