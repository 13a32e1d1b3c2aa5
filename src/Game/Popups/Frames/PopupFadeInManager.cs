/*
 * Slides the window in as the base class does, without a sound, and starts the wobble of the icons
 * that buttonIcons holds at that moment.
 */
namespace QuillAndLumen.Game.Popups.Frames;

/// <summary>The silent frame, whose button icons wobble while it is open.</summary>
public sealed class PopupFadeInManager : SlidingPopupFrame
{
    const float WobblePause = 3;

    internal readonly List<Node> buttonIcons = [];

    protected override void Enter()
    {
        base.Enter();
        foreach (var icon in buttonIcons)
        {
            // One wobble takes 0.3 seconds and ends upright, so each round of the loop starts from
            // 0 degrees.
            icon.Animate()
                .RotateTo(-20, 0.05f, Ease.Linear).Then()
                .RotateTo(20, 0.1f, Ease.Linear).Then()
                .RotateTo(5, 0.05f, Ease.Linear).Then()
                .RotateTo(20, 0.05f, Ease.Linear).Then()
                .RotateTo(0, 0.05f, Ease.Linear)
                .Wait(WobblePause).Loop();
        }
    }
}
