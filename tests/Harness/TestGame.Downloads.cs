using System.Buffers.Binary;
using System.Text;

namespace QuillAndLumen.Harness;

public sealed partial record GameOptions
{
    /// <summary>Spoils what cloud storage serves from the first start on, such as <see cref="CloudDamage.Spoil"/>.</summary>
    public Func<string, byte[], byte[]>? DamageDownload { get; init; }

    /// <summary>These options with level archives and translation tables served damaged, until the test mends the faults.</summary>
    public GameOptions DamagingDownloads() => this with { DamageDownload = CloudDamage.Spoil };
}

public sealed partial class TestGame
{
    /// <summary>Serves level archives and translation tables damaged from now on; <see cref="Faults.Clear"/> mends them.</summary>
    public void DamageDownloads() => Faults.DamageDownload = CloudDamage.Spoil;

    /// <summary>The bytes of a file in the cloud folder that is built with the game.</summary>
    public static byte[] BuiltCloudFile(string path) => File.ReadAllBytes(Path.Join(new Settings().Cloud!, path));
}

/// <summary>Downloads as a faulty cloud serves them: archives whose entries disagree with their directory, and tables left open.</summary>
public static class CloudDamage
{
    const uint DirectorySignature = 0x02014b50;
    const uint DirectoryEndSignature = 0x06054b50;
    const int LocalHeaderBytes = 30;

    /// <summary>Damages level archives and translation tables; every other object comes whole.</summary>
    public static byte[] Spoil(string path, byte[] bytes) => Path.GetExtension(path) switch
    {
        ".zip" => TurnByte(bytes),
        ".csv" => LeaveQuoteOpen(bytes),
        _ => bytes,
    };

    /// <summary>An archive with one byte in the middle of its largest entry's data turned over, and its directory as it was.</summary>
    public static byte[] TurnByte(byte[] archive)
    {
        var damaged = (byte[])archive.Clone();
        var largest = Entries(damaged).MaxBy(entry => entry.StoredBytes);
        damaged[largest.DataOffset + largest.StoredBytes / 2] ^= 0xFF;
        return damaged;
    }

    /// <summary>An archive whose directory claims for an entry more bytes than its data unpacks to, as if half of it was cut.</summary>
    public static byte[] ClaimMore(byte[] archive, string name, int moreBytes)
    {
        var damaged = (byte[])archive.Clone();
        var entry = Entries(damaged).Single(entry => entry.Name == name);
        var size = damaged.AsSpan(entry.DirectoryOffset + 24, 4);
        BinaryPrimitives.WriteUInt32LittleEndian(size, BinaryPrimitives.ReadUInt32LittleEndian(size) + (uint)moreBytes);
        return damaged;
    }

    /// <summary>A table whose last row opens a quote that nothing closes.</summary>
    public static byte[] LeaveQuoteOpen(byte[] table)
    {
        var text = Encoding.UTF8.GetString(table).TrimEnd('\n');
        var lastRow = text.LastIndexOf('\n') + 1;
        var cell = text.IndexOf(',', lastRow) + 1;
        return Encoding.UTF8.GetBytes($"{text[..cell]}\"{text[cell..]}\n");
    }

    static IEnumerable<(string Name, int DirectoryOffset, int DataOffset, int StoredBytes)> Entries(byte[] archive)
    {
        var bytes = archive.AsSpan();
        var end = bytes.LastIndexOf(BitConverter.GetBytes(DirectoryEndSignature));
        var (count, at) = (BinaryPrimitives.ReadUInt16LittleEndian(bytes[(end + 10)..]), (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes[(end + 16)..]));
        var entries = new List<(string, int, int, int)>();
        for (var i = 0; i < count; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]) != DirectorySignature)
                throw new InvalidDataException("The archive's directory is not where its end says.");

            var stored = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 20)..]);
            var (nameBytes, extra, comment) = (Read16(bytes, at + 28), Read16(bytes, at + 30), Read16(bytes, at + 32));
            var local = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 42)..]);
            var data = local + LocalHeaderBytes + Read16(bytes, local + 26) + Read16(bytes, local + 28);
            entries.Add((Encoding.UTF8.GetString(bytes.Slice(at + 46, nameBytes)), at, data, stored));
            at += 46 + nameBytes + extra + comment;
        }

        return entries;
    }

    static int Read16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);
}
