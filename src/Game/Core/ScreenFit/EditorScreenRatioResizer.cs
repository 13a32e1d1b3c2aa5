namespace QuillAndLumen.Game.Core.ScreenFit;

/// <summary>Shrinks a background on the squat screens of tablets.</summary>
public sealed class EditorScreenRatioResizer : Component
{
    const float TabletAspect = 1.6f;
    const float TabletScale = 0.74f;

    public Image? background;

    protected override void OnCreate() => Resize();

    // The screen's shape changes only with the window, which runs a frame.
    protected override double QuietFor => UntilStirred;

    protected override void OnUpdate() => Resize();

    void Resize() => background?.Scaled(Display.Aspect <= TabletAspect ? TabletScale : 1);
}
