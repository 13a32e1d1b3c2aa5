/*
 * Compares files in the game's folders with the cloud folder's copies by SHA-256 and reports each
 * mismatch through the breach callback. CloseFrame drives it all: on a look it walks the main
 * levels, the extra sets and then the translation tables, each once its manager is ready. Both
 * walks end in IsWhole, which hashes a file again only when its write time has changed. Hashes of
 * the cloud's files are kept for the object's lifetime, so those files must not change meanwhile.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace QuillAndLumen.Workbench.Soak;

/// <summary>
/// What the game keeps of its downloads, whatever the cloud served: a level counts as on the device only with its archive's
/// files whole, a translation table in use is the cloud's own, and the tables' version is stored only once every one is.
/// </summary>
sealed class KeptDownloads(Action<string> breach)
{
    const int FramesBetweenLooks = 60;

    readonly string cloud = new Settings().Cloud!;
    /// <summary>
    /// A null value records that the cloud had no such archive, so the path is not tried again.
    /// </summary>
    readonly Dictionary<string, List<(string Name, string Hash)>?> archives = [];
    readonly Dictionary<string, string> tables = [];

    // Files already found whole, by the time they were last written then.
    readonly Dictionary<string, DateTime> proven = [];

    public void CloseFrame(TestGame game)
    {
        // Frames 60 and 120 look; 61 to 119 return at once.
        if (game.Frames % FramesBetweenLooks != 0)
            return;

        if (LevelManager.IsReady)
            LookAtLevels(game, LevelSeries.Main);
        foreach (var set in ExtraLevelsManager.IsReady ? ExtraLevelsManager.instance.paramFile.extraLevelSets : [])
            LookAtLevels(game, LevelSeries.Of(set.extraLevelsId));
        if (LanguageActionManager.IsReady)
            LookAtTables(game);
    }

    void LookAtLevels(TestGame game, LevelSeries levels)
    {
        for (var number = 1; number <= levels.MaxLevels; number++)
        {
            var level = new LevelId(levels.Id, number);
            if (level.FindDownloadedFile() is null || !levels.IsOnDevice(number)
                || Archive(Path.Join(cloud, "Levels", level.ArchiveName(levels.VersionOf(number)))) is not { } entries)
            {
                continue;
            }

            foreach (var (name, hash) in entries)
                IsWhole(game, Path.Join(LevelId.UnzippedFolder, name), hash, $"{name} of level {level.Name}, which counts as on the device,");
        }
    }

    void LookAtTables(TestGame game)
    {
        var (languages, allWhole) = (LanguageManager.instance, true);
        foreach (var name in languages.LocalizationFiles.Distinct())
        {
            var (copy, original) = (Path.Join(game.Host.DataFolder, TranslationTable.PathOf(name)), Path.Join(cloud, "Languages", $"{name}.csv"));
            if (!File.Exists(copy) || !File.Exists(original))
            {
                // A missing table is no breach in itself; it counts only against a stored version
                // below.
                allWhole = false;
                continue;
            }

            var hash = tables.TryGetValue(original, out var known) ? known : tables[original] = Hash(File.ReadAllBytes(original));
            // The compound &= does not short-circuit, so later tables are still checked and
            // reported after one has failed.
            allWhole &= IsWhole(game, copy, hash, $"the translation table {name}");
        }

        var version = languages.LanguageParams.languagesVersionCode;
        // With version 3 in the parameters and one table missing, a stored 3 is a breach and a
        // stored 2 is not.
        if (version > 0 && languages.LanguagesVersionCode >= version && !allWhole)
            breach($"A refused download left its mark: the tables' version {version} is stored while not every table is whole, {Moment.Of(game)}.");
    }

    bool IsWhole(TestGame game, string path, string hash, string what)
    {
        DateTime written;
        try
        {
            // Taken before the bytes are read: a file replaced in between then carries a newer
            // time than the one proven, and is hashed again at the next look.
            written = File.GetLastWriteTimeUtc(path);
            if (proven.GetValueOrDefault(path) == written)
                return true;
            if (Hash(File.ReadAllBytes(path)) != hash)
            {
                breach($"A damaged download was kept: {what} is not the cloud's copy, {Moment.Of(game)}.");
                return false;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Being replaced just now; the next look sees it in place.
            return true;
        }

        proven[path] = written;
        return true;
    }

    List<(string Name, string Hash)>? Archive(string path)
    {
        if (archives.TryGetValue(path, out var known))
            return known;
        if (!File.Exists(path))
            return archives[path] = null;

        using var archive = ZipFile.OpenRead(path);
        // The spread hashes every entry at once, which it must, since entries cannot be opened
        // after the archive is disposed on return.
        return archives[path] = [.. archive.Entries.Select(entry => (entry.FullName, Hash(entry.Open())))];
    }

    static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    static string Hash(Stream stream)
    {
        using (stream)
            return Convert.ToHexString(SHA256.HashData(stream));
    }
}
