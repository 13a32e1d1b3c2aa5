namespace QuillAndLumen.Game.Gameplay.Cards;

/// <summary>Sweeps two stripes of light across its node each time it is shown, and then hides it again.</summary>
public sealed class ShineAnimationController : Component
{
    public float delay1 = 0.2f, duration1 = 1, startPos1 = -450, endPos1 = 450;
    public float delay2 = 0.1f, duration2 = 0.8f, startPos2 = -360, endPos2 = 360;

    internal Node shine1 = null!;
    internal Node shine2 = null!;

    protected override void OnEnable()
    {
        Node.CanvasRotation = 0;
        shine1.KillAnimations().At(startPos1, 0).Animate()
            .MoveXTo(endPos1, duration1, delay: delay1)
            .On(shine2.At(startPos2, 0)).MoveXTo(endPos2, duration2, delay: delay2)
            .OnComplete(() => Node.Active = false);
    }

    protected override void OnDisable() => shine1.KillAnimations();
}
