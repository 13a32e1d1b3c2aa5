namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>Signs in a fresh anonymous user at every start, so that cloud storage can be used.</summary>
public sealed class FirebaseAuthManager : Module<FirebaseAuthManager>
{
    public CloudUser? User { get; private set; }

    protected override void OnInit()
    {
        if (!FirebaseCoreManager.instance.FirebaseAvailable)
        {
            After(0, Finish);
            return;
        }

        var auth = Outside.Cloud.SignIn;
        if (auth.CurrentUser is not null)
            auth.SignOut();
        auth.SignInAnonymously(OnMainThread<Outcome<CloudUser>>(OnSignInEnded));
    }

    void OnSignInEnded(Outcome<CloudUser> signIn)
    {
        if (signIn.Succeeded)
        {
            User = signIn.Value;
            Log.Info($"Login de Firebase exitoso :) => {User.UserId} | {User.ProviderId}");
        }
        else
        {
            Log.Error($"Error al realizar Login de Firebase: {signIn.Error}");
        }

        Finish();
    }

    void Finish() => Ready($"Firebase Auth inicializado en {Seconds} segundos");
}
