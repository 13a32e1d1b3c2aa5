namespace QuillAndLumen.Game.Gameplay.Tutorials;

/// <summary>The banner that says what a lesson wants.</summary>
public sealed class TutorialBannerController : Component
{
    internal Label textLabel = null!;
    internal TutorialArrowManager arrow = null!;

    /// <summary>Fades in at a world position, raised by some canvas units.</summary>
    public void Show(Phrase text, Vector2 position, float adjustY)
    {
        (Node.Active, arrow.Node.Active) = (true, false);
        textLabel.Say(text);
        Node.WorldPosition = position;
        Node.Y += adjustY;
        Node.KillAnimations().Scaled(TutorialScale.ForScreen).Faded(0).Animate().FadeTo(1, 0.25f);
    }

    /// <summary>Hangs an arrow under the banner, for a lesson that goes on further down the screen.</summary>
    public void PointDown()
    {
        arrow.Node.Active = true;
        arrow.ResetAnimation();
    }

    public void Hide() => Node.KillAnimations().Animate().FadeTo(0, 0.15f).OnComplete(() => Node.Active = false);
}
