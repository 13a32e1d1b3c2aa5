namespace QuillAndLumen.Game.Screens.Map;

/// <summary>Moves the road's two panels with the finger, and brings the one that has left the screen round to the other end.</summary>
public sealed class RoadScroller : Component, IDragHandler, IWheelHandler
{
    const float TopLine = 1050;
    const float BottomLine = -1240;
    const float overflowDst = 500;
    const float overflowVel = 2000;
    const float FastestFling = 5000;
    const float moveDesaccelerationForce = 5000;
    const int FlingSamples = 6;
    const float WheelStep = 160;

    /// <summary>Where a panel stands to show the current level, by that level's last digit.</summary>
    static readonly float[] Offsets = [1240, 1050, 710, 450, 260, 60, 50, -360, -510, -900];

    internal LevelsPanelManager levelPanel1 = null!;
    internal LevelsPanelManager levelPanel2 = null!;

    readonly Queue<(float Distance, double Time)> samples = [];
    int currLevel, maxLevel;
    float previousY, touchDownY;

    /// <summary>Units a second; up is positive.</summary>
    float velocity;

    /// <summary>Set while the map animates itself, and so ignores the finger.</summary>
    public bool panelAnimation { get; internal set; }

    bool IsBlocked => panelAnimation || LevelScreenManager.instance.BlocksScrolling;

    /// <summary>Lays the road out around the current level, or around its end when every level is cleared.</summary>
    public void Show(int currentLevel, int lastLevel)
    {
        const int Ten = Road.LevelsPerPanel;
        (currLevel, maxLevel, velocity) = (currentLevel, lastLevel, 0);
        var focus = Math.Clamp(currLevel, 1, Math.Max(maxLevel, 1) + 1);
        var (first, y) = (focus / Ten * Ten + 1, Offsets[focus % Ten]);
        if (first > maxLevel && first > Ten)
            (first, y) = (first - Ten, BottomLine);

        Put(levelPanel1, first, y);
        PutBeside(levelPanel1, levelPanel2, above: first + Ten <= maxLevel);
        Recycle();
    }

    public bool validPanelPositions() => !overflowTop(overflowDst) && !overflowBottom(overflowDst);

    public bool overflowTop(float slack = 0) => Lower is { FirstLevel: <= 1 } panel && panel.Node.Y > TopLine + slack;

    public bool overflowBottom(float slack = 0) => Upper.LastLevel >= maxLevel && Upper.Node.Y < BottomLine - slack;

    void IWheelHandler.OnWheel(float notches)
    {
        if (IsBlocked)
            return;

        velocity = 0;
        TryMove(-notches * WheelStep);
    }

    // Still unless flung, held, or past an end of the road, which it springs back from.
    protected override double QuietFor =>
        velocity != 0 || Pointer.IsDown || (!IsBlocked && (overflowTop() || overflowBottom())) ? 0 : UntilStirred;

    protected override void OnUpdate()
    {
        if (IsBlocked)
        {
            velocity = 0;
            samples.Clear();
        }
        else
        {
            FollowFinger();
        }

        if (velocity != 0)
            Fling();
        else if (!Pointer.IsDown)
            SnapBack();
        Recycle();
        previousY = Pointer.Position.Y;
    }

    LevelsPanelManager Upper => levelPanel1.FirstLevel > levelPanel2.FirstLevel ? levelPanel1 : levelPanel2;

    // On a road of ten levels or fewer the other panel is not in use.
    LevelsPanelManager Lower => (Upper == levelPanel1 ? levelPanel2 : levelPanel1) is { FirstLevel: >= 1 } lower ? lower : Upper;

    void FollowFinger()
    {
        var y = Pointer.Position.Y;
        if (Pointer.WasPressed)
        {
            touchDownY = y;
        }
        else if (Pointer.IsDown)
        {
            velocity = 0;
            samples.Enqueue((y - previousY, Clock.Time));
            if (samples.Count > FlingSamples)
                samples.Dequeue();
            TryMove(y - previousY);
        }
        else if (Pointer.WasReleased)
        {
            velocity = ReleaseSpeed() * (y > touchDownY ? 1 : -1);
            samples.Clear();
        }
    }

    float ReleaseSpeed()
    {
        var elapsed = samples.Count < 2 ? 0 : (float)(samples.Last().Time - samples.First().Time);
        return elapsed > 0 ? Math.Min(Math.Abs(samples.Sum(sample => sample.Distance)) / elapsed, FastestFling) : 0;
    }

    void Fling() => velocity = TryMove(velocity * Clock.Delta)
        ? Math.Sign(velocity) * Math.Max(0, Math.Abs(velocity) - moveDesaccelerationForce * Clock.Delta)
        : 0;

    void SnapBack()
    {
        var step = overflowVel * Clock.Delta;
        if (overflowTop())
            Move(-Math.Min(step, Lower.Node.Y - TopLine));
        else if (overflowBottom())
            Move(Math.Min(step, BottomLine - Upper.Node.Y));
    }

    bool TryMove(float distance)
    {
        Move(distance);
        var valid = validPanelPositions();
        if (!valid)
            Move(-distance);
        return valid;
    }

    void Move(float distance)
    {
        levelPanel1.Node.Y += distance;
        levelPanel2.Node.Y += distance;
    }

    void Recycle()
    {
        var (lower, upper) = (Lower, Upper);
        if (lower.Node.Y > 0 && lower.FirstLevel > Road.LevelsPerPanel)
            PutBeside(lower, upper, above: false);
        else if (upper.Node.Y < 0 && upper.LastLevel < maxLevel)
            PutBeside(upper, lower, above: true);
    }

    void PutBeside(LevelsPanelManager standing, LevelsPanelManager moved, bool above)
    {
        var side = above ? 1 : -1;
        Put(moved, standing.FirstLevel + side * Road.LevelsPerPanel, standing.Node.Y + side * Road.PanelHeight);

        // The lower panel is drawn last, since its top button reaches over the edge.
        Upper.Node.SiblingIndex = 0;
    }

    void Put(LevelsPanelManager panel, int firstLevel, float y)
    {
        panel.Node.Y = y;
        panel.Init(currLevel, firstLevel, maxLevel, LevelScreenManager.instance.levelScreenParamFile);
    }
}
