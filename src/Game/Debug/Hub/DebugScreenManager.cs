namespace QuillAndLumen.Game.Debug.Hub;

/// <summary>The door to the developer screens. It changes nothing itself.</summary>
public sealed class DebugScreenManager : Component
{
    internal Node editorTools = null!;

    public static void ParametersButtonAction() => Scenes.Load(SceneCatalog.ParametersDebug);

    public static void DataButtonAction() => Scenes.Load(SceneCatalog.DataDebug);

    public static void ExecuteButtonAction() => Scenes.Load(SceneCatalog.ActionsDebug);

    public static void MediationDebuggerButtonAction() => Outside.Ads.ShowMediationDebugger();

    public static void ConverterButtonAction() => Scenes.Load(SceneCatalog.Converter);

    public static void BackButtonAction() => Scenes.Load(SceneCatalog.Menu);

    /// <summary>Where the screens behind the hub go back to.</summary>
    public static void Open() => Scenes.Load(SceneCatalog.DebugHub);

    protected override void OnCreate() => editorTools.Active = BuildInfo.Platform == Platform.Editor;
}
