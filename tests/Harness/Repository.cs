/*
 * Locates the checkout by climbing from the program's own folder, and builds the other paths on
 * that root without checking that they exist.
 */
namespace QuillAndLumen.Harness;

/// <summary>The folders of the checkout that this program was built in.</summary>
public static class Repository
{
    /// <summary>
    /// Found once, when the type is first used; a failure there surfaces as a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = RootAbove(AppContext.BaseDirectory);

    public static string Sources => Path.Join(Root, "src");

    public static string Drawings => Path.Join(Root, "content/art/pictures");

    public static string LevelTables => Path.Join(Root, "content/level_data");

    public static string Pictures => Path.Join(Root, "content/level_images");

    /// <summary>The converter's working folder.</summary>
    public static string GameProject => Path.Join(Root, "content/game");

    public static string Shipped => Path.Join(GameProject, "Assets/Shipped");

    public static string Resources => Path.Join(GameProject, "Assets/Quill & Lumen/Resources");

    /// <summary>
    /// From /a/tests/bin it tries /a/tests, then /a; above the topmost folder GetDirectoryName
    /// gives null, which ends the climb.
    /// </summary>
    static string RootAbove(string? folder) =>
        folder is null ? throw new DirectoryNotFoundException("This must run from inside a checkout of the game.")
        : File.Exists(Path.Join(folder, "QuillAndLumen.slnx")) ? folder
        : RootAbove(Path.GetDirectoryName(folder));
}
