/*
 * Shows the set that Init names, and turns each press into a Close whose action changes the scene
 * or opens the next popup once the window has left.
 */
namespace QuillAndLumen.Game.Popups.Launching;

/// <summary>Announces an extra set that the player has just unlocked, and offers to play it.</summary>
public sealed class ExtraLevelsUnlockedPopupManager : Popup
{
    internal Image icon = null!;
    internal Label setName = null!;

    ExtraSeries set = new("");

    public void Init(string extraLevelsId)
    {
        set = new ExtraSeries(extraLevelsId);
        icon.Sprite = Resources.Sprite(set.Params?.lockedIconSprite);
        setName.Say(Text("extra_levels", $"{extraLevelsId}.title"));
        Node.AttachSfx().PlayOver(Sounds.Unlock);
    }

    public void PlayButtonPressed() => Close(() => LevelLauncher.Enter(set, this));

    public void CancelButtonPressed() => Close(() =>
    {
        // Asked when the closing animation has ended, not at the press. During the first-time
        // experience, declining leads on to the main levels.
        if (FTUEManager.instance.IsFTUEActive)
            LevelLauncher.Play(LevelSeries.Main, this);
        else
            LevelLauncher.ReturnToMenu();
    });

    public void CloseButtonPressed() => Close(LevelLauncher.ReturnToMenu);
}
