/*
 * Fits the logo and the play button to the shape of the screen and, on a press, starts the current
 * level unless all are cleared or no life is left.
 */
namespace QuillAndLumen.Game.Screens.Poster;

/// <summary>The other home panel: the logo, and one button that starts the current level without a popup.</summary>
public sealed class HomePosterScreenManager : HomePanel
{
    internal Node logo = null!;
    internal LipButton levelButton = null!;

    public void LevelButtonPressed()
    {
        var (levels, screen) = (LevelSeries.Main, LevelScreenManager.instance);
        if (levels.Current > levels.MaxLevels)
            screen.ShowWorkInProgressPopup();
        else if (LivesActionManager.instance.CanPlay())
            LevelLauncher.Play(levels, screen.popupCanvas);
        else
            screen.ShowNoMoreLivesPopup();
    }

    protected override void OnCreate()
    {
        // The first arm that fits wins, so the limits must fall from top to bottom: 16:9, about
        // 1.778, takes the first and 4:3, about 1.333, the last.
        var (scale, logoY, buttonY) = Display.Aspect switch
        {
            >= 1.777f => (1, -370, -478),
            >= 1.6f => (0.9f, -270, -432),
            _ => (0.75f, -270, -355),
        };
        logo.Scaled(scale).Y = logoY;
        levelButton.Scaled(scale).Y = buttonY;
        levelButton.Caption.Say(Text("main_screen", "home.levelbutton", LevelSeries.Main.Current));
    }
}
