namespace QuillAndLumen.Game.Core.Localisation;

/// <summary>Stored as its number; its name heads a column of the tables and matches the device's language.</summary>
public enum Language
{
    English,
    Spanish,
    French,
    German,
    Italian,
    Portuguese,
    Dutch,
}

/// <summary>Which languages the build offers, and which translation tables it has.</summary>
public sealed class LanguagesDefaultParamFile
{
    public Language defaultLanguage;
    public int languagesVersionCode;
    public List<Language> availableLanguages = [];
    public List<string> translationFiles = [];
}
