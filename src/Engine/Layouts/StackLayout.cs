namespace QuillAndLumen.Engine.Layouts;

/// <summary>What a row and a column share: children one after another along an axis.</summary>
public abstract class StackLayout : Layout
{
    readonly Vector2 along;
    readonly Vector2 across;

    private protected StackLayout(Vector2 along, float spacing, ReadOnlySpan<Node?> children)
    {
        (this.along, across, Spacing) = (along, Vector2.One - along, spacing);
        this.Holding(children);
    }

    /// <summary>Gives every child the whole height of a row, or the whole width of a column.</summary>
    public bool StretchesAcross { get; set => Stir(ref field, value); }

    /// <summary>Divides the length equally between the children.</summary>
    public bool SharesLength { get; set => Stir(ref field, value); }

    private protected override int OwnSettings() => HashCode.Combine(StretchesAcross, SharesLength);

    private protected override Vector2 Measure(List<Node> items)
    {
        var gaps = along * Spacing * Math.Max(0, items.Count - 1);
        var content = gaps;
        foreach (var item in items)
        {
            item.Size = along * (SharesLength ? (Room - gaps) / items.Count : item.Size) + across * (StretchesAcross ? Room : item.Size);
            content = along * (content + item.Size) + across * Vector2.Max(content, item.Size);
        }

        return content;
    }

    private protected override void Place(List<Node> items, Vector2 content)
    {
        var next = along * Aligned(content);
        foreach (var item in items)
        {
            Put(item, next + across * Aligned(item.Size));
            next += along * (item.Size + new Vector2(Spacing));
        }
    }
}

/// <summary>Children from left to right.</summary>
public class Row(float spacing = 0, params ReadOnlySpan<Node?> children) : StackLayout(Vector2.UnitX, spacing, children);

/// <summary>Children from top to bottom.</summary>
public class Column(float spacing = 0, params ReadOnlySpan<Node?> children) : StackLayout(Vector2.UnitY, spacing, children);
