namespace QuillAndLumen.Game.Gameplay.Tutorials;

/// <summary>The banner that says what a lesson wants.</summary>
public sealed class TutorialBannerController : Component
{
    internal Label textLabel = null!;

    /// <summary>Fades in at a world position, raised by some canvas units.</summary>
    public void Show(Phrase text, Vector2 position, float adjustY)
    {
        Node.Active = true;
        textLabel.Say(text);
        Node.WorldPosition = position;
        Node.Y += adjustY;
        Node.KillAnimations().Scaled(TutorialScale.ForScreen).Faded(0).Animate().FadeTo(1, 0.25f);
    }

    public void Hide() => Node.KillAnimations().Animate().FadeTo(0, 0.15f).OnComplete(() => Node.Active = false);
}

/// <summary>How large the hand and the banner are drawn, which follows the screen's shape.</summary>
static class TutorialScale
{
    public static float ForScreen => Display.Aspect switch
    {
        >= 2 => 1,
        >= 1.7f => 0.9f,
        >= 1.6f => 0.8f,
        _ => 0.75f,
    };
}
