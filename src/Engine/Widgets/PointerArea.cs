namespace QuillAndLumen.Engine.Widgets;

/// <summary>Makes any node take presses. While it is disabled, they pass through.</summary>
public sealed class PointerArea : Component, IPointerHandler
{
    public Action? Pressed { get; set; }

    public Action? Released { get; set; }

    public Action? Clicked { get; set; }

    void IPointerHandler.OnPress() => Pressed?.Invoke();

    void IPointerHandler.OnRelease() => Released?.Invoke();

    void IPointerHandler.OnClick() => Clicked?.Invoke();
}
