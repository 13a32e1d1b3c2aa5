/*
 * Follows the game from the logo through the loading screen to the start of the menu, by stepping
 * a test game through set times and looking at the current scene or at what is drawn. With Boots
 * off the game is handed over at the logo; otherwise it has already loaded and shows Play.
 * Services that never answer are used to hold the loading screen long enough to be watched.
 */
namespace QuillAndLumen.Tests.Game.Core;

public class BootScreenTests
{
    [Fact]
    public void The_logo_stays_four_seconds_and_the_modules_start_after_the_fade_in()
    {
        using var game = new TestGame(new() { Boots = false });

        // The scene changes between 3.9 and 4.9 seconds, and at the later moment the language
        // manager must not exist yet.
        game.Wait(3.9f);
        Assert.Equal(SceneCatalog.Start, Scenes.CurrentName);
        game.Wait(1);
        Assert.Equal(SceneCatalog.Loading, Scenes.CurrentName);
        Assert.Null(LanguageManager.instance);
        game.WaitForScene(SceneCatalog.Loaded);
        Assert.True(game.Logged("Applovin Max SDK initialized"));
    }

    [Theory]
    [InlineData(TollemarchGraphicStyles.Papercut)]
    [InlineData(TollemarchGraphicStyles.Irregular)]
    public void The_logo_passes_into_the_loading_screen_without_a_white_frame_or_a_jump(TollemarchGraphicStyles style)
    {
        // A point lighter than this counts as white, and a frame fails once half of its points do.
        const float Blank = 0.95f;
        // A service that keeps the loader waiting holds the loading screen.
        using var game = new TestGame(new GameOptions { Boots = false, Style = style }.NeverAnswering(Service.Social));
        game.Wait(2.9f);
        List<float[]> frames = [];

        // From before the logo fades until after the loading screen has faded in.
        for (var frame = 0; frame < 150; frame++, game.Step())
            frames.Add(game.Lightness());

        Assert.Equal(SceneCatalog.Loading, Scenes.CurrentName);
        Assert.All(frames, (frame, index) => Assert.True(frame.Count(point => point > Blank) < frame.Length / 2, $"Frame {index} is blank."));
        // Takes the mean change of all points from one frame to the next and allows the largest to
        // be 0.05. A whole screen going from 0.2 to 0.3 would give 0.1 and fail, while a few
        // points may change sharply.
        Assert.InRange(frames.Zip(frames.Skip(1), (before, after) => before.Zip(after, (a, b) => Math.Abs(a - b)).Average()).Max(), 0, 0.05f);
    }

    /// <summary>
    /// The value 99 is no language, so the device's German is used. Dutch is taken off the offer
    /// below, so a Dutch device falls back to English.
    /// </summary>
    [Theory]
    [InlineData(Language.German, null, "Die Laterne wird angezündet")]
    [InlineData(Language.German, (int)Language.French, "On allume la lanterne")]
    [InlineData(Language.German, 99, "Die Laterne wird angezündet")]
    [InlineData(Language.Dutch, null, "Lighting the lantern")]
    public void The_loading_screen_speaks_the_chosen_language_else_the_devices_if_offered(
        Language device, int? chosen, string message)
    {
        // A null choice leaves the preference unset, as on a first start.
        using var game = new TestGame(new GameOptions
        {
            Language = device,
            Prefs = chosen is null ? [] : new() { ["key_language_curr_language"] = chosen },
            Boots = false,
        }.Tuned<LanguagesDefaultParamFile>(RemoteConfigParams.key_languages_params,
            offer => offer.availableLanguages.Remove(Language.Dutch)));

        game.WaitForScene(SceneCatalog.Loading);

        Assert.Equal(message, game.Find("Messages").FindAll<Label>().Single().Text);
    }

    [Fact]
    public void The_messages_take_turns_and_begin_again_after_the_eighth()
    {
        using var game = new TestGame(new GameOptions { Boots = false }.NeverAnswering(Service.CloudCheck, Service.Social));
        game.WaitForScene(SceneCatalog.Loading);
        var message = game.Find("Messages").FindAll<Label>().Single();
        List<string> shown = [];

        // The wait of two seconds puts the samples at moments when a message should be at rest.
        game.Wait(2);
        // Nine samples 2.5 seconds apart cover eight turns. A message caught off its place is
        // noted as "moving", which cannot match the expected first text, and two of them would
        // break the test for distinct texts.
        for (var turn = 0; turn < 9; turn++, game.Wait(2.5f))
            shown.Add(message.X == 0 ? message.Text : "moving");

        Assert.Distinct(shown[..8]);
        Assert.Equal(["Lighting the lantern", "Lighting the lantern"], [shown[0], shown[8]]);
    }

    /// <summary>
    /// The logo shrinks as the screen gets wider for its height: the ratios 0.5625, 0.625 and 0.75
    /// give the scales 1, 0.9 and 0.75. The two wider shapes share one height.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1, -370)]
    [InlineData(1200, 1920, 0.9f, -270)]
    [InlineData(1536, 2048, 0.75f, -270)]
    public void The_logo_fits_the_shape_of_the_screen(int width, int height, float scale, float y)
    {
        using var game = new TestGame(new() { Screen = (width, height) });

        Assert.Equal((scale, y), (game.Find("Logo").Scale.X, game.Find("Logo").Y));
    }

    [Fact]
    public void Play_opens_the_menu_once_the_logo_has_faded()
    {
        using var game = new TestGame();
        // An empty node is enough for the menu, as only the moment of the change is tested: after
        // 0.8 seconds but within 1.1.
        Scenes.Register(SceneCatalog.Menu, () => new Node());

        game.Tap("Play");
        game.Wait(0.8f);
        Assert.Equal(SceneCatalog.Loaded, Scenes.CurrentName);
        game.Wait(0.3f);

        Assert.Equal(SceneCatalog.Menu, Scenes.CurrentName);
    }
}
