namespace QuillAndLumen.Game.Core.Levels;

/// <summary>A main level, or with a set id a level of that extra set; it knows the names of the level's files.</summary>
public readonly record struct LevelId(string? Set, int Number)
{
    /// <summary>Holds the level files among the shipped files, and the downloaded archives in the data folder.</summary>
    public const string Folder = "Tollemarch/Levels";

    public static string ArchiveFolder => Path.Join(Files.DataFolder, Folder);

    public static string UnzippedFolder => Path.Join(ArchiveFolder, "unzipped");

    /// <summary>The level's part of a file name or key: "12", or "ocean_4".</summary>
    public string Name => Set is null ? $"{Number}" : $"{Set}_{Number}";

    /// <summary>How every level's file name begins and ends.</summary>
    public const string FilePrefix = "level_", FileExtension = ".json";

    public string FileName => $"{FilePrefix}{Name}{FileExtension}";

    /// <summary>The picture that a downloaded level brings, beside its file.</summary>
    public string PictureFileName => $"{Name}.png";

    public string ShippedFile => $"{Folder}/{FileName}";

    /// <summary>The full path of the downloaded copy; null when there is none.</summary>
    public string? FindDownloadedFile() => Files.PathInside(UnzippedFolder, FileName) is { } file && File.Exists(file) ? file : null;

    public string ArchiveName(int version) => $"level_{Name}_v{version}.zip";
}
