using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace QuillAndLumen.Game.Debug.Converter;

/// <summary>
/// Turns the level sources beside the game's project folder into level files, shipped copies and archives for the cloud.
/// It needs no stage. A faulty source throws <see cref="ConversionException"/> before any file is touched.
/// </summary>
public sealed class LevelConverter(string workingFolder)
{
    public const string level_data_dir = "../level_data";
    public const string level_images_dir = "../level_images";
    public const string levels_dir = "../levels";
    public const string firebase_levels_dir = "../firebase_levels";
    public const string levels_dest_dir = ShippedFolder + "/Tollemarch/Levels";
    public const string level_images_dest_dir = "Assets/Quill & Lumen/Resources/Pictures";

    const string ShippedFolder = "Assets/Shipped";
    const string LevelsParams = ShippedFolder + "/Tollemarch/levels_params.json";
    const string ExtraLevelsParams = ShippedFolder + "/Tollemarch/extra_levels_params.json";
    const string Ads = "ads";
    const int AdsLevels = 5;

    // A fixed date, so that the same level always gives the same archive.
    static readonly DateTimeOffset ArchiveDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The full paths of the folders that hold nothing but what a conversion writes.</summary>
    public IEnumerable<string> OutputFolders =>
        new[] { firebase_levels_dir, levels_dir, levels_dest_dir, level_images_dest_dir }.Select(folder => FullPath(folder));

    /// <summary>One whole conversion.</summary>
    public Conversion BeginProcess()
    {
        var conversion = Prepare();
        foreach (var folder in OutputFolders)
            ClearDir(Directory.CreateDirectory(folder).FullName);
        conversion.Write();
        return conversion;
    }

    /// <summary>
    /// Reads and checks every source, and gives all that <see cref="BeginProcess"/> would write. Pictures about to be
    /// written, by full path, are archived as they will be rather than as they are.
    /// </summary>
    public Conversion Prepare(IReadOnlyDictionary<string, byte[]>? pictures = null)
    {
        var main = ReadParams<LevelsDefaultParamFile>(LevelsParams);
        var sets = ReadParams<ExtraLevelsDefaultParamFile>(ExtraLevelsParams).extraLevelSets;
        var conversion = new Conversion();

        Convert("normal.csv", null, main.levels.Select(Listed), main.levelsOnApk);
        Convert($"{Ads}.csv", Ads, Enumerable.Range(1, AdsLevels).Select(number => (number, 0)), AdsLevels);
        foreach (var set in sets)
        {
            var id = PlainName(set.extraLevelsId ?? "", ExtraLevelsParams);
            Convert($"{id}.csv", id, set.extraLevels.Select(Listed), set.levelsOnApk);
        }

        return conversion;

        void Convert(string table, string? type, IEnumerable<(int Number, int Version)> listed, int levelsOnApk)
        {
            var source = $"{level_data_dir}/{table}";
            Generate(conversion, source, type);
            foreach (var (number, version) in listed)
            {
                var names = new LevelFileNames(number, type);
                var level = conversion.Outputs.GetValueOrDefault(FullPath(levels_dir, names.Level))
                    ?? throw new ConversionException(source, $"level {number} is listed, but has no rows.");
                var picture = pictures?.GetValueOrDefault(FullPath(level_images_dir, names.Picture)) ?? ReadPicture(names);
                Package(conversion, names, level, picture, version, levelsOnApk, conversion.Outputs.ContainsKey);
            }
        }

        static (int, int) Listed(LevelsDefaultParamFile.LevelDefaultParamFile level) =>
            (level.levelNumber, level.levelVersionCode);
    }

    /// <summary>Writes the level files of one source table, given by its path from the working folder.</summary>
    public void GenerateLevels(string fileName, string? specialLevelId)
    {
        var conversion = new Conversion();
        Generate(conversion, fileName, PlainName(specialLevelId, fileName));
        conversion.Write();
    }

    /// <summary>Archives a level whose file has been written, and ships it when it is within the limit.</summary>
    public void PackageLevels(int levelNumber, string? levelType, int versionNumber, int levelsOnApk)
    {
        var names = new LevelFileNames(levelNumber, PlainName(levelType, levels_dir));
        var conversion = new Conversion();
        var level = Read($"{levels_dir}/{names.Level}", File.ReadAllBytes);
        Package(conversion, names, level, ReadPicture(names), versionNumber, levelsOnApk, File.Exists);
        conversion.Write();
    }

    /// <summary>Deletes the files directly inside a folder.</summary>
    public void ClearDir(string dirPath)
    {
        foreach (var file in Directory.GetFiles(FullPath(dirPath)).Reverse())
            File.Delete(file);
    }

    void Generate(Conversion conversion, string file, string? type)
    {
        var source = new LevelSource(file, Read(file, File.ReadAllText), type);
        conversion.SkippedRows.AddRange(source.SkippedRows);
        foreach (var level in source.Levels)
        {
            var text = Json.Write(LevelGO.Around(Json.Write(level), level.LevelNumber), indented: true);
            var names = new LevelFileNames(level.LevelNumber, type);
            conversion.Outputs[FullPath(levels_dir, names.Level)] = Encoding.UTF8.GetBytes(text);
        }
    }

    byte[] ReadPicture(LevelFileNames names) => Read($"{level_images_dir}/{names.Picture}", File.ReadAllBytes);

    void Package(Conversion conversion, LevelFileNames names, byte[] level, byte[] picture, int version, int limit, Func<string, bool> isTaken)
    {
        if (names.Number <= limit)
        {
            Ship(levels_dest_dir, names.Level, level);
            Ship(level_images_dest_dir, names.Picture, picture);
        }

        var archive = Zip((names.Level, level), (names.Picture, picture));
        conversion.Outputs[FullPath(firebase_levels_dir, names.Archive(version))] = archive;

        void Ship(string folder, string name, byte[] bytes)
        {
            if (isTaken(FullPath(folder, name)))
                throw new ConversionException($"{folder}/{name}", "the level is shipped twice.");
            conversion.Outputs[FullPath(folder, name)] = bytes;
        }
    }

    static byte[] Zip(params ReadOnlySpan<(string Name, byte[] Bytes)> files)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var file in files)
            {
                // The picture, which is nearly all of it, is compressed already.
                var entry = archive.CreateEntry(file.Name, CompressionLevel.NoCompression);
                entry.LastWriteTime = ArchiveDate;
                using var content = entry.Open();
                content.Write(file.Bytes);
            }
        }

        return bytes.ToArray();
    }

    // A level type becomes part of paths, so it must not be able to lead anywhere.
    [return: NotNullIfNotNull(nameof(type))]
    static string? PlainName(string? type, string file) =>
        type is null || (type != "" && type.All(character => char.IsLetterOrDigit(character) || character is '_' or '-'))
            ? type
            : throw new ConversionException(file, $"the set id \"{type}\" is not a plain name of letters, digits, _ and -.");

    T ReadParams<T>(string file) where T : class =>
        Read(file, path => Json.Parse<T>(File.ReadAllText(path))) ?? throw new ConversionException(file, "it is empty.");

    T Read<T>(string file, Func<string, T> read)
    {
        try
        {
            return read(FullPath(file));
        }
        catch (Exception error) when (error is JsonException || Files.IsFileFailure(error))
        {
            throw new ConversionException(file, error.Message);
        }
    }

    string FullPath(string folder, string name = "") => Path.GetFullPath(Path.Combine(workingFolder, folder, name));
}
