/*
 * Opens the developer test scene in a fresh TestGame for each test and plays it from outside,
 * through waits, taps and a raised loading event. What happened is read back from the texts on the
 * screen, the log and the labels inside the stage's overlay.
 */
namespace QuillAndLumen.Tests.Game.Debug;

public sealed class TestSceneTests
{
    [Fact]
    public void The_components_show_what_they_measure()
    {
        using var game = TestGame.OnDeveloperScreen(SceneCatalog.Test);

        game.Wait(1);
        // Two thirds is 66.67 percent and the expected text says 66%, so the figure is cut down,
        // not rounded.
        TollemarchModulesLoader.PercentageChangedAction.Raise(2 / 3f);

        Assert.Superset(new HashSet<string> { "FPS: 60", "TOTAL VERTICES: 231", "LOADING ASSETS (66%)..." }, game.Texts.ToHashSet());
        Assert.All(
            ["defaultLanguage # True", "availableLanguages # False", "Dutch # True", "Empty # False"],
            line => Assert.True(game.Logged($"##### {line}"), line));
    }

    [Fact]
    public void Only_a_tap_on_a_link_is_logged()
    {
        using var game = TestGame.OnDeveloperScreen(SceneCatalog.Test);
        var text = game.Find<HyperlinkTest>().Node.CanvasBounds;

        game.TapAt(new Vector2(text.X + 20, text.Center.Y));
        // The miss has to be checked before the second tap, which does log linkInfo.
        Assert.False(game.Logged("linkInfo"));
        game.TapAt(new Vector2(text.X + 150, text.Center.Y));
        Assert.True(game.Logged("#####linkInfo: quill # the quill"));
    }

    [Fact]
    public void The_test_ads_show_and_the_banner_stays_behind()
    {
        using var game = TestGame.OnDeveloperScreen(SceneCatalog.Test).WithEmptyScenes();
        game.Tap("Interstitial");
        game.WatchAd();
        game.Tap("Show banner");
        game.WaitUntil(SeesBanner);

        game.Back();
        game.WaitForScene(SceneCatalog.Menu);

        Assert.False(SeesBanner());

        bool SeesBanner() => game.Labels.Any(label => label.IsInside(game.Stage.Overlay));
    }
}
