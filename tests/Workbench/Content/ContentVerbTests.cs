/*
 * Runs the content build on a small made-up project in a temporary folder and compares the files
 * before and after. The constructor writes sound sources along with outputs that have drifted from
 * them. Each test then calls Run, with a faulty source put in first or not, and reads its exit
 * code and the folder. xUnit makes a new instance for each test, so no test sees another's files.
 */
using System.IO.Compression;
using System.Text;
using QuillAndLumen.Workbench.Content;

namespace QuillAndLumen.Tests.Workbench.Content;

public sealed class ContentVerbTests : IDisposable
{
    /// <summary>
    /// Header starts a level table, and a row is a level and card number followed by Card, like
    /// "1.1" + Card.
    /// </summary>
    const string Header = ",en,,,,,es\ntitles\n";
    const string Card = ",a,b,,,,c,d,,,\n";
    const string Drawing = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#589ff6"/></svg>""";

    readonly string root = Directory.CreateTempSubdirectory("quill-").FullName;

    public ContentVerbTests()
    {
        Put("game/Assets/Shipped/Tollemarch/levels_params.json", """{"levelsOnApk":1,"levels":[{"levelNumber":1}]}""");
        Put("game/Assets/Shipped/Tollemarch/extra_levels_params.json", """{"extraLevelSets":[]}""");
        Put("level_data/normal.csv", Header + "1.1" + Card);
        // Five ad levels of one card each, matched by the five pictures written next.
        Put("level_data/ads.csv", Header + string.Concat(Enumerable.Range(1, 5).Select(level => $"{level}.1{Card}")));
        Enumerable.Range(1, 5).ToList().ForEach(level => Put($"level_images/ads_{level}.png", $"picture {level}"));
        Put("art/1.svg", Drawing);
        // Three kinds of drift: an outdated picture, an outdated sound, and a sound that no source
        // makes any more.
        Put("level_images/1.png", "the picture before the drawing changed");
        Put("sounds/tap.wav", "the tap before it changed");
        Put("sounds/gone.wav", "a sound that no longer has a source");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The first row breaks a card number; the second names a level 2 that the table has no cards
    /// for.
    /// </summary>
    [Theory]
    [InlineData("level_data/normal.csv", Header + "1.1" + Card + "1.two" + Card)]
    [InlineData("game/Assets/Shipped/Tollemarch/levels_params.json", """{"levelsOnApk":1,"levels":[{"levelNumber":1},{"levelNumber":2}]}""")]
    public void A_faulty_level_source_leaves_every_file_as_it_was_though_pictures_and_sounds_have_drifted(string file, string text)
    {
        Put(file, text);
        // Taken after the faulty file is in place, so only what the run itself writes could make a
        // difference.
        var before = Snapshot();

        Assert.Equal(1, Run());

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_run_over_sound_sources_writes_what_drifted_and_archives_each_level_with_its_picture_as_now_drawn()
    {
        Assert.Equal(0, Run());

        var picture = File.ReadAllBytes($"{root}/level_images/1.png");
        // The expected picture is built from the drawing here, so the outdated text written by the
        // constructor cannot pass.
        Assert.Equal(new PictureFile("", $"{root}/art/1.svg").Build(), picture);
        Assert.Equal("the tap as it is now", File.ReadAllText($"{root}/sounds/tap.wav"));
        Assert.False(File.Exists($"{root}/sounds/gone.wav"));
        using var archive = ZipFile.OpenRead($"{root}/firebase_levels/level_1_v0.zip");
        using var archived = new MemoryStream();
        archive.GetEntry("1.png")!.Open().CopyTo(archived);
        // The archive must hold the new picture, so pictures have to be drawn before levels are
        // packed.
        Assert.Equal(picture, archived.ToArray());
        Assert.Equal(picture, File.ReadAllBytes($"{root}/game/Assets/Quill & Lumen/Resources/Pictures/1.png"));
    }

    /// <summary>
    /// Each group pairs the folders it covers with the files that belong there, which is how
    /// gone.wav is found to be left over. The slash in "/1.png" keeps ads_1.png and its like out of
    /// the pictures to build.
    /// </summary>
    int Run() => ContentVerb.Run(new ContentBuild(onlyCheck: false), new ContentSources(
    [
        ([$"{root}/sounds"], [new ReadyFile($"{root}/sounds/tap.wav", Encoding.UTF8.GetBytes("the tap as it is now"))]),
        ([$"{root}/level_images"], PictureFile.All($"{root}/art", $"{root}/level_images").Where(file => file.Path.EndsWith("/1.png"))),
    ], $"{root}/game"));

    /// <summary>
    /// Folders are listed too, so even an empty one left behind by a failed run would show; files
    /// are compared by their bytes in hex.
    /// </summary>
    SortedDictionary<string, string> Snapshot() => new(Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(root, path), path => File.Exists(path) ? Convert.ToHexString(File.ReadAllBytes(path)) : "folder"));

    void Put(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName($"{root}/{file}")!);
        File.WriteAllText($"{root}/{file}", text);
    }
}
