/*
 * Guides the player through a lesson on levels 1, 2, 3 and 10, and limits which taps count
 * meanwhile. The game state manager calls Arm when the screen starts and Begin once play begins;
 * between the two, tutorialActive is already true. The signals listened to in OnEnable then move
 * the lesson on, and EndIf or OnCardChanged ends it by clearing tutorialActive. GameStateManager
 * asks AllowsKey and AllowsCard before it acts on a tap, and its hint buttons cost nothing while
 * their own lesson is active.
 */
namespace QuillAndLumen.Game.Gameplay.Tutorials;

/// <summary>Runs the four lessons of the game screen, each with a pointing hand and a banner.</summary>
public sealed class GameplayTutorialManager : Component
{
    public const int MAIN_TUTORIAL_LEVEL = 1;
    public const int MAGNIFIER_HINT_TUTORIAL_LEVEL = 2;
    public const int CARD_TAP_TUTORIAL_LEVEL = 3;
    public const int BOMB_HINT_TUTORIAL_LEVEL = 10;

    const int PickStep = 1;
    const int SpellStep = 2;
    const int CardToChangeTo = 2;
    const float BombEntranceSeconds = 0.75f;
    const float OffPictureCentre = 237.5f;
    const float AboveKeyboardCentre = 202;
    const float ClearOfKeys = 12;

    public static readonly Signal BombTutorialBeginCallback = new();

    static readonly Vector2 OnCard = new(0, -50);
    static readonly Vector2 OnKey = new(0, -25);
    // Both hint buttons stand in one bar, so the hand points at each from the same place.
    static readonly Vector2 OnHintButton = new(25, 48);

    public bool tutorialActive;

    /// <summary>The level whose lesson is running, or ran last.</summary>
    public int currentLevel;

    public int currentStep;

    internal CardsPanelManager cardsPanelManager = null!;
    internal KeyboardPanelManager keyboardPanelManager = null!;
    internal ImagePanelManager imagePanelManager = null!;
    internal CanvasManager canvasManager = null!;
    internal TutorialBannerController bannerController = null!;
    internal TutorialHandController handController = null!;
    internal BombHintButtonManager bombButtonManager = null!;
    internal CoinHintButtonManager magnifierButtonManager = null!;

    int armedLevel;

    /// <summary>Whether the first lesson still waits for a card tap, before which no row or keyboard shows.</summary>
    public bool AwaitsFirstCard => IsMainTutorialActive() && currentStep == PickStep;

    bool IsSpelling => IsMainTutorialActive() && currentStep == SpellStep;

    static LevelData Level => GameLevelDataManager.instance.levelData;

    public bool IsTutorialActive() => tutorialActive;

    public int GetCurrentStep() => currentStep;

    public bool IsMainTutorialActive() => tutorialActive && currentLevel == MAIN_TUTORIAL_LEVEL;

    public bool IsMagnifierTutorialActive() => tutorialActive && currentLevel == MAGNIFIER_HINT_TUTORIAL_LEVEL;

    public bool IsCardTutorialActive() => tutorialActive && currentLevel == CARD_TAP_TUTORIAL_LEVEL;

    public bool IsBombTutorialActive() => tutorialActive && currentLevel == BOMB_HINT_TUTORIAL_LEVEL;

    /// <summary>
    /// With a lesson active, only the spelling step of the first one lets a key through, and only
    /// for the letter that the box needs.
    /// </summary>
    public bool AllowsKey(bool isRightLetter) => !tutorialActive || (IsSpelling && isRightLetter);

    /// <summary>
    /// The first lesson accepts any card, the card lesson only index 2, and the hint and bomb
    /// lessons none.
    /// </summary>
    public bool AllowsCard(int card) => !tutorialActive || IsMainTutorialActive() || (IsCardTutorialActive() && card == CardToChangeTo);

    /// <summary>Prepares the lesson of a level, if it has one.</summary>
    public void Arm(int level)
    {
        armedLevel = level;
        if (level == MAIN_TUTORIAL_LEVEL)
            SetMainTutorialActive();
        else if (level == BOMB_HINT_TUTORIAL_LEVEL)
            SetBombTutorialActive();
        else if (level == MAGNIFIER_HINT_TUTORIAL_LEVEL || (level == CARD_TAP_TUTORIAL_LEVEL && CanChangeCard()))
            SetTutorialActive();
    }

