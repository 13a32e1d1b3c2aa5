/*
 * Writes a translated phrase into its node's label on enabling and at each change of language.
 */
namespace QuillAndLumen.Game.Actions.Translation;

/// <summary>Keeps its label in the player's language. <see cref="Phrases.Say"/> attaches it.</summary>
public sealed class LanguageAttachment : Component
{
    public string languageFile => Phrase.File ?? "";

    public string languageKey => Phrase.Code ?? "";

    internal Phrase Phrase { get; set; }

    protected override void OnEnable()
    {
        SetText();
        Listen(LanguageActionManager.LanguageChanged, SetText);
    }

    void SetText()
    {
        // The default phrase, held until Say assigns one, is not translated, so it cannot blank
        // the label.
        if (Phrase.IsTranslated)
            Node.Get<Label>()?.Text = Phrase.ToString();
    }
}
