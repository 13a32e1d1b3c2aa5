/*
 * Settles which language the game uses and holds the parameters that list the languages and
 * tables. The choice and the table version live in the preferences, while the offer is read in
 * OnInit, with an English-only one until then and as the fallback. CurrentLanguage is worked out
 * by Choose at each read, so a new choice or offer takes effect at once.
 */
namespace QuillAndLumen.Game.Core.Localisation;

/// <summary>Keeps the languages on offer, the player's choice, and the version of the downloaded tables.</summary>
public sealed class LanguageManager() : Module<LanguageManager>(ModuleType.Languages)
{
    public LanguagesDefaultParamFile LanguageParams { get; set; } = DefaultParams();

    public List<Language> AvailableLanguages => LanguageParams.availableLanguages;

    public List<string> LocalizationFiles => LanguageParams.translationFiles;

    public Language DefaultLanguage => LanguageParams.defaultLanguage;

    public Language CurrentLanguage
    {
        get => Choose(LanguageParams);
        set => Prefs.SetInt(TollemarchEditorPrefs.languages_key_curr_language, (int)value);
    }

    public int LanguagesVersionCode
    {
        get => Prefs.GetInt(TollemarchEditorPrefs.languages_key_curr_versioncode);
        set => Prefs.SetInt(TollemarchEditorPrefs.languages_key_curr_versioncode, value);
    }

    /// <summary>The player's choice, else the device's language if it is offered, else the default.</summary>
    public static Language Choose(LanguagesDefaultParamFile offer)
    {
        // The fallback is -1 because 0 is English, and a missing choice must not pass for one.
        var stored = (Language)Prefs.GetInt(TollemarchEditorPrefs.languages_key_curr_language, -1);
        // A stored choice is not checked against the offer, so it holds even if the language is no
        // longer listed.
        if (Enum.IsDefined(stored))
            return stored;
        if (Enum.TryParse(Stage.Current.Host.SystemLanguage, out Language device) && offer.availableLanguages.Contains(device))
            return device;
        // A number that names no language, such as 99, falls back to English.
        return Enum.IsDefined(offer.defaultLanguage) ? offer.defaultLanguage : Language.English;
    }

    protected override void OnInit()
    {
        LanguageParams = ParamFiles.Read(RemoteConfigParams.key_languages_params, DefaultParams);
        Ready($"Language Manager inicializado en {Seconds} segundos");
    }

    static LanguagesDefaultParamFile DefaultParams() => new() { availableLanguages = [Language.English] };
}
