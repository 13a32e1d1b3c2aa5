namespace QuillAndLumen.Game.Actions.FirstTime;

/// <summary>The first-time experience lasts while the current level is below <see cref="ftueLevels"/>.</summary>
public sealed class FTUEDefaultParamFile
{
    public int ftueLevels = 1;
}

/// <summary>Tells whether the player is in the opening stretch, where each level leads straight into the next.</summary>
public sealed class FTUEManager() : Module<FTUEManager>(ModuleType.FTUE)
{
    public FTUEDefaultParamFile paramFile { get; private set; } = new();

    public bool IsFTUEActive => LevelActionsManager.instance.getCurrLevel() < paramFile.ftueLevels;

    protected override void OnInit()
    {
        paramFile = ParamFiles.ReadShipped<FTUEDefaultParamFile>(TollemarchEditorPrefs.ftue_default_params_filename);
        Ready($"FTUE Manager iniciado con éxito en {Seconds} segundos");
    }
}
