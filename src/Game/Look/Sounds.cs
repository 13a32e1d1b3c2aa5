namespace QuillAndLumen.Game.Look;

/// <summary>The game's sound cues.</summary>
public static class Sounds
{
    public static AudioClip? ButtonClick => Resources.Sound("Sounds/button_click");

    public static AudioClip? PopupOpen => Resources.Sound("Sounds/popup_open");

    public static AudioClip? PopupClose => Resources.Sound("Sounds/popup_close");
}
