/*
 * Plays the end of a level as one of two timed sequences, Exit for ordinary play and AdsModeExit
 * for recording. Animations are started and left running while the yielded waits decide when the
 * next step begins, so a duration and the wait that covers it must change together. Exit ends with
 * a prompt that pulses until RetirePrompt stops it.
 */
namespace QuillAndLumen.Game.Gameplay.Board;

// The end of a level: the controls leave, and the picture is shown off with its name and its fun fact.
public sealed partial class LayoutAnimationManager
{
    const float PromptFade = 0.2f;

    internal Node pictureGlory = null!;
    internal Image pictureLight = null!;
    internal Image pictureImage = null!;
    internal Node funFactIcon1 = null!;
    internal Node funFactIcon2 = null!;
    internal Node funFactTitle = null!;
    internal Node adsUiLayer = null!;
    internal Node adsModeImageMask = null!;
    internal Node levelCompletedAdsModeAnimation = null!;

    /// <summary>
    /// An iterator: nothing happens until it is stepped through.
    /// </summary>
    IEnumerable<Wait> Exit()
    {
        SettlePicture();
        SendBarsAway();
        canvas.lettersPanel.Animate().MoveBy(new(0, -Display.CanvasHeight), moveTime);
        canvas.keyboardPanel.Active = canvas.pointerRect.Active = false;
        lettersImage.Animate().FadeTo(0, 0.2f);
        yield return Wait.Seconds(0.2f);

        var title = canvas.levelCompletedAnimatedText;
        Cheer(title);
        title.Animate().Wait(1.85f).ScaleTo(0, 0.25f, Ease.InBack);
        // Covers the title's 1.85 s of rest and 0.25 s of shrinking, so it is switched off just as
        // it vanishes. The texts follow 2.3 s after the start.
        yield return Wait.Seconds(2.1f);

        title.Active = false;
        ShowTexts();
    }

    IEnumerable<Wait> AdsModeExit()
    {
        lettersImage.Animate().FadeTo(0, 0.2f);
        yield return Wait.Seconds(0.2f);

        Cheer(levelCompletedAdsModeAnimation);
        // The disc over the picture shrinks to nothing while the title is cheered.
        adsModeImageMask.Animate().SizeTo(Vector2.Zero, 0.3f);
        yield return Wait.Seconds(1.6f);

        // Made transparent before it is switched on, so it cannot flash up at full strength.
        adsUiLayer.Faded(0).Active = true;
        adsUiLayer.Animate().FadeTo(1, 0.3f);
    }

    void Cheer(Node title)
    {
        title.Active = true;
        canvas.leftParticle.Play();
        canvas.rightParticle.Play();
    }

    void SettlePicture()
    {
        // A factor on the scale the layout gave: a picture at 0.8 comes to rest at 0.72.
        const float Shrink = 0.9f;
        var picture = canvas.imagePanel;
        var restingY = ScreenLayout.RevealedPictureY(Display.Aspect);

        // Both are large, and costly to paint at the size they come to rest at: that is done while the picture moves.
        foreach (var image in (Image[])[pictureImage, pictureLight])
            image.PaintAhead(growth: Shrink);

        // The picture lifts by 10, drops to 100 below its resting place, and rises to it while
        // shrinking, 0.75 s in all. Only then does the glory fade in behind it.
        picture.Animate()
            .MoveYTo(picture.Y + 10, 0.05f).Then().MoveYTo(restingY - 100, 0.45f)
            .Then().MoveYTo(restingY, 0.25f).ScaleTo(Shrink * picture.Scale.X, 0.25f)
            .Call(() => pictureGlory.Active = true).On(pictureGlory.Faded(0)).FadeTo(1, 0.6f);
    }

    void SendBarsAway()
    {
        // All the moves belong to one animation with one delay, so a single completion marks the
        // end of them all.
        var exit = Node.Animate().Overshooting(overshoot).Wait(moveStartDelay)
            .On(canvas.topHudPanel).MoveBy(new(0, TopBarTravel), moveDuration, Ease.OutBack)
            .On(canvas.resetToolButton).MoveBy(new(ToolTravel, 0), moveDuration, Ease.OutBack)
            .On(canvas.shuffleToolButton).MoveBy(new(-ToolTravel, 0), moveDuration, Ease.OutBack);
        // The hint buttons join the same animation, so the completion below waits for them too.
        foreach (var button in HintButtons)
            exit.On(button).MoveYTo(-HintTravel, moveDuration, Ease.OutBack);
        // Switching the panels off sooner would cut short the buttons still moving inside them.
        exit.OnComplete(() => canvas.topHudPanel.Active = canvas.buttonsPanel.Active = false);
    }

    void ShowTexts()
    {
        // A level may have no name or fun fact in the player's language; an empty frame would look broken.
        var level = GameLevelDataManager.instance.levelData;
        // The line under the name shows and hides with it.
        canvas.levelCompleteText.Active = canvas.levelCompleteLineImage.Active = !string.IsNullOrEmpty(level.levelName);
        canvas.didYouKnowPanelRect.Active = !string.IsNullOrEmpty(level.levelFunFact);
        foreach (var part in (Node[])[canvas.levelCompleteText, canvas.levelCompleteLineImage, canvas.didYouKnowPanelRect])
            SpringIn(part, new(-Display.CanvasWidth, 0), 0.4f, Easing.UsualOvershoot);

        // The icons start 0.155 s apart, and the title swells at 0.98 s, while they are still
        // moving.
        Nod(funFactIcon1, 14, -14, delay: 0.175f);
        Nod(funFactIcon2, 48, 24, delay: 0.33f);
        funFactTitle.Animate().Wait(0.33f + 0.65f).ScaleTo(1.2f, 0.2f).Wait(0.05f).ScaleTo(1, 0.2f);

        canvas.tapToContinueText.Faded(0).Active = true;
        // Once faded in, the prompt swings between full and 0.6 opacity without end.
        canvas.tapToContinueText.Animate().FadeTo(1, 0.3f).OnComplete(() =>
            canvas.tapToContinueText.Animate().FadeTo(0.6f, 0.8f, Ease.InOutSine).Loop(backAndForth: true));
    }

    // The tap it asks for has been made: left under the popup, it would still ask.
    void RetirePrompt()
    {
        var prompt = canvas.tapToContinueText;
        // The endless pulse has to be killed first, or it would go on changing the opacity during
        // the fade.
        prompt.KillAnimations().Animate().FadeTo(0, PromptFade).OnComplete(() => prompt.Active = false);
    }

    /// <summary>
    /// Slides out, settles at restX, pauses and then rocks 5 degrees each way, 1.1 s after the
    /// delay. The first icon, delayed by 0.175 s, is still at 1.275 s.
    /// </summary>
    static void Nod(Node icon, float outX, float restX, float delay) => icon.Animate().Wait(delay)
        .MoveXTo(outX, 0.25f).Wait(0.025f).MoveXTo(restX, 0.25f)
        .Wait(0.275f).RotateTo(-5, 0.1f).Then().RotateTo(5, 0.1f).Then().RotateTo(0, 0.1f);
}
