/*
 * Checks when interstitials and banners may appear: unlock levels, intervals, exceptions, ad-free
 * periods and the no-ads purchase. A test tunes the ad parameters through GameOptions, starts a
 * TestGame and asks the ads manager for an ad. Interstitials are judged by whether the game sees
 * an ad, banners by the height the outside banner reports. Time moves through the game's calendar,
 * and Restart shows which limits are remembered in the preferences.
 */
namespace QuillAndLumen.Tests.Game.Actions;

public class AdsTests
{
    const string Placement = "level_end";

    static AdsActionManager Ads => AdsActionManager.instance;

    static bool BannerShows => Outside.Ads.Banner.ShownHeight > 0;

    /// <summary>
    /// Edits the ad parameters under their remote config key; whatever the edit leaves alone keeps
    /// its default.
    /// </summary>
    static GameOptions Tuned(Action<AdsDefaultParamFile> edit) =>
        new GameOptions().Tuned(RemoteConfigParams.key_ads_params, edit);

    static GameOptions WithInterstitial(AdsDefaultParamFile.InterstitialParams rules) =>
        Tuned(file => file.interstitialParams = [rules]);

    /// <summary>
    /// Sets the current level, asks for the ad and gives it two frames to open. An ad that opened
    /// is watched to its end, so it cannot stand in the way of the next call.
    /// </summary>
    static bool ShowsInterstitial(TestGame game, int level, string id = Placement)
    {
        LevelManager.instance.CurrLevel = level;
        Ads.ShowInterstitial(id);
        game.Step(2);
        var shown = game.SeesAd;
        if (shown)
            game.WatchAd();
        return shown;
    }

    [Fact]
    public void An_interstitial_obeys_its_unlock_its_exceptions_and_its_level_interval_across_restarts()
    {
        using var game = new TestGame(
            WithInterstitial(new() { id = Placement, levelUnlock = 5, levelEndEventsInterval = 3, levelExceptions = [8] }));
        var refusals = 0;
        AdsActionManager.InterstitialFailedToShowAction.Add(_ => refusals++);

        // Levels 1 to 4 are locked and 5 shows. With an interval of 3 the next chance is 8, which
        // is an exception, so 9 shows and 10 is too soon. That makes 8 refusals.
        Assert.Equal([5, 9], Enumerable.Range(1, 10).Where(level => ShowsInterstitial(game, level)).ToList());
        Assert.Equal((8, 9), (refusals, Prefs.GetInt("ads_key_last_level_event_shownlevel_end")));

        game.Restart();
        // The saved level 9 still counts after the restart: 10 and 11 are refused and 12 = 9 + 3
        // shows.
        Assert.Equal([12], Enumerable.Range(10, 4).Where(level => ShowsInterstitial(game, level)).ToList());
    }

    [Fact]
    public void An_interstitial_waits_out_its_seconds()
    {
        using var game = new TestGame(WithInterstitial(new() { id = Placement, adsIntervalInSeconds = 60 }));
        var shownAt = game.Calendar.Now;
        Assert.True(ShowsInterstitial(game, 1));

        game.Calendar.Now = shownAt.AddSeconds(59);
        // Despite its name the method returns the seconds gone by since the last ad, not those
        // left: 59 here, where 1 would remain.
        Assert.Equal(59, Ads.GetInterstitialRefreshTimeout(Placement));
        Assert.False(ShowsInterstitial(game, 2));
        game.Wait(1);
        Assert.True(ShowsInterstitial(game, 2));
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, false)]
    public void A_banner_shows_only_when_switched_on_and_unlocked(bool enabled, int unlock, bool shows)
    {
        using var game = new TestGame(
            Tuned(file => file.bannerParams = [new() { id = "b", enabled = enabled, levelUnlock = unlock }]));
        var refused = false;
        // A refusal must be announced as well as obeyed, so exactly one of the two flags is
        // expected to be true.
        AdsActionManager.BannerFailedToShowAction.Add(_ => refused = true);

        Ads.ShowBanner("b");
        game.Step();
        Assert.Equal((shows, !shows), (BannerShows, refused));

        // The id does not have to match: hiding "any" takes down banner "b".
        Ads.HideBanner("any");
        Assert.False(BannerShows);
    }

    [Fact]
    public void A_time_without_ads_only_grows_and_then_ends()
    {
        using var game = new TestGame();
        var now = ServerTimeManager.instance.SpanTime;
        Ads.SetNoAdsTimeout(now.AddHours(1).Ticks);
        // The earlier deadline must not shorten the one already set. After 59 minutes ads are
        // still off, and after 61 they are back.
        Ads.SetNoAdsTimeout(now.AddMinutes(1).Ticks);

        game.Calendar.Now += TimeSpan.FromMinutes(59);
        Ads.ShowBanner("banner_test");
        Assert.False(ShowsInterstitial(game, 1, "interstitial_test") || BannerShows);

        game.Calendar.Now += TimeSpan.FromMinutes(2);
        Assert.True(ShowsInterstitial(game, 1, "interstitial_test"));
    }

    [Fact]
    public void A_time_without_ads_won_on_the_ladder_lasts_its_run_in_any_zone()
    {
        using var game = new TestGame(new GameOptions().OnLevel(13));
        game.ClimbLadder(4);

        // A shift of 14 hours is longer than the ladder's run of 12, so an end compared with local
        // time would already have passed.
        game.ChangeZone(14);
        Assert.False(ShowsInterstitial(game, 1, "interstitial_test"));

        game.StayAway(TimeSpan.FromHours(12));
        Assert.True(ShowsInterstitial(game, 1, "interstitial_test"));
    }

    [Fact]
    public void No_ads_hides_the_banner_at_once_and_holds_after_a_restart_without_the_store()
    {
        using var game = new TestGame();
        Ads.ShowBanner("banner_test");
        game.WaitUntil(() => BannerShows);

        game.Buy("no_ads");
        // No frame passes between the purchase and this check, so the banner has to go within the
        // purchase itself.
        Assert.False(BannerShows);

        // With the store failing to start, only the flag saved in the preferences can tell the new
        // run about the purchase.
        game.Faults[Service.StoreStart] = Fault.Fails;
        game.Restart();
        Ads.ShowBanner("banner_test");
        Assert.False(ShowsInterstitial(game, 1, "interstitial_test") || BannerShows);
        Assert.Equal(1, Prefs.GetInt("prefs_no_ads_purchased"));
        Assert.True(IAPActionManager.instance.IsProductPurchased("no_ads"));
    }

    /// <summary>
    /// Switching off Location leaves the store working, and its record without the purchase clears
    /// the flag. With IAP off there is no record to ask, so the flag stands.
    /// </summary>
    [Theory]
    [InlineData(ModuleType.Location, false)]
    [InlineData(ModuleType.IAP, true)]
    public void A_stored_no_ads_flag_yields_to_the_stores_record_unless_purchases_are_off(ModuleType switchedOff, bool stays)
    {
        using var game = new TestGame(new GameOptions().Without(switchedOff).WithPref("prefs_no_ads_purchased", 1));

        Assert.Equal(stays, Ads.NoAdsPurchased);
    }
}
