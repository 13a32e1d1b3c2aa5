namespace QuillAndLumen.Game.Popups.Frames;

/// <summary>The standard frame: it slides in and out with a sound.</summary>
public sealed class PopupManager : SlidingPopupFrame
{
    AudioSource sound = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        sound = Node.AttachSfx();
    }

    protected override void Enter()
    {
        sound.PlayOver(Sounds.PopupOpen);
        base.Enter();
    }

    protected override Animation Exit()
    {
        sound.PlayOver(Sounds.PopupClose);
        return base.Exit();
    }
}
