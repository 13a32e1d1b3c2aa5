using static QuillAndLumen.Game.Gameplay.PlayState.LevelCardData;

namespace QuillAndLumen.Game.Gameplay.Rules;

/// <summary>
/// The rule keeper of the game screen: turns taps into changes of the play state, and announces them.
/// Every change is saved in the frame that makes it, together with whatever it costs or pays.
/// </summary>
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

    const int FirstCardStep = 3;
    const int BeginPlayStep = 4;

    // The level actions ask for a time and a score, which this game does not measure.
    const float ReportedSeconds = 100;
    const long ReportedScore = 100;
    const int PauseOrder = 6;

    public static GameStateManager instance = null!;

    public int state;
    public bool ADS_MODE_ACTIVE;
    public GameplayTutorialManager tutorialManager = null!;
    internal Node popupCanvas = null!;

    bool isEntering = true;

    /// <summary>Whether the player may act. The selected card is then an incomplete one.</summary>
    public bool IsPlaying => state == state_playing;

    static GameLevelDataManager Data => GameLevelDataManager.instance;

    static LevelData Level => Data.levelData;

    static LevelCardData Card => Level.Card;

    public void PauseButtonPressed()
    {
        if (!IsPlaying)
            return;

        state = state_paused;
        LevelActionsManager.instance.Pause(Answered, ReportedSeconds, ReportedScore, popupCanvas, Sorting.DefaultLayer, PauseOrder);

        // A level that was left stays paused, or the back key would pause it again over the level-failed popup.
        void Answered(bool leaves)
        {
            if (!leaves)
                Resume();
        }
    }

    // A popup on top takes the back key as a press of its close button, when it shows one. The pause popup lets a second
    // press pass, and the download popup and the reward wheel swallow it, as on the menu; with no popup open the key pauses
    // the level.
    void BackKeyPressed()
    {
        switch (popupCanvas.TopPopup())
        {
            case null:
                PauseButtonPressed();
                break;
            case PausePopup or DownloadLevelsPopupMananger or { IsCovered: true }:
                break;
            case { CloseButton: { IsLive: true } closeButton }:
                ((IPointerHandler)closeButton).OnClick();
                break;
        }
    }

    public void DailyTaskButtonPressed()
    {
        if (!IsPlaying)
            return;

        state = state_popup_active;
        DailyTaskPopupTemplate.Create().Open(popupCanvas).Init(true);
    }

    public void PurchaseCoinsButtonPressed()
    {
        if (IsPlaying)
            ShowPurchaseCoinsPopup();
    }

    /// <summary>Offers coins over the game, which goes on whatever the player chose.</summary>
    public void ShowPurchaseCoinsPopup()
    {
        state = state_popup_active;
        PurchaseCoinsPopupTemplate.Create().Open(popupCanvas).Init(_ => Resume());
    }

    protected override void OnCreate()
    {
        if (!TakeInstance(ref instance))
            return;

        ADS_MODE_ACTIVE = AdsModeManager.IsOn;
        owedVideoHints = ADS_MODE_ACTIVE ? 0 : Prefs.GetInt(OwedVideoHintsKey);
    }

    protected override void OnEnable()
    {
        Listen(LayoutAnimationManager.EnterAnimationStepCallback, OnEntranceStep);
        Listen(CardManager.CardTouchedAction, OnCardTouched);
        Listen(LetterboxManager.LetterboxTouchedAction, OnLetterboxTouched);
        Listen(KeyboardKeyManager.KeyPressedAction, OnKeyPressed);
        Listen(LettersPanelManager.LetterboxTransitionFinished, OnRowTransitionFinished);
        Listen(RewardedVideosActionManager.UserEarnedRewardAction, OnVideoRewarded);
        Listen(DailyTaskPopupManager.PopupClosedAction, Resume);

        // By now the play state exists, and no view has been built from it yet.
        if (Level.restoredLevel)
            SettleRestoredLevel();
    }

    protected override void OnStart()
    {
        if (!ADS_MODE_ACTIVE && Data.extraLevelId is null && !Level.restoredLevel && !Level.IsSolved)
            tutorialManager.Arm(LevelActionsManager.instance.getCurrLevel());
        state = state_waiting;
    }

    // It looks at the back key, a tap and the hints owed for videos, which a frame's other work changes.
    protected override double QuietFor => UntilStirred;

    protected override void OnUpdate()
    {
        if (Keys.Back)
            BackKeyPressed();
        if (state == state_level_complete_tap && Pointer.WasPressed)
            ShowLevelComplete();
        GiveOwedVideoHint();
    }

    void OnEntranceStep(int step)
    {
        switch (step)
        {
            case FirstCardStep when Level.IsSolved:
                ValidateLevelComplete();
                break;
            case FirstCardStep when !tutorialManager.IsMainTutorialActive():
                CardChangedAction.Raise(None, Level.selectedCard);
                break;
            case BeginPlayStep when !Level.IsSolved:
                AnnounceBomb();
                BeginPlay();
                tutorialManager.Begin();
                break;
        }
    }

    void OnRowTransitionFinished(bool fromCardCompleted)
    {
        if (fromCardCompleted)
        {
            EndSolvedWord();
            return;
        }

        if (!tutorialManager.tutorialActive)
            BeginPlay();
        JudgeArrivedRow();
    }

    // Only the first call counts: a row that arrives later must not cut a hint, a solved word or a pause short.
    void BeginPlay()
    {
        if (!isEntering)
            return;

        (isEntering, state) = (false, state_playing);

        // The game may have been closed between a hint and its word check.
        if (Card.SpellsWord())
            CheckWord();
    }

    void Resume()
    {
        if (state == state_paused)
            state = state_playing;
    }

    static void AnnounceBomb() => BombHintEnabledAction.Raise(!Card.bombPowerupUsed);
}
