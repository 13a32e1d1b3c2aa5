namespace QuillAndLumen.Tests.Game.Core;

public class LoaderTests
{
    [Fact]
    public void Every_module_is_ready_on_the_loaded_screen()
    {
        using var game = new TestGame().Restart();

        Assert.All(game.Stage.Root.FindAll<TollemarchModule>(), module => Assert.True(module.initialized, module.Node.Name));
        Assert.True(LanguageActionManager.IsReady);
    }
}
