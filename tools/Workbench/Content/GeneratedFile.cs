using System.IO.Compression;
using System.Security.Cryptography;

namespace QuillAndLumen.Workbench.Content;

/// <summary>A file that is built from a source, and is kept in the repository beside it.</summary>
abstract record GeneratedFile(string Path)
{
    /// <summary>A file whose bytes are known already.</summary>
    public static GeneratedFile Of(string path, byte[] bytes) => path.EndsWith(".zip") ? new Archive(path, bytes) : new Exact(path, bytes);

    /// <summary>Whether the bytes on disk are what the source gives, but for what differs from one machine to the next.</summary>
    public abstract bool Matches(byte[] stored);

    public abstract byte[] Build();

    record Exact(string Path, byte[] Bytes) : GeneratedFile(Path)
    {
        public override bool Matches(byte[] stored) => stored.SequenceEqual(Bytes);

        public override byte[] Build() => Bytes;
    }

    // An archive's headers name the system that wrote it, so only its entries count.
    sealed record Archive(string Path, byte[] Bytes) : Exact(Path, Bytes)
    {
        public override bool Matches(byte[] stored)
        {
            try
            {
                return Entries(stored).SequenceEqual(Entries(Bytes));
            }
            catch (InvalidDataException)
            {
                return false;
            }
        }

        static List<(string, string)> Entries(byte[] bytes)
        {
            using var archive = new ZipArchive(new MemoryStream(bytes));
            return [.. archive.Entries.Select(entry => (entry.FullName, Convert.ToHexString(SHA256.HashData(entry.Open()))))];
        }
    }
}
