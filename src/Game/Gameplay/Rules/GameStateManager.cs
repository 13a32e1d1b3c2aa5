namespace QuillAndLumen.Game.Gameplay.Rules;

/// <summary>The rule keeper of the game screen: turns taps into changes of the play state, and announces them.</summary>
public sealed partial class GameStateManager : Component
{
    public const int state_playing = 0;
    public const int state_waiting = 1;
    public const int state_level_complete_animation = 2;
    public const int state_level_complete_tap = 3;
    public const int state_level_complete = 4;
    public const int state_paused = 5;
    public const int state_popup_active = state_paused;

    public const int MAGNIFIER_HINT_UNLOCK_LEVEL = 2;
    public const int KEYBOARD_TOOLS_UNLOCK_LEVEL = 2;
    public const int BOMB_HINT_UNLOCK_LEVEL = 10;

    public static GameStateManager instance = null!;

    public int state;
    public bool ADS_MODE_ACTIVE;

    public GameplayTutorialManager tutorialManager = null!;
    internal Node popupCanvas = null!;

    protected override void OnCreate()
    {
        instance = this;
        ADS_MODE_ACTIVE = Prefs.GetInt("ad_mode_enabled") == 1;
    }

    public void PauseButtonPressed() { }

    public void ResetButtonPressed() { }

    public void ShuffleButtonPressed() { }
}
