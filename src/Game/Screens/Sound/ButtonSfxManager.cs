/*
 * Plays a click and shifts the button's children on a press, if the button is interactable, and
 * undoes the shift on release.
 */
namespace QuillAndLumen.Game.Screens.Sound;

/// <summary>A button's click, and the shift of its children while it is held.</summary>
public sealed class ButtonSfxManager : Component, IPointerHandler
{
    public AudioClip? audioClip = Sounds.ButtonClick;
    public bool omitPressedEffect;

    AudioSource? audioSource;
    int shift;

    void IPointerHandler.OnPress()
    {
        if (Node.Get<Button>() is not { Interactable: true })
            return;

        (audioSource ??= Node.AttachSfx()).PlayOver(audioClip);
        ShiftTo(omitPressedEffect ? 0 : UIParamsParamFile.Shipped.buttonPressedDownOffset);
    }

    void IPointerHandler.OnRelease() => ShiftTo(0);

    void ShiftTo(int offset)
    {
        // Children move by the difference from the shift in force: from 0 to -8 moves them -8, and
        // the release moves them +8.
        foreach (var child in Node.Children)
            child.Y += offset - shift;
        shift = offset;
    }
}
