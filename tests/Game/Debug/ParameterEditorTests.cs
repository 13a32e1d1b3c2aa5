/*
 * Tests the form that edits a parameter document and stores the result in Prefs as an override of
 * the shipped file. Edit opens one document from the list; the tests change fields by name, press
 * Save, Reset or Default, and read the stored record back. An override takes effect at the next
 * start, not in the running game.
 */
namespace QuillAndLumen.Tests.Game.Debug;

public sealed class ParameterEditorTests
{
    const string LivesOverride = "key_debug_lives_params";

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    static TestGame Edit(string document, GameOptions? options = null)
    {
        var game = TestGame.OnDeveloperScreen(SceneCatalog.ParametersDebug, options);
        game.Tap(document);
        return game;
    }

    [Fact]
    public void Every_document_is_saved_as_it_was_shipped_when_nothing_is_edited()
    {
        using var game = TestGame.OnDeveloperScreen(SceneCatalog.ParametersDebug);
        foreach (var document in EditableDocument.All)
        {
            game.Tap(document.Title);
            game.Tap("Save");

            // The shipped file is parsed and written again, so its layout and left-out fields do
            // not count as differences.
            var shipped = Json.Parse(Files.ReadShipped(RemoteConfigParams.FileOf(document.Key)!), document.Type);
            Assert.Equal(Json.Write(shipped), Prefs.GetString($"key_debug_{document.Key}"));
            game.Tap("back");
        }
    }

    [Fact]
    public void An_override_governs_the_next_start_until_default_removes_it()
    {
        using var game = Edit("Lives");
        game.Fill("maxNormalLives", "7");
        game.Tap("useLives");
        game.Tap("Save");
        Assert.Equal(5, LivesActionManager.instance.GetMaxLives());

        game.Restart().GoTo(SceneCatalog.ParameterEditor);
        Assert.Equal((7, false), (LivesActionManager.instance.GetMaxLives(), LivesActionManager.instance.UseLives()));
        game.Fill("maxNormalLives", "9");
        game.Tap("Reset");
        // Reset returns to the values the editor opened with. These are the override's 7, not the
        // shipped 5, which Default brings back.
        Assert.Equal("7", game.Field("maxNormalLives").Text);

        game.Tap("Default");
        Assert.Equal("5", game.Field("maxNormalLives").Text);
        game.Restart();
        Assert.Equal(5, LivesActionManager.instance.GetMaxLives());
    }

    [Fact]
    public void Save_takes_an_unfinished_edit_but_no_bad_number_and_reset_leaves_what_it_wrote()
    {
        using var game = Edit("Lives");
        // The number exceeds 32 bits, so initialLives keeps its 5. The 0 typed next turns 8 into
        // 80 and is still unconfirmed when Save is tapped, yet it must be stored.
        game.Fill("initialLives", "99999999999");
        game.Tap("maxTotalLives");
        game.Stage.Input.Type("0");

        game.Tap("Save");
        game.Tap("Reset");

        var saved = SavedRecords.Read<LivesDefaultParamFile>(LivesOverride)!;
        Assert.Equal((5, 80), (saved.initialLives, saved.maxTotalLives));
        // Reset puts the 8 back into the form but does not touch the stored 80.
        Assert.Equal("8", game.Field("maxTotalLives").Text);
    }

    [Fact]
    public void Ticked_elements_are_removed_and_a_new_one_is_added_at_the_end()
    {
        using var game = Edit("Languages");
        // The items are only ticked here and go together at the removal, so the positions do not
        // shift in between.
        foreach (var position in new[] { 1, 3, 6 })
            game.Tap(game.All<DebugCollectionItem>()[position].toggle);

        game.Tap("Remove from availableLanguages");
        game.Tap("Add to availableLanguages");
        // This drop-down belongs to the first language that is left, which becomes Dutch. English
        // at the end is the new element with its starting value.
        game.Tap(game.All<Dropdown>()[1]);
        game.Tap("Dutch");
        game.Tap("Save");

        Assert.Equal(
            [Language.Dutch, Language.French, Language.Italian, Language.Portuguese, Language.English],
            SavedRecords.Read<LanguagesDefaultParamFile>("key_debug_languages_params")!.availableLanguages);
    }

    [Fact]
    public void Empty_lists_and_absent_texts_can_be_filled()
    {
        // An empty shipped document leaves the lists without elements and the texts null, so the
        // form has to create whatever is filled in.
        using var game = Edit("Ads", new() { Shipped = { [RemoteConfigParams.file_ads_params] = "{}" } });

        game.Fill("noAdsIAP", "quiet");
        game.Tap("Add to bannerParams");
        game.Fill("minAspectRatio", "1.75");
        game.Tap("Add to interstitialParams");
        game.Tap("Add to levelExceptions");
        // An element of a plain number list has no field name, so it is found under the empty
        // caption.
        game.Fill("", "20");
        game.Tap("Save");

        var saved = SavedRecords.Read<AdsDefaultParamFile>("key_debug_ads_params")!;
        // A text that nobody edited must stay null and not turn into an empty string.
        Assert.Equal(("quiet", null), (saved.noAdsIAP, saved.bannerIOSAdUnitId));
        Assert.Equal([(true, 1.75f)], saved.bannerParams.Select(banner => (banner.enabled, banner.minAspectRatio)));
        Assert.Equal([20], saved.interstitialParams.Single().levelExceptions);
    }

    [Fact]
    public void Rows_are_indented_by_their_depth_in_the_record()
    {
        using var game = Edit("Daily tasks");

        // Each level adds four spaces: the first reward lies in a list within a day, so its own
        // fields stand at twelve.
        Assert.Equal(
            [
                "unlockLevel", "sunday", "    activeDay", "    taskId", "    taskIcon", "    taskSteps", "    rewards<>",
                "        Item 1", "            rewardType",
            ],
            game.All<FormRow>().Take(9).Select(row => row.label.Text));
    }

    /// <summary>
    /// A broken shipped file or an unlisted type shows a message in place of the form and saves
    /// nothing. A broken override alone does no harm, as the shipped file can still be read.
    /// </summary>
    [Theory]
    [InlineData("Tollemarch.Lives.LivesDefaultParamFile", "{ broken", null, false)]
    [InlineData("System.Text.StringBuilder", "{}", null, false)]
    [InlineData("Tollemarch.Lives.LivesDefaultParamFile", "{}", "{ broken", true)]
    public void Only_a_listed_record_with_a_readable_file_is_shown_and_saved(string type, string shipped, string? stored, bool shown)
    {
        using var game = Edit("Lives");
        game.Shipped[RemoteConfigParams.file_lives_params] = shipped;
        // Opening Lives has already chosen a record, so the name is replaced afterwards and takes
        // effect when the editor is entered again.
        Prefs.SetString("debug_param_classname", type);
        if (stored is not null)
            Prefs.SetString(LivesOverride, stored);

        game.GoTo(SceneCatalog.ParameterEditor);
        game.Tap("Reset");
        game.Tap("Save");

        var saysWhy = game.Sees("This document cannot be read. The log tells why.");
        Assert.Equal((shown, shown, !shown), (game.Has<FormRow>(), Prefs.Has(LivesOverride), saysWhy));
    }
}
