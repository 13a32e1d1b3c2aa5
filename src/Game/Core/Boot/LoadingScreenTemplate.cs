namespace QuillAndLumen.Game.Core.Boot;

static class LoadingScreenTemplate
{
    public static Node Create()
    {
        var screen = new LoadingScreenManager();
        var loader = new TollemarchModulesLoader();
        return new Node("",
            screen.metagame = MetagameTemplate.Create(loader),
            screen.modulesLoaderObject = new Node("Loader").Hidden().With(loader)).With(screen);
    }
}
