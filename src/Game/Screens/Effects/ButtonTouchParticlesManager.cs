/*
 * Adds a touch effect to a button: AddTo builds the node and subscribes to Clicked, and each click
 * moves that node to the pointer and replays flash and sparkles.
 */
namespace QuillAndLumen.Game.Screens.Effects;

/// <summary>A flash and a few sparkles where the finger touched a button.</summary>
public sealed class ButtonTouchParticlesManager(Image image, Particles particles) : Component
{
    const float FlashTime = 0.25f;

    public static void AddTo(Button button)
    {
        var effect = new ButtonTouchParticlesManager(Art.Glow(240, Color.White).Faded(0), Art.Sparkles(8, playsWhenShown: false));
        button.Add(effect.CreateNode());
        button.Clicked += effect.ButtonPressed;
    }

    public void ButtonPressed()
    {
        Node.CanvasPosition = Pointer.Position;
        particles.Play();
        // Killing the running fade first keeps quick clicks from leaving two fades competing over
        // one image.
        image.KillAnimations().Animate().FadeTo(1, FlashTime).Then().FadeTo(0, FlashTime);
    }

    Node CreateNode() => new Node("Touch", image, particles).OutsideLayout().With(this);
}
