/*
 * Checks how the game deals with its online services: that loading ends when one is down, which
 * source a parameter value comes from, and which events are sent on. The configuration tests rest
 * on a delay of one run: a start fetches the published values, and the next start puts them to
 * use. That is why they publish first and then restart once to see the fetch, or twice to see the
 * value.
 */
namespace QuillAndLumen.Tests.Game.Core;

public class CloudTests
{
    const string Key = RemoteConfigParams.key_rate_us_params;
    const string Remote = """{"requiredLevel":99}""";

    /// <summary>
    /// Looked up at each use, because a restart may put another instance in place of the one held
    /// before.
    /// </summary>
    static FirebaseRemoteConfigManager Config => FirebaseRemoteConfigManager.instance;

    [Theory]
    [InlineData(Fault.Fails)]
    [InlineData(Fault.NeverAnswers)]
    public void Loading_ends_whichever_service_is_down(Fault fault)
    {
        // Each service gets a game of its own, so just one is down at a time.
        foreach (var service in Enum.GetValues<Service>())
        {
            using var game = new TestGame(new() { Faults = { [service] = fault } });

            Assert.True(game.Sees("Play") && LanguageActionManager.IsReady, $"{service}");
            // The log line is ruled out only for a service that fails, since a failure is still an
            // answer; a silent service may be reported.
            Assert.True(fault == Fault.NeverAnswers || !game.Logged("has not reported"), $"{service}");
        }
    }

    [Fact]
    public void A_value_fetched_in_one_run_governs_the_next_and_outlasts_a_failed_fetch()
    {
        using var game = new TestGame(new() { PrivateCloud = true });
        var shipped = RateUsManager.instance.RateUsParams.requiredLevel;
        game.PublishRemoteConfig(new() { [Key] = Remote });

        game.Restart();
        Assert.True(Config.FetchResult);
        // The fetch has succeeded, yet this run still uses the shipped level; the 99 appears only
        // after the next restart.
        Assert.Equal(shipped, ParamFiles.Read<RateUsDefaultParamFile>(Key).requiredLevel);

        game.Faults[Service.Network] = Fault.Fails;
        game.Restart();
        Assert.False(Config.FetchResult);
        // This fetch fails, so the 99 can only come from what the earlier run kept.
        Assert.Equal(99, RateUsManager.instance.RateUsParams.requiredLevel);
    }

    /// <summary>
    /// A null override means that none is set. An empty remote value counts as missing and gives
    /// way to the file's "{}", and the editor passes over the remote value altogether.
    /// </summary>
    [Theory]
    [InlineData(Platform.Android, "override", Remote, "override")]
    [InlineData(Platform.Android, null, Remote, Remote)]
    [InlineData(Platform.Android, null, "", "{}")]
    [InlineData(Platform.Editor, null, Remote, "{}")]
    public void An_override_beats_the_cloud_which_beats_the_file_except_in_the_editor(
        Platform platform, string? overridden, string remote, string answer)
    {
        using var game = new TestGame(new()
        {
            Platform = platform,
            PrivateCloud = true,
            Shipped = { [RemoteConfigParams.file_rate_us_params] = "{}" },
        });
        game.PublishRemoteConfig(new() { [Key] = remote });
        game.Restart().Restart();

        // Set after the last restart, so the override must be read when the value is asked for and
        // not at the start.
        if (overridden is not null)
            Prefs.SetString("key_debug_" + Key, overridden);

        Assert.Equal(answer, Config.GetStringValue(Key));
    }

    /// <summary>
    /// The text "1" fits all three types, while "2.5" gives 0 as a whole number and logs an error
    /// that names Long. "True" is a flag only, so both numbers are 0.
    /// </summary>
    [Theory]
    [InlineData("-42", -42, -42, false, null)]
    [InlineData("1", 1, 1, true, null)]
    [InlineData("2.5", 0, 2.5, false, "Long")]
    [InlineData("True", 0, 0, true, "Double")]
    public void A_remote_value_is_read_as_each_type_that_it_fits_and_else_as_zero(
        string value, long whole, double real, bool flag, string? misfit)
    {
        using var game = new TestGame(new() { PrivateCloud = true });
        game.PublishRemoteConfig(new() { ["probe"] = value });
        game.Restart().Restart();

        Assert.Equal((whole, real, flag), (Config.GetLongValue("probe"), Config.GetDoubleValue("probe"), Config.GetBooleanValue("probe")));
        // With a null misfit the text sought ends before the type's name, and it must not have
        // been logged.
        Assert.Equal(misfit is not null, game.Logged($"Error: Parámetro probe no es de tipo {misfit}", LogLevel.Error));
    }

    [Theory]
    [InlineData("STALE", true)]
    [InlineData("FRESH", false)]
    public void Only_a_stale_message_starts_a_fetch(string state, bool fetches)
    {
        // The first fetch has to fail so that FetchResult starts out false; the faults are then
        // cleared so that a later fetch can succeed.
        using var game = new TestGame(new GameOptions().Failing(Service.RemoteConfig));
        game.Faults.Clear();
        // Messages must be activated before one is raised, or nothing would be listening.
        Config.activateCloudFunctionMessages();
        game.Step(2);

        Outside.Cloud.Messaging.MessageReceived.Raise(new Dictionary<string, string> { ["CONFIG_STATE"] = state });
        game.Step(3);

        Assert.Equal(fetches, Config.FetchResult);
    }

    [Fact]
    public void The_cloud_gets_the_values_it_can_take_and_the_second_service_gets_all()
    {
        using var game = new TestGame();

        FirebaseAnalyticsManager.instance.LogEvent("probe",
            ("int", -1), ("float", 1.5f), ("text", "a"), ("flag", true), ("double", 0.5));

        // The float and the flag are left out here, while the int, the text and the double keep
        // their order; the other service must receive all five.
        Assert.Equal("""{"int":-1,"text":"a","double":0.5}""", game.Events("probe").Single().Values.ToJsonString());
        Assert.Equal(5, game.DesignEvents.Single(logged => logged.Name == "probe").Values.Count);
    }

    /// <summary>
    /// Leaving out the cloud's address silences the second service too, not just the cloud's own
    /// events.
    /// </summary>
    [Fact]
    public void Without_the_cloud_no_event_is_sent_to_either_service()
    {
        using var game = new TestGame(new() { Settings = new() { Cloud = null } });

        FirebaseAnalyticsManager.instance.LogEvent("probe");

        Assert.DoesNotContain(game.CloudEvents.Concat(game.DesignEvents), logged => logged.Name == "probe");
    }
}
