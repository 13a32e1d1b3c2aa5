namespace QuillAndLumen.Game.Gameplay.Celebrations;

/// <summary>Spins its node, and lets it trail a moving one.</summary>
public sealed class SmoothFollowParticleController : Component
{
    /// <summary>The share of the distance that is made up each second.</summary>
    public float moveSpeed;

    /// <summary>Seconds for a whole turn.</summary>
    public float rotationSpeed;

    internal Node movingObject = null!;

    protected override void OnStart() => Node.Animate().RotateBy(360, rotationSpeed, Ease.Linear).Loop();

    protected override void OnLateUpdate() =>
        Node.CanvasPosition = Vector2.Lerp(Node.CanvasPosition, movingObject.CanvasPosition, Math.Clamp(moveSpeed * Clock.Delta, 0, 1));
}
