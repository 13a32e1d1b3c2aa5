namespace QuillAndLumen.Services.Overlays;

/// <summary>Something that a service shows over the whole game, which is held until the last such screen has gone.</summary>
public abstract class SystemScreen : Component
{
    const float FadeSeconds = 0.2f;

    /// <summary>Whether it is on its way out, and takes no more input.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Puts the screen on the overlay with its content.</summary>
    internal void Open(params ReadOnlySpan<Node?> content)
    {
        var screen = new Node(GetType().Name, content).Stretched().Blocking().Faded(0).With(this);
        Stage.Current.Overlay.Add(screen).Animate().FadeTo(1, FadeSeconds);
    }

    /// <summary>Fades the screen out; the action runs in the first frame in which the game runs again.</summary>
    protected void Close(Action? closed = null)
    {
        if (IsClosing)
            return;

        IsClosing = Node.InputLocked = true;
        Node.Animate().FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            Node.Destroy();
            if (closed is not null)
                Stage.Current.Post(closed);
        });
    }

    protected abstract void OnBack();

    protected override void OnEnable() => Stage.Current.IsHeld = true;

    // It looks only at the back key.
    protected override double QuietFor => UntilStirred;

    protected override void OnUpdate()
    {
        if (Keys.Back && Node == Node.Parent!.Children[^1])
            OnBack();
    }

    protected override void OnDisable() =>
        Stage.Current.IsHeld = Stage.Current.Overlay.FindAll<SystemScreen>().Exists(screen => screen.IsRunning);
}
