/*
 * Checks that the shipped style text decides which version of the menu scene loads, with Papercut
 * when there is none.
 */
namespace QuillAndLumen.Tests.Game.Core;

public class SceneLoaderTests
{
    [Theory]
    [InlineData("Irregular", "MenuScreen_Irregular", true)]
    [InlineData("Papercut", "MenuScreen_Papercut", false)]
    [InlineData(null, "MenuScreen_Papercut", false)]
    public void The_style_file_chooses_the_version_of_a_scene(string? styleFile, string scene, bool showsNightSky)
    {
        using var game = new TestGame(new() { Shipped = { [BuildInfo.StyleFile] = styleFile } });

        // The caller names no style, so the loader has to choose the suffixed scene itself.
        TollemarchSceneLoader.LoadScene(SceneCatalog.Menu);
        game.WaitForScene(scene);

        Assert.Equal((showsNightSky, !showsNightSky), (game.Has<LevelScreenIrregularManager>(), game.Has<LevelScreenManager>()));
    }
}
