/*
 * Drives level downloads from the cloud to the screen and checks what they leave in the data
 * folder and the preferences. Each test creates a TestGame first, since the managers are reached
 * through static instances. Most then put an archive in its cloud, start a download through a
 * manager or the popup, and run the game until a callback, the Downloader or the screen shows the
 * end. ArchiveOf, Zip and Damage build the archives, Entries reads them back, and Unzipped takes
 * the snapshot that is compared with an earlier one.
 */
using System.IO.Compression;
using System.Text;

namespace QuillAndLumen.Tests.Game.Actions;

public class LevelDownloadTests
{
    /// <summary>
    /// Automatic download is off, so the downloads a test asks for are not mixed with those that
    /// would fetch the levels ahead.
    /// </summary>
    static readonly GameOptions OwnCloud = new GameOptions { PrivateCloud = true }.WithoutAutoDownload();

    // A whole picture, which every level's archive brings.
    static readonly byte[] Picture = Entries(TestGame.BuiltCloudFile("Levels/level_31_v1.zip"))["31.png"];

    /// <summary>
    /// A property and not a field, so each use reads the current instance, also after a restart.
    /// </summary>
    static LevelActionsManager Levels => LevelActionsManager.instance;

    static LevelsAutoDownloaderActionManager Downloader => LevelsAutoDownloaderActionManager.instance;

    /// <summary>
    /// The assertions follow the constructor without a wait, so the downloads must be finished when
    /// it returns.
    /// </summary>
    [Fact]
    public void The_start_fetches_the_levels_just_ahead_from_the_built_archives()
    {
        using var game = new TestGame(new GameOptions().OnLevel(28));

        // The range looks at levels 31 to 60, so a level fetched beyond 33 fails the test just as
        // a missing one does.
        Assert.Equal([31, 32, 33], Enumerable.Range(31, 30).Where(LevelSeries.Main.IsOnDevice));
        Assert.NotNull(Levels.getLevelData(33)?.FirstCell());
        Assert.Equal(1, Prefs.GetInt("level_downloaded_33_1"));
        Assert.True(File.Exists(Path.Join(Files.DataFolder, "Tollemarch/Levels/level_33_v1.zip")));
        Assert.True(File.Exists(Path.Join(Files.DataFolder, "Tollemarch/Levels/unzipped/33.png")));
    }

    /// <summary>
    /// Every case adds entries to an archive of level 31 that is otherwise complete: paths that
    /// lead elsewhere, 17,000,000 characters that compress to very little, names that belong to
    /// level 32 or to the ocean set, a second 31.png, or seven extra parts.
    /// </summary>
    [Theory]
    [InlineData("../escaped.txt", 1, 1)]
    [InlineData("..\\escaped.txt", 1, 1)]
    [InlineData("/tmp/escaped.txt", 1, 1)]
    [InlineData("folder/escaped.txt", 1, 1)]
    [InlineData("..", 1, 1)]
    [InlineData("31.bomb", 17_000_000, 1)]
    [InlineData("level_32.json", 1, 1)]
    [InlineData("32.png", 1, 1)]
    [InlineData("ocean_31.png", 1, 1)]
    [InlineData("31.png", 1, 1)]
    [InlineData("31.part{0}", 1, 7)]
    public void An_archive_with_an_unsafe_or_foreign_entry_or_too_many_fails_and_leaves_the_earlier_files(string entry, int size, int copies)
    {
        using var game = new TestGame(OwnCloud);
        Assert.True(Download(game, 31, 1));
        // The snapshot is taken while only version 1 is unpacked. string.Format puts the copy's
        // number in place of {0}, so seven copies become 31.part0 to 31.part6, nine entries with
        // the level's file and picture; a name without a placeholder stays as it is.
        var (before, extras) = (Unzipped(), Enumerable.Range(0, copies).Select(copy => (string.Format(entry, copy), new string('x', size))));
        game.PutInCloud("Levels/level_31_v2.zip", ArchiveOf("31", "{}", extras));

        Assert.False(Download(game, 31, 2));

        Assert.Equal(before, Unzipped());
        Assert.Empty(Directory.GetFiles(Files.DataFolder, "*escaped*", SearchOption.AllDirectories));
        Assert.False(File.Exists(Path.Join(LevelId.ArchiveFolder, "level_31_v2.zip")));
        // The failed version must not cost the player the earlier one: version 1 still counts as
        // downloaded, version 2 does not.
        Assert.Equal((true, false), (Levels.IsLevelDownloaded(31, 1), Levels.IsLevelDownloaded(31, 2)));
    }

