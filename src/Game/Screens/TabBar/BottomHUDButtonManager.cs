namespace QuillAndLumen.Game.Screens.TabBar;

/// <summary>One tab of the bottom bar: it answers as soon as it is touched, and can carry a notification dot.</summary>
public sealed class BottomHUDButtonManager : Component, IPointerHandler
{
    const float UnselectedSide = 128;
    const float SelectedSide = 256;
    const float SwapSeconds = 0.05f;

    public readonly Signal notificationShownAction = new();
    public readonly Signal notificationHidAction = new();

    internal Node icon = null!;
    internal Node selectedIcon = null!;
    internal Image unselectedIcon = null!;
    internal Label label = null!;
    internal Node notificationImage = null!;

    Action<BottomHUDButtonManager, bool>? touchDownAction;

    public required ButtonScreen buttonScreen { get; init; }

    public required Phrase Title { get; init; }

    /// <summary>Whether the tab wears its large icon; the bar with a selector never swaps icons.</summary>
    public bool LooksSelected => selectedIcon.Active;

    public void RegisterTouchDownAction(Action<BottomHUDButtonManager, bool> action) => touchDownAction = action;

    public void ShowNotification()
    {
        notificationImage.Active = true;
        notificationShownAction.Raise();
    }

    public void HideNotification()
    {
        notificationImage.Active = false;
        notificationHidAction.Raise();
    }

    void IPointerHandler.OnPress() => touchDownAction?.Invoke(this, true);

    internal void Wear(bool selected)
    {
        icon.Sized(selected ? SelectedSide : UnselectedSide);
        (selectedIcon.Active, unselectedIcon.Active) = (selected, !selected);
        Tint(selected);
    }

    internal void AnimateTo(bool selected)
    {
        // A swap that is still under way would otherwise leave two tabs looking selected.
        icon.KillAnimations().Scaled(1).Faded(1);
        if (selected)
        {
            Tint(selected);
            icon.Animate().Wait(0.1f).FadeTo(0.5f, SwapSeconds).ScaleTo(0.5f, SwapSeconds).Call(() => Wear(selected))
                .Then().FadeTo(1, SwapSeconds).ScaleTo(1, SwapSeconds);
        }
        else if (LooksSelected)
        {
            icon.Animate().ScaleTo(0.66f, SwapSeconds).Call(() => Wear(selected)).ScaleTo(0.85f, 0).Then().ScaleTo(1, SwapSeconds);
        }
        else
        {
            Tint(selected);
        }
    }

    void Tint(bool selected) => label.Color = FontStylesParamFile.Instance.Named(
        selected ? "screen.titlescreen.bottominterface.currenttab" : "screen.titlescreen.bottominterface.bottomtab")?.color ?? Palette.Ink;
}
