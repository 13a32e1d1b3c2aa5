/*
 * Edits the player's stored records through the developer data screen and checks what Save and
 * Reset do to them. Open boots a game on that screen, fields are filled by caption, and Restart
 * shows whether a value was really stored or only held in memory. Save must read every field
 * before it changes a record, so one unreadable input leaves all records as they were.
 */
namespace QuillAndLumen.Tests.Game.Debug;

public sealed class DataScreenTests
{
    static TestGame Open(GameOptions? options = null) => TestGame.OnDeveloperScreen(SceneCatalog.DataDebug, options);

    [Fact]
    public void Every_edited_record_outlasts_a_restart()
    {
        using var game = Open(new GameOptions().OnLevel(9).SellingBombs()
            .Tuned<EnergyDefaultParamFile>(RemoteConfigParams.key_energy_params, energy => energy.useEnergy = true));
        (string Caption, string Text)[] edits =
        [
            ("currency_coin", "5000000000"), ("bomb", "3"), ("Current level", "21"), ("space", "4"), ("Lives left", "7"),
            ("Energy left", "60"), ("Energy bar", "50"), ("Last level asked", "13"), ("Last asked (ticks)", "99"), ("Steps done", "2"),
        ];
        foreach (var (caption, text) in edits)
            game.Fill(caption, text);
        game.Tap("App rated");
        game.Choose("State", "Claimed");

        game.Tap("Save");
        game.Restart().GoTo(SceneCatalog.DataDebug);

        Assert.Equal(edits, edits.Select(edit => (edit.Caption, game.Field(edit.Caption).Text)));
        Assert.Equal((5000000000, 3, 21, 7), (game.Coins, game.Bombs, game.CurrentLevel, game.Lives));
        // Only "space" was edited; "ocean" must still stand at its first level.
        Assert.Equal((1, 4), (ExtraLevelsManager.instance.GetCurrLevel("ocean"), ExtraLevelsManager.instance.GetCurrLevel("space")));
        Assert.True(RateUsManager.instance.RateUs.AppRated);
        Assert.Equal(DailyTaskDataGO.DailyTaskState.Claimed, DailyTasksActionManager.instance.TodayTask!.state);
    }

    [Fact]
    public void Reset_undoes_what_the_screen_has_saved()
    {
        using var game = Open(new GameOptions().OnLevel(5));
        List<long> spent = [];
        // Lowering the balance from 300 to 100 counts as spending 200. Reset raises it again,
        // which must not add a second entry.
        CurrencyGO.CurrencyConsumedAction.Add((_, amount) => spent.Add(amount));
        game.Fill("currency_coin", "100");
        game.Fill("Current level", "30");
        game.Tap("Unlimited lives");
        game.Tap("Save");

        game.Tap("Reset");
        game.Restart();

        Assert.Equal([200], spent);
        Assert.Equal((300, 5, false), (game.Coins, game.CurrentLevel, LivesManager.instance.Lives.HasUnlimitedLives));
    }

    [Fact]
    public void A_field_without_a_number_stops_the_save_there()
    {
        using var game = Open();
        game.Fill("currency_coin", "");
        game.Fill("Current level", "30");
        game.Tap("Save");

        // The level field held a valid 30, yet the level stays at 1 because the empty coin field
        // ended the save.
        Assert.Equal((300, 1), (game.Coins, game.CurrentLevel));
    }

    /// <summary>
    /// 3000000000 lies above int.MaxValue, 2147483647. The coin field is valid and filled first, so
    /// the unchanged 300 after the restart shows that nothing was stored ahead of the bad field.
    /// </summary>
    [Theory]
    [InlineData("Lives left")]
    [InlineData("Energy left")]
    [InlineData("Energy bar")]
    public void A_count_beyond_32_bits_stops_the_save_before_anything_is_stored(string count)
    {
        using var game = Open(new GameOptions().Tuned<EnergyDefaultParamFile>(RemoteConfigParams.key_energy_params, energy => energy.useEnergy = true));
        game.Fill("currency_coin", "1");
        game.Fill(count, "3000000000");
        game.Tap("Save");
        game.Restart();

        Assert.Equal((300, 5, 30), (game.Coins, game.Lives, EnergyManager.instance.Energy.Energy));
    }

    /// <summary>
    /// There is no restart here, so this looks at the records in memory, which a save that fails
    /// halfway could have changed without storing them.
    /// </summary>
    [Fact]
    public void A_field_that_cannot_be_read_leaves_the_running_records_untouched()
    {
        using var game = Open();
        game.Fill("currency_coin", "1");
        game.Fill("Current level", "30");
        game.Fill("space", "4");
        game.Fill("Lives left", "3000000000");
        game.Tap("Save");
        game.Step();

        Assert.Equal((300, 1, 1, 5), (game.Coins, game.CurrentLevel, ExtraLevelsManager.instance.GetCurrLevel("space"), game.Lives));
    }

    [Fact]
    public void A_balance_takes_fifteen_characters_of_a_whole_number()
    {
        using var game = Open();
        game.Tap(game.Field("currency_coin"));

        // The field already holds "300". The x, the point and the minus are refused, then twelve
        // digits fill it up to fifteen characters and the last four are dropped.
        foreach (var character in "x.-1234567890123456")
            game.Stage.Input.Type($"{character}");
        game.Step();

        Assert.Equal("300123456789012", game.Field("currency_coin").Text);
    }

    [Fact]
    public void Features_that_are_off_have_no_fields_and_keep_their_records()
    {
        using var game = Open(new GameOptions().OnLevel(9).OnLevel("ocean", 3).Without(ModuleType.Extra_Levels, ModuleType.Daily_Tasks)
            .Tuned<LivesDefaultParamFile>(RemoteConfigParams.key_lives_params, lives => lives.useLives = false));

        game.Tap("Save");

        Assert.Equal(
            ["currency_coin", "Current level", "Last level asked", "Last asked (ticks)"], game.All<TextField>().Select(field => field.Name));
        // Saving without these fields must not write zeros or blanks over the records: lives stay
        // 5, energy 30 and "ocean" 3.
        Assert.Equal((5, 30), (LivesManager.instance.Lives.Lives, EnergyManager.instance.Energy.Energy));
        Assert.Equal(3, ExtraLevelsManager.instance.GetCurrLevel("ocean"));
    }
}
