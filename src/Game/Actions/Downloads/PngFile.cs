using System.Buffers.Binary;

namespace QuillAndLumen.Game.Actions.Downloads;

/// <summary>Tells a whole PNG picture: its signature, a header first, every chunk with a sound checksum, and the end mark last.</summary>
static class PngFile
{
    const int ChunkFrameBytes = 12;

    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>What keeps the bytes from being a whole PNG picture; null when they are one.</summary>
    public static string? FaultOf(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith(Signature))
            return "it is not a PNG picture";

        var at = Signature.Length;
        while (bytes.Length - at >= ChunkFrameBytes)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);
            if (length > bytes.Length - at - ChunkFrameBytes)
                break;

            var chunk = bytes.Slice(at + 4, 4 + (int)length);
            var checksum = new Crc32();
            checksum.Append(chunk);
            if (checksum.Value != BinaryPrimitives.ReadUInt32BigEndian(bytes[(at + 8 + (int)length)..]))
                return $"its {System.Text.Encoding.ASCII.GetString(chunk[..4])} chunk is damaged";
            if (at == Signature.Length && !chunk.StartsWith("IHDR"u8))
                return "it does not begin with a header";

            at += ChunkFrameBytes + (int)length;
            if (chunk.StartsWith("IEND"u8))
                return at == bytes.Length ? null : "data follows its end";
        }

        return "it is cut short";
    }
}
