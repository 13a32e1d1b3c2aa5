/*
 * Fills its controls from the live managers in OnStart and writes back in two ways. Save applies
 * language, level and coins together, while the other handlers change preferences as soon as they
 * are called. Saved-progress keys contain the current language, so Save has to set the language
 * before it moves the level.
 */
namespace QuillAndLumen.Game.Debug.GameState;

/// <summary>The word game's own developer screen: language, level, coins, saved progress and the ad-capture mode.</summary>
public sealed class RuneweaveDebugScreenManager : Component
{
    internal TextField currLevelText = null!, clearProgressLevel = null!, coins = null!;
    internal Dropdown languagesDropdown = null!;
    internal Toggle dynamicDifficultyToggle = null!;

    static List<Language> Languages => LanguageManager.instance.AvailableLanguages;

    static Language CurrentLanguage => LanguageActionManager.instance.GetLanguage();

    internal static void SetDynamicDifficulty(bool on) => Prefs.SetInt(GameLevelDataManager.DynamicDifficultyKey, on ? 1 : 0);

    internal static void ClearVideosLimit() => Forget(GameplayRewardedAdsManager.KEY_RENEW_DATE, "videos limit cleared");

    internal static void StartAdsMode()
    {
        Prefs.SetInt(AdsModeManager.ADS_MODE_KEY, 1);
        Scenes.Load(SceneCatalog.GameByPath);
    }

    internal void ClearProgress() => Forget(ProgressKey(clearProgressLevel.Text), "progress cleared");

    internal void Save()
    {
        if (Languages.Count > 0)
            LanguageActionManager.instance.SetLanguage(Languages[languagesDropdown.Index]);
        // Coins are read only if the level's ReadInto returns true. The language set above stays
        // set either way.
        if (currLevelText.ReadInto<int>(MoveToLevel))
            coins.ReadInto<int>(SetCoins);
    }

    protected override void OnStart()
    {
        var level = LevelActionsManager.instance.getCurrLevel();
        currLevelText.Show(level);
        clearProgressLevel.Show(level);
        coins.Show(CurrencyManager.instance.Balance(GameParams.Coins));
        languagesDropdown.Options = Languages.ConvertAll(language => $"{language}");
        languagesDropdown.Index = Languages.IndexOf(CurrentLanguage);
        // A missing preference reads as 1, so the toggle shows on until a 0 has been stored.
        dynamicDifficultyToggle.IsOn = Prefs.GetInt(GameLevelDataManager.DynamicDifficultyKey, 1) == 1;
    }

    static void MoveToLevel(int level)
    {
        var levels = LevelManager.instance;
        levels.SelectedLevel = levels.CurrLevel = level;
        levels.Save();
        // Level numbers start at 1 and include maxLevels: with a maximum of 3, levels 1, 2 and 3
        // each lose their saved progress and their card ledger, whatever level was chosen.
        for (var number = 1; number <= levels.DefaultParams.maxLevels; number++)
        {
            Prefs.Delete(ProgressKey($"{number}"));
            Prefs.Delete(CardLedger.KeyOf(null, number));
        }
    }

    static void SetCoins(int amount)
    {
        CurrencyManager.instance.Currency(GameParams.Coins)?.Amount = amount;
        CurrencyManager.instance.save();
    }

    static string ProgressKey(string level) => GameLevelDataManager.SavedKey(null, level, $"{CurrentLanguage}");

    /// <summary>
    /// Logs and deletes only when the key exists, so a missing log line means there was nothing to
    /// clear.
    /// </summary>
    static void Forget(string key, string logLine)
    {
        if (!Prefs.Has(key))
            return;

        Log.Info(logLine);
        Prefs.Delete(key);
    }
}
