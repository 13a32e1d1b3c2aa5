namespace QuillAndLumen.Game.Gameplay.Tutorials;

/// <summary>The hand that points at what to tap. The node's own position is the spot it points at.</summary>
public sealed class TutorialHandController : Component
{
    const string TapLoop = "hand_loop";
    const float FromTheSide = 70;
    const float RoomForWrist = 200;

    // In world units.
    const float ShortMove = 0.5f;
    const float SameRow = 0.01f;
    const float HopHeight = 0.065f;

    internal Node body = null!;
    internal Node handDown = null!;
    internal Node handUp = null!;
    internal Node handShadow = null!;

    Animation? move;

    /// <summary>Appears at a world position, moved by some canvas units, and starts tapping.</summary>
    public void InitHand(Vector2 position, Vector2 adjustment)
    {
        Node.KillAnimations().Scaled(TutorialScale.ForScreen).Faded(0).WorldPosition = position;
        Node.Position += adjustment;

        // Near the bottom edge there is no room for a wrist below the finger.
        var roomBelow = position.Y * Display.WorldUnit + Display.CanvasHeight / 2;
        body.Scaled(1.25f).Rotated(roomBelow < RoomForWrist ? FromTheSide : 0);
        handShadow.Alpha = 0;
        Press(false);

        Node.Animate().FadeTo(1, 0.3f)
            .On(body).Overshooting(1.2f).ScaleTo(1, 0.35f, Ease.OutBack)
            .On(handShadow).FadeTo(1, 0.15f, delay: 0.15f);
        Node.Animate().WithId(TapLoop).Wait(1.4f).Call(() => Press(true)).Wait(0.3f).Call(() => Press(false)).Loop();
    }

    /// <summary>Glides to a world position; along a row it hops.</summary>
    public void MoveTo(Vector2 target)
    {
        var distance = Vector2.Distance(Node.WorldPosition, target);
        Log.Info($"dist: {distance}");
        var seconds = 0.25f + 2 * Math.Max(0, distance - ShortMove) * 0.15f;
        var place = Node.Position + (target - Node.WorldPosition) * Display.WorldUnit;

        move?.Kill();
        move = Math.Abs(Node.WorldPosition.Y - target.Y) >= SameRow
            ? Node.Animate().MoveTo(place, seconds)
            : Node.Animate().MoveXTo(place.X, seconds)
                .MoveYTo(place.Y + HopHeight * Display.WorldUnit, seconds / 2, Ease.InSine)
                .MoveYTo(place.Y, 0.15f, Ease.OutSine, delay: seconds / 2);
    }

    public void FadeOut()
    {
        Press(false);
        Node.KillAnimations().Animate().FadeTo(0, 0.3f);
    }

    protected override void OnDisable() => Animation.Kill(TapLoop);

    void Press(bool down) => (handDown.Active, handUp.Active) = (down, !down);
}
