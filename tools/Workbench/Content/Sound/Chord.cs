using System.Text.RegularExpressions;

namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>A chord as the accompaniment holds it: a bass note, and three close notes around middle C.</summary>
sealed partial record Chord(int Bass, int[] Notes)
{
    /// <summary>Reads a symbol such as "C", "Dm7", "Gsus" or "F/A".</summary>
    public static Chord Parse(string symbol)
    {
        var parts = Symbol().Match(symbol).Groups;
        var root = Pitch.Class(parts["root"].Value);
        var bass = parts["bass"].Success ? Pitch.Class(parts["bass"].Value) : root;

        // A seventh chord leaves its root to the bass.
        int[] steps = parts["kind"].Value switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "sus" => [0, 5, 7],
            "7" => [4, 7, 10],
            "m7" => [3, 7, 10],
            "maj7" => [4, 7, 11],
            _ => throw new FormatException($"\"{symbol}\" is no chord."),
        };

        // Keeping every chord within one octave makes each voice move to its nearest neighbour.
        var notes = steps.Select(step => Pitch.From(Pitch.Of("G3"), root + step));
        return new Chord(Pitch.From(Pitch.Of("F2"), bass), [.. notes.Order()]);
    }

    /// <summary>Its notes counted upwards, on into the next octave.</summary>
    public int this[int index] => Notes[index % Notes.Length] + index / Notes.Length * Pitch.Octave;

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<kind>[^/]*)(/(?<bass>.+))?$")]
    private static partial Regex Symbol();
}
