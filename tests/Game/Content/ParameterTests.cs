/*
 * Checks the shipped JSON documents against the records that read them and against each other.
 * Records pairs each document's path with its type and drives the tests, so a new document has to
 * be entered there. Members turns a document into a flat sequence of nodes, from which the tests
 * take either paths, to find members that a record does not know, or ids, to find references that
 * lead nowhere.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using static QuillAndLumen.Game.Core.Records.RemoteConfigParams;

namespace QuillAndLumen.Tests.Game.Content;

public class ParameterTests
{
    /// <summary>
    /// Keys are paths below the shipped folder, such as those starting with "Tollemarch/", because
    /// TextOf appends them to it and the first test compares them with the files found there.
    /// </summary>
    static readonly Dictionary<string, Type> Records = new()
    {
        [file_currencies_params] = typeof(CurrenciesDefaultParamFile),
        [file_items_params] = typeof(ItemsDefaultParamFile),
        [file_levels_params] = typeof(LevelsDefaultParamFile),
        [file_extra_levels_params] = typeof(ExtraLevelsDefaultParamFile),
        [file_levels_auto_downloader_params] = typeof(LevelsAutoDownloaderDefaultParamFile),
        [file_energy_params] = typeof(EnergyDefaultParamFile),
        [file_languages_params] = typeof(LanguagesDefaultParamFile),
        [file_rewarded_videos_params] = typeof(RewardedVideosDefaultParamFile),
        [file_ads_params] = typeof(AdsDefaultParamFile),
        [file_lives_params] = typeof(LivesDefaultParamFile),
        [file_rate_us_params] = typeof(RateUsDefaultParamFile),
        [file_iap_params] = typeof(IAPDefaultParamFile),
        [file_daily_rewards_params] = typeof(DailyRewardsDefaultParamFile),
        [file_ladder_rewards_params] = typeof(LadderRewardsDefaultParamFile),
        [file_level_objectives_params] = typeof(GameLevelObjectivesParamFile),
        [file_free_coins_params] = typeof(FreeCoinsDefaultParamFile),
        [file_daily_tasks_params] = typeof(DailyTasksDefaultParamFile),
        [file_game_screen_params] = typeof(GameScreenParamFile),
        [file_levels_screen_params] = typeof(LevelsScreenParamFile),
        [file_settings_screen_params] = typeof(SettingsScreenParamFile),
        [file_shop_screen_params] = typeof(ShopScreenParamFile),
        [file_daily_reward_popup_params] = typeof(DailyRewardPopupParamFile),
        [file_level_complete_popup_params] = typeof(LevelCompletePopupParamFile),
        [file_level_start_popup_params] = typeof(LevelStartPopupParamFile),
        [file_no_more_lives_popup_params] = typeof(NoMoreLivesPopupParamFile),
        [file_purchase_coins_popup_params] = typeof(PurchaseCoinsPopupParamFile),
        [file_revive_popup_params] = typeof(RevivePopupParamFile),
        [file_not_enough_energy_popup_params] = typeof(NotEnoughEnergyPopupParamsFile),
        [file_seasons_params] = typeof(SeasonsParamFile),
        [TollemarchEditorPrefs.ftue_default_params_filename] = typeof(FTUEDefaultParamFile),
        [TollemarchEditorPrefs.objectives_popup_default_param_file] = typeof(ObjectivesPopupParamFile),
        [TollemarchEditorPrefs.quit_level_popup_default_param_file] = typeof(QuitLevelPopupParamFile),
        [TollemarchEditorPrefs.ui_params_default_param_file] = typeof(UIParamsParamFile),
        [TemplateManager.File] = typeof(TemplateParams),
    };

    [Fact]
    public void Every_remote_key_and_every_shipped_document_has_a_record()
    {
        var shipped = Directory.GetFiles($"{Repository.Shipped}/Tollemarch", "*.json")
            .Select(file => $"Tollemarch/{Path.GetFileName(file)}");

        // Intersect drops duplicates, so 29 counts the different files of remote entries that are
        // also in Records. The number has to change when such a document is added or removed.
        Assert.Equal(29, remoteConfigParams.Select(entry => entry.file).Intersect(Records.Keys).Count());
        // The style file is shipped but has no record here, so it is added by hand. Both sides are
        // sorted because a folder listing promises no order.
        Assert.Equal(Records.Keys.Append(BuildInfo.StyleFile).Order(), shipped.Order());
    }

    // The reader skips a member that it does not know, so a misspelt one would silently leave its default.
    [Fact]
    public void Every_document_parses_and_its_record_knows_each_member() => Assert.All(Records, document =>
    {
        var text = TextOf(document.Key);
        // The document is read into its record and written out again, and the paths of the result
        // are what the record knows. A misspelt "requiredLevl" is lost on the way, so its path
        // "$.requiredLevl" is in the text but not in this set.
        var known = Members(Json.Write(Json.Parse(text, document.Value))).Select(member => member.GetPath()).ToHashSet();

        Assert.NotEmpty(known);
        Faults.None(Members(text).Select(member => member.GetPath()).Where(path => !known.Contains(path)));
    });

    /// <summary>
    /// Each row gives the names of members that refer to an id, the file that defines such ids, and
    /// the member that holds the definition. The anchors matter: "iapId" and "iapId2" match the
    /// third row, but "iapIds" does not.
    /// </summary>
    [Theory]
    [InlineData("^rewardedVideoId$", file_rewarded_videos_params, "^id$")]
    [InlineData("^(interstitialId|bannerId)$", file_ads_params, "^id$")]
    [InlineData(@"^(iapId\d?|noAdsIAP|premiumSeasonIapId)$", file_iap_params, "^iapId$")]
    [InlineData(@"^(currency\d?Id|refillCurrencyId|rewardId)$", file_currencies_params, "^id$")]
    public void Every_id_that_a_document_names_is_defined(string references, string definingFile, string definitions)
    {
        var named = Records.Keys.SelectMany(file => Ids(file, references), (file, id) => (File: file, Id: id)).ToList();

        // A renamed member would leave the pattern with nothing to match, and the check below
        // would then pass on an empty list.
        Assert.NotEmpty(named);
        // ExceptBy also removes repeats of a key, so an undefined id that two documents name is
        // reported once, under the first of them.
        Faults.None(named.ExceptBy(Ids(definingFile, definitions), entry => entry.Id).Select(entry => $"{entry.File}: {entry.Id}"));
    }

    // Documents name these texts by their codes, which no search of the code can find.
    [Theory]
    [InlineData(file_shop_screen_params, "^cardTitleId$", "shop_screen", "{0}")]
    [InlineData(file_daily_rewards_params, "^(title|message)$", "notifications", "{0}")]
    [InlineData(file_daily_tasks_params, "^(title|message)$", "notifications", "{0}")]
    [InlineData(file_extra_levels_params, "^extraLevelsId$", "extra_levels", "{0}.title")]
    [InlineData(file_extra_levels_params, "^extraLevelsId$", "extra_levels", "{0}.description")]
    public void Every_text_that_a_document_names_has_a_row(string file, string references, string table, string code)
    {
        var rows = Csv.Parse(TextOf($"Tollemarch/Languages/{table}.csv")).Select(row => row[0]).ToHashSet();
        // The id fills the code's pattern: "ocean" with "{0}.title" must have a row "ocean.title",
        // while "{0}" takes the id as it is.
        var named = Ids(file, references).Select(id => code.Replace("{0}", id)).ToList();

        Assert.NotEmpty(named);
        Faults.None(named.Where(id => !rows.Contains(id)).Select(id => $"{file}: {table}#{id}"));
    }

    static string TextOf(string file) => File.ReadAllText($"{Repository.Shipped}/{file}");

    /// <summary>
    /// The test for an object parent must come first, since GetPropertyName throws for an array
    /// element. A matching member has to be a string, or GetValue throws; an empty string counts as
    /// naming nothing.
    /// </summary>
    static IEnumerable<string> Ids(string file, string namePattern) => Members(TextOf(file))
        .Where(member => member.Parent is JsonObject && Regex.IsMatch(member.GetPropertyName(), namePattern))
        .Select(member => member.GetValue<string>())
        .Where(id => id != "");

    static IEnumerable<JsonNode> Members(string text) => Under(JsonNode.Parse(text));

    /// <summary>
    /// Walks depth first and gives each node before its children, without the root: {"a":{"b":1}}
    /// yields $.a and then $.a.b. Plain values have no children, and JSON nulls are left out
    /// because they appear as null nodes.
    /// </summary>
    static IEnumerable<JsonNode> Under(JsonNode? node) =>
        (node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray ?? [])
        .OfType<JsonNode>().SelectMany(child => Under(child).Prepend(child));
}
