using static QuillAndLumen.Game.Popups.Terms.TermsOfServiceTextFormatter;

namespace QuillAndLumen.Game.Popups.Terms;

/// <summary>Marks a label as a block of the terms; the label's name is its text code.</summary>
public sealed class TermsOfServiceTextFormatter(TextType textType) : Component
{
    public enum TextType
    {
        Text,
        Subtitle,
        Title,
    }

    public TextType textType { get; } = textType;
}

/// <summary>Gives each block of the terms under it its text, and the font and alignment of its type.</summary>
public sealed class TermsOfServicesPopupTextManager(FontWeight titleFont, FontWeight subtitleFont, FontWeight textFont) : Component
{
    protected override void OnCreate()
    {
        foreach (var block in Node.FindAll<TermsOfServiceTextFormatter>())
        {
            var label = block.Node.Require<Label>();
            label.Say(Text("terms_and_conditions", label.Name));
            (label.Weight, label.Alignment) = block.textType switch
            {
                TextType.Text => (textFont, Anchor.Left),
                TextType.Subtitle => (subtitleFont, Anchor.Center),
                TextType.Title => (titleFont, Anchor.Left),
                _ => (label.Weight, Anchor.Center),
            };
        }
    }
}
