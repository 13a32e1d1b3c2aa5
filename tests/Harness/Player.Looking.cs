namespace QuillAndLumen.Harness;

public abstract partial class Player
{
    const float BarelyVisible = 0.05f;

    /// <summary>The labels that are drawn on the screen, covered or not.</summary>
    public IEnumerable<Label> Labels => All<Label>().Where(label => label.Visible && label.Text.Length > 0 && IsOnScreen(label));

    public IEnumerable<string> Texts => Labels.Select(label => label.PlainText);

    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>The texts that are drawn inside a controller's node, in one line.</summary>
    public string Reading(Component part) =>
        string.Join(' ', Labels.Where(label => label.IsInside(part.Node)).Select(label => label.PlainText));

    /// <summary>The live nodes and components of a type, in tree order.</summary>
    public List<T> All<T>() where T : class =>
        Stage.Root.FindAll<T>().FindAll(found => NodeOf(found) is { IsLive: true, IsDestroyed: false });

    public bool Has<T>() where T : class => All<T>().Count > 0;

    /// <summary>The newest live node or component of a type.</summary>
    public T Find<T>() where T : class => All<T>().LastOrDefault() ?? throw Failure($"There is no {typeof(T).Name}.");

    public T WaitFor<T>(float seconds = 20) where T : class
    {
        WaitUntil(Has<T>, seconds, typeof(T).Name);
        return Find<T>();
    }

    public void WaitForScene(string name) => WaitUntil(() => Scenes.CurrentName == name, what: name);

    /// <summary>The newest live node with a name.</summary>
    public Node Find(string name) => All<Node>().FindLast(node => node.Name == name) ?? throw Failure($"There is no node \"{name}\".");

    /// <summary>Whether a press on the middle of a node would land on it, or on the control it is part of.</summary>
    public bool CanReach(Node node) =>
        IsOnScreen(node) && Stage.Input.HitTest(node.CanvasBounds.Center) is { } hit
        && (hit.IsInside(node) || (node.FindAbove<IPointerHandler>() is { } control && hit.IsInside(NodeOf(control))));

    bool IsOnScreen(Node node) => node.IsLive && node.CanvasAlpha > BarelyVisible
        && node.CanvasBounds is { Width: > 0 } bounds && bounds.Overlaps(Stage.Root.Rect);

    static Node NodeOf(object found) => found as Node ?? ((Component)found).Node;
}
