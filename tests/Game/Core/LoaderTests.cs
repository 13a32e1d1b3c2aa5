/*
 * Exercises the start of the game, in which the modules found in the scene tree initialise and the
 * loader counts them until play can begin. The tests vary what the start depends on, namely the
 * kinds of module switched on and the parameter documents, and check that loading still reaches
 * the Play button. The last two cover single modules: a duplicate instance and one whose
 * initialisation throws.
 */
namespace QuillAndLumen.Tests.Game.Core;

public class LoaderTests
{
    [Fact]
    public void Every_module_is_ready_on_the_loaded_screen_without_a_complaint()
    {
        using var game = new TestGame().Restart();

        Assert.All(game.Stage.Root.FindAll<TollemarchModule>(), module => Assert.True(module.initialized, module.Node.Name));
        Assert.DoesNotContain(game.LogEntries, entry => entry.Level > LogLevel.Info);
    }

    [Fact]
    public void Progress_climbs_to_one_and_the_end_is_announced_a_frame_later()
    {
        List<float> progress = [];
        long lastCounted = 0, announced = 0;
        // The listeners go in through BeforeBoot because the boot runs inside the constructor;
        // added afterwards they would miss the progress reports.
        using var game = new TestGame(new GameOptions
        {
            BeforeBoot = _ =>
            {
                TollemarchModulesLoader.PercentageChangedAction.Add(progress.Add);
                // Overwritten at each report, so it ends up holding the frame of the last one,
                // which the final assertion compares with the announcement.
                TollemarchModulesLoader.PercentageChangedAction.Add(_ => lastCounted = Clock.Frame);
                TollemarchModulesLoader.LoadedModulesAction.Add(() => announced = Clock.Frame);
            },
        }.Without(ModuleType.Location));

        const int SocialModule = 6;
        var total = game.Stage.Root.FindAll<TollemarchModule>().Count;
        // No progress value is expected for count 6. With a total of 12 the list would be 1/12 to
        // 5/12, then 7/12 to 12/12.
        var counts = Enumerable.Range(1, total).Where(count => count != SocialModule);
        Assert.Equal(counts.Select(count => (float)count / total), progress);
        Assert.Equal(lastCounted + 1, announced);
    }

    [Fact]
    public void Loading_ends_whichever_kind_is_switched_off()
    {
        // Switches off one kind at a time, then all kinds together in a last round.
        foreach (var off in Enum.GetValues<ModuleType>().Select(kind => new[] { kind }).Append(Enum.GetValues<ModuleType>()))
        {
            using var game = new TestGame(new GameOptions().Without(off));

            // Core is left out of the check, so a core module may run even in the rounds that list
            // its kind as off.
            var features = game.Stage.Root.FindAll<TollemarchModule>().Where(module => module.moduleType != ModuleType.Core);
            Assert.DoesNotContain(features,
                module => off.Contains(module.moduleType) && (module.initialized || module.IsRunning));
            Assert.False(game.Logged("has not reported"), $"{off[0]}");
            Assert.True(game.Sees("Play"));
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"cut": [1, 2""")]
    [InlineData("[null]")]
    public void Loading_ends_with_every_parameter_document_broken(string? text)
    {
        using var game = new TestGame(new()
        {
            Shipped = RemoteConfigParams.remoteConfigParams.ToDictionary(entry => entry.file, _ => text),
        });

        Assert.False(game.Logged("has not reported"));
        Assert.True(game.Sees("Play"));
    }

    /// <summary>
    /// A flag missing from activeModules counts as false: two entries are enough for currencies but
    /// do not reach lives. Text that cannot be read, or none, gives currencies and lives without
    /// purchases.
    /// </summary>
    [Theory]
    [InlineData("""{"template":2,"activeModules":[]}""", false, false, false)]
    [InlineData("""{"template":2,"activeModules":[true,true]}""", true, false, false)]
    [InlineData("{broken", true, true, false)]
    [InlineData(null, true, true, false)]
    public void The_flags_decide_and_an_unreadable_template_gives_the_alpha_set(
        string? file, bool currencies, bool lives, bool purchases)
    {
        // Nothing is booted, so the flags have to be readable before any module starts.
        using var game = new TestGame(new() { Shipped = { [TemplateManager.File] = file }, Boots = false });

        Assert.Equal([currencies, lives, purchases],
            new[] { ModuleType.Currencies, ModuleType.Lives, ModuleType.IAP }.Select(TemplateManager.IsActive));
    }

    [Fact]
    public void A_second_copy_of_a_module_goes_away()
    {
        using var game = new TestGame();
        var first = LanguageManager.instance;

        var copy = game.Show(new Node().With(new LanguageManager()));

        Assert.True(copy.IsDestroyed);
        Assert.Same(first, LanguageManager.instance);
    }

    [Fact]
    public void A_module_whose_start_throws_reports_but_is_not_ready()
    {
        using var game = new TestGame();
        var module = new Broken();
        var reports = 0;
        module.Initialized.Add(() => reports++);
        game.Show(new Node().With(module));

        module.Init();

        // Initialized must fire once even after the exception, as a loader waiting for the report
        // would otherwise be held up, yet the module counts as neither ready nor running.
        Assert.Equal((1, false, false), (reports, Broken.IsReady, module.IsRunning));
        Assert.Single(game.TakeExceptions());
    }

    sealed class Broken : Module<Broken>
    {
        protected override void OnInit() => throw new InvalidOperationException();
    }
}
