namespace QuillAndLumen.Game.Core.Shipping;

/// <summary>Loads the version of a scene that belongs to the build's graphic style.</summary>
public static class TollemarchSceneLoader
{
    public static void LoadScene(string name) => LoadSceneAsync(name);

    public static SceneLoad LoadSceneAsync(string name) => Scenes.Load($"{name}_{BuildInfo.StyleName}");
}
