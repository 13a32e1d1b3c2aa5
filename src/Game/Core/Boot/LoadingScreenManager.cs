namespace QuillAndLumen.Game.Core.Boot;

/// <summary>Fades in, starts the modules, and passes the time with a carousel of messages.</summary>
public sealed class LoadingScreenManager : Component
{
    internal Node metagame = null!;
    internal Node modulesLoaderObject = null!;

    protected override void OnStart() => metagame.Active = modulesLoaderObject.Active = true;
}
