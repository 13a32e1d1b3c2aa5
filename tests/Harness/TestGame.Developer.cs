namespace QuillAndLumen.Harness;

public sealed partial class TestGame
{
    /// <summary>A development build, standing on one of the developer screens.</summary>
    public static TestGame OnDeveloperScreen(string scene, GameOptions? options = null)
    {
        var game = new TestGame((options ?? new GameOptions()) with { Environment = BuildInfo.Development });
        game.GoTo(scene);
        return game;
    }

    public void GoTo(string scene)
    {
        Scenes.Load(scene);
        Step(2);
    }

    /// <summary>The text field with this caption; the first one, if there are several.</summary>
    public TextField Field(string caption) => All<TextField>().First(field => field.Name == caption);

    public void Fill(string caption, string text) => Fill(Field(caption), text);

    /// <summary>Opens a dropdown and picks an option.</summary>
    public void Choose(string caption, string option)
    {
        Tap(caption);
        Tap(Find("Options").FindAll<Label>().Single(label => label.Text == option));
    }
}
