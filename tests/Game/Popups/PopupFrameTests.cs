/*
 * Tests what popups have in common, whatever they say: covering the scene, closing once and
 * fitting the screen. The first test puts a popup into each frame type in turn; the others use the
 * quit popup, whose exit must end the game.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class PopupFrameTests
{
    [Theory]
    [InlineData(typeof(PopupManager), 0.5f)]
    [InlineData(typeof(PopupFadeInManager), 0.5f)]
    [InlineData(typeof(IrregularPopupFadeInManager), 1f)]
    public void A_popup_covers_what_is_under_it_and_closes_once_however_often_it_is_asked(Type frame, float closingTime)
    {
        using var game = new TestGame();
        var (closes, presses) = (0, 0);
        game.Show(new Button(() => presses++).Stretched());
        var popup = new QuitPopupManager();
        // Only the callback of the first Close may run; a second tap and a direct call follow
        // while the popup is closing.
        var claim = Paper.Button("Claim", Tone.Main, () => popup.Close(() => closes++));
        claim.Clicked += () => presses++;
        // Attributes can carry a type but no instance, so the frame is created here and needs a
        // parameterless constructor.
        Paper.Popup(popup, "Title", null, [claim], frame: (PopupFrame)Activator.CreateInstance(frame)!).Open(Scenes.Current!);
        game.Wait(1);
        // This tap lands over the stretched button underneath. Both buttons add to the same
        // counter, so the expected total of 1 leaves room only for the tap on Claim.
        game.TapAt(new Vector2(-530, -950));

        game.Tap(claim);
        game.TapAt(claim.CanvasPosition);
        popup.Close(() => closes++);
        game.Wait(closingTime - 0.1f);
        Assert.Equal((0, false), (closes, popup.IsDestroyed));
        game.Wait(0.1f);

        Assert.Equal((1, 1, true), (closes, presses, popup.IsDestroyed));
    }

    /// <summary>
    /// At full width the scale follows the height, 1728 / 1920 = 0.9. For 768 × 1024 the same
    /// proportion would give 0.75, but 0.8 is expected.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 1728, 0.9f)]
    [InlineData(768, 1024, 0.8f)]
    public void Windows_shrink_on_short_screens(int width, int height, float scale)
    {
        using var game = new TestGame(new GameOptions { Screen = (width, height) });

        QuitPopupTemplate.Create().Open(Scenes.Current!);

        Assert.Equal(new Vector2(scale), game.Find("Window").Scale);
    }

    [Theory]
    [InlineData("Exit", true)]
    [InlineData("Continue", false)]
    public void The_quit_popup_ends_the_game_only_on_exit(string button, bool quits)
    {
        using var game = new TestGame();
        QuitPopupTemplate.Create().Open(Scenes.Current!);

        game.Tap(button);
        game.Wait(1);

        Assert.Equal((quits, false), (game.Stage.QuitRequested, game.Has<Popup>()));
    }

    [Fact]
    public void The_second_style_quits_without_a_closing_animation()
    {
        using var game = new TestGame();
        var popup = QuitPopupTemplate.CreateIrregular().Open(Scenes.Current!);

        game.Tap("Exit");

        // Checked with no wait in between: the exit is immediate and the popup never begins to
        // close.
        Assert.Equal((true, false), (game.Stage.QuitRequested, popup.IsClosing));
    }
}
