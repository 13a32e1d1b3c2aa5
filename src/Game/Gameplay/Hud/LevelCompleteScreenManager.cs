namespace QuillAndLumen.Game.Gameplay.Hud;

/// <summary>Writes the name and the fun fact that a finished level reveals.</summary>
public sealed class LevelCompleteScreenManager : Component
{
    internal Label titleLabel = null!;
    internal Label funFactLabel = null!;

    protected override void OnEnable() => Listen(GameStateManager.BeginLevelCompleteAction, () =>
    {
        var level = GameLevelDataManager.instance.levelData;
        titleLabel.Say(((Phrase)level.levelName).Upper());
        funFactLabel.Say(level.levelFunFact);
    });
}
