/*
 * Derives a button's look from whether it may be clicked and whether it is held, and announces the
 * look when it changes. Presses, releases and changes of Interactable all end in RefreshLook,
 * while a click raises Clicked and leaves the look alone.
 */
namespace QuillAndLumen.Engine.Widgets;

public enum ButtonLook
{
    Normal,
    Pressed,
    Disabled,
}

/// <summary>A rectangle that can be clicked. What it looks like is up to its children and <see cref="LookChanged"/>.</summary>
public class Button : Node, IPointerHandler
{
    bool isHeld;

    public Button(Action? onClick = null) => Clicked += onClick;

    public event Action? Clicked;

    public event Action<ButtonLook>? LookChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshLook();
        }
    } = true;

    public ButtonLook Look { get; private set; }

    void IPointerHandler.OnPress() => Hold(true);

    void IPointerHandler.OnRelease() => Hold(false);

    void IPointerHandler.OnClick()
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    void Hold(bool held)
    {
        isHeld = held;
        RefreshLook();
    }

    void RefreshLook()
    {
        var look = !Interactable ? ButtonLook.Disabled : isHeld ? ButtonLook.Pressed : ButtonLook.Normal;
        if (look == Look)
            return;

        // Look is set before the event, so a handler that reads it sees the new value.
        Look = look;
        LookChanged?.Invoke(look);
    }
}
