namespace QuillAndLumen.Game.Actions.Prompts;

/// <summary>The terms have no rules of their own: this module only takes its turn in the start-up.</summary>
public sealed class TermsOfServicesActionManager() : Module<TermsOfServicesActionManager>(ModuleType.Terms_Of_Service)
{
    protected override void OnInit() => Ready("Terms of Services Action Inicializado en 0 segundos");
}
