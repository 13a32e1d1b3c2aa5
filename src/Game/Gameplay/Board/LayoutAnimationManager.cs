/*
 * Runs the entrance as one timed sequence that starts in OnStart and reports its progress through
 * EnterAnimationStepCallback, so that other components, such as the cards panel, move in time with
 * it without being called directly. Ads mode skips the bars, and with them the first 0.9 seconds,
 * but still raises all four steps in the same order. After the entrance the class only reacts to
 * signals: the level's completion picks one of two exits, and the bomb tutorial brings in a third
 * hint button. Every panel is expected to stand in its resting place before it is sprung in.
 */
namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>Plays the game screen's entrance, and its change into the revealed picture when the level is complete.</summary>
public sealed partial class LayoutAnimationManager : Component
{
    const float TopBarTravel = 512;
    const float HintTravel = 400;
    const float ToolTravel = 128;

    /// <summary>The entrance has reached a step: 1 the cards pop, 2 one is selected, 3 its row enters, 4 play begins.</summary>
    public static readonly Signal<int> EnterAnimationStepCallback = new();

    public float moveStartDelay = 0.5f;
    public float moveDuration = 0.65f;
    public float fadeDuration = 0.35f;
    public float overshoot = 1.7f;
    public float moveTime = 1;

    /// <summary>Holds the panels and buttons that are moved, and has put them in their resting places.</summary>
    internal CanvasManager canvas = null!;

    internal Node lettersImage = null!;
    internal Node uiLayer = null!;

    static bool AdsMode => GameStateManager.instance.ADS_MODE_ACTIVE;

    Node[] HintButtons => [canvas.coinMagnifierHintButton, canvas.videoMagnifierHintButton, canvas.bombHintButton];

    protected override void OnEnable()
    {
        // The mode is read when the level is completed, not when the listener is registered.
        Listen(GameStateManager.BeginLevelCompleteAction, () => Run(AdsMode ? AdsModeExit() : Exit()));
        Listen(GameplayTutorialManager.BombTutorialBeginCallback, BringInBomb);
        Listen(GameStateManager.LevelCompletePopupAction, RetirePrompt);
    }

    protected override void OnStart() => Run(Entrance());

    IEnumerable<Wait> Entrance()
    {
        lettersImage.Alpha = 0;
        uiLayer.Active = !AdsMode;
        adsModeImageMask.Active = AdsMode;
        yield return Wait.NextFrame;

        if (!AdsMode)
        {
            // Counted from this call, the cover fades from 0.15 to 0.5 s, the top bar and hints
            // move from 0.65 to 1.3 s, and the tools from 0.85 to 1.5 s. Step 1 comes at 0.9 s, so
            // the cards pop while the bars are still settling.
            BringInBars(delay: 0.15f);
            yield return Wait.Seconds(0.9f);
        }

        EnterAnimationStepCallback.Raise(1);
        yield return Wait.Seconds(0.45f);

        EnterAnimationStepCallback.Raise(2);
        lettersImage.Animate().FadeTo(1, fadeDuration / 2);
        yield return Wait.Seconds(0.5f);

        EnterAnimationStepCallback.Raise(3);
        // Already transparent by now; switching it off takes the invisible layer out of the screen
        // during play.
        uiLayer.Active = false;
        yield return Wait.Seconds(0.85f);

        EnterAnimationStepCallback.Raise(4);
    }

    void BringInBars(float delay)
    {
        uiLayer.Animate().Wait(delay).FadeTo(0, fadeDuration, Ease.Linear);
        delay += moveStartDelay;
        SpringIn(canvas.topHudPanel, new(0, TopBarTravel), moveDuration, overshoot, delay);
        SpringIn(canvas.shuffleToolButton, new(-ToolTravel, 0), moveDuration, overshoot, delay + 0.2f);
        SpringIn(canvas.resetToolButton, new(ToolTravel, 0), moveDuration, overshoot, delay + 0.2f);
        foreach (var button in HintButtons)
            SpringIn(button, new(0, -HintTravel), moveDuration, overshoot / 2, delay);
    }

    void BringInBomb()
    {
        // The two magnifiers part to one pitch on either side of x = 0 while the bomb rises.
        canvas.coinMagnifierHintButton.Animate().MoveXTo(-CanvasManager.HintPitch, 0.2f);
        canvas.videoMagnifierHintButton.Animate().MoveXTo(CanvasManager.HintPitch, 0.2f);
        canvas.bombHintButton.Active = true;
        SpringIn(canvas.bombHintButton, new(0, -HintTravel), 0.35f, overshoot / 2);
    }

    /// <summary>Sets a node off from its place, and lets it spring back.</summary>
    static void SpringIn(Node node, Vector2 offset, float seconds, float overshoot, float delay = 0)
    {
        // The current position is taken as the resting place, so a call while the node is still
        // moving would make it settle at a point on the way. The offset applies at once, which
        // keeps the node away during its delay.
        var place = node.Position;
        node.Position += offset;
        node.Animate().Overshooting(overshoot).MoveTo(place, seconds, Ease.OutBack, delay);
    }
}