    /// <summary>
    /// Set "level" with number 31 gives the id level_31, so its own files are level_level_31.json
    /// and level_31.png. The extra entry level_31.json also begins with that id but is the file of
    /// main level 31, so a check by prefix alone would let it through.
    /// </summary>
    [Fact]
    public void An_archive_of_a_set_whose_id_begins_like_a_level_file_cannot_replace_a_main_level()
    {
        using var game = new TestGame(OwnCloud);
        Assert.True(Download(game, 31, 1));
        var before = Unzipped();
        game.PutInCloud("Levels/level_level_31_v1.zip", ArchiveOf("level_31", "{}", ("level_31.json", """{"levelNumber":777}""")));
        bool? result = null;

        ExtraLevelsActionManager.instance.DownloadLevel("level", 31, 1, succeeded => result = succeeded);
        game.WaitUntil(() => result is not null);

        Assert.False(result);
        Assert.Equal(before, Unzipped());
        // The foreign file says 777, so 31 shows that the main level's own file is still the one
        // being read.
        Assert.Equal(31, Levels.getLevelData(31)?.levelNumber);
    }

    /// <summary>
    /// The first text of each case selects an arm of the switch in Damage and must match it letter
    /// for letter, or Damage throws. The second is a piece of the error that must be logged, which
    /// proves that the archive failed for the intended reason and not for another.
    /// </summary>
    [Theory]
    [InlineData("a byte of the picture turned", "its checksum does not match")]
    [InlineData("half of the picture cut", "where the archive says")]
    [InlineData("the picture cut and its directory made to match", "\"31.png\" cannot be shown: it is cut short")]
    [InlineData("a byte of the picture turned and its directory made to match", "\"31.png\" cannot be shown: its IDAT chunk is damaged")]
    [InlineData("text in place of the picture", "\"31.png\" cannot be shown: it is not a PNG picture")]
    [InlineData("the picture left out", "does not hold 31.png")]
    public void An_archive_that_disagrees_with_its_directory_or_lacks_a_whole_picture_fails_in_the_popup_until_the_cloud_is_mended(
        string damage, string logged)
    {
        using var game = new TestGame(OwnCloud.OnLevel(31));
        var whole = TestGame.BuiltCloudFile("Levels/level_31_v1.zip");
        game.PutInCloud("Levels/level_31_v1.zip", Damage(whole, damage));
        game.OpenMenu().Tap(game.LevelButton(31).Node);
        game.Tap("Start");

        game.Tap("Download");
        game.WaitUntil(() => game.Sees("Check your connection"));

        Assert.True(game.Logged(logged, LogLevel.Error));
        Assert.False(Prefs.Has("level_downloaded_31_1"));
        // The search takes in subfolders, so it finds a kept archive as well as anything unpacked
        // from it.
        Assert.Empty(Directory.GetFiles(LevelId.ArchiveFolder, "*31*", SearchOption.AllDirectories));

        // The mended archive has the same name and version, so the retry works only if the failed
        // attempt left nothing behind that counts as a download.
        game.PutInCloud("Levels/level_31_v1.zip", whole);
        game.Tap("Download");
        game.WaitUntil(() => game.Sees("Your new levels are here"));
        // The first tap on Download fetched the level; once the popup has announced it, a tap on
        // the button of the same name goes on into the level.
        game.Tap("Download");
        game.WaitForLevel();

        Assert.Equal((31, SceneCatalog.Game), (LevelSeries.Main.Selected, Scenes.CurrentName));
        Assert.Equal(Entries(whole)["31.png"].Length, new FileInfo(Path.Join(LevelId.UnzippedFolder, "31.png")).Length);
        Assert.NotNull(game.Find<ImagePanelManager>().texture2D);
    }

