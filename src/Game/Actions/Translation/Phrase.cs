using System.Globalization;

namespace QuillAndLumen.Game.Actions.Translation;

/// <summary>Words for the player: a text of the translation tables, or a plain string that never changes.</summary>
public readonly struct Phrase
{
    readonly object?[]? arguments;

    internal Phrase(string? file, string? code, object?[]? arguments) => (File, Code, this.arguments) = (file, code, arguments);

    /// <summary>The translation table; null for a plain string.</summary>
    public string? File { get; }

    /// <summary>The text code, or the plain string itself.</summary>
    public string? Code { get; }

    public bool IsTranslated => !string.IsNullOrEmpty(File) && !string.IsNullOrEmpty(Code);

    bool InCapitals { get; init; }

    public static implicit operator Phrase(string? literal) => new(null, literal, null);

    /// <summary>The same words in capitals.</summary>
    public Phrase Upper() => this with { InCapitals = true };

    /// <summary>The words in the language of this moment.</summary>
    public override string ToString()
    {
        var text = IsTranslated ? LookUp(File!, Code!) : Code ?? "";
        if (arguments is { Length: > 0 })
            text = Fill(text, arguments);
        return InCapitals ? text.Replace("ß", "SS").ToUpperInvariant() : text;
    }

    /// <summary>Puts arguments in the placeholders; a text that they do not fit is logged and left as it is.</summary>
    internal static string Fill(string text, object?[] arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            Log.Warning($"The text \"{text}\" does not fit its {arguments.Length} arguments.");
            return text;
        }
    }

    // A downloaded table can lack what the shipped one has, such as the texts of a newer build, or lose its rows to a fault.
    // The shipped table then speaks first in the player's language, and in English to keep the buttons readable.
    static string LookUp(string file, string code)
    {
        var languages = LanguageActionManager.instance;
        if (languages?.GetText(file, code) is { } text)
            return text;

        Log.Warning($"Missing text {file}#{code}");
        var shipped = TranslationTable.Shipped(file);
        return (languages is null ? null : shipped.Find(code, languages.GetLanguage().ToString()))
            ?? shipped.Find(code, nameof(Language.English)) ?? code;
    }
}

/// <summary>The two words that screens are translated with: <c>label.Say(Text("popups", "quitpopup.title"))</c>.</summary>
public static class Phrases
{
    /// <summary>A text of a table. An argument may itself be a phrase.</summary>
    public static Phrase Text(string file, string code, params object?[] arguments) => new(file, code, arguments);

    /// <summary>Shows a phrase, in place of any earlier one, and keeps it in the player's language.</summary>
    public static T Say<T>(this T label, Phrase phrase) where T : Label
    {
        var attachment = label.Get<LanguageAttachment>() ?? (phrase.IsTranslated ? label.Attach(new LanguageAttachment()) : null);
        attachment?.Phrase = phrase;
        label.Text = phrase.ToString();
        return label;
    }
}
