namespace QuillAndLumen.Game.Gameplay.Keyboards;

/// <summary>One key. Each animation takes over from the one before, so a key can be tapped exactly when it is meant to show.</summary>
public sealed class KeyboardKeyManager : Component
{
    const float Sink = 5;

    /// <summary>The key with this index was tapped.</summary>
    public static readonly Signal<int> KeyPressedAction = new();

    public int keyIndex;
    public char letter;

    internal Button button = null!;
    internal Image tile = null!;
    internal Label text = null!;
    internal Node bombParticle = null!;
    internal Node hintParticle = null!;

    /// <summary>Whether the key is on the keyboard, or on its way back to it.</summary>
    public bool IsShown => button.Interactable;

    public void Init(int keyIndex, char letter)
    {
        (this.keyIndex, this.letter) = (keyIndex, letter);
        text.Text = letter.ToString();
    }

    public void ButtonClick() => KeyPressedAction.Raise(keyIndex);

    public void ButtonTouchDown() => text.Y = -Sink;

    public void ButtonTouchUp() => text.Y = 0;

    /// <summary>Shows the key at rest.</summary>
    public void ResetState()
    {
        tile.KillAnimations().Faded(1).Scaled(1).Rotated(0).At(0, 0);
        button.Interactable = true;
    }

    public void SetDestroyed()
    {
        tile.KillAnimations().Faded(0);
        button.Interactable = false;
    }

    public void AnimateEnter(float delay)
    {
        ResetState();
        tile.Faded(0).Scaled(0.5f).Animate().Wait(delay).ScaleTo(1, 0.35f, Ease.OutBack).FadeTo(1, 0.25f);
    }

    public void AnimateExit(float delay) => Leave().Wait(delay).ScaleTo(0.5f, 0.15f).FadeTo(0, 0.15f);

    /// <summary>Sends the key up towards its box.</summary>
    public void TapDestroy() => Leave().ScaleTo(0.5f, 0.15f).MoveYTo(50, 0.15f).FadeTo(0, 0.15f);

    /// <summary>Lets the key vanish under a flash.</summary>
    public void HintDestroy()
    {
        Leave().Wait(0.45f).FadeTo(0, 0);
        hintParticle.KillAnimations().Scaled(0.5f).Faded(0).Animate()
            .Wait(0.25f).ScaleTo(1.2f, 0.4f).FadeTo(1, 0.2f).FadeTo(0, 0.1f, delay: 0.2f);
    }

    /// <summary>Lets the key tremble, burst and tumble off its side of the screen.</summary>
    public void BombDestroy()
    {
        const float Beat = 0.075f;
        var side = Node.CanvasPosition.X < 0 ? -1 : 1;
        ResetState();
        Node.SiblingIndex = int.MaxValue;
        Leave()
            .ScaleTo(0.9f, Beat).Then().ScaleTo(1, Beat).Then().ScaleTo(0.9f, Beat)
            .Call(() => bombParticle.Faded(1).Scaled(0.7f).Animate().ScaleTo(1, 0.1f).FadeTo(0, 0.1f, Ease.InQuad, delay: 0.05f))
            .ScaleTo(1, Beat)
            .Then().MoveXTo(side * Dice.Next(180, 220), 0.5f).MoveYTo(-200, 0.5f, Ease.InBack).RotateTo(side * 190, 0.5f)
            .ScaleTo(1.2f, 0.15f, delay: 0.35f).FadeTo(0, 0.15f, delay: 0.35f);
    }

    /// <summary>Dips, glides to another place on the keyboard and settles there.</summary>
    internal void GlideTo(Vector2 place) => Node.KillAnimations().Animate()
        .MoveYTo(Node.Y - 10, 0.25f).Then().MoveTo(place, 0.35f, Ease.OutQuint)
        .Then().ScaleTo(0.9f, 0.075f).Then().ScaleTo(1, 0.15f);

    Animation Leave()
    {
        button.Interactable = false;
        return tile.KillAnimations().Animate();
    }
}
