/*
 * Supplies the steps of a timeline, nearly all of them through Slide, which moves a value from
 * where it stands to a goal. Each method passes Add a function that runs when the step's turn
 * comes; it reads the starting value and returns the action that Play then calls with the eased
 * share of the time. That action is kept for later cycles, so a loop replays from the first
 * starting value.
 */
namespace QuillAndLumen.Engine.Motion;

public sealed partial class Animation
{
    /// <summary>Moves to an anchored position.</summary>
    public Animation MoveTo(Vector2 position, float seconds, Ease ease = default, float delay = 0) =>
        Slide(node => node.Position, (node, value) => node.Position = value, _ => position, seconds, ease, delay);

    /// <summary>
    /// The goal is found when the step begins, so two moves by 10 with Then between them go from 0
    /// to 10 and on to 20. Looping repeats that path rather than travelling further.
    /// </summary>
    public Animation MoveBy(Vector2 offset, float seconds, Ease ease = default, float delay = 0) =>
        Slide(node => node.Position, (node, value) => node.Position = value, from => from + offset, seconds, ease, delay);

    public Animation MoveXTo(float x, float seconds, Ease ease = default, float delay = 0) =>
        Slide(node => node.X, (node, value) => node.X = value, _ => x, seconds, ease, delay);

    public Animation MoveYTo(float y, float seconds, Ease ease = default, float delay = 0) =>
        Slide(node => node.Y, (node, value) => node.Y = value, _ => y, seconds, ease, delay);

    /// <summary>Moves to a point of the screen, such as another node's canvas position.</summary>
    public Animation FlyTo(Vector2 canvasPoint, float seconds, Ease ease = default, float delay = 0) =>
        Slide(node => node.CanvasPosition, (node, value) => node.CanvasPosition = value, _ => canvasPoint, seconds, ease, delay);

    public Animation ScaleTo(float scale, float seconds, Ease ease = default, float delay = 0) =>
        ScaleTo(new Vector2(scale), seconds, ease, delay);

    public Animation ScaleTo(Vector2 scale, float seconds, Ease ease = default, float delay = 0) =>
        Slide(node => node.Scale, (node, value) => node.Scale = value, _ => scale, seconds, ease, delay);

    public Animation SizeTo(Vector2 size, float seconds, Ease ease = default, float delay = 0) =>
        Slide(node => node.Size, (node, value) => node.Size = value, _ => size, seconds, ease, delay);

    /// <summary>Turns to an angle the shortest way.</summary>
    public Animation RotateTo(float degrees, float seconds, Ease ease = default, float delay = 0) =>
        Turn(from => from + MathF.IEEERemainder(degrees - from, 360), seconds, ease, delay);

    /// <summary>Turns through the whole of an angle, however large.</summary>
    public Animation RotateBy(float degrees, float seconds, Ease ease = default, float delay = 0) =>
        Turn(from => from + degrees, seconds, ease, delay);

    /// <summary>Fades the node together with all under it.</summary>
    public Animation FadeTo(float alpha, float seconds, Ease ease = default, float delay = 0) =>
        Slide(node => node.Alpha, (node, value) => node.Alpha = value, _ => alpha, seconds, ease, delay);

    /// <summary>Changes the colour of an image or label, leaving its children alone.</summary>
    public Animation ColorTo(Color color, float seconds, Ease ease = default, float delay = 0)
    {
        // Looked up as the step is added, so the node must already have its graphic by then.
        var graphic = target.Require<Graphic>();
        return Add(seconds, ease, delay, () =>
        {
            var from = graphic.Color;
            return t => graphic.Color = Color.Lerp(from, color, t);
        });
    }

    public Animation FillTo(float fill, float seconds, Ease ease = default, float delay = 0) =>
        Slide(node => node.Require<Image>().Fill, (node, value) => node.Require<Image>().Fill = value, _ => fill, seconds, ease, delay);

    /// <summary>Rattles the node about its place, ever less, and leaves it there.</summary>
    public Animation Shake(Vector2 strength, float seconds, float shakesPerSecond = 10, float delay = 0)
    {
        // Copied because On may point target at another node before this step begins.
        var node = target;
        return Add(seconds, Ease.Linear, delay, () =>
        {
            var rest = node.Position;
            return t =>
            {
                // The phase is in radians, one turn for each shake: halfway through one second at
                // 10 shakes a second it has made 5 turns. The factor 1 - t brings the node back to
                // rest exactly at the end, and the slower vertical sine keeps the path off a
                // straight line.
                var phase = t * seconds * shakesPerSecond * MathF.Tau;
                node.Position = rest + strength * (1 - t) * new Vector2(MathF.Sin(phase), MathF.Sin(phase * 0.7f));
            };
        });
    }

    /// <summary>Runs any value from one number to another.</summary>
    public Animation Tween(float from, float to, float seconds, Action<float> apply, Ease ease = default, float delay = 0) =>
        Slide(_ => from, (_, value) => apply(value), _ => to, seconds, ease, delay, runsCode: true);

    /// <summary>
    /// The goal may lie outside one full turn: RotateTo(10) from 350 adds the remainder of -340,
    /// which is 20, and ends at 370.
    /// </summary>
    Animation Turn(Func<float, float> goal, float seconds, Ease ease, float delay) =>
        Slide(node => node.Rotation, (node, value) => node.Rotation = value, goal, seconds, ease, delay);

    /// <summary>
    /// Carries the number in both parts of a vector and reads back only X, so numbers and vectors
    /// share one way of sliding.
    /// </summary>
    Animation Slide(Func<Node, float> read, Action<Node, float> write, Func<float, float> goal, float seconds, Ease ease, float delay,
        bool runsCode = false) =>
        Slide(node => new Vector2(read(node)), (node, value) => write(node, value.X), from => new Vector2(goal(from.X)), seconds, ease, delay, runsCode);

    /// <summary>
    /// Pass runsCode as true when write calls code given by the caller. QuietFor relies on it to
    /// tell how long an unseen animation can go without a tick that matters.
    /// </summary>
    Animation Slide(Func<Node, Vector2> read, Action<Node, Vector2> write, Func<Vector2, Vector2> goal, float seconds, Ease ease, float delay,
        bool runsCode = false)
    {
        var node = target;
        return Add(seconds, ease, delay, () =>
        {
            var from = read(node);
            var to = goal(from);
            // Writes the goal itself at the end, as the sum could miss it by a rounding error. The
            // share is not clamped here, so back and elastic eases can swing past the goal on the
            // way.
            return t => write(node, t == 1 ? to : from + (to - from) * t);
        }, runsCode);
    }
}
