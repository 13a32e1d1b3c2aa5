/*
 * Splits a text into characters, each paired with the style in force where it stands. In rich
 * text, Read tries Tag at an opening angle bracket and lets Apply turn a match into the next
 * style. There is one style and no stack, so a closing tag clears its property outright, even
 * inside a nested pair.
 */
using System.Text.RegularExpressions;

namespace QuillAndLumen.Engine.Typography;

/// <summary>How a stretch of text differs from its label.</summary>
readonly record struct TextStyle(bool Bold, bool Underlined, Color? Color, string? Link);

/// <summary>Reads the tags of rich text: <c>b</c>, <c>u</c>, <c>color=#rrggbb</c> and <c>link=id</c>. Anything else is text.</summary>
static partial class Markup
{
    public static List<(char Character, TextStyle Style)> Read(string text, bool rich)
    {
        List<(char, TextStyle)> characters = [];
        var style = default(TextStyle);
        for (var i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<' && Tag().Match(text, i) is { Success: true } tag)
            {
                style = Apply(style, tag.Groups["name"].Value, opens: text[i + 1] != '/', tag.Groups["value"].Value);
                // Stops on the tag's last character, as the loop steps on: a tag of length 3 at 0
                // leaves 2, then 3.
                i += tag.Length - 1;
            }
            else if (text[i] != '\r')
            {
                characters.Add((text[i], style));
            }
        }

        return characters;
    }

    static TextStyle Apply(TextStyle style, string tag, bool opens, string value) => tag switch
    {
        "b" => style with { Bold = opens },
        "u" => style with { Underlined = opens },
        "color" => style with { Color = opens ? Color.Hex(Convert.ToInt32(value, 16)) : null },
        _ => style with { Link = opens ? value : null },
    };

    /// <summary>
    /// \G holds the match to the given index; without it a tag further on would be applied too
    /// early.
    /// </summary>
    [GeneratedRegex("""\G<(?:/(?<name>b|u|color|link)|(?<name>b|u)|(?<name>color)=#(?<value>[0-9a-fA-F]{6})|(?<name>link)="?(?<value>[^">]+)"?)>""")]
    private static partial Regex Tag();
}
