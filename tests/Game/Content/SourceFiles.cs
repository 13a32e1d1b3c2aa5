using System.Text.RegularExpressions;

namespace QuillAndLumen.Tests.Game.Content;

/// <summary>A name that code or a parameter file spells out, wholly or up to the part that is computed.</summary>
sealed record Mention(string File, Match Match)
{
    /// <summary>A string literal, as the group "name"; the group "open" matches when something is appended to it.</summary>
    public const string Literal = """\$?"(?<name>[^"{\n]*)(?<open>\{|"\s*\+)?""";

    public string Name => Match.Groups["name"].Value;

    public bool IsAmong(IEnumerable<string> names) =>
        Match.Groups["open"].Success ? names.Any(name => name.StartsWith(Name, StringComparison.Ordinal)) : names.Contains(Name);
}

/// <summary>The game's code and shipped parameter files, searched for the names of content.</summary>
static class SourceFiles
{
    static readonly (string Name, string Text)[] All =
    [
        .. Directory.EnumerateFiles(Repository.Sources, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Contains("obj"))
            .Concat(Directory.EnumerateFiles($"{Repository.Shipped}/Tollemarch", "*.json"))
            .Select(file => (Path.GetFileName(file), File.ReadAllText(file))),
    ];

    /// <summary>The literals that follow a pattern. There must be some, or the search has lost touch with the code.</summary>
    public static List<Mention> LiteralsAfter(string pattern)
    {
        var search = new Regex(pattern + Mention.Literal);
        var mentions = All.SelectMany(file => search.Matches(file.Text).Select(match => new Mention(file.Name, match)));
        return mentions.ToList() is [_, ..] found ? found : throw new InvalidOperationException($"Nothing matches {pattern}");
    }
}
