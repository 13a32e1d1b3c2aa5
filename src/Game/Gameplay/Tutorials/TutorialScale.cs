namespace QuillAndLumen.Game.Gameplay.Tutorials;

/// <summary>How large the hand and the banner are drawn, which follows the screen's shape.</summary>
static class TutorialScale
{
    public static float ForScreen => Display.Aspect switch
    {
        >= 2 => 1,
        >= 1.7f => 0.9f,
        >= 1.6f => 0.8f,
        _ => 0.75f,
    };
}
