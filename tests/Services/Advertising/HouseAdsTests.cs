/*
 * Plays rewarded, interstitial and banner ads on a simulated phone and checks what their listeners
 * hear. The constructor subscribes to both full-screen formats and turns their events into short
 * words in one list, so a test compares the whole sequence at once. Tests go through the Show
 * helper to load and show an ad, then move time and input through the phone.
 */
namespace QuillAndLumen.Tests.Services.Advertising;

public sealed class HouseAdsTests : IDisposable
{
    const string Unit = "unit";

    /// <summary>
    /// Field initialisers run before the constructor body, so Outside is already connected when the
    /// body subscribes to the ads.
    /// </summary>
    readonly Phone phone = new();
    readonly List<string> heard = [];

    public HouseAdsTests()
    {
        Outside.Ads.Rewarded.RewardReceived.Add(ad => heard.Add($"reward {ad.Placement}"));
        foreach (var ads in new[] { Outside.Ads.Rewarded, Outside.Ads.Interstitial })
        {
            ads.LoadFailed.Add((_, _) => heard.Add("not loaded"));
            ads.Displayed.Add(_ => heard.Add("displayed"));
            ads.DisplayFailed.Add((_, _) => heard.Add("not displayed"));
            // The hold is read at the moment of the event, so an ad that reports itself hidden
            // before it releases the stage gives a different word and fails the comparisons.
            ads.Hidden.Add(_ => heard.Add(phone.Stage.IsHeld ? "hidden while held" : "hidden"));
        }
    }

    public void Dispose() => phone.Dispose();

    /// <summary>
    /// The rows close in on the video's end: 6.9 seconds earn nothing, 7.3 seconds earn the reward.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(6.9f, false)]
    [InlineData(7.3f, true)]
    [InlineData(20, true)]
    public void A_video_pays_once_and_only_when_watched_to_its_end(float secondsWatched, bool pays)
    {
        Show(Outside.Ads.Rewarded);
        phone.Wait(secondsWatched);
        phone.Back();
        // The second Back and the ten further seconds give a repeated reward or hidden event the
        // chance to land in the list.
        phone.Back();
        phone.Wait(10);

        Assert.Equal(pays ? ["displayed", "reward hint", "hidden"] : ["displayed", "hidden"], heard);
        Assert.False(Outside.Ads.Rewarded.IsReady(Unit));
    }

    [Fact]
    public void An_interstitial_holds_the_games_clock_and_input_until_it_may_be_closed()
    {
        var reactions = 0;
        // Taps anywhere and Back raise the same counter, so one zero at the end proves that
        // neither reached the game.
        phone.Stage.Persistent.Add(new Button(() => reactions++).Stretched().With(new EveryFrame(() => reactions += Keys.Back ? 1 : 0)));
        Show(Outside.Ads.Interstitial);
        var time = Clock.Time;

        phone.TapAt(Vector2.Zero);
        phone.Back();
        phone.Wait(3);
        Assert.True(phone.SeesAd);
        Assert.Equal(time, Clock.Time);

        // The Back pressed at the start left the ad open; this one, three seconds later, closes it
        // and must not reach the game either.
        phone.Back();
        phone.Wait(1);
        Assert.Equal(["displayed", "hidden"], heard);
        Assert.Equal(0, reactions);
        Assert.True(Clock.Time > time);
    }

    /// <summary>
    /// When loading fails there is nothing to show, so the display fails as well and two events
    /// come; a display fault leaves the loading alone and gives one.
    /// </summary>
    [Theory]
    [InlineData(Service.AdLoading, "not loaded", "not displayed")]
    [InlineData(Service.Network, "not loaded", "not displayed")]
    [InlineData(Service.AdDisplay, "not displayed")]
    public void An_ad_that_fails_says_so_and_holds_nothing(Service broken, params string[] expected)
    {
        phone.Faults[broken] = Fault.Fails;
        Show(Outside.Ads.Rewarded);
        phone.Step();

        Assert.Equal(expected, heard);
        Assert.False(phone.Stage.IsHeld);
    }

    [Fact]
    public void A_second_ad_is_refused_while_one_is_showing()
    {
        Show(Outside.Ads.Rewarded);
        // The interstitial still loads while the video runs. Only its display is refused, and the
        // loaded ad stays ready for later.
        Show(Outside.Ads.Interstitial);
        phone.WatchAd();

        Assert.Equal(["displayed", "not displayed", "reward hint", "hidden"], heard);
        Assert.True(Outside.Ads.Interstitial.IsReady(Unit));
    }

    [Fact]
    public void The_banner_covers_the_height_it_reports_while_it_is_loaded_and_asked_for()
    {
        var banner = Outside.Ads.Banner;
        List<float> heights = [];
        banner.ShownHeightChanged.Add(heights.Add);

        // Asking comes before loading here, so the height has to stay 0 until the banner is there.
        banner.Show(Unit);
        Assert.Equal(0, banner.ShownHeight);

        banner.Create(Unit);
        phone.Wait(30);
        Assert.Equal(new Rect(-540, -960, 1080, 150), phone.Find("Banner").CanvasBounds);
        Assert.Single(phone.Texts, "ad.tag");

        banner.Hide(Unit);
        phone.Step();
        // Thirty seconds on show report the height once: 150 when the banner appears, matching the
        // height of its bounds, then 0 when it is hidden.
        Assert.Equal([150, 0], heights);
        Assert.Empty(phone.Texts);
    }

    [Fact]
    public void The_debugger_shows_the_set_up_but_never_the_key()
    {
        Outside.Ads.SetUserConsent(true);
        // Consent is given before the restart, so the debugger has to show it from the saved data.
        phone.Restart();
        Outside.Ads.SetKey("secret");
        Outside.Ads.Rewarded.Load(Unit);
        phone.Step();

        Outside.Ads.ShowMediationDebugger();
        phone.Wait(0.5f);
        Assert.Superset(new HashSet<string> { "Given", "Set", Unit, "Loaded" }, phone.Texts.ToHashSet());
        Assert.False(phone.Sees("secret") || phone.Logged("secret"));

        phone.Tap("CloseDebugger");
        phone.WaitUntil(() => !phone.Stage.IsHeld);
    }

    void Show(IFullScreenAds ads)
    {
        ads.Load(Unit);
        // The load is answered by the next frame, so the step has to come before the ad is shown.
        phone.Step();
        ads.Show(Unit, "hint");
    }
}
