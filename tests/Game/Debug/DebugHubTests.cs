/*
 * Walks the developer screens from their hub and runs the level converter from its button. The
 * first test goes in by tapping and back by key, checking the scene name after each move through
 * two local helpers. The second works in the editor platform, on a content folder of its own below
 * the test's data folder.
 */
using QuillAndLumen.Services.Overlays;

namespace QuillAndLumen.Tests.Game.Debug;

public sealed class DebugHubTests
{
    [Fact]
    public void The_back_key_leads_up_one_screen_at_a_time()
    {
        using var game = TestGame.OnDeveloperScreen(SceneCatalog.DebugHub).WithEmptyScenes();

        GoIn("Actions", SceneCatalog.ActionsDebug);
        GoBack(Key.Backspace, SceneCatalog.DebugHub);
        GoIn("Data", SceneCatalog.DataDebug);
        // Backspace does not leave the Data screen as it left Actions; Escape does.
        GoBack(Key.Backspace, SceneCatalog.DataDebug);
        GoBack(Key.Escape, SceneCatalog.DebugHub);
        GoIn("Parameters", SceneCatalog.ParametersDebug);
        GoIn("Music order", SceneCatalog.MusicListDebug);
        GoBack(Key.Escape, SceneCatalog.ParametersDebug);
        GoIn("Lives", SceneCatalog.ParameterEditor);
        game.Tap("initialLives");
        // While the field is being edited, Backspace erases its single digit instead of leaving.
        // Enter ends the edit, after which the same key leads up.
        GoBack(Key.Backspace, SceneCatalog.ParameterEditor);
        Assert.Equal("", game.Field("initialLives").Text);
        game.PressKey(Key.Enter);
        GoBack(Key.Backspace, SceneCatalog.ParametersDebug);
        GoBack(Key.Escape, SceneCatalog.DebugHub);
        // The mediation debugger lies over the hub without a change of scene, so the first Escape
        // only closes it and the hub remains.
        GoIn("Mediation debugger", SceneCatalog.DebugHub);
        Assert.True(game.Has<MediationDebugger>());
        GoBack(Key.Escape, SceneCatalog.DebugHub);
        Assert.False(game.Has<SystemScreen>());
        Assert.False(game.Sees("Level converter") || game.Sees("Export package"));
        GoBack(Key.Escape, SceneCatalog.Menu);

        void GoIn(string button, string scene)
        {
            game.Tap(button);
            Assert.Equal(scene, Scenes.CurrentName);
        }

        void GoBack(Key key, string scene)
        {
            game.PressKey(key);
            // The scene changes only after the key press, so the game runs on for half a second
            // before the name is read.
            game.Wait(0.5f);
            Assert.Equal(scene, Scenes.CurrentName);
        }
    }

    [Fact]
    public void In_the_editor_the_converter_runs_from_its_button_and_tells_what_stopped_it()
    {
        using var game = TestGame.OnDeveloperScreen(SceneCatalog.DebugHub, new() { Platform = Platform.Editor });
        game.Tap("Level converter");
        var scene = game.Find<LevelsDataParserSceneManager>();
        Assert.Equal(Repository.GameProject, scene.WorkingFolder);
        var content = Path.Join(game.Host.DataFolder, "content");
        // The screen points at the real project at first. It must be redirected before Start, or
        // the run would write into the repository.
        scene.WorkingFolder = Path.Join(content, "game");

        game.Tap("Start");
        Assert.True(game.Sees("Stopped. Assets/Shipped/Tollemarch/levels_params.json"));

        Put("game/Assets/Shipped/Tollemarch/levels_params.json", "{}");
        Put("game/Assets/Shipped/Tollemarch/extra_levels_params.json", "{}");
        // "nonsense" has no level and card number, which makes it the one row reported as left
        // out.
        Put("level_data/normal.csv", ",en\ntitles\n1.1,Opens doors,key,3,Keys,Fact\nnonsense\n");
        Put("level_data/ads.csv", File.ReadAllText(Path.Join(Repository.LevelTables, "ads.csv")));
        for (var level = 1; level <= 5; level++)
            Put($"level_images/ads_{level}.png", "picture");
        game.Tap("Start");

        Assert.True(game.Sees("Rows left out: 1."));
        Assert.Contains("Opens doors", File.ReadAllText(Path.Join(content, "levels/level_1.json")));

        void Put(string file, string text) => Files.WriteWhole(Path.Join(content, file), System.Text.Encoding.UTF8.GetBytes(text));
    }
}
