namespace QuillAndLumen.Tests.Game.Content;

static class Faults
{
    /// <summary>Fails with the whole list, so that an author can mend everything in one go.</summary>
    public static void None(IEnumerable<string> faults)
    {
        var all = faults.Distinct().ToList();
        Assert.True(all.Count == 0, $"{all.Count} faults:\n{string.Join('\n', all)}");
    }

    public static IEnumerable<string> Undrawable(string? text, string where) =>
        $"{text}{text?.ToUpperInvariant()}".Where(character => character != '\n' && !Fonts.Has(character))
            .Select(character => $"{where}: the font lacks U+{(int)character:X4} {character}");
}
