namespace QuillAndLumen.Game.Debug.Trials;

/// <summary>The way out of the test scene, whose components each work on their own.</summary>
public static class TestSceneManager
{
    public static void BackButtonPressed()
    {
        // The test banner must not follow into screens that keep no room for it.
        LevelCompleteActionTestScreen.HideBannerButtonAction();
        Scenes.Load(SceneCatalog.Menu);
    }
}
