namespace QuillAndLumen.Game.Screens.Effects;

/// <summary>Turns a node clockwise for ever, at an even pace.</summary>
public sealed class SpinAnimation(float secondsPerTurn) : Component
{
    protected override void OnStart() => Node.Animate().RotateBy(-360, secondsPerTurn, Ease.Linear).Loop();
}
