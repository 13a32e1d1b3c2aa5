/*
 * Picks one of the numbered praise messages at random on start, writes it to each label and gives
 * every letter its own delayed jump. The backing and the stars run on timers beside the letters.
 * The node's exit has a timer too, and ends by destroying the node.
 */
namespace QuillAndLumen.Game.Gameplay.Celebrations;

/// <summary>A word of praise whose letters jump up one by one; it then swells, fades and is removed.</summary>
public sealed class TriviaCompletedTextAnimator : Component
{
    public const int Messages = 6;

    const float StartDelay = 0.5f;

    public float charOffset1 = 70;
    public float charOffset2 = 32;
    public float charDuration = 0.3f;
    public float fadeDuration = 0.2f;
    public float charDelay = 0.075f;
    public float finishDelay = 2;

    internal List<Label> textLabels = [];
    internal Node backing = null!;
    internal Particles stars = null!;

    protected override void OnStart()
    {
        var message = BoardLook.Words($"levelcomplete.message_{Dice.Next(0, Messages)}").Upper().ToString();
        foreach (var label in textLabels)
        {
            label.Text = message;
            // Letters start charDelay apart: at the defaults the one at index 4 starts after 0.5 +
            // 4 * 0.075 = 0.8 seconds.
            foreach (var (index, letter) in label.PoseLetters().Index())
                Raise(letter, StartDelay + index * charDelay);
        }

        backing.Scale = new Vector2(0, 1);
        backing.Animate().Wait(StartDelay - 0.1f).ScaleTo(1, 0.35f, Ease.OutBack);
        After(StartDelay, stars.Play);
        // finishDelay counts from the start, not from the last letter, so a longer message or a
        // larger charDelay needs more of it.
        Node.Animate().Wait(finishDelay).ScaleTo(0.9f, 0.1f).Wait(0.05f).ScaleTo(1.35f, 0.3f).FadeTo(0, 0.3f).OnComplete(Node.Destroy);
    }

    void Raise(LetterPose letter, float delay)
    {
        letter.Alpha = 0;
        Node.Animate().Wait(delay)
            .Tween(0, 1, fadeDuration, alpha => letter.Alpha = alpha)
            .Tween(-charOffset1, charOffset2, charDuration, Lift)
            .Then().Tween(charOffset2, 0, charDuration, Lift);

        void Lift(float height) => letter.Offset = new Vector2(0, height);
    }
}
