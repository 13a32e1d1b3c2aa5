namespace QuillAndLumen.Game.Screens.Effects;

/// <summary>Draws the eye to a level button: now and then it lights up and swells.</summary>
public sealed class LevelButtonAnimation(Node glow) : Component
{
    protected override void OnStart() => Node.Animate()
        .Wait(3)
        .On(glow).FadeTo(1, 0.25f).Then()
        .On(Node).ScaleTo(1.05f, 0.5f).Then().ScaleTo(1, 0.5f).Then()
        .On(glow).FadeTo(0, 0.25f)
        .Loop();
}
