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
        var claim = Paper.Button("Claim", Tone.Main, () => popup.Close(() => closes++));
        claim.Clicked += () => presses++;
        Paper.Popup(popup, "Title", null, [claim], frame: (PopupFrame)Activator.CreateInstance(frame)!).Open(Scenes.Current!);
        game.Wait(1);
        game.TapAt(new Vector2(-530, -950));

        game.Tap(claim);
        game.TapAt(claim.CanvasPosition);
        popup.Close(() => closes++);
        game.Wait(closingTime - 0.1f);
        Assert.Equal((0, false), (closes, popup.IsDestroyed));
        game.Wait(0.1f);

        Assert.Equal((1, 1, true), (closes, presses, popup.IsDestroyed));
    }

    [Theory]
    [InlineData(typeof(PopupManager))]
    [InlineData(typeof(PopupFadeInManager))]
    public void The_dim_holds_steady_into_the_popup_that_a_close_opens_and_lifts_after_the_last_one(Type frame)
    {
        using var game = new TestGame();
        var presses = 0;
        game.Show(new Button(() => presses++).Stretched());
        QuitPopupManager Open() =>
            Paper.Popup(new QuitPopupManager(), "Title", null, [], frame: (PopupFrame)Activator.CreateInstance(frame)!)
                .Open(Scenes.Current!);
        var (first, second) = (Open(), (QuitPopupManager?)null);
        game.Wait(1);

        var dims = new List<float>();
        first.Close(() => second = Open());
        for (var frames = 0; frames < 90; frames++)
        {
            game.Step();
            dims.Add(Dim(game));
        }

        second!.Close();
        game.Wait(0.55f);
        game.TapAt(Vector2.Zero);
        var lifting = Dim(game);
        game.Wait(0.5f);

        Assert.All(dims, dim => Assert.InRange(dim, 0.49f, 0.51f));
        Assert.Equal((true, 1), (second.IsDestroyed, presses));
        Assert.InRange(lifting, 0.05f, 0.45f);
        Assert.Equal(0, Dim(game), 0.01f);
    }

    // How dark the black layers make the screen, together.
    static float Dim(TestGame game) =>
        1 - game.All<Image>().Where(image => image.Color == Color.Black && image.IsLive)
            .Aggregate(1f, (light, layer) => light * (1 - layer.Alpha));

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

        Assert.Equal((true, false), (game.Stage.QuitRequested, popup.IsClosing));
    }
}
