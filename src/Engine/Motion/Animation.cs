namespace QuillAndLumen.Engine.Motion;

/// <summary>
/// A timeline, written in the order it plays. Steps run side by side until <see cref="Then"/> or <see cref="Wait"/>;
/// each starts from the value it finds when its turn comes. It plays on while its node is inactive, and ends with the node.
/// </summary>
public sealed partial class Animation : ITimed
{
    readonly List<Step> steps = [];
    readonly List<Node> moved = [];
    readonly Node owner;
    Node target;
    float cursor;
    float length;
    float time;
    float overshoot = Easing.UsualOvershoot;
    int cyclesLeft = 1;
    bool backAndForth;
    bool backwards;
    bool ended;
    bool runsCode;
    Action? completed;

    internal Animation(Node owner)
    {
        this.owner = target = owner;
        moved.Add(owner);
        Stage.Current.Animations.Items.Add(this);
    }

    public bool IsRunning => !ended && !owner.IsDestroyed;

    internal string? Id { get; private set; }

    /// <summary>
    /// Game seconds before it moves anything that can be seen: what is left of its delay, or of a wait between its steps, or
    /// of the cycle after its last step; or, while no node that it moves can show (see <see cref="Node.IsHiddenAbove"/>),
    /// what is left before it runs code of its own or ends. One that plays backwards is taken to move all the time.
    /// </summary>
    internal double QuietFor => IsUnseen ? QuietUnseenFor : QuietMovingFor;

    bool IsUnseen
    {
        get
        {
            foreach (var node in moved)
            {
                if (!node.IsHiddenAbove(moved))
                    return false;
            }

            return true;
        }
    }

    // Until the next step that runs code of its own, a call or a tween of any value, or until the end of its last cycle.
    double QuietUnseenFor
    {
        get
        {
            if (length <= 0 || (backwards && runsCode))
                return 0;

            var endOfCycle = length - time;
            var untilEnd = cyclesLeft == int.MaxValue ? double.PositiveInfinity : endOfCycle + (double)(cyclesLeft - 1) * length;
            var next = untilEnd;
            if (runsCode)
            {
                next = Math.Min(next, endOfCycle);
                foreach (var step in steps)
                {
                    if (step.RunsCode && !step.IsDone)
                        next = Math.Min(next, step.Start - time);
                }
            }

            return Math.Max(0, next - Routine.Tolerance);
        }
    }

    double QuietMovingFor
    {
        get
        {
            if (backwards)
                return 0;

            var next = length;
            foreach (var step in steps)
            {
                if (!step.IsDone)
                    next = Math.Min(next, step.Start);
            }

            return Math.Max(0, next - time - Routine.Tolerance);
        }
    }

    Node ITimed.Owner => owner;

    /// <summary>Ends every animation with an id where it stands.</summary>
    public static void Kill(string id)
    {
        foreach (var animation in Stage.Current.Animations.Items)
            animation.ended |= animation.Id == id;
    }

    /// <summary>Ends the animation where it stands, without completing it.</summary>
    public void Kill() => ended = true;

    /// <summary>Lets the following steps start when all earlier ones have ended.</summary>
    public Animation Then() => Wait(0);

    /// <summary>Lets the following steps start a pause after all earlier ones have ended.</summary>
    public Animation Wait(float seconds)
    {
        cursor = length += seconds;
        return this;
    }

    /// <summary>Points the following steps at another node.</summary>
    public Animation On(Node node)
    {
        if (!moved.Contains(node))
            moved.Add(node);
        target = node;
        return this;
    }

    /// <summary>Runs an action when all earlier steps have ended, in every cycle.</summary>
    public Animation Call(Action action) => Then().Add(0, Ease.Linear, 0, () => _ =>
    {
        if (!backwards)
            action();
    }, runsCode: true);

    /// <summary>Holds back the first cycle; unlike a wait, it is not repeated.</summary>
    public Animation Delay(float seconds)
    {
        time = -seconds;
        return this;
    }

    /// <summary>Repeats the timeline, without end unless a number of cycles is given.</summary>
    public Animation Loop(int cycles = int.MaxValue, bool backAndForth = false)
    {
        (cyclesLeft, this.backAndForth) = (cycles, backAndForth);
        return this;
    }

    /// <summary>Sets how far the back eases of the following steps swing past their goal.</summary>
    public Animation Overshooting(float amount)
    {
        overshoot = amount;
        return this;
    }

    public Animation WithId(string id)
    {
        Id = id;
        return this;
    }

    public Animation OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    internal void Tick()
    {
        time += Clock.Delta;
        if (time < 0)
            return;

        Play();
        if (!IsRunning || time + Routine.Tolerance < length)
            return;

        if (--cyclesLeft <= 0)
        {
            ended = true;
            completed?.Invoke();
            return;
        }

        time = Math.Max(0, time - length);
        backwards = backAndForth && !backwards;
        foreach (var step in steps)
            step.IsDone = false;
    }

    void Play()
    {
        for (var i = 0; i < steps.Count && IsRunning; i++)
        {
            var step = steps[backwards ? steps.Count - 1 - i : i];
            var elapsed = time + Routine.Tolerance - (backwards ? length - step.Start - step.Duration : step.Start);
            if (step.IsDone || elapsed < 0)
                continue;

            step.IsDone = elapsed >= step.Duration;
            var share = step.IsDone ? 1 : elapsed / step.Duration;
            (step.Apply ??= step.Begin())(step.Ease.At(backwards ? 1 - share : share, step.Overshoot));
        }
    }

    Animation Add(float seconds, Ease ease, float delay, Func<Action<float>> begin, bool runsCode = false)
    {
        this.runsCode |= runsCode;
        var step = new Step(cursor + delay, Math.Max(0, seconds), ease, overshoot, begin) { RunsCode = runsCode };
        steps.Insert(steps.FindLastIndex(earlier => earlier.Start <= step.Start) + 1, step);
        length = Math.Max(length, step.Start + step.Duration);
        return this;
    }

    sealed record Step(float Start, float Duration, Ease Ease, float Overshoot, Func<Action<float>> Begin)
    {
        /// <summary>Whether it runs code of its own, which may touch anything, rather than move a property of its node.</summary>
        public bool RunsCode { get; init; }

        public Action<float>? Apply { get; set; }

        public bool IsDone { get; set; }
    }
}

public static class NodeAnimating
{
    /// <summary>Begins an animation of a node.</summary>
    public static Animation Animate(this Node node) => new(node);

    /// <summary>Ends the animations begun on a node where they stand.</summary>
    public static T KillAnimations<T>(this T node) where T : Node
    {
        foreach (var animation in Stage.Current.Animations.Items)
        {
            if (((ITimed)animation).Owner == node)
                animation.Kill();
        }

        return node;
    }
}
