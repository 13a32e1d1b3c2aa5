/*
 * Computes a CRC-32 piece by piece: Append folds each byte into the running state through a
 * 256-entry table, so data may arrive in blocks of any size.
 */
namespace QuillAndLumen.Game.Actions.Downloads;

/// <summary>The checksum that an archive's directory keeps for each entry's data.</summary>
sealed class Crc32
{
    const uint Polynomial = 0xEDB88320;

    static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(index => Step((uint)index))];

    /// <summary>
    /// Starts with all bits set and is inverted by Value, so no data gives 0.
    /// </summary>
    uint state = uint.MaxValue;

    public uint Value => ~state;

    public void Append(ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
            state = Table[(byte)(state ^ value)] ^ (state >> 8);
    }

    static uint Step(uint value)
    {
        for (var bit = 0; bit < 8; bit++)
            value = (value & 1) != 0 ? (value >> 1) ^ Polynomial : value >> 1;
        return value;
    }
}
