namespace QuillAndLumen.Harness;

public sealed partial record GameOptions
{
    public GameOptions TuningMenu(Action<LevelsScreenParamFile> edit) => Tuned(RemoteConfigParams.key_levels_screen_params, edit);

    /// <summary>These options with other tabs on the menu's bottom bar.</summary>
    public GameOptions WithTabs(params ButtonScreen[] tabs) => TuningMenu(file =>
    {
        var slots = Enumerable.Range(0, 5).Select(tabs.ElementAtOrDefault).ToArray();
        (file.button1Screen, file.button2Screen, file.button3Screen) = (slots[0], slots[1], slots[2]);
        (file.button4Screen, file.button5Screen) = (slots[3], slots[4]);
    });
}

public sealed partial class TestGame
{
    /// <summary>The level buttons that are in use on the map, lowest first.</summary>
    public List<LevelButtonManager> LevelButtons => [.. All<LevelButtonManager>().OrderBy(button => button.levelNumber)];

    /// <summary>Goes to the menu and lets it come in, backing out of the popups that greet the player unless told to keep them.</summary>
    public TestGame OpenMenu(bool keepPopups = false)
    {
        Scenes.Load(SceneCatalog.Menu);
        Step(2);
        if (!keepPopups)
            DismissPopups();
        Wait(1.5f);
        return this;
    }

    public void DismissPopups()
    {
        while (All<Popup>().LastOrDefault() is { } popup)
        {
            Back();
            WaitUntil(() => popup.IsDestroyed, what: $"{popup.Node} to close");
        }
    }

    /// <summary>Taps a tab of the bottom bar, and waits for its panel to slide in.</summary>
    public TestGame OpenTab(ButtonScreen screen)
    {
        Tap($"{screen}Tab");
        Wait(0.3f);
        return this;
    }

    public LevelButtonManager LevelButton(int level) => LevelButtons.Single(button => button.levelNumber == level);
}
