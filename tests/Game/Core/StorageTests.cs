/*
 * Exercises cloud storage through FirebaseStorageManager, the reading of shipped level files, and
 * the translation tables that are fetched from the cloud during start-up. Each test boots its own
 * TestGame, prepares cloud, shipped or local files, and calls a manager. A request that is
 * accepted answers its callback during later steps of the game, while one that cannot begin
 * answers inside the call, so where Step stands matters.
 */
namespace QuillAndLumen.Tests.Game.Core;

public class StorageTests
{
    static FirebaseStorageManager Storage => FirebaseStorageManager.instance;

    [Fact]
    public void A_download_makes_its_folders_and_a_failed_one_leaves_the_good_file()
    {
        using var game = new TestGame(new() { PrivateCloud = true });
        game.PutInCloud("small", "good");
        // One byte over 1 MiB is enough to make this download fail, while the four bytes of
        // "small" arrive.
        game.PutInCloud("large", new byte[1024 * 1024 + 1]);
        List<string> answers = [];

        foreach (var name in new[] { "small", "large", "absent" })
            Storage.downloadFile(name, "a/b/c", arrived => answers.Add($"{name} {arrived}"));
        Assert.Empty(answers);
        game.Step(2);

        // The answers come in another order than the requests: both failures are in before the
        // success.
        Assert.Equal(["absent False", "large False", "small True"], answers);
        // All three requests share one destination, so a single file in a/b also shows that the
        // failures left no partial file behind.
        Assert.Equal("good", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Join(Files.DataFolder, "a/b")))));
    }

    /// <summary>
    /// The last destination enters "a" and climbs twice, which ends one folder above the data
    /// folder.
    /// </summary>
    [Theory]
    [InlineData(false, true, "file", "not authenticated")]
    [InlineData(true, false, "file", "No Internet Connection")]
    [InlineData(true, true, "a/../../file", "outside the data folder")]
    public void A_download_that_cannot_begin_is_refused_at_once(bool signedIn, bool online, string destination, string reason)
    {
        using var game = new TestGame(new GameOptions().Failing(signedIn ? [] : [Service.SignIn]));
        game.Faults[Service.Network] = online ? Fault.None : Fault.Fails;
        bool? answer = null;

        Storage.downloadFile("Languages/popups.csv", destination, arrived => answer = arrived);

        // The answer starts as null, which Assert.False rejects, so the callback must have run
        // within the call, without a step.
        Assert.False(answer);
        Assert.True(game.Logged(reason, LogLevel.Error));
    }

    [Fact]
    public void An_uploaded_file_exists_until_it_is_deleted()
    {
        using var game = new TestGame(new() { PrivateCloud = true });
        File.WriteAllText(Path.Join(Files.DataFolder, "note"), "four");
        List<object> answers = [];
        // The order matters, since each step works on what the previous one left in the cloud.
        Action[] steps =
        [
            () => Storage.uploadFile("note", "Notes/note", done => answers.Add(done)),
            () => Storage.fileExists("Notes/note", (exists, _, size) => answers.Add((exists, size))),
            () => Storage.deleteFile("Notes/note", done => answers.Add(done)),
            () => Storage.fileExists("Notes/note", (exists, _, size) => answers.Add((exists, size))),
        ];

        foreach (var step in steps)
        {
            step();
            game.Step(2);
        }

        // The text "four" is four bytes long, hence 4L; a deleted file reports size 0.
        Assert.Equal([true, (true, 4L), true, (false, 0L)], answers);
    }

    [Theory]
    [InlineData("ocean", true)]
    [InlineData("/../../../../ocean", false)]
    public void A_level_file_is_read_only_from_inside_the_shipped_files(string set, bool isRead)
    {
        // The content is registered under the very path the set name leads to, so the second case
        // is refused for its path and not for want of a file.
        using var game = new TestGame(new() { Shipped = { [new LevelId(set, 1).ShippedFile] = "{}" } });

        Assert.Equal(isRead ? "{}" : null, ExtraLevelsManager.instance.GetLevelData(set, 1));
        Assert.Equal(!isRead, game.Logged("leads out of the shipped files", LogLevel.Warning));
    }

    /// <summary>
    /// With "absent" in the list, items still shows its new text, but the stored version stays 0
    /// instead of 4. Storage that never answers leaves the shipped text in use.
    /// </summary>
    [Theory]
    [InlineData(Fault.None, false, 4, "New")]
    [InlineData(Fault.None, true, 0, "New")]
    [InlineData(Fault.NeverAnswers, false, 0, "Shipped")]
    public void A_newer_version_of_the_texts_counts_only_when_every_table_has_arrived(
        Fault storage, bool oneIsMissing, int storedVersion, string text)
    {
        var options = new GameOptions
        {
            PrivateCloud = true,
            Faults = { [Service.Storage] = storage },
            Shipped = { [TranslationTable.PathOf("items")] = "code,English\nprobe,Shipped" },
            BeforeBoot = game => game.PutInCloud("Languages/items.csv", "code,English\nprobe,New\n"),
        };
        using var game = new TestGame(options.Tuned<LanguagesDefaultParamFile>("languages_params", languages =>
        {
            languages.languagesVersionCode = 4;
            if (oneIsMissing)
                languages.translationFiles.Add("absent");
        }));

        Assert.Equal(storedVersion, LanguageManager.instance.LanguagesVersionCode);
        Assert.Equal(text, LanguageActionManager.instance.GetText("items", "probe"));
        Assert.False(game.Logged("Missing text services"));
    }
}