    // A kill in the middle of unpacking leaves what was done so far: entries in the staging folder, then the picture in
    // place, then the level's file too, and last of all its marker. An earlier build kept archives with damaged pictures.
    [Theory]
    [InlineData("killed while its entries were staged", true, false, false, false)]
    [InlineData("killed after its picture was moved in", true, true, false, false)]
    [InlineData("killed after its file was moved in, before its marker", true, true, true, false)]
    [InlineData("kept from before with half its picture", false, true, true, true)]
    [InlineData("kept from before without its picture", false, false, true, true)]
    public void A_level_on_the_device_without_its_marker_or_a_whole_picture_is_fetched_whole_before_it_is_played(
        string story, bool staged, bool picture, bool file, bool marked)
    {
        // An unmarked case sets a preference of no importance, which lets both kinds of case share
        // one chain of options.
        using var game = new TestGame(OwnCloud.OnLevel(31).WithPref(marked ? "level_downloaded_31_1" : "unrelated", 1));
        var entries = Entries(TestGame.BuiltCloudFile("Levels/level_31_v1.zip"));
        // The unzipped folder is created here, but the staging folder is only named; it comes into
        // being below if the case asks for it.
        var (unzipped, staging) = (Directory.CreateDirectory(LevelId.UnzippedFolder).FullName, Path.Join(LevelId.UnzippedFolder, "unpacking"));
        // Only half a picture is ever planted, so a whole one at the end can only have come from a
        // new download.
        var halfPicture = entries["31.png"][..(entries["31.png"].Length / 2)];
        if (staged)
            File.WriteAllBytes(Path.Join(Directory.CreateDirectory(staging).FullName, "31.png"), halfPicture);
        if (picture)
            File.WriteAllBytes(Path.Join(unzipped, "31.png"), halfPicture);
        // The level's file is planted whole, so nothing in it gives the broken state away; only
        // the marker or the picture can.
        if (file)
            File.WriteAllBytes(Path.Join(unzipped, "level_31.json"), entries["level_31.json"]);

        game.OpenMenu().Tap(game.LevelButton(31).Node);
        game.Tap("Start");
        game.Tap("Download");
        game.WaitUntil(() => game.Sees("Your new levels are here"));
        game.Tap("Download");
        game.WaitForLevel();

        // Compares the bytes and not just the length, and names the case in the message.
        Assert.True(entries["31.png"].SequenceEqual(File.ReadAllBytes(Path.Join(unzipped, "31.png"))), $"The level {story} was played without its picture.");
        Assert.NotNull(game.Find<ImagePanelManager>().texture2D);
        Assert.False(Directory.Exists(staging));
    }

    [Fact]
    public void An_archive_that_is_absent_cut_short_or_without_its_level_is_a_failure()
    {
        using var game = new TestGame(OwnCloud);
        // Version 2 is not put in the cloud at all. Version 3 keeps only its first 40 bytes, and
        // as a zip has its directory at the end, that is lost. Version 4 is a sound zip that holds
        // the file of level 32 instead of 31.
        game.PutInCloud("Levels/level_31_v3.zip", Zip(("level_31.json", "{}"))[..40]);
        game.PutInCloud("Levels/level_31_v4.zip", Zip(("level_32.json", "{}")));

        Assert.All([2, 3, 4], version => Assert.False(Download(game, 31, version)));
        Assert.Empty(Unzipped());
    }

    [Fact]
    public void The_server_is_asked_for_the_archive_of_the_named_version()
    {
        using var game = new TestGame(OwnCloud);
        // Five characters that are no zip at all will do, because the question concerns only the
        // path and the size, which must come back as 5.
        game.PutInCloud("Levels/level_winter_4_v2.zip", "12345");
        (bool, string?, long)? answer = null;

        ExtraLevelsActionManager.instance.LevelExistOnServer("winter", 4, 2, (exists, path, size) => answer = (exists, path, size));
        game.WaitUntil(() => answer is not null);

        Assert.Equal((true, "Levels/level_winter_4_v2.zip", 5L), answer);
    }

    /// <summary>
    /// With automatic download off, the new versions still have to arrive during each restart, as
    /// the assertion follows it without a wait.
    /// </summary>
    [Fact]
    public void New_versions_of_shipped_levels_survive_each_later_clean_up_and_other_downloads_count_as_gone()
    {
        using var game = new TestGame(OwnCloud);
        Assert.True(Download(game, 31, 1));
        foreach (var name in new[] { "2", "3", "ocean_1" })
            game.PutInCloud($"Levels/level_{name}_v1.zip", ArchiveOf(name, """{"levelNumber":777}"""));
        // Both documents are taken once, before the first restart, and changed in place, so the
        // versions add up: the first pass raises level 2, the second also level 3, the third also
        // the first ocean level.
        var (main, sets) = (LevelManager.instance.DefaultParams, ExtraLevelsManager.instance.paramFile);

        foreach (var entry in new[] { main.levels[1], main.levels[2], sets.extraLevelSets[0].extraLevels[0] })
        {
            entry.levelVersionCode = 1;
            game.Shipped[RemoteConfigParams.file_levels_params] = Json.Write(main);
            game.Shipped[RemoteConfigParams.file_extra_levels_params] = Json.Write(sets);
            game.Restart();
            // 777 occurs only in the archives from the cloud, so level 2 must still be read from
            // its download after the clean-ups of the second and third pass.
            Assert.Equal(777, Levels.getLevelData(2)?.levelNumber);
        }

        // Level 31 was unpacked at the beginning and is missing from this list, which is why its
        // version 1 must no longer count as downloaded below.
        Assert.Equal(["2.png", "3.png", "level_2.json", "level_3.json", "level_ocean_1.json", "ocean_1.png"], Unzipped().Keys);
        Assert.True(ExtraLevelsActionManager.instance.IsLevelDownloaded("ocean", 1, 1) && Prefs.Has("extra_level_downloaded_ocean_1_1"));
        Assert.False(Levels.IsLevelDownloaded(31, 1));
    }

