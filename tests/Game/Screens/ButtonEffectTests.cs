/*
 * Checks what a button shows under a finger: a flash inside a whole game, and a dip of its face on
 * a bare stage, where the touch is handed straight to the effect.
 */
namespace QuillAndLumen.Tests.Game.Screens;

public class ButtonEffectTests
{
    [Fact]
    public void The_play_button_flashes_where_it_is_touched()
    {
        using var game = new TestGame();
        game.Wait(1);
        var effect = game.Find<ButtonTouchParticlesManager>().Node;
        // The touch lies about 202 units from the button's own position, so an effect that stayed
        // there would miss the limit of 2.
        var (touch, flash) = (game.Find("Play").CanvasPosition + new Vector2(200, 30), effect.Children[0]);

        game.TapAt(touch);
        game.Wait(0.2f);
        Assert.True(flash.Alpha > 0.5f && Vector2.Distance(touch, effect.CanvasPosition) < 2);

        game.Wait(0.4f);
        Assert.Equal(0, flash.Alpha);
    }

    [Theory]
    [InlineData(true, -10)]
    [InlineData(false, 0)]
    public void A_second_style_button_dips_while_it_is_held_unless_it_is_off(bool interactable, float dip)
    {
        using var stage = new TestStage();
        var (face, effect) = (new Node("Face"), new IrregularButtonManager());
        stage.Show(new Button { Interactable = interactable }.Holding(face).With(effect));

        effect.TouchDown();
        Assert.Equal(dip, face.Y);

        // The release must bring the face back to exactly 0, or repeated presses would shift it.
        effect.TouchUp();
        Assert.Equal(0, face.Y);
    }
}
