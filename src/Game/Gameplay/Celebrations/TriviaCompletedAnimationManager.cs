namespace QuillAndLumen.Game.Gameplay.Celebrations;

/// <summary>Congratulates the player on a solved word that gave no reward letter.</summary>
public sealed class TriviaCompletedAnimationManager : Component
{
    protected override void OnEnable() =>
        Listen(GameStateManager.BeginCardCompletedAnimation, () => Node.Add(CelebrationTemplates.Congratulation()));
}
