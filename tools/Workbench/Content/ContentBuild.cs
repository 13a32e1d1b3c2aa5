namespace QuillAndLumen.Workbench.Content;

/// <summary>
/// Compares folders with what their sources give. Only files that differ are written, so history stays small; and nothing
/// is written until every file has been planned, so a fault found on the way leaves all of them as they were.
/// </summary>
sealed class ContentBuild(bool onlyCheck)
{
    readonly List<Change> changes = [];
    int current;

    public bool HasDrifted => onlyCheck && changes.Count > 0;

    public string Summary => $"{current} files up to date, {changes.Count} {(onlyCheck ? "drifted" : "changed")}.";

    /// <summary>What the planned files will hold once written, by full path; nothing while only checking.</summary>
    public Dictionary<string, byte[]> Written { get; } = [];

    /// <summary>Plans to make the folders hold exactly these files, and builds those that differ.</summary>
    public void Plan(IEnumerable<string> folders, IEnumerable<GeneratedFile> files)
    {
        var expected = files.ToList();
        var stale = expected.AsParallel().AsOrdered()
            .Where(file => !File.Exists(file.Path) || !file.Matches(File.ReadAllBytes(file.Path)))
            .Select(file => new Change(Path.GetFullPath(file.Path), onlyCheck ? null : file.Build(), File.Exists(file.Path)))
            .ToList();
        var strays = folders.Where(Directory.Exists).SelectMany(Directory.GetFiles).Select(Path.GetFullPath)
            .Except(expected.Select(file => Path.GetFullPath(file.Path)))
            .Select(path => new Change(path, null, Exists: true, IsStray: true));

        current += expected.Count - stale.Count;
        changes.AddRange([.. stale, .. strays]);
        foreach (var change in stale.Where(change => change.Bytes is not null))
            Written[change.Path] = change.Bytes!;
    }

    /// <summary>Writes and deletes what was planned, or only names it while checking.</summary>
    public void Apply()
    {
        foreach (var change in changes)
        {
            if (!onlyCheck && change.IsStray)
                File.Delete(change.Path);
            else if (!onlyCheck)
                Files.WriteWhole(change.Path, change.Bytes!);
            Console.WriteLine($"{Path.GetRelativePath(Repository.Root, change.Path)} {change.Outcome(onlyCheck)}");
        }
    }

    sealed record Change(string Path, byte[]? Bytes, bool Exists, bool IsStray = false)
    {
        public string Outcome(bool onlyCheck) =>
            IsStray ? (onlyCheck ? "has no source" : "deleted")
            : onlyCheck ? (Exists ? "is out of date" : "is missing")
            : "written";
    }
}
