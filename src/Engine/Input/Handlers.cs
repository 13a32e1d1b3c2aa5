namespace QuillAndLumen.Engine.Input;

/// <summary>A node or component that takes presses. Every press is followed by a release, and perhaps by a click.</summary>
public interface IPointerHandler
{
    void OnPress() { }

    void OnRelease() { }

    void OnClick() { }
}

/// <summary>A node or component that is dragged. A drag takes the press away from the controls inside it.</summary>
public interface IDragHandler
{
    /// <summary>The pointer has moved by some canvas units.</summary>
    void OnDrag(Vector2 movement) { }

    void OnDragEnd() { }
}

/// <summary>A node or component that the mouse wheel moves.</summary>
public interface IWheelHandler
{
    /// <summary>The wheel has turned; away from the player is positive.</summary>
    void OnWheel(float notches);
}
