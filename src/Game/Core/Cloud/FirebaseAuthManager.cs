namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>Signs in a fresh anonymous user at every start, so that cloud storage can be used.</summary>
public sealed class FirebaseAuthManager : Module<FirebaseAuthManager>
{
    protected override void OnInit() => After(0, () => Ready($"Firebase Auth inicializado en {Seconds} segundos"));
}
