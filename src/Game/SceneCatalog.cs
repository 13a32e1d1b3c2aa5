/*
 * Maps scene names to the factories that build them, so that callers open scenes by constant
 * instead of by literal. Register hands every pair to Scenes, and has to run before a scene is
 * asked for by name. Some templates answer to several names, and extra-level sets share one prefix
 * instead of having an entry each.
 */
namespace QuillAndLumen.Game;

/// <summary>Every scene of the game: its name and its template.</summary>
public static class SceneCatalog
{
    public const string Start = "StartScreen";
    public const string Loading = "LoadingScreen";
    public const string Loaded = "LoadedScreen";
    public const string Menu = "MenuScreen";
    public const string Game = "GameScreen";
    /// <summary>
    /// A second name for the game screen, registered below with the same template as Game.
    /// </summary>
    public const string GameByPath = "Quill & Lumen/Scenes/GameScreen";
    public const string DebugHub = "DebugScreen";
    public const string ActionsDebug = "ActionsDebugScene";
    public const string DataDebug = "DataDebugScene";
    public const string GameDebug = "QuillumDebugScene";
    public const string MusicListDebug = "MusicListDebugScene";
    public const string ParametersDebug = "ParametersDebugScreen";
    public const string ParameterEditor = "ParametersDataDebugScreen";
    public const string Converter = "LevelsDataParserScene";
    public const string Test = "TestScene";

    /// <summary>The scene that opens the current level of an extra-level set.</summary>
    public static string ExtraLevels(string setId) => $"{Game}_{setId}";

    /// <summary>
    /// A new scene needs both a constant above and an entry here; the constant alone leads nowhere.
    /// </summary>
    internal static void Register()
    {
        Scenes.Register(Start, StartScreenTemplate.Create);
        Scenes.Register(Loading, LoadingScreenTemplate.Create);
        Scenes.Register(Loaded, LoadedScreenTemplate.Create);
        // The lambda reads IsIrregular each time the factory runs, not once at registration. The
        // two suffixed names below skip that check and always give their own style.
        Scenes.Register(Menu, () => BuildInfo.IsIrregular ? IrregularLevelsScreenTemplate.Create() : MenuScreenTemplate.Create());
        Scenes.Register($"{Menu}_{TollemarchGraphicStyles.Papercut}", MenuScreenTemplate.Create);
        Scenes.Register($"{Menu}_{TollemarchGraphicStyles.Irregular}", IrregularLevelsScreenTemplate.Create);
        Scenes.Register(Game, GameScreenTemplate.Create);
        Scenes.Register(GameByPath, GameScreenTemplate.Create);
        // An empty id leaves the bare prefix "GameScreen_", which covers names such as
        // "GameScreen_forest" from ExtraLevels("forest"). Changing the format there changes this
        // prefix with it.
        Scenes.RegisterFamily(ExtraLevels(""), ExtraLevelsSceneRedirector.Scene);

        Scenes.Register(DebugHub, DebugScreenTemplate.Create);
        Scenes.Register(ActionsDebug, ActionsDebugScreenTemplate.Create);
        Scenes.Register(DataDebug, DataDebugScreenTemplate.Create);
        Scenes.Register(GameDebug, RuneweaveDebugScreenTemplate.Create);
        Scenes.Register(ParametersDebug, ParameterScreenTemplates.List);
        Scenes.Register(ParameterEditor, ParameterScreenTemplates.Editor);
        Scenes.Register(MusicListDebug, MusicListDebugScreenTemplate.Create);
        Scenes.Register(Converter, LevelsDataParserSceneTemplate.Create);
        Scenes.Register(Test, TestSceneTemplate.Create);
    }
}
