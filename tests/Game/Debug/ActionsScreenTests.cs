/*
 * Plays through the developer screen for game actions: levels, energy, rewards, purchases,
 * vibration, sound and notifications. Open boots a game on that screen with the given options; a
 * test then taps buttons or fills fields by their captions. Results are checked in the label texts
 * the screen redraws and in what reaches the platform, such as the mixer, the vibrator, the
 * notification tray, Prefs and the log.
 */
namespace QuillAndLumen.Tests.Game.Debug;

public sealed class ActionsScreenTests
{
    static TestGame Open(GameOptions? options = null) => TestGame.OnDeveloperScreen(SceneCatalog.ActionsDebug, options);

    [Fact]
    public void Level_actions_show_in_the_read_outs_and_open_no_popup()
    {
        using var game = Open(new GameOptions().OnLevel(5));

        game.Tap("Start");
        // A new game has 5 lives, so the start of the level has already taken one.
        Assert.Contains("Lives: 4", game.Texts);
        game.Tap("Fail");
        // A score that is no number is logged as an error and completes nothing: the level is
        // still 5 afterwards.
        game.Fill("Complete score", "lots");
        game.Tap("Complete");
        Assert.Contains("Current Level: 5", game.Texts);
        Assert.True(game.Logged("lots", LogLevel.Error));

        game.Fill("Complete score", "7");
        game.Tap("Complete");

        Assert.Contains("Current Level: 6", game.Texts);
        // A new game begins with 300 coins, so anything above that was earned by completing the
        // level.
        Assert.True(game.Coins > 300);
        Assert.Contains($"CURRENCIES:\n\ncurrency_coin: {game.Coins}\n", ReadOuts(game));
        Assert.False(game.Has<Popup>());
    }

    [Fact]
    public void Energy_rewards_and_purchases_refresh_the_read_outs()
    {
        using var game = Open(new GameOptions().OnLevel(12));

        game.Fill("Spend amount", "7");
        game.Tap("Spend");
        game.Tap("Add");
        // Energy starts at 30: spending 7 leaves 23, and Add gives one back.
        Assert.Contains("Energy: 24", ReadOuts(game));

        Assert.True(game.CoinsFrom(() => game.Tap("Claim daily reward")) > 0);
        Assert.Equal(0, game.CoinsFrom(() => game.Tap("Claim daily reward")));
        Assert.Contains("Daily Reward Obtained: True", ReadOuts(game));

        game.Tap("Claim ladder step");
        game.WatchAd();
        Assert.True(game.Sees("Ladder Rewards Obtained: [True][False]"));

        var before = game.Coins;
        game.Tap("IAP: coins_2");
        game.ConfirmPurchase();
        Assert.True(game.Coins > before);
        Assert.Contains($"CURRENCIES:\n\ncurrency_coin: {game.Coins}\n", ReadOuts(game));
    }

    [Fact]
    public void A_time_outside_the_calendar_is_shown_as_its_number()
    {
        // Read as ticks, neither value fits a DateTime, which spans 0 to about 3.16e18;
        // long.MaxValue is about 9.22e18. The labels must fall back to the bare number.
        var lives = new LivesGO { Lives = 1, NextLifeTime = long.MaxValue, UnlimitedLivesTimeOut = -5 };
        using var game = Open(new GameOptions().WithPref(TollemarchEditorPrefs.lives_key_lives_data, lives));

        Assert.Contains($"Next Life Time: {long.MaxValue}", game.Texts);
        Assert.Contains("Unlimited Lives Timeout: -5", game.Texts);
    }

    [Fact]
    public void The_vibration_follows_its_settings_and_the_haptic_buttons_do_not()
    {
        // The stored intensity is 1, and the tap on the slider moves it to about the middle, so
        // the first vibration has amplitude 128 and not the full strength.
        using var game = Open(new GameOptions().WithPref("key_vibration_intensity", 1f));
        game.Tap("Intensity");
        game.Tap("Vibrate");
        game.Tap("Vibration on");

        game.Tap("Vibrate");
        game.Tap("Pop");

        // The second Vibrate came after the switch was turned and adds no entry, whereas Pop still
        // does.
        Assert.Equal(["200 ms at amplitude 128", "haptic Pop"], game.Vibrations);
    }

    [Fact]
    public void The_test_sounds_follow_the_audio_controls()
    {
        using var game = Open();
        List<(string, float)> played = [];
        // Rounding to one decimal keeps the comparison with 0.5 independent of the exact spot
        // where the slider was hit.
        game.Stage.Mixer.Played += (clip, volume) => played.Add((clip.Name, MathF.Round(volume, 1)));

        game.Tap("Music volume");
        game.Tap("Play music");
        game.Tap("Sound");
        game.Tap("Play sound");

        Assert.Contains(("starlit_pages", 0.5f), played);
        Assert.DoesNotContain(("word_found", 1), played);
        Assert.False(MusicSfxActionManager.instance.SfxEnabled);
    }

    [Fact]
    public void The_test_notification_needs_a_delay_and_is_taken_from_the_tray_when_it_arrives()
    {
        using var game = Open();
        // Empty text, a word and a number far too large for a delay must each schedule nothing, so
        // no id is stored.
        foreach (var unusable in new[] { "", "soon", "1e30" })
        {
            game.Fill("Delay (s)", unusable);
            game.Tap("Send notification");
        }

        Assert.False(Prefs.Has("key_test_notification_id"));

        game.Fill("Delay (s)", "1.5");
        game.Tap("Send notification");
        var id = Prefs.GetInt("key_test_notification_id");
        // The delay is 1.5 seconds: after one second the notification is still pending, after two
        // it has arrived.
        game.Wait(1);
        Assert.Equal(NotificationStatus.Scheduled, Outside.Notifications.StatusOf(id));
        game.Wait(1);
        Assert.True(game.Logged($"#####notification received: {id}"));
        Assert.Equal(NotificationStatus.Unknown, Outside.Notifications.StatusOf(id));
    }

    [Fact]
    public void What_belongs_to_a_module_that_is_off_is_left_out()
    {
        var options = new GameOptions { Vibrator = new(HasAmplitudeControl: false) }.OnLevel(12);
        using var game = Open(options.Without(ModuleType.Music_Sfx, ModuleType.IAP, ModuleType.DailyRewards, ModuleType.LadderRewards));

        foreach (var button in new[] { "Claim daily reward", "Claim ladder step", "Play music", "Intensity" })
            game.Tap(button);

        // The Intensity slider stays although the device has no amplitude control, but tapping it
        // stores no intensity. The music slider has gone with its module.
        Assert.Equal(["Intensity"], game.All<Slider>().Select(slider => slider.Name));
        Assert.False(game.Has<IAPTestPanel>() || game.SeesAd || Prefs.Has("key_vibration_intensity"));
        Assert.DoesNotContain(ReadOuts(game), text => text.StartsWith("Ladder") || text.StartsWith("Daily"));
    }

    static List<string> ReadOuts(TestGame game) => game.All<Label>().ConvertAll(label => label.Text);
}
