/*
 * Draws one box of an answer and moves it between looks. The Set methods and AnimateWin go through
 * Enter, which drops repeated states and lets nothing follow a win, and Enter hands the colours to
 * Tint. Tinting, clearing and sliding are each kept in a field, so that one can be stopped without
 * touching other animations on the same nodes. Node carries the row's place and scale, while body
 * takes the bobbing, shaking and hint landing, so these do not disturb the layout.
 */
namespace QuillAndLumen.Game.Gameplay.Letters;

/// <summary>One box of an answer row: its letter, its look and its own animations.</summary>
public sealed class LetterboxManager : Component
{
    public const int STATE_EMPTY = 0;
    public const int STATE_IDLE = 1;
    public const int STATE_ERROR = 2;
    public const int STATE_HINT = 3;
    public const int STATE_REWARDED = 4;
    public const int STATE_PREDEFINED = 5;
    public const int STATE_WIN = 6;

    /// <summary>
    /// The height at which Node rests in its row; AnimateReset moves around it and StopClearing
    /// returns to it.
    /// </summary>
    const float RestingHeight = BoardLook.TileSide / 2;
    const float TintSeconds = 0.25f;

    /// <summary>A press began on the box with this index.</summary>
    public static readonly Signal<int> LetterboxTouchedAction = new();

    public static readonly Color winLetterBoxColor = Palette.Leaf;
    public static readonly Color hintLetterBoxColor = Palette.Violet;
    public static readonly Color rewardLetterBoxColor = Palette.Gold;
    public static readonly Color errorLetterBoxColor = Palette.Coral;
    public static readonly Color whiteLetterColor = Color.White;
    public static readonly Color blueLetterColor = Palette.Sky;

    public int letterboxIndex;
    /// <summary>
    /// Starts at -1, which is none of the states, so the first call to Enter takes effect.
    /// </summary>
    public int currentState = -1;

    internal Node body = null!;
    internal Image letterboxImage = null!;
    internal Image lightImage = null!;
    internal Label text = null!;
    internal Node coin = null!;
    internal Label dailyTaskMark = null!;
    internal Particles sparkles = null!;
    internal Sprite? idleSprite;
    internal Sprite? rewardLetterSprite;

    Animation? tinting;
    Animation? clearing;
    Animation? sliding;

    /// <summary>The letter on show; empty when there is none.</summary>
    public string Text => text.Text;

    /// <summary>Whether this is the space between two words, which shows nothing and takes no presses.</summary>
    public bool IsGap => !body.Active;

    public void SetIdleState() => Enter(STATE_IDLE, Color.White, blueLetterColor);

    public void SetPredefinedState() => Enter(STATE_PREDEFINED, winLetterBoxColor, whiteLetterColor);

    public void SetHintState() => Enter(STATE_HINT, hintLetterBoxColor, whiteLetterColor);

    public void SetErrorState()
    {
        // An error leaves a rewarded box as it is. The other states may replace the reward.
        if (currentState != STATE_REWARDED)
            Enter(STATE_ERROR, errorLetterBoxColor, whiteLetterColor);
    }

    public void SetRewardedState() => Enter(STATE_REWARDED, Color.White, whiteLetterColor, seconds: 0);

    public void AnimateWin()
    {
        // The reward look is a white tint over its own sprite, and Enter swaps that sprite at
        // once. Setting gold first makes the plain sprite fade from gold to the winning colour,
        // not from white.
        if (currentState == STATE_REWARDED)
            letterboxImage.Color = rewardLetterBoxColor;
        Enter(STATE_WIN, winLetterBoxColor, whiteLetterColor);
    }

    public void SetText(string letter)
    {
        letter = letter.Trim(LetterboxData.NoLetter);
        // A refresh may deliver the empty record while the letter is still tipping out. Returning
        // here lets the animation finish, and it empties the text itself.
        if (letter.Length == 0 && clearing is { IsRunning: true })
            return;

        StopClearing();
        text.Text = letter;
    }

    /// <summary>Pops a typed letter into the box.</summary>
    public void AnimateText(string letter)
    {
        SetText(letter);
        text.KillAnimations().Faded(0).Scaled(1.2f).At(0, 8).Animate().FadeTo(1, 0.2f).ScaleTo(1, 0.2f).MoveYTo(0, 0.2f);
    }

