/*
 * Keeps the recording mode in preferences: whether it is on, its level and its background. On
 * creation it reads them, shows one of the two layouts, and in recording mode sets up the controls
 * that AdsModeTemplate has stored in its fields. A new level is stored first and then takes effect
 * by reloading the game scene; only the background changes in place.
 */
namespace QuillAndLumen.Game.Gameplay.AdCapture;

/// <summary>Turns the game screen into a stage for recording advertising videos, with levels and controls of its own.</summary>
public sealed class AdsModeManager : Component
{
    public const string ADS_MODE_KEY = "ad_mode_enabled";
    public const string ADS_MODE_LEVEL_KEY = "ad_mode_level";
    public const string ADS_MODE_BACKGROUND_KEY = "ad_mode_background";
    public const string Category = "ads_";

    const float TallScreen = 2;
    const float SmallBarScale = 0.8f;

    internal Node gameplayLayout = null!;
    internal Node adModeLayout = null!;
    internal Node topDebugger = null!;
    internal Node bottomDebugger = null!;
    internal Sprite[] backgroundSprites = [];
    internal Toggle[] backgroundToggles = [];
    internal TextField currentLevelInputField = null!;
    internal Image videoAreaBackground = null!;
    internal Image videoAreaLayer = null!;

    public static bool IsOn => Prefs.GetInt(ADS_MODE_KEY) == 1;

    /// <summary>The number of the ad-capture level to play.</summary>
    public static int Level => Prefs.GetInt(ADS_MODE_LEVEL_KEY, 1);

    /// <summary>
    /// A stored index out of range is pulled to the nearest end: with six sprites, 9 reads as 5.
    /// The sprites must be filled first, because Math.Clamp throws when the upper bound is -1.
    /// </summary>
    int Background => Math.Clamp(Prefs.GetInt(ADS_MODE_BACKGROUND_KEY), 0, backgroundSprites.Length - 1);

    /// <summary>Leaves the mode, and forgets a level number that would end it again at once.</summary>
    public static void Abandon()
    {
        // The chosen background is kept.
        Prefs.Delete(ADS_MODE_KEY);
        Prefs.Delete(ADS_MODE_LEVEL_KEY);
    }

    public void SetLevelButtonClicked()
    {
        // Text that is not a whole number leaves the level as it is.
        if (int.TryParse(currentLevelInputField.Text, out var level))
            Play(level);
    }

    public void BackgroundColorButtonClicked(int index)
    {
        // Comes before the early return, so the toggles match the index even when the current
        // ground is tapped again.
        SelectToggle(index);
        if (index == Background)
            return;

        Prefs.SetInt(ADS_MODE_BACKGROUND_KEY, index);
        // The sprite is swapped while fully faded out. Behind it, videoAreaLayer still shows the
        // sprite it got on creation.
        videoAreaBackground.KillAnimations().Animate()
            .FadeTo(0, 0.2f).Call(() => videoAreaBackground.Sprite = backgroundSprites[index]).FadeTo(1, 0.25f);
    }

    public static void ResetLevel() => Scenes.Load(SceneCatalog.GameByPath);

    public static void ExitAdsModeButtonClicked()
    {
        // Only the switch is deleted, so the level and background are there when the mode is next
        // turned on.
        Prefs.Delete(ADS_MODE_KEY);
        Scenes.Load(SceneCatalog.Menu);
    }

    public static void LoadNextLevel()
    {
        // OnEnable listens in either mode, so this check keeps an ordinary level from advancing
        // the stored ad level.
        if (GameStateManager.instance.ADS_MODE_ACTIVE)
            Play(Level + 1);
    }

    protected override void OnCreate()
    {
        (gameplayLayout.Active, adModeLayout.Active) = (!IsOn, IsOn);
        if (!IsOn)
            return;

        currentLevelInputField.Text = $"{Level}";
        Log.Info($"selected sprite {Background}");
        videoAreaBackground.Sprite = videoAreaLayer.Sprite = backgroundSprites[Background];
        SelectToggle(Background);
        if (Display.Aspect <= TallScreen)
            topDebugger.Scale = bottomDebugger.Scale = new Vector2(SmallBarScale);
    }

    protected override void OnEnable() => Listen(GameStateManager.LevelCompletePopupAction, LoadNextLevel);

    static void Play(int level)
    {
        Prefs.SetInt(ADS_MODE_LEVEL_KEY, level);
        ResetLevel();
    }

    void SelectToggle(int chosen)
    {
        foreach (var (index, toggle) in backgroundToggles.Index())
            toggle.IsOn = index == chosen;
    }
}
