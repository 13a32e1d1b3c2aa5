namespace QuillAndLumen.Game.Screens.Effects;

/// <summary>A motion that a node repeats for ever, after a random first delay and with a random pause drawn once.</summary>
public abstract class IdleAnimation : Component
{
    public (float Min, float Max) Delay { get; init; } = (0.5f, 2);

    public (float Min, float Max) Pause { get; init; } = (2.5f, 4);

    protected sealed override void OnStart() => After(Dice.Between(Delay.Min, Delay.Max),
        () => Move(Node.Animate().Wait(Dice.Between(Pause.Min, Pause.Max))).Loop());

    protected abstract Animation Move(Animation cycle);
}

/// <summary>A hop with a rebound, at an even pace.</summary>
public sealed class BounceAnimation(float bounceHeight = 14, float bounceTime = 0.6f) : IdleAnimation
{
    const float bounceFactor = 0.5f;

    protected override Animation Move(Animation cycle)
    {
        var rest = Node.Y;
        return cycle
            .MoveYTo(rest + bounceHeight, bounceTime / 4).Then()
            .MoveYTo(rest - bounceHeight * bounceFactor, bounceTime * 3 / 8).Then()
            .MoveYTo(rest + bounceHeight * bounceFactor, bounceTime / 4).Then()
            .MoveYTo(rest, bounceTime / 8);
    }
}

/// <summary>One swell and back.</summary>
public sealed class HeartbeatAnimation(float bounceScale = 1.1f, float bounceTime = 0.5f) : IdleAnimation
{
    protected override Animation Move(Animation cycle) =>
        cycle.ScaleTo(Node.Scale * bounceScale, bounceTime / 2).Then().ScaleTo(Node.Scale, bounceTime / 2);
}

/// <summary>A wobble to either side, ending upright.</summary>
public sealed class ShakeAnimation(float shakeAngle = 10, float shakeTime = 0.5f) : IdleAnimation
{
    protected override Animation Move(Animation cycle) =>
        cycle.RotateTo(shakeAngle, shakeTime / 4).Then().RotateTo(-shakeAngle, shakeTime / 2).Then().RotateTo(0, shakeTime / 4);
}