    /// <summary>Tips the letter out of the box.</summary>
    public void AnimateReset()
    {
        // A clear that is still running is ended first, so the new one starts from the resting
        // height with a visible letter. The whole movement takes 0.15 + 0.075 + 0.125 + 0.075 =
        // 0.425 seconds.
        StopClearing();
        text.KillAnimations().Scaled(1);
        clearing = Node.Animate()
            .MoveYTo(RestingHeight + 10, 0.15f).Then().MoveYTo(RestingHeight - 5, 0.075f)
            .Then().On(text).FadeTo(0, 0.1f).MoveYTo(-24, 0.125f)
            .Call(() => text.Faded(1).At(0, 0).Text = "")
            .On(Node).MoveYTo(RestingHeight, 0.075f);
    }

    public void ShowLight()
    {
        lightImage.Active = true;
        lightImage.Animate().FadeTo(1, 0.2f).Then().FadeTo(0, 0.2f).OnComplete(() => lightImage.Active = false);
    }

    public void Bounce()
    {
        // The row may have scaled the box, so the bounce is relative to that. At 0.8 it goes to
        // 0.88, then 0.72, and back to 0.8.
        var scale = Node.Scale.X;
        Node.Animate().ScaleTo(1.1f * scale, 0.2f).Then().ScaleTo(0.9f * scale, 0.075f).Wait(0.01f).ScaleTo(scale, 0.075f);
    }

    /// <summary>Lets the box vanish and land again as a hint.</summary>
    public void AnimateHint()
    {
        // The letter stays hidden until the box is invisible, then returns with it. The colours
        // are set without a fade, which also ends a tint still running from the refresh before it.
        // The state is not changed here.
        text.Active = false;
        letterboxImage.Animate().FadeTo(0, 0.1f)
            .Call(() =>
            {
                text.Active = true;
                body.Scaled(1.3f);
                Tint(hintLetterBoxColor, whiteLetterColor, seconds: 0);
                sparkles.Play();
            })
            .FadeTo(1, 0.5f).On(body).ScaleTo(1, 0.45f, Ease.OutBack);
    }

    /// <summary>
    /// Counts from where the box is now, so a box caught in mid-slide ends that distance from its
    /// current place, not from its resting place.
    /// </summary>
    public void MoveRight(float distance, float seconds, float delay = 0) => SlideTo(Node.X + distance, seconds, Ease.Linear, delay);

    internal void SlideTo(float x, float seconds, Ease ease, float delay = 0)
    {
        // Two slides would pull the same X in different directions, so the earlier one gives way.
        // Bounces and clears on Node go on.
        sliding?.Kill();
        sliding = Node.Animate().MoveXTo(x, seconds, ease, delay);
    }

    internal void StopSliding() => sliding?.Kill();

    internal void Touch() => LetterboxTouchedAction.Raise(letterboxIndex);

    void Enter(int state, Color box, Color letter, float seconds = TintSeconds)
    {
        if (currentState == state || currentState == STATE_WIN)
            return;

        currentState = state;
        letterboxImage.Sprite = state == STATE_REWARDED ? rewardLetterSprite : idleSprite;
        // A node that is not live gets its colours at once.
        Tint(box, letter, Node.IsLive ? seconds : 0);
    }

    void Tint(Color box, Color letter, float seconds)
    {
        // One animation carries both the box's and the letter's colour, so killing it stops both,
        // and the fade in AnimateHint is left running.
        tinting?.Kill();
        if (seconds > 0)
            tinting = letterboxImage.Animate().ColorTo(box, seconds).On(text).ColorTo(letter, seconds);
        else
            (letterboxImage.Color, text.Color) = (box, letter);
    }

    // A letter typed while the box is still clearing must not be wiped by the clear.
    void StopClearing()
    {
        if (clearing is not { IsRunning: true })
            return;

        // Killing leaves the box and the letter wherever they were, perhaps half faded and off
        // centre, so both are put back at rest.
        clearing.Kill();
        Node.Y = RestingHeight;
        text.Faded(1).At(0, 0);
    }
}
