/*
 * Checks that one game action reaches the other features: a level's ending touches lives, ad
 * counters and the ladder, and spending, videos and sound switches reach analytics. The tests act
 * through the ordinary managers and then read the events that TestGame collected. Payloads are
 * compared as whole JSON strings, so an added, renamed or reordered field fails the test.
 */
namespace QuillAndLumen.Tests.Game.Actions;

public class ConnectorTests
{
    [Theory]
    [InlineData(true, 4, 2)]
    [InlineData(false, 5, 0)]
    public void A_failed_level_costs_a_life_and_both_endings_count_for_the_ads_when_those_features_are_on(bool on, int lives, int endings)
    {
        // The whole chain after the colon belongs to the false case. When on is true the game
        // starts with null, which leaves both features at their defaults.
        using var game = new TestGame(on ? null : new GameOptions().Without(ModuleType.Ads)
            .Tuned<LivesDefaultParamFile>(RemoteConfigParams.key_lives_params, file => file.useLives = false));

        game.CompleteLevel();
        LevelActionsManager.instance.LevelStart();
        LevelActionsManager.instance.LevelFailed(1, 1);

        // Completing costs nothing and failing costs one of five lives. Both endings count for the
        // ads, hence 4 and 2.
        Assert.Equal((lives, endings), (game.Lives, Prefs.GetInt("ads_key_level_events_count")));
    }

    [Fact]
    public void The_life_of_a_level_stands_in_both_analytics_files()
    {
        using var game = new TestGame(new GameOptions().OnLevel(7));

        game.CompleteLevel();
        // From here the chosen level is what gets reported, so the failure carries level 42
        // although the game was playing around level 7.
        LevelActionsManager.instance.SetSelectedLevel(42);
        LevelActionsManager.instance.LevelFailed(12.5f, 30);

        // The single entry comes from CompleteLevel, which starts the level before finishing it.
        // LevelFailed on its own logs no start.
        Assert.Equal(["""{"level":7}"""], Values(game, "level_started"));
        Assert.Equal(
            ["""{"level":7,"score":100,"reward_1_id":"currency_coin","reward_1_type":"Currency","reward_1_amount":20}"""],
            Values(game, "level_completed"));
        Assert.Equal("12.5", game.DesignEvents.Single(logged => logged.Name == "level_failed")["time"]);
        Assert.Equal(
            ["Start:World_01:Level_007", "Complete:World_01:Level_007", "Fail:World_01:Level_042"],
            game.DesignEvents.Where(logged => logged.Kind == "progression").Select(logged => logged.Name));
    }

    [Fact]
    public void A_video_is_reported_when_it_starts_and_twice_when_it_pays()
    {
        using var game = new TestGame(new GameOptions().OnLevel(7));
        // The shared tail of both payloads, including the closing brace, so each expected string
        // begins with an open object.
        const string Reward = ""","reward_1_id":"","reward_1_type":"Lives","reward_1_amount":1}""";

        game.WatchVideo("extra_life");

        Assert.Equal(["""{"ad_id":"extra_life"}"""], Values(game, "rewarded_video_ad_started"));
        // Both records use the same event name. The first adds the levels, with 0 because none was
        // selected, and the second carries just the video and its reward.
        Assert.Equal(
            [
                """{"rewarded_video_id":"extra_life","current_level":7,"selected_level":0""" + Reward,
                "{\"rewarded_video_id\":\"extra_life\"" + Reward,
            ],
            Values(game, "rewarded_video_ad_watched"));
    }

    [Fact]
    public void Spending_and_switching_the_sound_are_reported_and_gaining_is_not()
    {
        using var game = new TestGame(new GameOptions().WithCoins(100).SellingBombs());

        // Rising to 150 stays silent. Falling to 65 reports the difference of 85, not the new
        // balance.
        game.Coins = 150;
        game.Coins = 65;
        ItemManager.instance.Item(TestGame.BombId)!.Amount += 3;
        ItemManager.instance.Item(TestGame.BombId)!.Amount--;
        MusicSfxActionManager.instance.MusicEnabled = false;
        MusicSfxActionManager.instance.SfxEnabled = true;

        Assert.Equal(["""{"id":"currency_coin","amount":85}"""], Values(game, "currency_used"));
        Assert.Equal(["""{"id":"bomb","amount":1}"""], Values(game, "item_used"));
        Assert.Equal(["music_off", "sound_on"], game.CloudEvents.TakeLast(2).Select(logged => logged.Name));
    }

    [Fact]
    public void The_ladder_opens_with_the_level_that_unlocks_it_and_hears_of_its_video()
    {
        using var game = new TestGame(new GameOptions().OnLevel(10));

        // Finishing level 10 makes 11 the current level, which is where the ladder unlocks.
        game.CompleteLevel();
        Assert.True(LadderRewardActionManager.instance.Available);
        // Nothing calls the ladder's claim method here; the finished video alone must mark the
        // first step as claimed.
        game.WatchVideo("ladder_1");

        Assert.True(LadderRewardActionManager.instance.LadderState[0].Claimed);
    }

    static IEnumerable<string> Values(TestGame game, string name) => game.Events(name).Select(logged => logged.Values.ToJsonString());
}
