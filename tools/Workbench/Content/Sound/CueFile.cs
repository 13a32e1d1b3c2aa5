using System.Runtime.InteropServices;

namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>The WAV file of a sound effect.</summary>
sealed record CueFile(string Path, Cue Cue) : GeneratedFile(Path)
{
    public static IEnumerable<CueFile> All(string folder) => Cues.All.Select(cue => new CueFile($"{folder}/{cue.Name}.wav", cue));

    // Another processor's sines may round a sample the other way.
    public override bool Matches(byte[] stored)
    {
        var built = Build();
        return stored.Length == built.Length
            && stored.AsSpan().StartsWith(built.AsSpan(0, Wave.HeaderBytes))
            && Samples(stored).Zip(Samples(built)).All(pair => Math.Abs(pair.First - pair.Second) <= 1);
    }

    public override byte[] Build() => Wave.Encode(Cue.Render());

    static short[] Samples(byte[] file) => MemoryMarshal.Cast<byte, short>(file.AsSpan(Wave.HeaderBytes)).ToArray();
}
