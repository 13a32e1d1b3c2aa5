using System.Collections.Concurrent;

namespace QuillAndLumen.Engine.Storage;

/// <summary>Pictures, sounds and texts shipped with the game, by path without extension; null when there is none.</summary>
public static class Resources
{
    // Art and sounds never change, so they are kept for the life of the process.
    static readonly ConcurrentDictionary<string, Lazy<Sprite?>> Drawings = new();
    static readonly ConcurrentDictionary<string, Lazy<AudioClip?>> Sounds = new();

    /// <summary>An SVG drawing or a PNG picture.</summary>
    public static Sprite? Sprite(string? path) =>
        Locate(path, ".svg") is { } drawing ? LoadDrawing(drawing)
        : Locate(path, ".png") is { } picture ? PictureSprite.FromFile(picture)
        : null;

    /// <summary>A WAV sound, or Ogg Vorbis music that is streamed.</summary>
    public static AudioClip? Sound(string? path) =>
        (Locate(path, ".wav") ?? Locate(path, ".ogg")) is { } file ? Load(Sounds, file, AudioClip.FromFile) : null;

    /// <summary>The text of a JSON resource.</summary>
    public static string? Json(string path) => Locate(path, ".json") is { } file ? File.ReadAllText(file) : null;

    /// <summary>Reads every drawing on a worker thread, so that no screen has to wait for its art.</summary>
    public static void WarmUp()
    {
        var folder = Stage.Current.Host.ResourceFolder;
        _ = Task.Run(() =>
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
                LoadDrawing(Path.GetFullPath(file));
        });
    }

    static Sprite? LoadDrawing(string file) => Load(Drawings, file, VectorSprite.FromFile);

    static string? Locate(string? path, string extension) =>
        path is not null && Files.PathInside(Stage.Current.Host.ResourceFolder, path + extension) is { } file && File.Exists(file) ? file : null;

    static T? Load<T>(ConcurrentDictionary<string, Lazy<T?>> cache, string file, Func<string, T> read) where T : class =>
        cache.GetOrAdd(file, _ => new Lazy<T?>(() =>
        {
            try
            {
                return read(file);
            }
            catch (Exception error)
            {
                Log.Error($"The resource {file} cannot be read: {error.Message}");
                return null;
            }
        })).Value;
}
