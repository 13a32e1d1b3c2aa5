namespace QuillAndLumen.Game.Actions.Downloads;

/// <summary>A version of a level that has to be fetched; a main level has no set id.</summary>
public readonly record struct LevelToUpdateData(string? ExtraLevelId, int ExtraLevelNumber, int ExtraLevelVersionCode)
{
    public LevelId Level => new(ExtraLevelId, ExtraLevelNumber);
}

/// <summary>Fetches level archives from cloud storage, and remembers which versions have arrived.</summary>
static class LevelDownloads
{
    static bool hasCleanedUp;

    /// <summary>Markers outlive the clean-up, so one counts only while the level's file is there.</summary>
    public static bool IsPresent(LevelId level, int version) => Prefs.Has(Marker(level, version)) && level.FindDownloadedFile() is not null;

    public static void Mark(LevelId level, int version) => Prefs.SetInt(Marker(level, version), 1);

    /// <summary>What is wrong with the picture that a downloaded level brings; null when it is whole.</summary>
    public static string? PictureFault(LevelId level)
    {
        try
        {
            return Files.PathInside(LevelId.UnzippedFolder, level.PictureFileName) is { } path && File.Exists(path)
                ? PngFile.FaultOf(File.ReadAllBytes(path))
                : "it is missing";
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            return $"it cannot be read: {error.Message}";
        }
    }

    public static void FindOnServer(LevelId level, int version, Action<bool, string?, long> result) =>
        FirebaseStorageManager.instance.fileExists(StorageObject(level, version), result);

    public static void Download(LevelId level, int version, Action<bool> result)
    {
        var (source, archive) = (StorageObject(level, version), $"{LevelId.Folder}/{level.ArchiveName(version)}");
        Log.Info($"downloading level {source}");
        FirebaseStorageManager.instance.downloadFile(source, archive, arrived =>
        {
            Log.Info($"level download response: {source} - {arrived}");
            var path = Path.Join(Files.DataFolder, archive);
            // An archive that is refused is not kept.
            var unpacked = arrived && LevelArchive.TryUnpack(path, level);
            if (unpacked)
                Mark(level, version);
            else if (arrived)
                Files.Delete(path, $"The refused archive {path}");
            result(unpacked);
        });
    }

    /// <summary>Asks for all the levels at once; after each answer, good or bad, tells how many have answered.</summary>
    public static void DownloadAll(IEnumerable<LevelToUpdateData> levels, Action<int> answered)
    {
        var answers = 0;
        foreach (var entry in levels)
            Download(entry.Level, entry.ExtraLevelVersionCode, _ => answered(++answers));
    }

    /// <summary>At start-up, when shipped levels are outdated: removes every download and fetches their new versions.</summary>
    public static void Refresh(IEnumerable<LevelSeries> series, Action done)
    {
        // Only once, or the extra sets' clean-up would take the main levels' archives as they arrive.
        if (!hasCleanedUp)
        {
            hasCleanedUp = true;
            DeleteFilesIn(LevelId.UnzippedFolder);
            DeleteFilesIn(LevelId.ArchiveFolder);
            series = series.Prepend(LevelSeries.Main);
        }

        // Listed after the clean-up, which has also taken the updates of earlier starts.
        var levels = series.SelectMany(one => one.Outdated()).Distinct().ToList();
        DownloadAll(levels, answers =>
        {
            if (answers == levels.Count)
                done();
        });
    }

    static string StorageObject(LevelId level, int version) => $"Levels/{level.ArchiveName(version)}";

    static string Marker(LevelId level, int version) => $"{(level.Set is null ? "" : "extra_")}level_downloaded_{level.Name}_{version}";

    static void DeleteFilesIn(string folder)
    {
        try
        {
            foreach (var file in Directory.CreateDirectory(folder).GetFiles())
                file.Delete();
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            Log.Warning($"The downloaded levels cannot be removed: {error.Message}");
        }
    }
}
