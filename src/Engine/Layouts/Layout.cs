namespace QuillAndLumen.Engine.Layouts;

/// <summary>
/// A node that places its active children, anchored to its top left corner. It does so only when something it depends
/// on has changed, so a child may be animated away from its place.
/// </summary>
public abstract class Layout : Node
{
    readonly List<Node> items = [];
    int arrangedFor;

    /// <summary>Switches the placing on and off.</summary>
    public bool Arranges { get; set => Stir(ref field, value); } = true;

    public float Spacing { get; set => Stir(ref field, value); }

    public Margins Padding { get; set => Stir(ref field, value); }

    /// <summary>Where the children gather when there is room to spare, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Stir(ref field, value); } = Anchor.Center;

    public bool FitsWidth { get; set => Stir(ref field, value); }

    public bool FitsHeight { get; set => Stir(ref field, value); }

    private protected Vector2 Room => Rect.Size - Padding.Total;

    private protected sealed override bool LaysOut => true;

    private protected sealed override bool Arrange(in Rect parentRect)
    {
        if (!Arranges || Signature(RectIn(parentRect).Size) == arrangedFor)
            return false;

        var content = Measure(items);
        Size += (content - Room) * new Vector2(FitsWidth ? 1 : 0, FitsHeight ? 1 : 0);
        Place(items, content);
        arrangedFor = Signature(RectIn(parentRect).Size);
        return true;
    }

    /// <summary>Sizes the children where the layout does so, and gives the room they need together.</summary>
    private protected abstract Vector2 Measure(List<Node> items);

    private protected abstract void Place(List<Node> items, Vector2 content);

    private protected virtual int OwnSettings() => 0;

    /// <summary>The offset from the padded top left corner, y down, that aligns something of a size.</summary>
    private protected Vector2 Aligned(Vector2 size) => (Room - size) * new Vector2(Alignment.X, 1 - Alignment.Y);

    private protected void Put(Node item, Vector2 topLeft)
    {
        item.AnchorMin = item.AnchorMax = Anchor.TopLeft;
        item.Position = new Vector2(Padding.Left + topLeft.X + item.Size.X * item.Pivot.X, -Padding.Top - topLeft.Y - item.Size.Y * (1 - item.Pivot.Y));
    }

    int Signature(Vector2 size)
    {
        var hash = new HashCode();
        hash.Add((size, Spacing, Padding, Alignment, FitsWidth, FitsHeight, OwnSettings()));
        items.Clear();
        foreach (var child in ChildSpan)
        {
            if (child is not { Active: true, IsDestroyed: false, IgnoresLayout: false })
                continue;

            items.Add(child);
            hash.Add(child);
            hash.Add(child.Size);
        }

        return hash.ToHashCode();
    }
}
