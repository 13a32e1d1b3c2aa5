/*
 * Turns pointer and key events into calls on the nodes they concern. The public methods only queue
 * a closure; Dispatch runs the queue up to and including the first press, release or key, so nodes
 * are looked up at that time. A press finds the nearest press handler and drag handler from the
 * node it hits upwards. A move past the threshold turns the press into a drag, and a release on
 * the same press handler becomes a click.
 */
namespace QuillAndLumen.Engine.Input;

/// <summary>Takes pointer and key events from the host, and hands each to the node it is meant for.</summary>
public sealed class InputRouter
{
    /// <summary>
    /// In canvas units from where the press began: at 23 the press can still click, at 24 it
    /// becomes a drag.
    /// </summary>
    const float DragThreshold = 24;

    readonly Stage stage;
    readonly Queue<(Action Handle, bool EndsFrame)> events = new();
    readonly SortedRoots roots = new();
    Node? pressed;
    Node? draggable;
    Vector2 pressedAt;
    bool isDragging;

    internal InputRouter(Stage stage) => this.stage = stage;

    /// <summary>The text field that has the keyboard.</summary>
    public TextField? FocusedField { get => field is { IsLive: true } ? field : null; internal set; }

    internal Vector2 Position { get; private set; }

    internal bool IsDown { get; private set; }

    internal bool WasPressed { get; private set; }

    internal bool WasReleased { get; private set; }

    internal Key? KeyPressed { get; private set; }

    /// <summary>Whether input waits to be handed on.</summary>
    internal bool HasEvents => events.Count > 0;

    public void Move(Vector2 canvasPoint) => events.Enqueue((() => HandleMove(canvasPoint), false));

    public void Press(Vector2 canvasPoint) => events.Enqueue((() => HandlePress(canvasPoint), true));

    public void Release(Vector2 canvasPoint) => events.Enqueue((() => HandleRelease(canvasPoint), true));

    public void Wheel(float notches) =>
        events.Enqueue((() => Send<IWheelHandler>(Nearest<IWheelHandler>(HitTest(Position)), handler => handler.OnWheel(notches)), false));

    public void PressKey(Key key) => events.Enqueue((() => HandleKey(key), true));

    public void Type(string text) => events.Enqueue((() => FocusedField?.Insert(text), false));

    /// <summary>The frontmost node at a canvas point that takes or blocks presses.</summary>
    public Node? HitTest(Vector2 point)
    {
        var sorted = roots.Collect(stage.Root);
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            if (stage.Runs(sorted[i]) && HitTest(sorted[i], point) is { } hit)
                return hit;
        }

        return null;
    }

    // A frame takes one press, release or key, so that code which looks once a frame misses none.
    internal void Dispatch()
    {
        (WasPressed, WasReleased, KeyPressed) = (false, false, null);
        // With a move, a press and a release queued, this call handles the first two and the
        // release waits for the next call.
        while (events.TryDequeue(out var next))
        {
            Log.Guard(next.Handle);
            if (next.EndsFrame)
                break;
        }
    }

    internal void CancelPress()
    {
        LetGo();
        if (isDragging)
            Send<IDragHandler>(draggable, handler => handler.OnDragEnd());
        (draggable, isDragging, IsDown) = (null, false, false);
    }

    /// <summary>
    /// Children are tried last to first and before the node itself, so a later child wins over an
    /// earlier one and over its parent. Unless the node clips, a child that sticks out of it can
    /// still be hit.
    /// </summary>
    static Node? HitTest(Node node, Vector2 point)
    {
        if (node.IsDestroyed || (node.Clips && !node.Contains(point)))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { IsLive: true, Sorting: null } child && HitTest(child, point) is { } hit)
                return hit;
        }

        var takesPresses = node.BlocksPointer || Handles<IPointerHandler>(node) || Handles<IDragHandler>(node);
        return takesPresses && node.Contains(point) ? node : null;
    }

    static bool Handles<T>(Node node) where T : class => node.Get<T>() is not (null or Component { IsRunning: false });

    static bool IsLocked(Node? node) => node is not null && (node.InputLocked || IsLocked(node.Parent));

    // The search stops at a subtree sorted on its own: a popup does not pass presses to the screen that holds it.
    static Node? Nearest<T>(Node? node) where T : class =>
        node is null || IsLocked(node) ? null
        : Handles<T>(node) ? node
        : node is { Sorting: not null, BlocksPointer: true } ? null
        : Nearest<T>(node.Parent);

    static void Send<T>(Node? node, Action<T> message) where T : class
    {
        if (node is null || node.IsDestroyed)
            return;

        // The copied list lets a handler add or remove components while the message goes round,
        // and guarding each call lets the others hear it when one throws.
        foreach (var handler in node.Components.Where(component => component.Enabled).Prepend<object>(node).OfType<T>().ToList())
            Log.Guard(handler, message);
    }

    void HandlePress(Vector2 point)
    {
        // Comes before the new state is set, because it clears IsDown. A second press without a
        // release between still gives the first handler its OnRelease.
        CancelPress();
        (Position, pressedAt, IsDown, WasPressed) = (point, point, true, true);
        var hit = HitTest(point);
        (pressed, draggable) = (Nearest<IPointerHandler>(hit), Nearest<IDragHandler>(hit));
        if (FocusedField != pressed)
            FocusedField?.EndEditing();
        Send<IPointerHandler>(pressed, handler => handler.OnPress());
    }

    void HandleMove(Vector2 point)
    {
        // Until the drag begins, movement counts from the press, so the first OnDrag covers the
        // whole distance: after a press at x 0, moves to 10, 30 and 35 send nothing, 30 and 5.
        var movement = point - (isDragging ? Position : pressedAt);
        Position = point;
        if (draggable is null || (!isDragging && movement.Length() < DragThreshold))
            return;

        isDragging = true;
        LetGo();
        Send<IDragHandler>(draggable, handler => handler.OnDrag(movement));
    }

    void HandleRelease(Vector2 point)
    {
        (Position, WasReleased) = (point, IsDown);
        // Worked out before CancelPress, which clears the pressed node. After a drag that node is
        // already null, so no click follows.
        var clicked = pressed is not null && pressed == Nearest<IPointerHandler>(HitTest(point)) ? pressed : null;
        CancelPress();
        Send<IPointerHandler>(clicked, handler => handler.OnClick());
    }

    void HandleKey(Key key)
    {
        if (key is Key.Tab or Key.BackTab)
            MoveFocus(key == Key.Tab ? 1 : -1);
        else if (FocusedField is { } field)
            field.Edit(key);
        else
            KeyPressed = key;
    }

    // As in a desktop form, the fields on the screen take the keyboard one after another in the order they were built.
    void MoveFocus(int step)
    {
        var fields = stage.Root.FindAll<TextField>().Where(field => field.IsLive).ToList();
        if (fields.Count == 0)
            return;

        // With three fields and none focused, Tab gives (-1 + 1 + 3) % 3 = 0, the first, and
        // BackTab gives (3 - 1 + 3) % 3 = 2, the last.
        var from = FocusedField is { } focused ? fields.IndexOf(focused) : step > 0 ? -1 : fields.Count;
        FocusedField?.EndEditing();
        fields[(from + step + fields.Count) % fields.Count].TakeFocus();
    }

    void LetGo()
    {
        // Cleared before the message goes out, so a handler that cancels the press again causes no
        // second OnRelease.
        var released = pressed;
        pressed = null;
        Send<IPointerHandler>(released, handler => handler.OnRelease());
    }
}
