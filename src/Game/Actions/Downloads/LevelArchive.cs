using System.IO.Compression;

namespace QuillAndLumen.Game.Actions.Downloads;

/// <summary>Unpacks a level's flat archive into the unzipped folder: all of it, or nothing.</summary>
static class LevelArchive
{
    /// <summary>Far more than a level file and its picture come to.</summary>
    public const int MostUnpackedBytes = 16 * 1024 * 1024;

    const int BufferBytes = 4096;

    // Entries wait here until the whole archive has proved sound.
    static string StagingFolder => Path.Join(LevelId.UnzippedFolder, "unpacking");

    public static bool TryUnpack(string archivePath, string levelFileName)
    {
        try
        {
            Unpack(archivePath, levelFileName);
            return true;
        }
        catch (Exception error) when (Files.IsFileFailure(error) || error is InvalidDataException or NotSupportedException)
        {
            Log.Error($"Error downloading level file: {error.Message}");
            return false;
        }
    }

    static void Unpack(string archivePath, string levelFileName)
    {
        var staging = Directory.CreateDirectory(StagingFolder);
        try
        {
            var names = Extract(archivePath);
            if (!names.Contains(levelFileName))
                throw new InvalidDataException($"The archive does not hold {levelFileName}.");

            // The level file goes last: it is what makes the level count as present.
            foreach (var name in names.OrderBy(name => name == levelFileName))
                File.Move(Path.Join(StagingFolder, name), Path.Join(LevelId.UnzippedFolder, name), overwrite: true);
        }
        finally
        {
            staging.Delete(recursive: true);
        }
    }

    static HashSet<string> Extract(string archivePath)
    {
        using var archive = ZipFile.OpenRead(archivePath);
        var buffer = new byte[BufferBytes];
        var room = MostUnpackedBytes;
        foreach (var entry in archive.Entries)
        {
            if (!IsPlainFileName(entry.FullName))
                throw new InvalidDataException($"The entry \"{entry.FullName}\" is not a plain file name.");

            using var source = entry.Open();
            using var target = File.Create(Path.Join(StagingFolder, entry.FullName));
            while (source.Read(buffer) is > 0 and var count)
            {
                if ((room -= count) < 0)
                    throw new InvalidDataException($"The archive unpacks to more than {MostUnpackedBytes} bytes.");
                target.Write(buffer, 0, count);
            }
        }

        return [.. archive.Entries.Select(entry => entry.FullName)];
    }

    // A name that stands for a folder, as "" and ".." do, is none.
    static bool IsPlainFileName(string name) =>
        name.AsSpan().IndexOfAny("/\\:\0") < 0 && !Directory.Exists(Path.Join(LevelId.UnzippedFolder, name));
}
