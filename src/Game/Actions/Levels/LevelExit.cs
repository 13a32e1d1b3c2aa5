namespace QuillAndLumen.Game.Actions.Levels;

/// <summary>The way out of a level, which leads past the game screen's interstitial.</summary>
public static class LevelExit
{
    public static void To(string scene)
    {
        Scenes.Load(scene);
    }
}
