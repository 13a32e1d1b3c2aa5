namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>Finds out, as soon as it exists, whether the cloud back end can be used in this run.</summary>
public sealed class FirebaseCoreManager : Module<FirebaseCoreManager>
{
    public bool FirebaseAvailable { get; private set; }

    protected override void OnRegistered() => Init();

    protected override void OnInit() => Outside.Cloud.CheckDependencies(OnMainThread<CloudStatus>(status =>
    {
        FirebaseAvailable = status == CloudStatus.Available;
        if (FirebaseAvailable)
            Log.Info("Dependencias de Firebase disponibles :)");
        else
            Log.Error($"Error: Dependencias de Firebase no disponibles: {status}");
        Ready($"Firebase Core inicializado en {Seconds} segundos");
    }));
}
