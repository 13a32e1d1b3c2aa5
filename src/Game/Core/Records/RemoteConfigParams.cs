/*
 * Ties each remote parameter document to the shipped JSON file that holds its default, and names
 * the preference that can hold a developer's override of it. The key and file constants come in
 * matching pairs and the table joins them, so a lookup by key goes through the table and does not
 * build a path from the key. Modules hand a key constant to the parameter reader, or a file
 * constant when they want the shipped document. A new document needs three edits here: a key, a
 * file and a table entry.
 */
namespace QuillAndLumen.Game.Core.Records;

/// <summary>The table of remote keys as a record.</summary>
public sealed class RemoteConfigDefaultParamsFile
{
    /// <summary>
    /// Starts empty rather than null, so a record without entries can be enumerated at once. An
    /// entry built with no arguments likewise has an empty key and an empty path, not nulls.
    /// </summary>
    public List<RemoteConfigDefaultParam> defaultParams = [];

    /// <summary>A remote key and the shipped file that holds its default.</summary>
    public sealed record RemoteConfigDefaultParam(string paramName = "", string file = "");
}

/// <summary>The keys of the parameter documents, and the shipped file behind each.</summary>
public static class RemoteConfigParams
{
    /// <summary>
    /// Changing the text of a key also changes its OverrideKey, so an override kept under the old
    /// name is no longer found: for this one that name is "key_debug_currencies_params".
    /// </summary>
    public const string key_currencies_params = "currencies_params";
    public const string key_items_params = "items_params";
    public const string key_levels_params = "levels_params";
    /// <summary>
    /// FileOf compares the text exactly: "entra_levels_params" finds
    /// Tollemarch/extra_levels_params.json, while "extra_levels_params" finds no entry and gives
    /// null. The file name keeps the ordinary spelling, so the two texts differ on purpose.
    /// </summary>
    public const string key_extra_levels_params = "entra_levels_params"; // The spelling that the cloud knows.
    public const string key_levels_auto_downloader_params = "levels_auto_downloader_params";
    /// <summary>
    /// EnergyManager reads its parameters through this key before it opens the saved energy,
    /// because the initial amount and bar in them fill a new record.
    /// </summary>
    public const string key_energy_params = "energy_params";
    public const string key_languages_params = "languages_params";
    public const string key_rewarded_videos_params = "rewarded_videos_params";
    public const string key_ads_params = "ads_params";
    /// <summary>
    /// LivesManager reads its parameters through this key first, since initialLives from them seeds
    /// the saved lives when no record can be read.
    /// </summary>
    public const string key_lives_params = "lives_params";
    public const string key_rate_us_params = "rate_us_params";
    public const string key_iap_params = "iap_params";
    /// <summary>
    /// Plural, for the rewards themselves; the popup's key has the singular "daily_reward", so the
    /// two are easy to mix up and the compiler accepts either.
    /// </summary>
    public const string key_daily_rewards_params = "daily_rewards_params";
    public const string key_ladder_rewards_params = "ladder_rewards_params";
    public const string key_level_objectives_params = "level_objectives_params";
    public const string key_free_coins_params = "free_coins_params";
    public const string key_daily_tasks_params = "daily_tasks_params";
    public const string key_game_screen_params = "game_screen_params";
    /// <summary>
    /// LevelsScreenParamFile.Read passes this key with a fallback of its own: a record in which the
    /// third button opens Home and the other four stay disabled.
    /// </summary>
    public const string key_levels_screen_params = "levels_screen_params";
    public const string key_settings_screen_params = "settings_screen_params";
    public const string key_shop_screen_params = "shop_screen_params";
    public const string key_daily_reward_popup_params = "daily_reward_popup_params";
    public const string key_level_complete_popup_params = "level_complete_popup_params";
    public const string key_level_start_popup_params = "level_start_popup_params";
    public const string key_no_more_lives_popup_params = "no_more_lives_popup_params";
    public const string key_purchase_coins_popup_params = "purchase_coins_popup_params";
    public const string key_revive_popup_params = "revive_popup_params";
    public const string key_not_enough_energy_popup_params = "not_enough_energy_popup_params";
    public const string key_seasons_params = "seasons_params";

