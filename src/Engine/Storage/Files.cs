namespace QuillAndLumen.Engine.Storage;

/// <summary>The read-only files shipped with the game, and the writable folder that outlasts a run.</summary>
public static class Files
{
    public static string DataFolder => Stage.Current.Host.DataFolder;

    public static string ShippedFolder => Stage.Current.Host.ShippedFolder;

    /// <summary>The whole text of a shipped file; throws when it cannot be read. A table is checked for its shape.</summary>
    public static string ReadShipped(string path)
    {
        var text = Stage.Current.Host.ShippedStandIns.TryGetValue(path, out var standIn)
            ? standIn ?? throw new FileNotFoundException($"Could not find file '{path}'.")
            : File.ReadAllText(Path.Join(ShippedFolder, path));
        if (path.EndsWith(".csv", StringComparison.Ordinal))
            Csv.Check(text, path);
        return text;
    }

    public static bool IsShipped(string path) =>
        Stage.Current.Host.ShippedStandIns.TryGetValue(path, out var text) ? text is not null : File.Exists(Path.Join(ShippedFolder, path));

    /// <summary>The full path of a file under a folder, or null when the relative path would lead out of it.</summary>
    public static string? PathInside(string folder, string relativePath)
    {
        if (relativePath.Contains('\0'))
            return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Join(root, relativePath));
        return full.Length > root.Length && full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Writes a file under a temporary name and then moves it, so that it is there whole or not at all.</summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Deletes a file, if it is there; one that cannot be deleted is a warning that says what it was.</summary>
    public static void Delete(string path, string what)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsFileFailure(error))
        {
            Log.Warning($"{what} cannot be removed: {error.Message}");
        }
    }

    /// <summary>Whether an exception is one that reading or writing a file is expected to raise.</summary>
    public static bool IsFileFailure(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;
}
