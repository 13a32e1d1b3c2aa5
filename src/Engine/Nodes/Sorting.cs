namespace QuillAndLumen.Engine.Nodes;

/// <summary>Lifts a subtree out of the tree's drawing order: it is drawn by layer, then by order, free of clipping.</summary>
public readonly record struct Sorting(string Layer, int Order)
{
    public const string DefaultLayer = "Default";
    public const string PopupLayer = "Popups";
    public const string SystemLayer = "System";

    public static readonly Sorting Default = new(DefaultLayer, 0);

    internal long Rank => ((long)(Layer switch { SystemLayer => 2, PopupLayer => 1, _ => 0 }) << 32) + Order;
}

/// <summary>The separately sorted subtrees of a stage, back to front; drawing and hit testing both follow it.</summary>
sealed class SortedRoots
{
    readonly List<Node> roots = [];
    Node? collectedFrom;
    int collectedAt;

    public List<Node> Collect(Node root)
    {
        // The walk costs as much as a good part of a frame's drawing, and its answer changes only with the shape of the tree.
        var version = Node.ShapeVersion;
        if (root == collectedFrom && version == collectedAt)
            return roots;

        roots.Clear();
        roots.Add(root);
        Visit(root);
        (collectedFrom, collectedAt) = (root, version);
        return roots;
    }

    static long RankOf(Node node) => (node.Sorting ?? Sorting.Default).Rank;

    void Visit(Node node)
    {
        if (!node.IsLive)
            return;

        if (node.Sorting is { } sorting)
        {
            var index = roots.Count;
            while (index > 0 && RankOf(roots[index - 1]) > sorting.Rank)
                index--;
            roots.Insert(index, node);
        }

        foreach (var child in node.ChildSpan)
            Visit(child);
    }
}
