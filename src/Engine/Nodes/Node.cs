using System.Runtime.InteropServices;

namespace QuillAndLumen.Engine.Nodes;

/// <summary>A rectangle in the tree. A tree is built detached, and comes alive when it is added to a live node.</summary>
public partial class Node
{
    static int shapeVersion;

    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isRoot;
    int arrangersFor = -1;
    bool holdsArrangers;
    // Whether laying out has taken every stir of the subtree, and in which rectangle of its parent it was laid out.
    bool isLaidOut;
    Rect laidOutIn;

    public Node(string name = "", params ReadOnlySpan<Node?> children)
    {
        Name = name;
        AsGraphic = this as Graphic;
        this.Holding(children);
    }

    /// <summary>The node itself where it draws something: the renderer asks each node in each frame.</summary>
    internal Graphic? AsGraphic { get; }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch; an inactive node and all under it are neither drawn nor run.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshLife();
        }
    } = true;

    /// <summary>Whether the node is on the stage with itself and every ancestor active.</summary>
    public bool IsLive { get; private set; }

    /// <summary>True from the moment its destruction, or an ancestor's, is asked for.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Opacity of the node and all under it.</summary>
    public float Alpha { get; set => Stir(ref field, value); } = 1;

    /// <summary>Whether drawing and presses of the children end at this node's edges.</summary>
    public bool Clips { get; set => Stir(ref field, value); }

    /// <summary>Rounds the corners of the clipping.</summary>
    public float ClipRadius { get; set => Stir(ref field, value); }

    /// <summary>
    /// What the renderer's last survey found of the clip: where it was, whether it had stayed there since the survey
    /// before, and whether what it holds is copied through a mask of it.
    /// </summary>
    internal (int Place, bool WasStill, bool IsMasked) ClipSeen;

    /// <summary>
    /// Whether anything that the renderer reads of this node or of one under it may have changed since its survey last
    /// walked it: a placement, a size, an opacity, a clip, a look, a child that came, went or moved.
    /// </summary>
    internal bool Stirred = true;

    /// <summary>What the renderer's last survey found of the node's subtree, to pass by it when nothing there changed.</summary>
    internal Drawing.Renderer.Passage Passed;

    /// <summary>
    /// Notes that something the renderer reads of this node changed, for the node and all above it, up to one that a change
    /// under it has stirred already. A node that the renderer did not walk to may hold a stir of its own that no one took:
    /// what changes on it must reach those above it all the same.
    /// </summary>
    internal void Stir()
    {
        Stirred = true;
        for (var above = Parent; above is not null && !above.Stirred; above = above.Parent)
            above.Stirred = true;
        // Laying out takes no stir by a node that it passed by, so this one goes all the way up.
        for (var node = this; node is not null; node = node.Parent)
            node.isLaidOut = false;
    }

    /// <summary>Sets a value that the renderer reads, and stirs the node if it changed.</summary>
    private protected void Stir<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Stir();
    }

    public Sorting? Sorting
    {
        get;
        set
        {
            field = value;
            Stir();
            ChangeShape();
        }
    }

    /// <summary>The sorting this node is drawn under: its own, else the nearest ancestor's.</summary>
    public Sorting EffectiveSorting => Sorting ?? Parent?.EffectiveSorting ?? Nodes.Sorting.Default;

    /// <summary>Stops presses from reaching what lies behind; nodes that handle the pointer always do.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>While set, no control under this node reacts, though each keeps its look.</summary>
    public bool InputLocked { get; set; }

    /// <summary>How far beyond its edges the node still takes presses.</summary>
    public float HitMargin { get; set; }

    /// <summary>Keeps a row, column or grid from placing this child.</summary>
    public bool IgnoresLayout { get; set => Stir(ref field, value); }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Stir();
            ChangeShape();
        }
    }

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>
    /// Changes whenever a node, in any tree, is added, removed, reordered, sorted anew, comes alive or leaves life, or starts or
    /// stops fitting its text.
    /// </summary>
    internal static int ShapeVersion => Volatile.Read(ref shapeVersion);

    /// <summary>Adds a child in front of the others, keeping its local placement.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.MoveUnder(this);
        return child;
    }

    /// <summary>Gives the node a component, which comes alive at once when the node is live.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.CreateIfDue();
        component.SyncRunning();
        return component;
    }

    public void MoveUnder(Node parent, bool keepPlace = false)
    {
        var place = keepPlace ? CanvasPosition : default;
        Parent?.Stir();
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Stir();
        ChangeShape();
        if (keepPlace)
            CanvasPosition = place;
        RefreshLife();
    }

    /// <summary>Lets the node outlive its scene.</summary>
    public void KeepAcrossScenes() => MoveUnder(Stage.Current.Persistent);

    /// <summary>Removes the node and all under it at the end of this frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        MarkDestroyed();
        // A row or column leaves it out from now on.
        Parent?.Stir();
        Stage.Current.DestroyAtFrameEnd(this);
    }

    /// <summary>Destroys every child at once, so that new ones can take their places.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    /// <summary>This node, or one of its components, as a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
            return self;

        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every node and component of a type on this node or under it, active or not, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        Gather(found);
        return found;
    }

    public bool IsInside(Node ancestor) => this == ancestor || Parent?.IsInside(ancestor) == true;

    public override string ToString() =>
        (Parent is { isRoot: false } ? $"{Parent}/" : "") + (Name.Length > 0 ? Name : GetType().Name);

    internal static Node CreateRoot() => new("Screen")
    {
        isRoot = true,
        Active = true,
        Size = new Vector2(Display.CanvasWidth, Display.CanvasHeight),
    };

    internal void DestroyNow()
    {
        MarkDestroyed();
        var owned = FindAll<Component>();
        Active = false;
        foreach (var component in owned)
            component.DestroyIfCreated();
        Parent?.Stir();
        Parent?.children.Remove(this);
        Parent = null;
        ChangeShape();
    }

    /// <summary>Lays out the live subtree, children first; tells whether anything moved.</summary>
    internal bool ArrangeTree() => ArrangeTree(ShapeVersion, ParentRect);

    // Most of a tree holds no row, column, grid or fitted label: laying out passes by a live subtree without one, as the
    // walk found it when the tree last had its shape. It also passes by one in which nothing was stirred since it was last
    // laid out, in the same rectangle of its parent: all that a layout reads of a node stirs it. Each node is laid out
    // after all under it, which leave it and those over it as they are: the rectangle it is laid out in is the one the
    // walk down found.
    bool ArrangeTree(int version, in Rect parentRect)
    {
        if (!IsLive || (arrangersFor == version && (!holdsArrangers || (isLaidOut && parentRect == laidOutIn))))
            return false;

        // What moves under it from here on stirs it again, for the next pass.
        (isLaidOut, laidOutIn) = (true, parentRect);
        var (changed, holds, rect) = (false, LaysOut, RectIn(parentRect));
        foreach (var child in ChildSpan)
        {
            changed |= child.ArrangeTree(version, rect);
            holds |= child.IsLive && child.holdsArrangers;
        }

        (holdsArrangers, arrangersFor) = (holds, version);
        return Arrange(parentRect) | changed;
    }

    /// <summary>Lays out what the node places or sizes, within the rectangle of its parent; whether anything moved.</summary>
    private protected virtual bool Arrange(in Rect parentRect) => false;

    /// <summary>Whether it places or sizes anything when it is laid out.</summary>
    private protected virtual bool LaysOut => false;


    void Gather<T>(List<T> found) where T : class
    {
        if (this is T self)
            found.Add(self);
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
            child.Gather(found);
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    bool ShouldLive => Active && (isRoot || Parent is { IsLive: true });

    // Every component of a subtree is created before any is enabled, so each can rely on the others existing.
    void RefreshLife()
    {
        if (IsLive == ShouldLive)
            return;

        var affected = new List<Component>();
        SpreadLife(affected);
        foreach (var component in affected)
            component.CreateIfDue();
        foreach (var component in affected)
            component.SyncRunning();
    }

    void SpreadLife(List<Component> affected)
    {
        if (IsLive == ShouldLive)
            return;

        IsLive = !IsLive;
        Stir();
        ChangeShape();
        if (!IsLive)
            Deactivations++;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadLife(affected);
    }

    // Trees are built on other threads too, while the loading screen shows.
    private protected static void ChangeShape() => Interlocked.Increment(ref shapeVersion);

    /// <summary>Lets a routine notice that its node was switched off, even if it is on again by now.</summary>
    internal int Deactivations { get; private set; }
}
