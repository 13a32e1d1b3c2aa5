/*
 * Gathers the texts under which modules keep their state in the preferences, so that code reading
 * a value and code writing it agree on the name. Some are complete keys, and others are formats to
 * fill in before use. Changing a text leaves what players have saved under the old name, where it
 * is no longer read. The last constants are paths of shipped files, not preference keys.
 */
namespace QuillAndLumen.Game.Core.Records;

/// <summary>The preference keys that modules share. In a format, {0} is an id or a level, and {1} a level within a set.</summary>
public static class TollemarchEditorPrefs
{
    public const string terms_key_terms_accepted = "key_terms_accepted";
    public const string audio_key_audio_data = "key_audio_data";
    /// <summary>
    /// With the id "coins" this becomes "key_currency_coins_data", so each currency has a record of
    /// its own.
    /// </summary>
    public const string currencies_key_currency_data = "key_currency_{0}_data";
    public const string items_key_item_data = "key_item_{0}_data";

    public const string levels_key_curr_level = "key_curr_level";
    public const string levels_key_selected_level = "key_selected_level";
    public const string levels_key_powered_up = "key_level_poweredup";
    /// <summary>
    /// Ends in an underscore but has no placeholder, so string.Format would return it unchanged.
    /// </summary>
    public const string levels_key_retry_attempts = "key_level_retry_attempts_";
    public const string levels_key_curr_versioncode = "key_curr_level_versioncode";
    /// <summary>
    /// Level 12 gives "key_level_12_star_1_obtained"; each of a level's three stars has its own
    /// key.
    /// </summary>
    public const string levels_key_star_1_obtained = "key_level_{0}_star_1_obtained";
    public const string levels_key_star_2_obtained = "key_level_{0}_star_2_obtained";
    public const string levels_key_star_3_obtained = "key_level_{0}_star_3_obtained";

    public const string extra_levels_key_curr_level = "extra_levels_{0}_key_curr_level_";
    public const string extra_levels_key_selected_level = "extra_levels_{0}_key_selected_level_";
    public const string extra_levels_key_powered_up = "extra_levels_{0}_key_poweredup_";
    /// <summary>
    /// Takes the set and then the level, and the level stands before "key" here, unlike in the star
    /// formats: set 2, level 5 gives "extra_levels_2_level_5_key_retry_attempts_".
    /// </summary>
    public const string extra_levels_key_retry_attempts = "extra_levels_{0}_level_{1}_key_retry_attempts_";
    public const string extra_levels_key_star_1_obtained = "extra_levels_{0}_key_level_{1}_star_1_obtained";
    public const string extra_levels_key_star_2_obtained = "extra_levels_{0}_key_level_{1}_star_2_obtained";
    public const string extra_levels_key_star_3_obtained = "extra_levels_{0}_key_level_{1}_star_3_obtained";

    public const string languages_key_curr_language = "key_language_curr_language";
    public const string languages_key_curr_versioncode = "key_curr_language_versioncode";
    public const string ads_key_level_events_count = "ads_key_level_events_count";
    public const string ads_key_last_level_event_shown = "ads_key_last_level_event_shown";
    /// <summary>
    /// LivesManager saves its whole record here; under a new name it would find none and start
    /// again from initialLives.
    /// </summary>
    public const string lives_key_lives_data = "key_lives_data";
    public const string energy_key_energy_data = "key_energy_data";
    public const string rate_us_key_rate_us_data = "key_rate_us_data";
    public const string daily_reward_key_daily_reward_data = "key_daily_reward_data";
    public const string ladder_reward_key_ladder_reward_data = "key_ladder_reward_data";
    public const string music_list_order_data = "key_music_list_order";

    /// <summary>
    /// These four paths have no entry in RemoteConfigParams, so FileOf cannot find them;
    /// UIParamsParamFile, for one, passes its path directly to ParamFiles.ReadShipped.
    /// </summary>
    public const string ftue_default_params_filename = "Tollemarch/ftue_params.json";
    public const string objectives_popup_default_param_file = "Tollemarch/objectives_popup_param.json";
    public const string quit_level_popup_default_param_file = "Tollemarch/quit_level_popup_params.json";
    public const string ui_params_default_param_file = "Tollemarch/ui_params.json";

    public static readonly IReadOnlyList<string> firebase_environment_values = [BuildInfo.Development, BuildInfo.Production];
}