    /// <summary>
    /// currentLevel stays unset until Begin, so the CardChangedAction raised during the entrance
    /// does not pass for the tap that the card lesson awaits and end it early.
    /// </summary>
    public void SetTutorialActive() => tutorialActive = true;

    /// <summary>
    /// The level is set at once here, because the entrance asks IsMainTutorialActive and then holds
    /// back the first card selection.
    /// </summary>
    public void SetMainTutorialActive() => (tutorialActive, currentLevel) = (true, MAIN_TUTORIAL_LEVEL);

    public void SetBombTutorialActive()
    {
        tutorialActive = true;
        canvasManager.HideBombHintButton();
    }

    /// <summary>Begins the lesson that was armed.</summary>
    public void Begin()
    {
        // Arm records a level even when it has no lesson, so without an active one the switch gets
        // 0, which matches no case.
        switch (tutorialActive ? armedLevel : 0)
        {
            case MAIN_TUTORIAL_LEVEL: MainTutorialBegin(); break;
            case MAGNIFIER_HINT_TUTORIAL_LEVEL: MagnifierHintTutorialBegin(); break;
            case CARD_TAP_TUTORIAL_LEVEL: CardTapTutorialBegin(); break;
            case BOMB_HINT_TUTORIAL_LEVEL: BombHintTutorialBegin(); break;
        }
    }

    public void MainTutorialBegin()
    {
        (currentLevel, currentStep) = (MAIN_TUTORIAL_LEVEL, PickStep);
        PointAtCard(Level.selectedCard, "tutorial.level1.step1");
    }

    public void MagnifierHintTutorialBegin()
    {
        (currentLevel, currentStep) = (MAGNIFIER_HINT_TUTORIAL_LEVEL, PickStep);
        magnifierButtonManager.SetFreeHint(true);
        PointAtHint(canvasManager.GetMagnifierHintButtonPosition(), "tutorial.magnifier_hint");
    }

    public void CardTapTutorialBegin()
    {
        (currentLevel, currentStep) = (CARD_TAP_TUTORIAL_LEVEL, PickStep);
        PointAtCard(CardToChangeTo, "tutorial.trivia_change");
    }

    public void BombHintTutorialBegin()
    {
        BombTutorialBeginCallback.Raise();
        (currentLevel, currentStep) = (BOMB_HINT_TUTORIAL_LEVEL, PickStep);
        bombButtonManager.SetFreeHint(true);
        // The button's position is read after the wait, and the test skips the guides if the
        // lesson ended in those 0.75 seconds; they would otherwise appear after the call that
        // hides them.
        After(BombEntranceSeconds, () =>
        {
            if (tutorialActive)
                PointAtHint(canvasManager.GetBombHintButtonPosition(), "tutorial.bomb_hint");
        });
    }

    protected override void OnEnable()
    {
        Listen(GameStateManager.CardChangedAction, (_, _) => OnCardChanged());
        Listen(GameStateManager.LetterAddedAction, (_, _) => Run(FollowSpelling()));
        Listen(GameStateManager.BeginWordCompletedAction, (_, next) => OnWordSolved(wasLast: next == LevelCardData.None));
        Listen(GameStateManager.MagnifierHintUsedAction, (_, _, _, _) => EndIf(IsMagnifierTutorialActive()));
        Listen(GameStateManager.BombHintUsedAction, _ => EndIf(IsBombTutorialActive()));
        Listen(LettersPanelManager.LetterboxTransitionFinished, _ => OnRowEntered());
    }

    /// <summary>
    /// The lesson needs a tap that changes cards, so it is left out when index 2 is already
    /// selected, missing or complete.
    /// </summary>
    static bool CanChangeCard() =>
        Level.selectedCard != CardToChangeTo && Level.levelCards.ElementAtOrDefault(CardToChangeTo) is { IsIncomplete: true };

    static Vector2 CentreOf(Node panel) => panel.CanvasBounds.Center / Display.WorldUnit;

