namespace QuillAndLumen.Engine.Nodes;

public partial class Node
{
    public Vector2 AnchorMin { get; set => Stir(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Stir(ref field, value); } = Anchor.Center;

    /// <summary>The point of the node that its position names, and about which it scales and turns.</summary>
    public Vector2 Pivot { get; set => Stir(ref field, value); } = Anchor.Center;

    /// <summary>The anchored position: the pivot's offset from the anchors. Y points up.</summary>
    public Vector2 Position { get; set => Stir(ref field, value); }

    /// <summary>The size, on top of whatever the anchors span.</summary>
    public Vector2 Size { get; set => Stir(ref field, value); }

    public Vector2 Scale { get; set => Stir(ref field, value); } = Vector2.One;

    /// <summary>Degrees anticlockwise.</summary>
    public float Rotation { get; set => Stir(ref field, value); }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>The node's real rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => RectIn(ParentRect);

    /// <summary>The pivot's place in the parent's space, whatever the anchors.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPointIn(ParentRect) + Position;
        set => Position = value - AnchorPointIn(ParentRect);
    }

    /// <summary>The pivot's place on the screen, in canvas units from the centre.</summary>
    public Vector2 CanvasPosition
    {
        get => ToCanvas(Vector2.Zero);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldPosition
    {
        get => CanvasPosition / Display.WorldUnit;
        set => CanvasPosition = value * Display.WorldUnit;
    }

    /// <summary>The rotation as seen on the screen.</summary>
    public float CanvasRotation
    {
        get => Rotation + (Parent?.CanvasRotation ?? 0);
        set => Rotation = value - (Parent?.CanvasRotation ?? 0);
    }

    /// <summary>The upright rectangle around the node on the screen, in canvas units.</summary>
    public Rect CanvasBounds => Rect.Transformed(CanvasMatrix);

    /// <summary>The opacity as seen on the screen.</summary>
    public float CanvasAlpha => Alpha * (Parent?.CanvasAlpha ?? 1);

    /// <summary>
    /// Whether nothing of the node or under it can show, whatever is done to it and to the moving nodes given: it is
    /// switched off, or above it, and none of them, stands a node that is see-through, flattened to nothing, or clips it
    /// to a rectangle off the screen. Such a node may move unseen.
    /// </summary>
    internal bool IsHiddenAbove(IReadOnlyList<Node>? moving = null)
    {
        if (!IsLive)
            return true;

        // A node with an order of its own is drawn apart from its parents, out of their clips.
        var clipped = Sorting is null;
        for (var above = Parent; above is not null; above = above.Parent)
        {
            if (moving?.Contains(above) != true && (above.Alpha <= 0 || above.Scale.X == 0 || above.Scale.Y == 0
                || (clipped && above.Clips && !above.CanvasBounds.Overlaps(Stage.Current.Root.Rect))))
                return true;

            clipped &= above.Sorting is null;
        }

        return false;
    }

    internal Matrix3x2 CanvasMatrix => MatrixIn(ParentRect) * (Parent?.CanvasMatrix ?? Matrix3x2.Identity);

    Rect ParentRect => Parent?.Rect ?? default;

    public Vector2 ToCanvas(Vector2 localPoint) => Vector2.Transform(localPoint, CanvasMatrix);

    /// <summary>A canvas point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(CanvasMatrix, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.Zero;

    public bool Contains(Vector2 canvasPoint) =>
        Matrix3x2.Invert(CanvasMatrix, out var inverse) && Rect.Grown(HitMargin).Contains(Vector2.Transform(canvasPoint, inverse));

    internal Rect RectIn(in Rect parent)
    {
        var size = parent.Size * (AnchorMax - AnchorMin) + Size;
        return new Rect(-Pivot * size, size);
    }

    internal Matrix3x2 MatrixIn(in Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = AnchorPointIn(parent) + Position;
        return matrix;
    }

    Vector2 AnchorPointIn(in Rect parent) => parent.Corner + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
}
