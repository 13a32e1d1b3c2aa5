/*
 * Packs channels of samples between -1 and 1 into a WAV file in memory: a header, then the samples
 * of each moment side by side, channel by channel.
 */
namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>The 16-bit WAV format.</summary>
static class Wave
{
    public const int HeaderBytes = 44;

    public static byte[] Encode(double[][] channels)
    {
        const short Pcm = 1, Bits = 16;
        var frameBytes = channels.Length * sizeof(short);
        var dataBytes = channels[0].Length * frameBytes;

        using var bytes = new MemoryStream();
        using var file = new BinaryWriter(bytes);
        file.Write("RIFF"u8);
        // Counts what follows this field: one second of stereo has 176,400 data bytes, so 176,436
        // is written.
        file.Write(HeaderBytes - 8 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        // The constant is a short so that two bytes are written; an int would shift the rest of
        // the header.
        file.Write(Pcm);
        file.Write((short)channels.Length);
        file.Write(Track.Rate);
        file.Write(Track.Rate * frameBytes);
        file.Write((short)frameBytes);
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(dataBytes);
        for (var frame = 0; frame < channels[0].Length; frame++)
        {
            foreach (var channel in channels)
                file.Write((short)Math.Round(channel[frame] * short.MaxValue));
        }

        return bytes.ToArray();
    }
}