    [Fact]
    public void An_update_missed_at_an_offline_start_comes_with_the_next_manual_batch()
    {
        // Storage fails from the start, so version 1 of level 1 cannot be fetched, and the level
        // does not count as on the device until it is.
        using var game = new TestGame(OwnCloud.TuningLevels(file => file.levels[0].levelVersionCode = 1).Failing(Service.Storage));
        game.PutInCloud("Levels/level_1_v1.zip", ArchiveOf("1", "{}"));
        Assert.False(LevelSeries.Main.IsOnDevice(1));

        game.Faults.Clear();
        Downloader.BeginManualDownload();
        game.WaitUntil(() => !Downloader.IsDownloading);

        Assert.True(LevelSeries.Main.IsOnDevice(1));
    }

    /// <summary>
    /// An average size of 0 leaves no bytes to measure progress by, and a network that fails at
    /// once can answer before BeginManualDownload returns.
    /// </summary>
    [Theory]
    [InlineData(0, Fault.None)]
    [InlineData(1000, Fault.Fails)]
    public void A_batch_ends_at_full_progress_without_a_size_or_with_answers_that_come_at_once(long averageSize, Fault network)
    {
        using var game = new TestGame(new GameOptions().OnLevel(58).WithoutAutoDownload()
            .TuningLevels(file => file.averageLevelFizeSize = averageSize));
        game.Faults[Service.Network] = network;

        Downloader.BeginManualDownload();
        // Read straight after the call, before the game takes a step. InRange also rejects NaN,
        // which a division of zero by zero would give.
        Assert.InRange(Downloader.DownloadProcessState, 0, 1);
        game.WaitUntil(() => !Downloader.IsDownloading);

        // The batch has three files, and failed ones count as done too: an average of 1000 ends at
        // progress 1 and size 3000, an average of 0 at progress 1 and size 0.
        Assert.Equal((1f, 3 * averageSize), (Downloader.DownloadProcessState, Downloader.DownloadProcessCurrentFileSize));
    }

    [Fact]
    public void The_downloader_stays_busy_while_a_batch_that_a_later_one_replaced_is_still_out()
    {
        // The first batch goes out while storage never answers. The fault is cleared before the
        // second, which can therefore reach full progress while the first is still waiting.
        using var game = new TestGame(new GameOptions().OnLevel(31).WithoutAutoDownload().NeverAnswering(Service.Storage));
        Downloader.BeginManualDownload();
        game.Faults.Clear();
        Downloader.BeginManualExtraLevelsDownload();
        game.WaitUntil(() => Downloader.DownloadProcessState >= 1);

        LevelLauncher.Play(LevelSeries.Main, Scenes.Current!);
        game.Step();
        Assert.True(Downloader.IsDownloading);
        Assert.False(((Button)game.Find("Download")).Interactable);

        // Allows up to 40 seconds for the unanswered batch to be given up; only then may the
        // button work again.
        game.WaitUntil(() => !Downloader.IsDownloading, seconds: 40);
        game.Tap("Download");
        game.WaitUntil(() => game.Sees("Your new levels are here"));
    }

    [Fact]
    public void The_answers_of_an_earlier_batch_do_not_move_a_later_one()
    {
        using var game = new TestGame(new GameOptions().OnLevel(31).WithoutAutoDownload());
        Downloader.BeginManualDownload();
        // Set after the first batch has begun and before the second, so that only the first gets
        // its answers. Level 41 arriving is the sign that they have come.
        game.Faults[Service.Storage] = Fault.NeverAnswers;

        Downloader.BeginManualExtraLevelsDownload();
        game.WaitUntil(() => LevelSeries.Main.IsOnDevice(41));

        // The later batch has had no answer, so its progress must still be 0 and its ten files
        // must still be listed.
        Assert.Equal((true, 0f), (Downloader.IsDownloading, Downloader.DownloadProcessState));
        Assert.Equal(10, Downloader.AvailableFilesToDownload.Count);
    }

