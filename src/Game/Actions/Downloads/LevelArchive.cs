using System.IO.Compression;

namespace QuillAndLumen.Game.Actions.Downloads;

/// <summary>Unpacks a level's flat archive into the unzipped folder: all of it, or nothing.</summary>
static class LevelArchive
{
    /// <summary>Far more than a level file and its picture come to.</summary>
    public const int MostUnpackedBytes = 16 * 1024 * 1024;

    /// <summary>A level's file and its picture, with room for a few more of its own.</summary>
    public const int MostEntries = 8;

    const int BufferBytes = 4096;

    // Entries wait here until the whole archive has proved sound.
    static string StagingFolder => Path.Join(LevelId.UnzippedFolder, "unpacking");

    public static bool TryUnpack(string archivePath, LevelId level)
    {
        try
        {
            Unpack(archivePath, level);
            return true;
        }
        catch (Exception error) when (Files.IsFileFailure(error) || error is InvalidDataException or NotSupportedException)
        {
            Log.Error($"Error downloading level file: {error.Message}");
            return false;
        }
    }

    static void Unpack(string archivePath, LevelId level)
    {
        var staging = Directory.CreateDirectory(StagingFolder);
        try
        {
            var names = Extract(archivePath, level);
            // Without its picture the level would show the emblem for good, since its marker stops any new download.
            foreach (var needed in new[] { level.FileName, level.PictureFileName })
            {
                if (!names.Contains(needed))
                    throw new InvalidDataException($"The archive does not hold {needed}.");
            }

            foreach (var picture in names.Where(name => name.EndsWith(".png", StringComparison.Ordinal)))
            {
                if (PngFile.FaultOf(File.ReadAllBytes(Path.Join(StagingFolder, picture))) is { } fault)
                    throw new InvalidDataException($"The picture \"{picture}\" cannot be shown: {fault}.");
            }

            // The level file goes last: it is what makes the level count as present.
            foreach (var name in names.OrderBy(name => name == level.FileName))
                File.Move(Path.Join(StagingFolder, name), Path.Join(LevelId.UnzippedFolder, name), overwrite: true);
        }
        finally
        {
            staging.Delete(recursive: true);
        }
    }

    static HashSet<string> Extract(string archivePath, LevelId level)
    {
        using var archive = ZipFile.OpenRead(archivePath);
        if (archive.Entries.Count > MostEntries)
            throw new InvalidDataException($"The archive holds {archive.Entries.Count} entries, more than {MostEntries}.");

        var names = new HashSet<string>(StringComparer.Ordinal);
        var room = MostUnpackedBytes;
        foreach (var entry in archive.Entries)
        {
            if (!BelongsTo(level, entry.FullName))
                throw new InvalidDataException($"The entry \"{entry.FullName}\" is not a file of {level.FileName}.");
            if (!names.Add(entry.FullName))
                throw new InvalidDataException($"The entry \"{entry.FullName}\" is there twice.");

            room -= Copy(entry, Path.Join(StagingFolder, entry.FullName), room);
        }

        return names;
    }

    /// <summary>Copies an entry's data and proves it to be what the archive's directory says; answers its length.</summary>
    static int Copy(ZipArchiveEntry entry, string path, int room)
    {
        var (buffer, checksum, length) = (new byte[BufferBytes], new Crc32(), 0L);
        using var source = entry.Open();
        using var target = File.Create(path);
        while (source.Read(buffer) is > 0 and var count)
        {
            if ((length += count) > room)
                throw new InvalidDataException($"The archive unpacks to more than {MostUnpackedBytes} bytes.");
            checksum.Append(buffer.AsSpan(0, count));
            target.Write(buffer, 0, count);
        }

        if (length != entry.Length)
            throw new InvalidDataException($"The entry \"{entry.FullName}\" holds {length} bytes, where the archive says {entry.Length}.");
        if (checksum.Value != entry.Crc32)
            throw new InvalidDataException($"The data of the entry \"{entry.FullName}\" is damaged: its checksum does not match.");
        return (int)length;
    }

    // The level's file, or one named after the level, such as its picture "31.png" or "ocean_4.png". So no name leads
    // into a folder or out of one, and no archive overwrites another level's files, not even that of main level 3 from
    // level 3 of a set whose id is "level".
    static bool BelongsTo(LevelId level, string name) =>
        name.AsSpan().IndexOfAny("/\\:\0") < 0
        && (name == level.FileName || (name.StartsWith($"{level.Name}.", StringComparison.Ordinal) && !IsLevelFileName(name)));

    static bool IsLevelFileName(string name) =>
        name.StartsWith(LevelId.FilePrefix, StringComparison.Ordinal) && name.EndsWith(LevelId.FileExtension, StringComparison.Ordinal);
}
