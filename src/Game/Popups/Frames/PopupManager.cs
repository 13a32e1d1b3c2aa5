namespace QuillAndLumen.Game.Popups.Frames;

/// <summary>The standard frame: it slides with a sound, and the dimming lifts as it leaves.</summary>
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
        blackLayer.KillAnimations().Animate().FadeTo(0, SlideTime);
        return base.Exit();
    }
}
