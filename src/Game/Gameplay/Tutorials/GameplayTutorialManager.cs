namespace QuillAndLumen.Game.Gameplay.Tutorials;

/// <summary>Runs the four lessons of the game screen, each with a pointing hand and a banner.</summary>
public sealed class GameplayTutorialManager : Component
{
    public const int MAIN_TUTORIAL_LEVEL = 1;

    public static readonly Signal BombTutorialBeginCallback = new();

    public bool tutorialActive;
    public int currentLevel;

    internal TutorialBannerController bannerController = null!;
    internal TutorialHandController handController = null!;

    public bool AwaitsFirstCard => IsMainTutorialActive();

    public bool IsMainTutorialActive() => tutorialActive && currentLevel == MAIN_TUTORIAL_LEVEL;

    public bool IsMagnifierTutorialActive() => tutorialActive && currentLevel == 2;

    public bool IsBombTutorialActive() => tutorialActive && currentLevel == 10;

    public bool AllowsKey(bool isRightLetter) => !tutorialActive || isRightLetter;

    public bool AllowsCard(int card) => !tutorialActive;
}
