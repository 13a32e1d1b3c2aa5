namespace QuillAndLumen.Game.Gameplay.PlayState;

/// <summary>Owns the play state of the level on the game screen: restores or builds it, and saves it.</summary>
public sealed class GameLevelDataManager : Component
{
    public static GameLevelDataManager instance = null!;

    /// <summary>Never null: a level that cannot be read has no cards, and the screen leaves for the menu.</summary>
    public LevelData levelData = new();

    /// <summary>The extra-level set being played; null for a main level.</summary>
    public string? extraLevelId;

    protected override void OnCreate() => instance = this;
}
