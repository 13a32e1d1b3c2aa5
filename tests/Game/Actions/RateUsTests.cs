/*
 * Checks when the request for a rating is due, by levels or by hours, and what RateApp stores and
 * opens. Start ships a small JSON document of rules, and IsDueAt moves the player to a level
 * before asking.
 */
namespace QuillAndLumen.Tests.Game.Actions;

public class RateUsTests
{
    static RateUsActionManager RateUs => RateUsActionManager.instance;

    [Fact]
    public void By_levels_the_request_comes_at_the_required_level_and_again_after_the_interval()
    {
        using var game = Start("""{"requiredLevel":5,"rateInterval":10}""");
        Assert.Equal([false, true], [IsDueAt(4), IsDueAt(5)]);

        // IsDueAt has left the player on level 5, so the request is recorded there, and the
        // interval of 10 makes the next one due at 15.
        RateUs.RequestRatePopup();
        game.Step();
        game.Restart();

        Assert.Equal([false, true], [IsDueAt(14), IsDueAt(15)]);
    }

    [Fact]
    public void By_hours_the_request_comes_again_after_the_interval()
    {
        using var game = Start("""{"rateIntervalType":0,"rateInterval":48}""");
        RateUs.RequestRatePopup();

        // 47.9 hours are just short of the interval and 0.1 more reach 48 exactly, which already
        // counts.
        game.StayAway(TimeSpan.FromHours(47.9));
        Assert.False(RateUs.IsAppRateAvailable());
        game.StayAway(TimeSpan.FromHours(0.1));
        Assert.True(RateUs.IsAppRateAvailable());
    }

    [Theory]
    [InlineData(Platform.Android, "https://store.test/store/apps/details?id=" + Settings.ApplicationId)]
    [InlineData(Platform.Ios, null)]
    public void Rating_is_remembered_and_opens_the_store_on_Android_only(Platform platform, string? page)
    {
        using var game = new TestGame(new() { Platform = platform, Settings = new() { StoreAddress = "https://store.test" } });

        RateUs.RateApp();
        game.Step();

        // SingleOrDefault gives null when no page was opened and throws if there were several.
        Assert.Equal(page, game.OpenedPages.SingleOrDefault());
        Assert.Equal("""{"LastTimeAsked":0,"LastLevelAsked":0,"AppRated":true}""", Prefs.GetString("key_rate_us_data"));
    }

    static TestGame Start(string rules) => new(new() { Shipped = { [RemoteConfigParams.file_rate_us_params] = rules } });

    static bool IsDueAt(int level)
    {
        LevelManager.instance.CurrLevel = level;
        return RateUs.IsAppRateAvailable();
    }
}
