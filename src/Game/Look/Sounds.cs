namespace QuillAndLumen.Game.Look;

/// <summary>Every sound effect by name. They are level with each other, so all are played at the player's volume.</summary>
public static class Sounds
{
    public const int KeyTaps = 20;
    public const int Stars = 3;

    public static AudioClip? ButtonClick => Resources.Sound("Sounds/button_click");
    public static AudioClip? TabSwitch => Resources.Sound("Sounds/tab_switch");
    public static AudioClip? PopupOpen => Resources.Sound("Sounds/popup_open");
    public static AudioClip? PopupClose => Resources.Sound("Sounds/popup_close");

    public static AudioClip? LetterBack => Resources.Sound("Sounds/letter_back");
    public static AudioClip? LettersReset => Resources.Sound("Sounds/letters_reset");
    public static AudioClip? ShuffleSwoosh => Resources.Sound("Sounds/shuffle_swoosh");
    public static AudioClip? ShuffleDing => Resources.Sound("Sounds/shuffle_ding");
    public static AudioClip? CardChange => Resources.Sound("Sounds/card_change");
    public static AudioClip? WordFound => Resources.Sound("Sounds/word_found");
    public static AudioClip? WordWrong => Resources.Sound("Sounds/word_wrong");
    public static AudioClip? HintUsed => Resources.Sound("Sounds/hint_used");
    public static AudioClip? BombUsed => Resources.Sound("Sounds/bomb_used");
    public static AudioClip? CoinReceived => Resources.Sound("Sounds/coin_received");
    public static AudioClip? Claps => Resources.Sound("Sounds/claps");
    public static AudioClip? LetterGift => Resources.Sound("Sounds/letter_gift");
    public static AudioClip? LevelFanfare => Resources.Sound("Sounds/level_fanfare");
    public static AudioClip? LevelCompletePopup => Resources.Sound("Sounds/level_complete_popup");

    public static AudioClip? CoinLeave => Resources.Sound("Sounds/coin_leave");
    public static AudioClip? CoinArrive => Resources.Sound("Sounds/coin_arrive");
    public static AudioClip? CoinsAdded => Resources.Sound("Sounds/coins_added");
    public static AudioClip? Unlock => Resources.Sound("Sounds/unlock");
    public static AudioClip? WheelIdle => Resources.Sound("Sounds/wheel_idle");
    public static AudioClip? WheelPrize => Resources.Sound("Sounds/wheel_prize");

    /// <summary>Ticks that keep pace with the wheel's six-second turn.</summary>
    public static AudioClip? WheelSpin => Resources.Sound("Sounds/wheel_spin");

    /// <summary>One step of a rising scale for each letter box, from 0; boxes past the last step share it.</summary>
    public static AudioClip? KeyTap(int index) => Resources.Sound($"Sounds/key_tap_{Math.Clamp(index, 0, KeyTaps - 1):00}");

    /// <summary>A higher chime for each star that lands, from 0.</summary>
    public static AudioClip? Star(int index) => Resources.Sound($"Sounds/star_{Math.Clamp(index, 0, Stars - 1)}");
}