    /// <summary>
    /// Paths are written out in full because the file name does not always follow the key's text:
    /// it does not for the extra levels, the free coins and the daily tasks.
    /// </summary>
    public const string file_currencies_params = "Tollemarch/currencies_params.json";
    public const string file_items_params = "Tollemarch/items_params.json";
    public const string file_levels_params = "Tollemarch/levels_params.json";
    public const string file_extra_levels_params = "Tollemarch/extra_levels_params.json";
    public const string file_levels_auto_downloader_params = "Tollemarch/levels_auto_downloader_params.json";
    public const string file_energy_params = "Tollemarch/energy_params.json";
    public const string file_languages_params = "Tollemarch/languages_params.json";
    public const string file_rewarded_videos_params = "Tollemarch/rewarded_videos_params.json";
    public const string file_ads_params = "Tollemarch/ads_params.json";
    public const string file_lives_params = "Tollemarch/lives_params.json";
    public const string file_rate_us_params = "Tollemarch/rate_us_params.json";
    public const string file_iap_params = "Tollemarch/iap_params.json";
    public const string file_daily_rewards_params = "Tollemarch/daily_rewards_params.json";
    public const string file_ladder_rewards_params = "Tollemarch/ladder_rewards_params.json";
    public const string file_level_objectives_params = "Tollemarch/level_objectives_params.json";
    /// <summary>
    /// The file name lacks the "_params" of its key: "free_coins_params" leads to free_coins.json.
    /// The daily tasks below follow the same pattern, so adding the suffix to either path would
    /// point to another file.
    /// </summary>
    public const string file_free_coins_params = "Tollemarch/free_coins.json";
    public const string file_daily_tasks_params = "Tollemarch/daily_tasks.json";
    public const string file_game_screen_params = "Tollemarch/game_screen_params.json";
    public const string file_levels_screen_params = "Tollemarch/levels_screen_params.json";
    public const string file_settings_screen_params = "Tollemarch/settings_screen_params.json";
    public const string file_shop_screen_params = "Tollemarch/shop_screen_params.json";
    public const string file_daily_reward_popup_params = "Tollemarch/daily_reward_popup_params.json";
    public const string file_level_complete_popup_params = "Tollemarch/level_complete_popup_params.json";
    public const string file_level_start_popup_params = "Tollemarch/level_start_popup_params.json";
    public const string file_no_more_lives_popup_params = "Tollemarch/no_more_lives_popup_params.json";
    public const string file_purchase_coins_popup_params = "Tollemarch/purchase_coins_popup_params.json";
    public const string file_revive_popup_params = "Tollemarch/revive_popup_params.json";
    public const string file_not_enough_energy_popup_params = "Tollemarch/not_enough_energy_popup_params.json";
    /// <summary>
    /// SeasonsManager hands this path straight to ParamFiles.ReadShipped instead of going through
    /// the key, so the constant serves both that call and the table.
    /// </summary>
    public const string file_seasons_params = "Tollemarch/seasons_params.json";

    /// <summary>
    /// FileOf scans this list from the top and stops at the first match, so a second entry with the
    /// same key would never be found. A key without an entry here gets null even if both its
    /// constants exist. Both arguments are plain strings, so a swapped or mismatched pair still
    /// compiles; check each pair by eye.
    /// </summary>
    public static readonly IReadOnlyList<RemoteConfigDefaultParamsFile.RemoteConfigDefaultParam> remoteConfigParams =
    [
        new(key_currencies_params, file_currencies_params),
        new(key_items_params, file_items_params),
        new(key_levels_params, file_levels_params),
        new(key_extra_levels_params, file_extra_levels_params),
        new(key_levels_auto_downloader_params, file_levels_auto_downloader_params),
        new(key_energy_params, file_energy_params),
        new(key_languages_params, file_languages_params),
        new(key_rewarded_videos_params, file_rewarded_videos_params),
        new(key_ads_params, file_ads_params),
        new(key_lives_params, file_lives_params),
        new(key_rate_us_params, file_rate_us_params),
        new(key_iap_params, file_iap_params),
        new(key_daily_rewards_params, file_daily_rewards_params),
        new(key_ladder_rewards_params, file_ladder_rewards_params),
        new(key_level_objectives_params, file_level_objectives_params),
        new(key_free_coins_params, file_free_coins_params),
        new(key_daily_tasks_params, file_daily_tasks_params),
        new(key_game_screen_params, file_game_screen_params),
        new(key_levels_screen_params, file_levels_screen_params),
        new(key_settings_screen_params, file_settings_screen_params),
        new(key_shop_screen_params, file_shop_screen_params),
        new(key_daily_reward_popup_params, file_daily_reward_popup_params),
        new(key_level_complete_popup_params, file_level_complete_popup_params),
        new(key_level_start_popup_params, file_level_start_popup_params),
        new(key_no_more_lives_popup_params, file_no_more_lives_popup_params),
        new(key_purchase_coins_popup_params, file_purchase_coins_popup_params),
        new(key_revive_popup_params, file_revive_popup_params),
        new(key_not_enough_energy_popup_params, file_not_enough_energy_popup_params),
        new(key_seasons_params, file_seasons_params),
    ];

    /// <summary>The shipped file of a key; null for a key that is not in the table.</summary>
    public static string? FileOf(string key) => remoteConfigParams.FirstOrDefault(entry => entry.paramName == key)?.file;

    /// <summary>The preference under which a developer's own version of a document is kept.</summary>
    public static string OverrideKey(string key) => "key_debug_" + key;
}
