namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>Signs in a fresh anonymous user at every start, so that cloud storage can be used.</summary>
public sealed class FirebaseAuthManager : Module<FirebaseAuthManager>
{
    const float RetrySeconds = 5;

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
        Run(KeepTrying());
    }

    // A player who starts without a connection must be able to download levels once there is one.
    IEnumerable<Wait> KeepTrying()
    {
        yield return Wait.Seconds(RetrySeconds);
        while (User is null)
        {
            Outside.Cloud.SignIn.SignInAnonymously(OnMainThread<Outcome<CloudUser>>(signIn => User ??= signIn.Value));
            yield return Wait.Seconds(RetrySeconds);
        }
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
