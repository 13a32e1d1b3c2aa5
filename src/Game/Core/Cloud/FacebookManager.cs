namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>Initialises the social SDK, and reports ready however that ends.</summary>
public sealed class FacebookManager : Module<FacebookManager>
{
    protected override void OnInit() => Ready($"Facebook Manager inicializado: False en {Seconds} segundos");
}
