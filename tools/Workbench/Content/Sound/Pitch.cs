namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>Notes in equal temperament, counted in semitones so that C4 is 60.</summary>
static class Pitch
{
    public const int Octave = 12;

    /// <summary>The number of a note such as "C4", "F#5" or "Bb3".</summary>
    public static int Of(string note) => Class(note[..^1]) + Octave * (note[^1] - '0' + 1);

    /// <summary>The semitones from C up to a note without its octave.</summary>
    public static int Class(string name) =>
        "C D EF G A B".IndexOf(name[0]) + name[1..] switch { "" => 0, "#" => 1, "b" => -1, _ => throw new FormatException(name) };

    /// <summary>The note of a class within the octave that begins at the lowest.</summary>
    public static int From(int lowest, int pitchClass) => lowest + ((pitchClass - lowest) % Octave + Octave) % Octave;

    public static double Hertz(int note) => 440 * Math.Pow(2, (note - Of("A4")) / (double)Octave);
}
