/*
 * Loads a sound's format once and gives a new reader for each playing. FromFile chooses the loader
 * by extension, and the private constructor refuses a wrong rate or channel count. Each loader
 * passes in a function that Open later calls: WAV readers share one array but keep their own
 * positions, while each Vorbis reader opens the file again and holds it until disposed.
 */
using System.Runtime.InteropServices;
using NVorbis;

namespace QuillAndLumen.Engine.Audio;

/// <summary>Gives the samples of a clip in order, its channels interleaved.</summary>
interface ISampleReader : IDisposable
{
    /// <summary>
    /// Returns the number of samples written, not frames; Voice divides it by the channel count and
    /// takes 0 as the end.
    /// </summary>
    int Read(Span<float> samples);
}

/// <summary>A sound at the mixer's rate: a 16-bit WAV file held in memory, or an Ogg Vorbis file that is streamed.</summary>
public sealed class AudioClip
{
    readonly Func<ISampleReader> open;

    AudioClip(string path, int sampleRate, int channels, long frames, Func<ISampleReader> open)
    {
        if (sampleRate != Mixer.SampleRate || channels is not (1 or 2))
            throw new InvalidDataException($"A sound must have one or two channels at {Mixer.SampleRate} Hz.");

        (Name, Channels, Frames, this.open) = (Path.GetFileNameWithoutExtension(path), channels, frames, open);
    }

    public string Name { get; }

    public float Seconds => (float)Frames / Mixer.SampleRate;

    internal int Channels { get; }

    internal long Frames { get; }

    public static AudioClip FromFile(string path) => Path.GetExtension(path) == ".ogg" ? FromVorbis(path) : FromWave(path);

    internal ISampleReader Open() => open();

    static AudioClip FromVorbis(string path)
    {
        // This reader serves only to learn the format and length.
        using var header = new VorbisReader(path);
        return new AudioClip(path, header.SampleRate, header.Channels, header.TotalSamples, () => new VorbisSamples(new VorbisReader(path)));
    }

    static AudioClip FromWave(string path)
    {
        var file = File.ReadAllBytes(path);
        var format = Chunk(file, "fmt "u8);
        if (BitConverter.ToInt16(format) != 1 || BitConverter.ToInt16(format[14..]) != 16)
            throw new InvalidDataException("A WAV file must hold 16-bit PCM.");

        var channels = BitConverter.ToInt16(format[2..]);
        var samples = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8)).ToArray();
        // Frames count samples per channel: 88200 samples in stereo are 44100 frames, or one
        // second.
        return new AudioClip(path, BitConverter.ToInt32(format[4..]), channels, samples.Length / channels, () => new StoredSamples(samples));
    }

    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        // The first 12 bytes are the RIFF header; chunks follow, each with a 4-byte name and a
        // 4-byte length.
        for (var rest = file[12..]; ;)
        {
            var length = BitConverter.ToInt32(rest[4..]);
            if (rest.StartsWith(name))
                return rest.Slice(8, length);
            // Chunks are padded to an even length, so one of 5 bytes takes up 6.
            rest = rest[8..][(length + length % 2)..];
        }
    }

    sealed class StoredSamples(short[] stored) : ISampleReader
    {
        int position;

        public int Read(Span<float> samples)
        {
            var count = Math.Min(samples.Length, stored.Length - position);
            // Maps -32768 to -1 and 32767 to just under 1.
            for (var i = 0; i < count; i++)
                samples[i] = stored[position++] / 32768f;
            return count;
        }

        public void Dispose() { }
    }

    sealed class VorbisSamples(VorbisReader reader) : ISampleReader
    {
        public int Read(Span<float> samples) => reader.ReadSamples(samples);

        public void Dispose() => reader.Dispose();
    }
}
