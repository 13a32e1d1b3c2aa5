namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>Initialises the social SDK, and reports ready however that ends.</summary>
public sealed class FacebookManager : Module<FacebookManager>
{
    protected override void OnInit() => Outside.Social.Initialize(
        done: () => Ready($"Facebook Manager inicializado: {Outside.Social.IsInitialized} en {Seconds} segundos"),
        visibilityChanged: _ => { });
}
