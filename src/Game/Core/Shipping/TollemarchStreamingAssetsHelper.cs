namespace QuillAndLumen.Game.Core.Shipping;

/// <summary>The one reader of the text files shipped with the game.</summary>
public static class TollemarchStreamingAssetsHelper
{
    /// <summary>The whole text; null, with a warning, when the file cannot be read.</summary>
    public static string? readStreamingAssetFileData(string path)
    {
        try
        {
            // Set ids and table names come from remote configuration, so a path may try to climb out.
            return Files.PathInside(Files.ShippedFolder, path) is null
                ? throw new IOException($"The path {path} leads out of the shipped files.")
                : Files.ReadShipped(path);
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            Log.Warning($"Error al leer el archivo {path} de {Path.GetFileName(Files.ShippedFolder)}: {error.Message}");
            return null;
        }
    }

    public static bool IsFileAvailable(string path) => Files.PathInside(Files.ShippedFolder, path) is not null && Files.IsShipped(path);

    /// <summary>An authoring tool: it works in the editor only, and always replaces the file.</summary>
    public static void writeStreamingAssetFileData(string path, string text, bool overwrite)
    {
        if (BuildInfo.Platform == Platform.Editor && Files.PathInside(Files.ShippedFolder, path) is { } file)
            Files.WriteWhole(file, System.Text.Encoding.UTF8.GetBytes(text));
    }
}
