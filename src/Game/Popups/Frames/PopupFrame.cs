namespace QuillAndLumen.Game.Popups.Frames;

/// <summary>A popup's entrance and exit, and the backdrop behind its window.</summary>
public abstract class PopupFrame : Component
{
    internal Node popup = null!;

    public bool IsClosing { get; private set; }

    /// <summary>Windows shrink on screens that are shorter than 9:16.</summary>
    protected static float WindowScale => Display.Aspect switch
    {
        < 1.6f => 0.8f,
        < 16f / 9 => 0.9f,
        _ => 1,
    };

    /// <summary>Plays the closing animation, runs the action and removes the popup. Only the first close counts.</summary>
    public void ClosePopup(Action? action = null)
    {
        if (IsClosing || IsDestroyed)
            return;

        IsClosing = Node.InputLocked = true;
        Exit().OnComplete(() =>
        {
            try
            {
                action?.Invoke();
            }
            finally
            {
                Node.Destroy();
            }
        });
    }

    internal abstract Node CreateBackdrop();

    protected override void OnCreate() => popup.Scaled(WindowScale);

    protected sealed override void OnStart()
    {
        if (!IsClosing)
            Enter();
    }

    protected abstract void Enter();

    protected abstract Animation Exit();
}

/// <summary>What the two first-style frames share: the window drops in over a dimmed screen, and leaves upwards.</summary>
public abstract class SlidingPopupFrame : PopupFrame
{
    protected const float SlideTime = 0.5f;

    const float OffScreen = 2048;
    const float Dimming = 0.5f;

    private protected Image blackLayer = null!;

    internal override Node CreateBackdrop() => blackLayer = Art.Ground(Color.Black).Faded(0);

    protected override void Enter()
    {
        blackLayer.Animate().FadeTo(Dimming, SlideTime);
        popup.Y += OffScreen;
        popup.Animate().MoveYTo(0, SlideTime, Ease.OutBack);
    }

    protected override Animation Exit() => popup.KillAnimations().Animate().MoveYTo(OffScreen, SlideTime, Ease.InBack);
}
