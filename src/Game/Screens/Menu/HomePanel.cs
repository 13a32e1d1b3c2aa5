namespace QuillAndLumen.Game.Screens.Menu;

/// <summary>What the level map and the poster share: each is prepared as it starts, and clears out of a veil.</summary>
public abstract class HomePanel : Component, ScreenPanelInterface
{
    protected const float levelsFadeInDuration = 1;

    /// <summary>The veil; it goes in front of the scenery.</summary>
    internal Node fadeInBackground { get; } = Art.Ground(Palette.Lavender);

    public virtual void Initpanel() => fadeInBackground.KillAnimations().Animate().FadeTo(0, levelsFadeInDuration);

    protected override void OnStart() => Initpanel();
}
