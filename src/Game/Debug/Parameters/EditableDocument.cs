using static QuillAndLumen.Game.Core.Records.RemoteConfigParams;

namespace QuillAndLumen.Game.Debug.Parameters;

/// <summary>A parameter document that the editor can open, with the name under which its record type is handed over.</summary>
public sealed record EditableDocument(string Title, string Key, string TypeName, Type Type)
{
    public static readonly IReadOnlyList<EditableDocument> All =
    [
        Of<DailyTasksDefaultParamFile>("Daily tasks", key_daily_tasks_params, "DailyTasks"),
        Of<CurrenciesDefaultParamFile>("Currencies", key_currencies_params, "Currency"),
        Of<ItemsDefaultParamFile>("Items", key_items_params, "Item"),
        Of<LevelsDefaultParamFile>("Levels", key_levels_params, "Level"),
        Of<LanguagesDefaultParamFile>("Languages", key_languages_params, "Language"),
        Of<RewardedVideosDefaultParamFile>("Rewarded videos", key_rewarded_videos_params, "RewardedVideos"),
        Of<AdsDefaultParamFile>("Ads", key_ads_params, "Ads"),
        Of<LivesDefaultParamFile>("Lives", key_lives_params, "Lives"),
        Of<EnergyDefaultParamFile>("Energy", key_energy_params, "Energy"),
        Of<RateUsDefaultParamFile>("Rate us", key_rate_us_params, "RateUs"),
    ];

    /// <summary>A stored name can stand for one of these records, and for no other type.</summary>
    public static Type? TypeNamed(string typeName) => All.FirstOrDefault(document => document.TypeName == typeName)?.Type;

    static EditableDocument Of<T>(string title, string key, string feature) =>
        new(title, key, $"Tollemarch.{feature}.{typeof(T).Name}", typeof(T));
}
