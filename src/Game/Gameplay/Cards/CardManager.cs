/*
 * Shows the state of one clue card and reports presses on it, while the decision about which state
 * applies is made by its callers. Init must run first, because it sets the card number from which
 * the outward direction and the turn of the art follow. Selection moves the inner body, whereas
 * the level's end moves the whole node, so the two do not disturb each other's positions. Running
 * animations are kept in two handles and killed before a new one starts, which lets a state change
 * interrupt the last one at any moment.
 */
namespace QuillAndLumen.Game.Gameplay.Cards;

/// <summary>One clue card: idle, selected, marked with a reward letter, or solved and flying off the picture.</summary>
public sealed class CardManager : Component
{
    const float Lift = 20;
    const float SelectedScale = 1.05f;

    /// <summary>A press began on the card with this index.</summary>
    public static readonly Signal<int> CardTouchedAction = new();

    /// <summary>
    /// Counts from 1, unlike the index that CardTouchedAction carries.
    /// </summary>
    public int cardNumber;
    public bool selectedCard;
    /// <summary>
    /// Set as soon as a reward celebration is scheduled; from then on SetRewardFrameActive(true)
    /// has no effect.
    /// </summary>
    public bool rewardFrameActive;

    internal Color idleColor1;
    internal Color selectedColor;
    internal Color winColor;
    internal Color textIdleColor;
    internal Color textSelectedColor;

    internal Label triviaText = null!;
    internal Node contentParent = null!;
    internal Image spriteImage = null!;
    internal Node shadowImage = null!;
    internal Node dropShadowImage = null!;
    internal Node lightImage = null!;
    internal Node strokeImage = null!;
    internal Node strokeLightImage = null!;
    internal Node rewardFrameImage = null!;
    internal Node rewardParticles = null!;
    internal Node particlesParent = null!;
    internal Node cardShine = null!;
    internal PointerArea touchArea = null!;

    Animation? look;
    /// <summary>
    /// Shared by the stroke and text glows, so starting one ends the other.
    /// </summary>
    Animation? glow;

    /// <summary>The corner of the picture that the card covers, as a direction, and the turn that points its art there.</summary>
    (Vector2 Outward, float Turn) Corner => cardNumber switch
    {
        1 => (new(-1, 1), 0),
        2 => (new(1, 1), 270),
        3 => (new(-1, -1), 90),
        4 => (new(1, -1), 180),
        _ => (Vector2.Zero, 0),
    };

    public void Init(string clue, int cardNumber)
    {
        // The idle colours must be set before this call, since they are copied to the art here.
        this.cardNumber = cardNumber;
        (triviaText.Text, triviaText.Color, spriteImage.Color) = (clue, textIdleColor, idleColor1);
        // The art is drawn for the top left, so card 2 turns it by 270 degrees to reach the top
        // right. The clue text lies outside spriteImage and stays upright.
        spriteImage.Rotation = shadowImage.Rotation = Corner.Turn;
    }

    public void SetSelected(bool active)
    {
        // The panel calls this for every card on each change; without the check, unchanged cards
        // would restart their animations.
        if (active == selectedCard)
            return;

        selectedCard = active;
        if (active)
            SetActiveTile();
        else
            SetIdleTile();
        ShowStrokeGlow(active);
    }

    public void SetActiveTile()
    {
        Node.SiblingIndex = int.MaxValue;
        // After 0.2 s the body jumps to 1.05 and slides 20 units along each axis, to (-20, 20) for
        // card 1. Only contentParent moves, so the card keeps its place in the grid.
        ChangeLook().Wait(0.2f)
            .ScaleTo(SelectedScale, 0).MoveTo(Corner.Outward * Lift, 0.3f)
            .On(spriteImage).ColorTo(selectedColor, 0.15f)
            .On(triviaText).ColorTo(textSelectedColor, 0.15f)
            .On(dropShadowImage).FadeTo(1, 0.3f)
            .On(strokeImage).FadeTo(1, 0.3f, delay: 0.2f);
        cardShine.Animate().Wait(0.4f).Call(() => cardShine.Active = true);
    }

    public void SetIdleTile() => ChangeLook()
        .ScaleTo(1, 0).MoveTo(Vector2.Zero, 0.2f)
        .On(spriteImage).ColorTo(idleColor1, 0.2f)
        .On(triviaText).ColorTo(textIdleColor, 0.15f)
        .On(dropShadowImage).FadeTo(0, 0.15f)
        .On(strokeImage).FadeTo(0, 0.15f);

