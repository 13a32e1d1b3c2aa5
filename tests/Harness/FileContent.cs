using System.IO.Compression;
using System.Security.Cryptography;

namespace QuillAndLumen.Harness;

/// <summary>Compares two versions of a generated file.</summary>
public static class FileContent
{
    /// <summary>An archive's headers name the system that wrote it, so only its entries count.</summary>
    public static bool IsSame(string name, byte[] first, byte[] second)
    {
        try
        {
            return first.SequenceEqual(second) || (name.EndsWith(".zip") && Entries(first).SequenceEqual(Entries(second)));
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    static List<(string Name, string Hash)> Entries(byte[] bytes)
    {
        using var archive = new ZipArchive(new MemoryStream(bytes));
        return [.. archive.Entries.Select(entry => (entry.FullName, Convert.ToHexString(SHA256.HashData(entry.Open()))))];
    }
}
