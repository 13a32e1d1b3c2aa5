namespace QuillAndLumen.Game.Gameplay.Hints;

/// <summary>Shows a twin button pressed for as long as this one is.</summary>
sealed class PressMirror(IPointerHandler twin) : Component, IPointerHandler
{
    void IPointerHandler.OnPress() => twin.OnPress();

    void IPointerHandler.OnRelease() => twin.OnRelease();
}
