namespace QuillAndLumen.Game.Gameplay.Celebrations;

/// <summary>One reward letter: it flashes, draws back, flies to its card and is gone.</summary>
public sealed class RewardLetterAnimator : Component
{
    const float MoveSeconds = 0.45f;

    // In world units.
    const float InLine = 0.1f;
    const float LongHop = 0.125f;
    const float ShortHop = 0.075f;

    internal Node parent = null!;
    internal Label text = null!;
    internal Node frontLight = null!;
    internal Rays backLight = null!;
    internal Particles trail = null!;

    /// <summary>The way between two cards, given as world positions: its name, the hop before it and its length in seconds.</summary>
    public static (string Name, Vector2 Hop, float Seconds) Path(Vector2 origin, Vector2 target)
    {
        var side = target.X > 0 ? 1 : -1;
        return Math.Abs(origin.Y - target.Y) < InLine ? ("move 1", new(-side * LongHop, ShortHop), MoveSeconds)
            : Math.Abs(origin.X - target.X) < InLine ? ("move 2", new(side * LongHop, ShortHop), MoveSeconds)
            : ("move 3", new(-side * ShortHop, origin.Y > target.Y ? LongHop : -LongHop), MoveSeconds * 1.25f);
    }

    public void Init(Vector2 originCardPos, Vector2 targetCardPos, char letter)
    {
        Node.WorldPosition = originCardPos;
        text.Text = letter.ToString();

        // The rays show only once the letter has sprung up: time enough to paint each of their angles elsewhere.
        backLight.PaintAhead();
        Run(Fly(originCardPos, targetCardPos));
    }

    IEnumerable<Wait> Fly(Vector2 origin, Vector2 target)
    {
        parent.Scaled(0.85f).Animate().Wait(0.8f).ScaleTo(1.1f, 0.15f).Then().ScaleTo(1, 0.1f);
        frontLight.Faded(0).Animate().Wait(0.8f).FadeTo(1, 0.15f).Wait(0.2f).FadeTo(0, 0.1f);
        backLight.Faded(0).Animate().Wait(0.8f).FadeTo(1, 0.15f);
        yield return Wait.Seconds(1.2f);

        var (name, hop, seconds) = Path(origin, target);
        Log.Info(name);
        Node.Raised(BoardLook.FlyingOrder);
        trail.Play();
        parent.Animate()
            .FlyTo((origin + hop) * Display.WorldUnit, MoveSeconds, Ease.InQuad)
            .ScaleTo(0.95f, 0.1f).ScaleTo(0.9f, MoveSeconds - 0.1f, Ease.OutSine, delay: 0.1f)
            .Wait(0.15f)
            .FlyTo(target * Display.WorldUnit, seconds, Ease.InQuad)
            .ScaleTo(1, seconds * 0.9f, Ease.OutSine).ScaleTo(0.9f, MoveSeconds / 2, Ease.OutSine, delay: seconds * 0.9f);
        text.Animate().Wait(MoveSeconds + 0.25f).ScaleTo(1.2f, MoveSeconds / 2).Then().ScaleTo(1, MoveSeconds / 2);
        yield return Wait.Seconds(2 * MoveSeconds + 0.4f);

        parent.KillAnimations().Animate().ScaleTo(0, 0.25f, Ease.OutSine).On(Node).FadeTo(0, 0.25f, Ease.InQuad).OnComplete(Node.Destroy);
    }
}
