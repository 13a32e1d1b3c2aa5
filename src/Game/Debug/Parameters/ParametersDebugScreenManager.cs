namespace QuillAndLumen.Game.Debug.Parameters;

/// <summary>The list of parameter documents. It hands the chosen one to the editor through three preferences.</summary>
public static class ParametersDebugScreenManager
{
    public const string key_param_name = "debug_param_name";
    public const string key_param_file_path = "debug_param_file_path";
    public const string key_param_classname = "debug_param_classname";

    /// <summary>Where the screens behind the list go back to.</summary>
    public static void Open() => Scenes.Load(SceneCatalog.ParametersDebug);

    public static void DocumentButtonPressed(EditableDocument document)
    {
        Prefs.SetString(key_param_name, document.Key);
        Prefs.SetString(key_param_file_path, RemoteConfigParams.FileOf(document.Key)!);
        Prefs.SetString(key_param_classname, document.TypeName);
        Scenes.Load(SceneCatalog.ParameterEditor);
    }

    public static void MusicListButtonPressed() => Scenes.Load(SceneCatalog.MusicListDebug);
}
