/*
 * Builds and reads the 48-byte packets that TimeClient and LoopbackTimeServer exchange. The time
 * travels as a big-endian 64-bit number, with the seconds since 1900 in the upper half and the
 * fraction of a second in the lower.
 */
using System.Buffers.Binary;

namespace QuillAndLumen.Services.Network;

/// <summary>The packets of the simple network time protocol (RFC 5905), of which only the transmit time matters here.</summary>
static class TimePacket
{
    public const int Length = 48;

    const byte ClientOfVersion3 = 0x1B;
    const byte ServerOfVersion3 = 0x1C;
    const int TransmitTimeAt = 40;

    static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static byte[] Request() => [ClientOfVersion3, .. new byte[Length - 1]];

    public static byte[] Reply(DateTime utc)
    {
        byte[] reply = [ServerOfVersion3, .. new byte[Length - 1]];
        // The shifted ticks need more than 64 bits. Half a second is 5,000,000 ticks and becomes
        // 0x80000000 in the lower half.
        var stamp = ((UInt128)(utc - Epoch).Ticks << 32) / TimeSpan.TicksPerSecond;
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(TransmitTimeAt), (ulong)stamp);
        return reply;
    }

    public static Outcome<DateTime> TimeIn(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < Length)
            return Outcome<DateTime>.Failure($"The time server's reply has only {reply.Length} bytes.");

        var stamp = BinaryPrimitives.ReadUInt64BigEndian(reply[TransmitTimeAt..]);
        // Read back, a fraction of 0x80000000 gives 500 ms; anything finer than a millisecond is
        // cut off.
        var (seconds, fraction) = (stamp >> 32, stamp & uint.MaxValue);
        return stamp == 0
            ? Outcome<DateTime>.Failure("The time server's reply holds no time.")
            : new Outcome<DateTime>(Epoch + TimeSpan.FromMilliseconds((long)(seconds * 1000 + (fraction * 1000 >> 32))));
    }
}