    /// <summary>
    /// The first lesson stays active and goes from step 1 to 2, while the card lesson is over with
    /// this tap. A card change during spelling matches neither test, and OnRowEntered then points
    /// at the new card's key.
    /// </summary>
    void OnCardChanged()
    {
        if (AwaitsFirstCard || IsCardTutorialActive())
        {
            currentStep++;
            HideGuides();
            tutorialActive = IsMainTutorialActive();
        }
    }

    void OnRowEntered()
    {
        if (!IsSpelling)
            return;

        ShowClearOfCard(Level.selectedCard, "tutorial.level1.step2");
        bannerController.PointDown();
        if (NeededKey() is { } key)
            handController.InitHand(key, OnKey);
    }

    // The selection moves on only after the letter has been announced.
    IEnumerable<Wait> FollowSpelling()
    {
        // By the end of the frame CheckWord has run too, so after the last letter OnWordSolved has
        // moved the step past spelling and the hand is not moved.
        yield return Wait.EndOfFrame;
        if (IsSpelling && NeededKey() is { } key)
            handController.MoveTo(key);
    }

    // Hints can solve words while another lesson waits; it ends once the tap it asks for may have become impossible.
    void OnWordSolved(bool wasLast)
    {
        if (IsSpelling)
            currentStep++;
        EndIf(IsMainTutorialActive() || IsCardTutorialActive() || (tutorialActive && wasLast));
    }

    void EndIf(bool goalReached)
    {
        if (!goalReached)
            return;

        // Both tests read tutorialActive, so the free marks must be taken off before it is
        // cleared.
        if (IsMagnifierTutorialActive())
            magnifierButtonManager.SetFreeHint(false);
        if (IsBombTutorialActive())
            bombButtonManager.SetFreeHint(false);
        HideGuides();
        tutorialActive = false;
    }

    /// <summary>
    /// BoxToType gives None (-1) when there is no box to type in, which the pattern turns into
    /// null, and callers then leave the hand alone.
    /// </summary>
    Vector2? NeededKey() =>
        Level.Card.BoxToType() is >= 0 and var box ? keyboardPanelManager.GetKeyPositionForChar(Level.Card.word[box]) : null;

    void PointAtCard(int card, string textCode)
    {
        handController.InitHand(cardsPanelManager.GetCardScreenPosition(card), OnCard);
        ShowClearOfCard(card, textCode);
    }

    void PointAtHint(Vector2 button, string textCode)
    {
        handController.InitHand(button, OnHintButton);

        // Over a keyboard of two rows that height would hide the top keys, which the lesson is about.
        var keyboard = canvasManager.keyboardPanel.CanvasBounds.Center.Y;
        var keysTop = keyboardPanelManager.Keyboards.ElementAtOrDefault(Level.selectedCard)?.CanvasBounds.Top ?? keyboard;
        var bannerHalf = bannerController.Node.Size.Y / 2 * TutorialScale.ForScreen;
        // The offset counts from the keyboard's centre. With key tops 150 above it and a banner
        // half of 60, 150 + 12 + 60 = 222 beats the usual 202; tops at 100 give 172, so 202
        // stands. A missing keyboard counts as tops at 0.
        var adjustY = Math.Max(AboveKeyboardCentre, keysTop + ClearOfKeys + bannerHalf - keyboard);
        bannerController.Show(Text("tutorials", textCode), CentreOf(canvasManager.keyboardPanel), adjustY);
    }

    // The banner stands above the picture's middle, unless the clue that the lesson is about is up there: then it takes
    // the lower half, drawn in as the picture shrinks so that its arrow stays off the answer row.
    void ShowClearOfCard(int card, string textCode)
    {
        var picture = imagePanelManager.Node;
        var clueIsAbove = cardsPanelManager.GetCardScreenPosition(card).Y > CentreOf(picture).Y;
        // Only the downward shift follows the scale: at a picture scale of 0.8 the banner goes 190
        // below the centre, against a fixed 237.5 above it.
        var adjustY = clueIsAbove ? -OffPictureCentre * picture.Scale.Y : OffPictureCentre;
        bannerController.Show(Text("tutorials", textCode), CentreOf(picture), adjustY);
    }

    void HideGuides()
    {
        handController.FadeOut();
        bannerController.Hide();
    }
}
