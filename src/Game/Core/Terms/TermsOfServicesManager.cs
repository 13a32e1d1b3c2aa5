namespace QuillAndLumen.Game.Core.Terms;

/// <summary>Remembers whether the player has accepted the terms of service.</summary>
public sealed class TermsOfServicesManager() : Module<TermsOfServicesManager>(ModuleType.Terms_Of_Service)
{
    public bool TermsAccepted
    {
        get => Prefs.GetInt(TollemarchEditorPrefs.terms_key_terms_accepted) == 1;
        set => Prefs.SetInt(TollemarchEditorPrefs.terms_key_terms_accepted, value ? 1 : 0);
    }

    /// <summary>What the terms popup shows; the loader fills it while the terms are not accepted.</summary>
    public string TermsText { get; set; } = "";

    protected override void OnInit() => Ready("Terms Of Services Manager inicializado en 0 segundos");
}
