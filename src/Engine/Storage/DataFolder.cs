namespace QuillAndLumen.Engine.Storage;

/// <summary>The persistent folder, claimed for one running copy of the game.</summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream claim;

    public DataFolder(string path)
    {
        var lockFile = Path.Combine(path, "game.lock");
        try
        {
            Directory.CreateDirectory(path);
            claim = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsHeldByAnother(error))
        {
            throw new StartupException($"The game is already running on the data folder {path}.", error);
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            throw new StartupException($"The data folder {path} cannot be written: {error.Message}", error);
        }
    }

    public void Dispose() => claim.Dispose();

    // "Would block" on Linux and on macOS, and Windows' sharing violation.
    static bool IsHeldByAnother(IOException error) => error.HResult is 11 or 35 or unchecked((int)0x80070020);
}
