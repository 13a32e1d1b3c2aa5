namespace QuillAndLumen.Workbench.Content;

/// <summary>Compares folders with what their sources give. Only files that differ are written, so history stays small.</summary>
sealed class ContentBuild(bool onlyCheck)
{
    int current;
    int changed;

    public bool HasDrifted => onlyCheck && changed > 0;

    public string Summary => $"{current} files up to date, {changed} {(onlyCheck ? "drifted" : "changed")}.";

    /// <summary>Makes the folders hold exactly these files. All are built before the first is written.</summary>
    public void Update(IEnumerable<string> folders, IEnumerable<GeneratedFile> files)
    {
        var expected = files.ToList();
        var stale = expected.AsParallel().AsOrdered()
            .Where(file => !File.Exists(file.Path) || !file.Matches(File.ReadAllBytes(file.Path)))
            .Select(file => (file.Path, Bytes: onlyCheck ? null : file.Build()))
            .ToList();
        var strays = folders.Where(Directory.Exists).SelectMany(Directory.GetFiles).Select(Path.GetFullPath)
            .Except(expected.Select(file => Path.GetFullPath(file.Path)))
            .ToList();

        current += expected.Count - stale.Count;
        foreach (var (path, bytes) in stale)
            Change(path, File.Exists(path) ? "is out of date" : "is missing", "written", () => Files.WriteWhole(path, bytes));
        foreach (var path in strays)
            Change(path, "has no source", "deleted", () => File.Delete(path));
    }

    void Change(string path, string fault, string done, Action mend)
    {
        changed++;
        if (!onlyCheck)
            mend();
        Console.WriteLine($"{Path.GetRelativePath(Repository.Root, path)} {(onlyCheck ? fault : done)}");
    }
}
