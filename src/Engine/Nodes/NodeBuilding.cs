namespace QuillAndLumen.Engine.Nodes;

/// <summary>The words that templates are written in. Each changes a node and returns it, so they chain.</summary>
public static class NodeBuilding
{
    extension<T>(T node) where T : Node
    {
        public T At(float x, float y)
        {
            node.Position = new Vector2(x, y);
            return node;
        }

        /// <summary>Pins the node to a point of its parent, and places its pivot at an offset from there.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            node.AnchorMin = node.AnchorMax = anchor;
            return node.At(x, y);
        }

        /// <summary>Lays a point of the node on the same point of its parent, at an offset.</summary>
        public T Docked(Vector2 anchor, float x = 0, float y = 0) => node.Pivoted(anchor).At(anchor, x, y);

        public T Pivoted(Vector2 pivot)
        {
            node.Pivot = pivot;
            return node;
        }

        public T Sized(float width, float height)
        {
            node.Size = new Vector2(width, height);
            return node;
        }

        public T Sized(float side) => node.Sized(side, side);

        /// <summary>Makes the node fill its parent, less a margin on every side.</summary>
        public T Stretched(float margin = 0) => node.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom)
        {
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            node.Size = new Vector2(-left - right, -top - bottom);
            node.Position = new Vector2(left, bottom) + node.Size * node.Pivot;
            return node;
        }

        /// <summary>Makes the node a band across its parent's width, along the top, middle or bottom.</summary>
        public T Band(Vector2 edge, float height, float y = 0, float sideMargin = 0)
        {
            (node.AnchorMin, node.AnchorMax) = (edge with { X = 0 }, edge with { X = 1 });
            return node.Pivoted(edge with { X = 0.5f }).Sized(-2 * sideMargin, height).At(0, y);
        }

        public T Scaled(float scale)
        {
            node.Scale = new Vector2(scale);
            return node;
        }

        public T Rotated(float degrees)
        {
            node.Rotation = degrees;
            return node;
        }

        public T Faded(float alpha)
        {
            node.Alpha = alpha;
            return node;
        }

        public T Hidden()
        {
            node.Active = false;
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Clipped(float cornerRadius = 0)
        {
            (node.Clips, node.ClipRadius) = (true, cornerRadius);
            return node;
        }

        public T Blocking()
        {
            node.BlocksPointer = true;
            return node;
        }

        public T OutsideLayout()
        {
            node.IgnoresLayout = true;
            return node;
        }

        public T Sorted(string layer, int order)
        {
            node.Sorting = new Sorting(layer, order);
            return node;
        }

        /// <summary>Attaches components.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                node.Attach(component);
            return node;
        }

        /// <summary>Adds children, back to front; a null is skipped, so a part can be optional.</summary>
        public T Holding(params ReadOnlySpan<Node?> children)
        {
            foreach (var child in children)
                child?.MoveUnder(node);
            return node;
        }
    }
}
