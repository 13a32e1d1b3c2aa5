namespace QuillAndLumen.Game.Core.Refills;

/// <summary>What the lives and energy data modules share: one saved record, seeded and saved on the first start.</summary>
public abstract class RefillData<TSelf, TRecord>(TollemarchModule.ModuleType kind, string key) : Module<TSelf>(kind)
    where TSelf : RefillData<TSelf, TRecord>
    where TRecord : class, ISpanTimed, new()
{
    protected TRecord Record { get; set; } = new();

    public void Save()
    {
        // A module that never read the record must not write an empty one over it.
        if (initialized)
            SavedRecords.Write(key, Record);
    }

    protected void Open(TRecord fresh)
    {
        Record = SpanTimedRecords.Read<TRecord>(key) ?? fresh;
        if (Record == fresh)
            SavedRecords.Write(key, Record);
    }
}

/// <summary>Keeps the saved lives and their parameters.</summary>
public sealed class LivesManager()
    : RefillData<LivesManager, LivesGO>(ModuleType.Lives, TollemarchEditorPrefs.lives_key_lives_data)
{
    public LivesDefaultParamFile LivesParams { get; set; } = new();

    public LivesGO Lives { get => Record; set => Record = value; }

    protected override void OnInit()
    {
        LivesParams = ParamFiles.Read<LivesDefaultParamFile>(RemoteConfigParams.key_lives_params);
        Open(new LivesGO { Lives = LivesParams.initialLives });
        Ready($"Lives Manager iniciado con éxito en {Seconds} segundos");
    }
}

/// <summary>Keeps the saved energy and its parameters.</summary>
public sealed class EnergyManager()
    : RefillData<EnergyManager, EnergyGO>(ModuleType.Energy, TollemarchEditorPrefs.energy_key_energy_data)
{
    public EnergyDefaultParamFile EnergyParams { get; set; } = new();

    public EnergyGO Energy { get => Record; set => Record = value; }

    protected override void OnInit()
    {
        EnergyParams = ParamFiles.Read<EnergyDefaultParamFile>(RemoteConfigParams.key_energy_params);
        Open(new EnergyGO { Energy = EnergyParams.initialEnergyAmount, EnergyBar = EnergyParams.initialEnergyBar });
        Ready($"Energy Manager inicializado con éxito en {Seconds} segundos");
    }
}