    public void ShowStrokeGlow(bool active) => Pulse(active, strength => strokeLightImage.Alpha = strength);

    public void ShowTextGlow(bool active) => Pulse(active, strength => triviaText.Glow = Color.White.WithAlpha(0.6f * strength));

    /// <summary>Pops the card in its turn as the screen opens.</summary>
    public void AnimateLevelStart() => ChangeLook().Wait((cardNumber - 1) * 0.1f).ScaleTo(SelectedScale, 0.2f).Then().ScaleTo(1, 0.2f);

    public void AnimateCompletedWord()
    {
        // The panel may have scaled the node, so the pop is relative: a card at 2/3 grows to 0.7
        // and returns to 2/3.
        var scale = Node.Scale.X;
        Node.Raised(BoardLook.SolvedCardOrder).Animate()
            .ScaleTo(1.05f * scale, 0.25f).Then().ScaleTo(scale, 0.25f).OnComplete(() => particlesParent.Active = true);
        spriteImage.Animate().ColorTo(Color.White, 0.25f).Then().ColorTo(winColor, 0.2f);
        lightImage.Animate().FadeTo(1, 0.35f).FadeTo(0, 0.5f, delay: 0.5f);
    }

    public void AnimateExit()
    {
        // The card tilts 2 degrees one way, then swings 24 the other while it flies up and
        // outwards. It is gone at 0.8 s, before the flight ends at 0.95 s. Numbers outside 1 to 4
        // have no outward direction, so those cards just fade.
        var outward = Corner.Outward;
        shadowImage.Animate().FadeTo(0.4f, 0.25f).MoveTo(outward * Lift, 0.2f);
        ChangeLook().MoveTo(Vector2.Zero, 0.2f);
        Node.Animate()
            .RotateTo(2 * outward.X, 0.2f).RotateTo(-24 * outward.X, 0.6f, delay: 0.2f)
            .MoveBy(new Vector2(870 * outward.X, 470 * Math.Abs(outward.X)), 0.65f, Ease.OutSine, delay: 0.3f)
            .FadeTo(0, 0.2f, Ease.InQuad, delay: 0.6f);
    }

    /// <summary>Leaves the card's part of the picture uncovered.</summary>
    public void SetCompleted()
    {
        // Switches off the children but not the node, so the card's world position can still be
        // asked for. Repeated calls change nothing further.
        touchArea.Enabled = shadowImage.Active = contentParent.Active = particlesParent.Active = false;
        ShowStrokeGlow(false);
    }

    public void ShowRewardAnimation(float delay)
    {
        // Set before the wait, so that a panel refresh in the meantime cannot show the frame
        // early. With a delay of 1, sparkles start at 1 s and the frame fades in from 3 to 3.25 s.
        rewardFrameActive = true;
        rewardParticles.Hidden().Animate()
            .Wait(delay).Call(() => rewardParticles.Active = true)
            .Wait(2).Call(() =>
            {
                rewardParticles.Active = false;
                rewardFrameImage.Faded(0).Active = true;
            })
            .On(rewardFrameImage).FadeTo(1, 0.25f);
    }

    /// <summary>A card whose reward is being celebrated shows the frame by itself, when the letter has landed.</summary>
    public void SetRewardFrameActive(bool active)
    {
        if (!active || !rewardFrameActive)
            rewardFrameImage.Active = active;
    }

    internal void Touch() => CardTouchedAction.Raise(cardNumber - 1);

    Animation ChangeLook()
    {
        // Stops the previous look and any shine still waiting, so a card deselected within 0.4 s
        // does not flash afterwards.
        look?.Kill();
        cardShine.KillAnimations().Hidden();
        return look = contentParent.Animate();
    }

    void Pulse(bool active, Action<float> shine)
    {
        glow?.Kill();
        // Clears the glow that a killed pulse may have left half lit. One full loop lasts 2.3 s,
        // pauses included.
        shine(0);
        if (active)
            glow = Node.Animate().Wait(0.5f).Tween(0, 1, 0.5f, shine).Wait(0.3f).Tween(1, 0, 0.5f, shine).Wait(0.5f).Loop();
    }
}