    /// <summary>
    /// Turns the callback into a return value by running the game until it is called. Null means no
    /// answer yet, which keeps a failed download apart from one still under way.
    /// </summary>
    static bool Download(TestGame game, int level, int version)
    {
        bool? result = null;
        Levels.DownloadLevel(level, version, succeeded => result = succeeded);
        game.WaitUntil(() => result is not null);
        return result == true;
    }

    /// <summary>
    /// Creates the folder if it is missing, so a game that has unpacked nothing gives an empty
    /// result and no exception. Files are keyed by bare name, so two of the same name in different
    /// subfolders would throw; sorting lets a test compare the names in order.
    /// </summary>
    static SortedDictionary<string, long> Unzipped() => new(Directory.CreateDirectory(LevelId.UnzippedFolder)
        .GetFiles("*", SearchOption.AllDirectories).ToDictionary(file => file.Name, file => file.Length));

    /// <summary>
    /// The selected tuples carry bytes, so this calls the overload for bytes below and not itself.
    /// </summary>
    static byte[] Zip(params IEnumerable<(string Name, string Text)> entries) =>
        Zip(entries.Select(entry => (entry.Name, Encoding.UTF8.GetBytes(entry.Text))));

    // A level's archive: its file with the given text, a whole picture, and whatever else is given.
    static byte[] ArchiveOf(string name, string text, params IEnumerable<(string Name, string Text)> extras) =>
        Zip([($"level_{name}.json", Encoding.UTF8.GetBytes(text)), ($"{name}.png", Picture), .. extras.Select(extra => (extra.Name, Encoding.UTF8.GetBytes(extra.Text)))]);

    static byte[] Zip(IEnumerable<(string Name, byte[] Data)> entries)
    {
        using var bytes = new MemoryStream();
        // The archive has to be closed before the bytes are taken, because ZipArchive writes the
        // directory only when it is disposed. ToArray still works on the memory stream closed
        // along with it.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, data) in entries)
            {
                // Disposed at the end of each round, since an archive being created allows only
                // one open entry at a time.
                using var stream = archive.CreateEntry(name, CompressionLevel.Optimal).Open();
                stream.Write(data);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Unpacks in memory, keyed by full entry name; an archive with the same name twice would throw
    /// here.
    /// </summary>
    static Dictionary<string, byte[]> Entries(byte[] archive)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        return zip.Entries.ToDictionary(entry => entry.FullName, entry =>
        {
            using var data = new MemoryStream();
            entry.Open().CopyTo(data);
            return data.ToArray();
        });
    }

    // Level 31's archive as a faulty cloud may serve it. "Made to match" is an archive built anew around the damaged picture.
    static byte[] Damage(byte[] archive, string damage)
    {
        var entries = Entries(archive);
        var picture = entries["31.png"];
        var (half, turned) = (picture[..(picture.Length / 2)], (byte[])picture.Clone());
        // Flips every bit of the middle byte, so it is certain to differ. This is done on a clone,
        // which leaves the picture in entries whole.
        turned[picture.Length / 2] ^= 0xFF;
        // Zip works out sizes and checksums anew, so a rebuilt archive agrees with itself and only
        // a look into the picture can find the damage. ClaimMore is handed the number of bytes
        // cut: of 101 bytes half keeps 50, and 51 are claimed on top.
        return damage switch
        {
            "a byte of the picture turned" => CloudDamage.TurnByte(archive),
            "half of the picture cut" => CloudDamage.ClaimMore(Rebuilt("31.png", half), "31.png", picture.Length - half.Length),
            "the picture cut and its directory made to match" => Rebuilt("31.png", half),
            "a byte of the picture turned and its directory made to match" => Rebuilt("31.png", turned),
            "text in place of the picture" => Rebuilt("31.png", "a picture"u8.ToArray()),
            "the picture left out" => Rebuilt("31.png", null),
            _ => throw new ArgumentException(damage),
        };

        // Replaces the data of one entry and keeps the others; null drops the entry, which the
        // filter then removes before Zip sees it.
        byte[] Rebuilt(string name, byte[]? data) =>
            Zip(entries.Select(entry => (entry.Key, entry.Key == name ? data : entry.Value)).Where(entry => entry.Item2 is not null)!);
    }
}
