namespace QuillAndLumen.Game.Gameplay.Tutorials;

/// <summary>A hand that keeps nudging towards two rings, which light up in turn.</summary>
public sealed class TutorialHandManager : Component
{
    static readonly Vector2 Far = new(110, -110);
    static readonly Vector2 Near = new(94, -94);

    internal Node circle1Image = null!;
    internal Node circle2Image = null!;
    internal Node handImage = null!;

    protected override void OnStart()
    {
        circle1Image.Animate().FadeTo(0, 1).Then().FadeTo(1, 1).Loop();
        circle2Image.Animate().FadeTo(1, 1).Then().FadeTo(0, 1).Loop();
        handImage.At(Far.X, Far.Y).Animate().MoveTo(Near, 1).Then().MoveTo(Far, 1).Loop();
    }
}

/// <summary>An arrow that bobs up from the place where it was put.</summary>
public sealed class TutorialArrowManager : Component
{
    const float Rise = 50;

    float? restingY;

    public void ResetAnimation()
    {
        var rest = Node.Y = restingY ??= Node.Y;
        Node.KillAnimations().Animate().MoveYTo(rest + Rise, 1).Then().MoveYTo(rest, 1).Loop();
    }
}

/// <summary>The parts of a tutorial panel; it has no behaviour of its own.</summary>
public sealed class TutorialPanelManager : Component
{
    internal Node background = null!;
    internal Image icon = null!;
    internal Label text = null!;
}
