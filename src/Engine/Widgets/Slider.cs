namespace QuillAndLumen.Engine.Widgets;

/// <summary>A value between two limits, picked along the node's width.</summary>
public class Slider(Image fill, Node handle) : Node, IPointerHandler, IDragHandler
{
    /// <summary>The player has moved it; setting <see cref="Value"/> does not raise this.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            fill.Fill = (field - Min) / (Max - Min);
            handle.At(new Vector2(fill.Fill, 0.5f));
        }
    }

    void IPointerHandler.OnPress() => FollowPointer();

    void IDragHandler.OnDrag(Vector2 movement) => FollowPointer();

    void FollowPointer()
    {
        var before = Value;
        Value = float.Lerp(Min, Max, (ToLocal(Pointer.Position).X - Rect.X) / Rect.Width);
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
