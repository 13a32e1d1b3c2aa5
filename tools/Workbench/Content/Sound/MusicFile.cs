/*
 * Renders each piece of music and decides from the stored Ogg bytes whether they still belong to
 * it. Matches holds the fingerprint in the file's comment, and the file's length, against a fresh
 * rendering. Build renders likewise, writes a WAV into a temporary folder and has oggenc encode it
 * with the new fingerprint. Both need a rendering that comes out the same on every run, so chance
 * in the playing must keep its fixed seed.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>
/// The Ogg Vorbis file of a piece. It carries a fingerprint of the samples it was encoded from, so the encoder, oggenc,
/// is needed only when the music has changed.
/// </summary>
sealed partial record MusicFile(string Path, Piece Piece) : GeneratedFile(Path)
{
    const int FingerprintSums = 4;
    /// <summary>
    /// Writing a sum with five decimals moves it by 0.000005 at most, so this leaves room for small
    /// differences in floating-point arithmetic too.
    /// </summary>
    const double FingerprintNoise = 0.001;

    /// <summary>
    /// The fingerprint follows as the next argument, so --comment must stay last. The fixed serial
    /// number replaces a random one.
    /// </summary>
    static readonly string[] EncoderOptions = ["--quiet", "--quality=4", "--serial=1", "--comment"];

    public static IEnumerable<GeneratedFile> All(string resources) =>
    [
        .. Pieces.All.Select(piece => new MusicFile($"{resources}/Music/{piece.Name}.ogg", piece)),
        new ReadyFile($"{resources}/MusicListParams.json", Encoding.UTF8.GetBytes(
            Json.Write(new MusicList([.. Pieces.All.Select(piece => $"Music/{piece.Name}")]), indented: true) + "\n")),
    ];

    public override bool Matches(byte[] stored)
    {
        // Latin-1 turns each byte into one character, so the comment can be found amid binary
        // data; a file without it yields no sums.
        var sums = FingerprintComment().Match(Encoding.Latin1.GetString(stored)).Groups["sum"].Captures
            .Select(sum => double.Parse(sum.Value)).ToList();
        var channels = Piece.Render();
        // Zip stops at the shorter list, so without the count a file with no sums would pass. The
        // clip is opened only once the sums agree.
        return sums.Count == FingerprintSums
            && Fingerprint(channels).Zip(sums).All(pair => Math.Abs(pair.First - pair.Second) < FingerprintNoise)
            && HasLength(channels[0].Length);
    }

    public override byte[] Build()
    {
        var channels = Piece.Render();
        var comment = "FINGERPRINT=" + string.Concat(Fingerprint(channels).Select(sum => $"{sum:F5};"));
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            File.WriteAllBytes($"{folder}/piece.wav", Wave.Encode(channels));
            using var encoder = Process.Start("oggenc", [.. EncoderOptions, comment, $"{folder}/piece.wav"]);
            encoder.WaitForExit();
            return encoder.ExitCode == 0
                ? File.ReadAllBytes($"{folder}/piece.ogg")
                : throw new IOException($"oggenc failed on {Path}.");
        }
        catch (Win32Exception)
        {
            // Process.Start throws a Win32Exception when it cannot start the program.
            throw new IOException($"{Path} must be encoded anew, and that needs oggenc, from vorbis-tools.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Sums of all samples under random weights: a changed note moves them far, and rounding hardly at all, unlike a hash.
    static IEnumerable<double> Fingerprint(double[][] channels) =>
        Enumerable.Range(1, FingerprintSums).Select(seed => new Random(seed))
            .Select(weights => channels.Sum(channel => channel.Sum(sample => sample * (weights.NextDouble() - 0.5))));

    bool HasLength(int samples)
    {
        try
        {
            // The tolerance is 2205 samples either way.
            return Math.Abs(AudioClip.FromFile(Path).Seconds * Track.Rate - samples) < Track.Samples(0.05);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"FINGERPRINT=((?<sum>-?\d+\.\d+);)+")]
    private static partial Regex FingerprintComment();

    sealed record MusicList(string[] musicList);
}
