namespace QuillAndLumen.Game.Gameplay.Tutorials;

/// <summary>Runs the four lessons of the game screen, each with a pointing hand and a banner.</summary>
public sealed class GameplayTutorialManager : Component
{
    public const int MAIN_TUTORIAL_LEVEL = 1;

    public static readonly Signal BombTutorialBeginCallback = new();

    public bool tutorialActive;
    public int currentLevel;

    public bool IsMainTutorialActive() => tutorialActive && currentLevel == MAIN_TUTORIAL_LEVEL;
}
