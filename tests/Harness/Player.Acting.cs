namespace QuillAndLumen.Harness;

public abstract partial class Player
{
    /// <summary>Hears every tap at its canvas point, before the tap lands.</summary>
    public Action<Vector2>? OnTap { get; set; }

    /// <summary>Hears every key, before it is pressed.</summary>
    public Action<Key>? OnKey { get; set; }

    /// <summary>Presses and releases at a canvas point, on whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        OnTap?.Invoke(point);
        Stage.Input.Press(point);
        Stage.Input.Release(point);
        Step(2);
    }

    /// <summary>Taps a node once it stands still and uncovered, scrolling to it if need be.</summary>
    public void Tap(Node node) => Tap(() => [node], node.ToString());

    /// <summary>Taps the control with this node name, or else with this text.</summary>
    public void Tap(string nameOrText) => Tap(
        () => All<Node>()
            .Where(node => node.Name == nameOrText || (node is Label label && label.PlainText.Equals(nameOrText, StringComparison.OrdinalIgnoreCase)))
            .Reverse().OrderBy(node => node.Name != nameOrText),
        nameOrText);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.2f)
    {
        Stage.Input.Press(from);
        Step();
        var frames = Math.Max(1, (int)(seconds / FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Stage.Input.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        Stage.Input.Release(to);
        Step();
    }

    public void PressKey(Key key)
    {
        OnKey?.Invoke(key);
        Stage.Input.PressKey(key);
        Step();
    }

    public void Back() => PressKey(Key.Escape);

    /// <summary>Replaces the text of a field, and leaves the field.</summary>
    public void Fill(TextField field, string text)
    {
        Tap(field);
        PressKey(Key.SelectAll);
        Stage.Input.Type(text);
        PressKey(Key.Enter);
    }

    void Tap(Func<IEnumerable<Node>> candidates, string what)
    {
        const float Still = 2;
        var place = new Vector2(float.NaN);
        WaitUntil(() =>
        {
            var before = place;
            place = (candidates().FirstOrDefault(CanReach) ?? candidates().FirstOrDefault(ScrollsIntoReach))?.CanvasBounds.Center ?? new Vector2(float.NaN);
            return Vector2.Distance(before, place) < Still;
        }, what: $"\"{what}\" to be within reach");
        TapAt(place);
    }

    protected bool ScrollsIntoReach(Node node)
    {
        node.Parent?.FindAbove<ScrollView>()?.ScrollTo(node);
        return CanReach(node);
    }
}
