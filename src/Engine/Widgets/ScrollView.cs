namespace QuillAndLumen.Engine.Widgets;

/// <summary>A window onto taller content, moved by drag, fling and wheel, that springs back from its ends.</summary>
public class ScrollView : Node, IPointerHandler, IDragHandler, IWheelHandler
{
    const float WheelStep = 140;
    const float Friction = 2.5f;
    const float Spring = 14;
    const float OverscrollResistance = 0.35f;
    const float SlowestGlide = 10;

    bool isDragged;
    float velocity;
    float lastOffset;
    float wheelTurned;

    /// <summary>The content keeps its own height and is given the view's width.</summary>
    public ScrollView(Node content)
    {
        Clips = true;
        Content = Add(content.Band(Anchor.Top, content.Size.Y));
        Attach(new EveryFrame(Glide, () => isDragged || Overscroll != 0 || Math.Abs(velocity) > SlowestGlide ? 0 : double.PositiveInfinity));
    }

    public Node Content { get; }

    /// <summary>When set, a notch of the wheel moves the content by one row of this height, to a row's edge.</summary>
    public float RowHeight { get; init; }

    /// <summary>How far the content is scrolled from its top.</summary>
    public float Offset
    {
        get => Content.Y;
        set => (Content.Y, velocity) = (Math.Clamp(value, 0, MostOffset), 0);
    }

    public float MostOffset => Math.Max(0, Content.Rect.Height - Rect.Height);

    float Overscroll => Offset - Math.Clamp(Offset, 0, MostOffset);

    /// <summary>Scrolls a node of the content as near to the middle as it can come.</summary>
    public void ScrollTo(Node node) => Offset = -Content.ToLocal(node.CanvasBounds.Center).Y - Rect.Height / 2;

    void IPointerHandler.OnPress() => velocity = 0;

    void IDragHandler.OnDrag(Vector2 movement)
    {
        isDragged = true;
        if (MostOffset > 0)
            Content.Y += (ToLocal(movement) - ToLocal(Vector2.Zero)).Y * (Overscroll == 0 ? 1 : OverscrollResistance);
    }

    void IDragHandler.OnDragEnd() => isDragged = false;

    void IWheelHandler.OnWheel(float notches)
    {
        if (RowHeight <= 0)
        {
            Offset -= notches * WheelStep;
            return;
        }

        // A touchpad turns the wheel by parts of a notch; they add up to whole rows.
        wheelTurned += notches;
        var rows = MathF.Truncate(wheelTurned);
        wheelTurned -= rows;
        // From between two rows, the first row moved to is the next edge in the wheel's direction.
        var at = MathF.Round(Offset / RowHeight, 3);
        if (rows != 0)
            Offset = ((rows > 0 ? MathF.Ceiling(at) : MathF.Floor(at)) - rows) * RowHeight;
    }

    void Glide()
    {
        var seconds = Clock.Delta;
        if (isDragged && seconds > 0)
        {
            velocity = float.Lerp(velocity, (Offset - lastOffset) / seconds, 0.5f);
        }
        else if (Overscroll != 0)
        {
            velocity = 0;
            Content.Y -= Math.Abs(Overscroll) < 1 ? Overscroll : Overscroll * (1 - MathF.Exp(-Spring * seconds));
        }
        else if (Math.Abs(velocity) > SlowestGlide)
        {
            Content.Y += velocity * seconds;
            velocity *= MathF.Exp(-Friction * seconds);
        }

        lastOffset = Offset;
    }
}
