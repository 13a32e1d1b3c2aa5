namespace QuillAndLumen.Game.Core.ScreenRecords;

/// <summary>A counter's slot on the top bar.</summary>
public enum TabPosition
{
    Disabled,
    Left,
    Center,
    Right,
}

/// <summary>The screen that a button of the bottom bar opens.</summary>
public enum ButtonScreen
{
    Disabled,
    Home,
    Home_Poster,
    Shop,
    Events,
    More,
    Settings,
}

/// <summary>The bars, the road colour and the banner of the levels screen.</summary>
public sealed class LevelsScreenParamFile
{
    public TabPosition livesTabPosition;
    public TabPosition currency1TabPosition;
    public TabPosition currency2TabPosition;
    public TabPosition energyTabPosition;
    public string currency1Id = "";
    public string currency2Id = "";
    public ButtonScreen button1Screen;
    public ButtonScreen button2Screen;
    public ButtonScreen button3Screen;
    public ButtonScreen button4Screen;
    public ButtonScreen button5Screen;
    public bool useSelectedTab;
    public float completedRoadColorR;
    public float completedRoadColorG;
    public float completedRoadColorB;
    public float completedRoadAnimColorR;
    public float completedRoadAnimColorG;
    public float completedRoadAnimColorB;
    public string bannerId = "";

    /// <summary>The document's record; without one, the level map alone.</summary>
    public static LevelsScreenParamFile Read() => ParamFiles.Read<LevelsScreenParamFile>(
        RemoteConfigParams.key_levels_screen_params, () => new() { button3Screen = ButtonScreen.Home });

    /// <summary>The screens of the bottom bar's tabs, from left to right.</summary>
    public List<ButtonScreen> Screens() =>
    [
        .. new[] { button1Screen, button2Screen, button3Screen, button4Screen, button5Screen }
            .Where(screen => screen != ButtonScreen.Disabled && Enum.IsDefined(screen)),
    ];
}
