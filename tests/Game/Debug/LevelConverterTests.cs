/*
 * Runs LevelConverter on a small project in a temporary folder and inspects the files it leaves.
 * The converter turns CSV tables into level documents in "levels", packs the listed levels with
 * their pictures into archives in "firebase_levels", and copies those that ship with the game into
 * the project's own folders. The constructor writes a complete valid source, which each test then
 * damages or replaces. BeginProcess does the whole run, while GenerateLevels and PackageLevels do
 * one part of it.
 */
using System.IO.Compression;

namespace QuillAndLumen.Tests.Game.Debug;

public sealed class LevelConverterTests : IDisposable
{
    /// <summary>
    /// A row holds its number and then five columns for each language: text, answer, extra letters,
    /// name and fun fact. Languages are taken in the order they are named, so the empty cells
    /// between them do not matter. The second line is skipped as titles, and data begins in row 3.
    /// </summary>
    const string Header = ",en,,,,,es\ntitles\n";
    const string Params = "game/Assets/Shipped/Tollemarch/levels_params.json";
    const string SetParams = "game/Assets/Shipped/Tollemarch/extra_levels_params.json";
    const string ShippedLevels = "game/Assets/Shipped/Tollemarch/Levels";
    const string ShippedPictures = "game/Assets/Quill & Lumen/Resources/Pictures";

    readonly string root = Directory.CreateTempSubdirectory("quill-").FullName;
    readonly LevelConverter converter;

    public LevelConverterTests()
    {
        converter = new LevelConverter($"{root}/game");
        // Three normal levels have rows, but only 1 and 2 are listed: level 1 ships with the game,
        // level 2 has version 3, and level 3 is converted without being packaged.
        Put(Params, """{"levelsOnApk":1,"levels":[{"levelNumber":1},{"levelNumber":2,"levelVersionCode":3}]}""");
        Put(SetParams,
            """{"extraLevelSets":[{"extraLevelsId":"autumn","extraLevels":[{"levelNumber":1,"levelVersionCode":1}]}]}""");
        // The ads table has six levels although five are packaged, so the difference between
        // converting and packaging shows here too.
        foreach (var (table, prefix, levels) in new[] { ("normal", "", 3), ("ads", "ads_", 6), ("autumn", "autumn_", 1) })
        {
            var numbers = Enumerable.Range(1, levels).ToList();
            // Level 1 becomes "1.1,a,b,,,,c,d,,,": card 1, with the English pair a and b and the
            // Spanish pair c and d, and no names.
            Put($"level_data/{table}.csv", Header + string.Concat(numbers.Select(level => $"{level}.1,a,b,,,,c,d,,,\n")));
            numbers.ForEach(level => Put($"level_images/{prefix}{level}.png", $"picture {prefix}{level}"));
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_run_leaves_exactly_the_converted_the_listed_and_the_shipped_levels()
    {
        // A leftover in each output folder must vanish, whereas a file in a subfolder of "levels"
        // must stay.
        foreach (var folder in new[] { "levels", "firebase_levels", ShippedLevels, ShippedPictures })
            Put($"{folder}/stale", "");
        Put("levels/notes/kept", "");

        converter.BeginProcess();

        Assert.Equal(Expand("level_#.json", "1 2 3 ads_1 ads_2 ads_3 ads_4 ads_5 ads_6 autumn_1"), Names("levels"));
        // The archive name carries the version, so the game's levels without one get v0. Level 3
        // and ads level 6 are not listed and have no archive.
        Assert.Equal(
            Expand("level_#.zip", "1_v0 2_v3 ads_1_v0 ads_2_v0 ads_3_v0 ads_4_v0 ads_5_v0 autumn_1_v1"),
            Names("firebase_levels"));
        Assert.Equal(Expand("level_#.json", "1 ads_1 ads_2 ads_3 ads_4 ads_5"), Names(ShippedLevels));
        Assert.Equal(Expand("#.png", "1 ads_1 ads_2 ads_3 ads_4 ads_5"), Names(ShippedPictures));
        Assert.Equal(["kept"], Names("levels/notes"));
        using var archive = ZipFile.OpenRead($"{root}/firebase_levels/level_autumn_1_v1.zip");
        // The level document comes before the picture in the archive, and its bytes match the file
        // in "levels".
        Assert.Equal(
            [("level_autumn_1.json", Get("levels/level_autumn_1.json")), ("autumn_1.png", "picture autumn_1")],
            archive.Entries.Select(entry => (entry.FullName, new StreamReader(entry.Open()).ReadToEnd())));
    }

    [Fact]
    public void A_level_file_carries_its_cards_and_names_in_the_stored_form()
    {
        // The table starts with a byte order mark, which must not spoil the header. In the raw
        // text \n is a backslash and a letter, and the converter has to turn it into a line break.
        // The x is no number and gives 0 extra letters. In 1.7.draft the third part is ignored,
        // and the fun fact is dropped because the row has no name.
        Put("level_data/normal.csv", "\uFEFF,en,fr\ntitles\n" + """
            1.1,"Opens,\ndoors",key,3,Keys,Old keys were large,Ouvre,clé,x,Clés,
            1.7.draft,Shuts,lock,,,Unread without a name,Ferme,verrou,2,,
            """);

        converter.GenerateLevels("../level_data/normal.csv", null);

        var document = """
            {"LevelCategory":null,"LevelNumber":1,"LevelBlocks":[
            {"BlockNumber":1,"BlockTrivia":[{"Language":"English","Trivia":"Opens,\ndoors","Answer":"key","ExtraLetters":3},
            {"Language":"French","Trivia":"Ouvre","Answer":"clé","ExtraLetters":0}]},
            {"BlockNumber":7,"BlockTrivia":[{"Language":"English","Trivia":"Shuts","Answer":"lock","ExtraLetters":0},
            {"Language":"French","Trivia":"Ferme","Answer":"verrou","ExtraLetters":2}]}],"LevelExtraData":[
            {"Language":"English","Name":"Keys","FunFact":"Old keys were large"},
            {"Language":"French","Name":"Clés","FunFact":null}]}
            """.ReplaceLineEndings("");
        // The level document is stored as a string in the first cell of the board, so it is
        // encoded as JSON a second time inside this envelope.
        var envelope = $$"""
            {"levelParams":null,"levelObjectives":null,"boards":[{"boardType":null,"realWidth":0,"realHeight":0,"visibleWidth":0,
            "visibleHeight":0,"visibleOriginX":0,"visibleOriginY":0,"boardObjects":[[{{Json.Write(document)}}]],
            "disabledCells":null}],"levelNumber":1,"editorCurrBoard":0}
            """.ReplaceLineEndings("");
        var lines = Get("levels/level_1.json").Split('\n');
        // Joining the trimmed lines and removing the space after each colon leaves indentation out
        // of the comparison.
        Assert.Equal(envelope, string.Concat(lines.Select(line => line.Trim().Replace("\": ", "\":"))));
        // Reading as text would swallow a byte order mark, so the first byte is checked by itself.
        Assert.Equal((byte)'{', File.ReadAllBytes($"{root}/levels/level_1.json")[0]);
    }

    [Fact]
    public void A_faulty_row_is_skipped_with_a_warning_that_names_its_file_and_row()
    {
        using var stage = new TestStage();
        // Rows are counted from 1 with the header and the titles. Row 3 has no level number. Row 4
        // ends within the Spanish columns, so its card is lost but its English name is kept. Row 5
        // supplies card 3.
        Put("level_data/autumn.csv", Header + "one.1,a,b,,,,c,d,,,\n1.2,a,b,,Leaves,Fact,c\n1.3,a,b,,,,c,d,,,\n");

        converter.BeginProcess();

        var level = Document("levels/level_autumn_1.json");
        Assert.Equal(3, Assert.Single(level.LevelBlocks!).BlockNumber);
        Assert.Equal("Leaves", Assert.Single(level.LevelExtraData!).Name);
        Assert.True(stage.Logged("autumn1:: ../level_data/autumn.csv, row 3: \"one.1\"", LogLevel.Warning));
        Assert.True(stage.Logged("autumn1:: ../level_data/autumn.csv, row 4: it ends before the Spanish name", LogLevel.Warning));
    }

    /// <summary>
    /// Level 1 comes in two runs here, split by level 2. The second run replaces the first, which
    /// leaves card 2 alone; with no rows at all the document is written with no cards.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("1.1,a,b,,,,c,d,,,\n2.1,a,b,,,,c,d,,,\n1.2,a,b,,,,c,d,,,", new[] { 2 })]
    public void Level_one_is_always_written_and_the_last_run_of_its_rows_counts(string rows, int[] cards)
    {
        Put("level_data/normal.csv", Header + rows);

        converter.GenerateLevels("../level_data/normal.csv", null);

        Assert.Equal(cards, Document("levels/level_1.json").LevelBlocks!.Select(card => card.BlockNumber));
    }

    /// <summary>
    /// A null text means that the file is deleted, any other text replaces it. With only a header,
    /// the normal table yields level 1 but not the listed level 2.
    /// </summary>
    [Theory]
    [InlineData("level_data/autumn.csv", null, "autumn.csv")]
    [InlineData("level_data/autumn.csv", "", "autumn.csv: the table is empty")]
    [InlineData("level_data/autumn.csv", ",en,de", "autumn.csv, row 1: \"de\"")]
    [InlineData("level_data/autumn.csv", ",,,", "autumn.csv, row 1: it names no language")]
    [InlineData("level_data/normal.csv", Header, "normal.csv: level 2 is listed")]
    [InlineData("level_images/autumn_1.png", null, "autumn_1.png")]
    [InlineData(Params, null, "/levels_params.json")]
    [InlineData(Params, "", "/levels_params.json")]
    [InlineData(SetParams, """{"extraLevelSets":[""", "extra_levels_params.json")]
    [InlineData(Params, """{"levelsOnApk":1,"levels":[{"levelNumber":1},{"levelNumber":1}]}""",
        "level_1.json: the level is shipped twice")]
    [InlineData(SetParams, """{"extraLevelSets":[{"extraLevelsId":"../level_data/autumn"}]}""", "not a plain name")]
    [InlineData(SetParams, """{"extraLevelSets":[{}]}""", "not a plain name")]
    public void A_bad_source_is_named_and_leaves_every_file_as_it_was(string file, string? text, string message)
    {
        converter.BeginProcess();
        // After a good first run this picture differs from its shipped copy, so a second run that
        // copied anything before finding the fault would change the snapshot.
        Put("level_images/1.png", "a change that must not be shipped yet");
        if (text is null)
            File.Delete($"{root}/{file}");
        else
            Put(file, text);
        // Taken after the damage is done, so that any difference comes from the failing run.
        var before = Snapshot();

        var error = Assert.Throws<ConversionException>(converter.BeginProcess);

        Assert.Contains(message, error.Message);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Packaging_one_level_never_replaces_a_shipped_copy_nor_takes_a_path_for_a_type()
    {
        converter.GenerateLevels("../level_data/autumn.csv", "autumn");

        converter.PackageLevels(1, "autumn", versionNumber: 4, levelsOnApk: 1);

        Assert.Equal(["level_autumn_1_v4.zip"], Names("firebase_levels"));
        Assert.Equal("picture autumn_1", Get($"{ShippedPictures}/autumn_1.png"));
        // The same call again finds level 1 already shipped and must refuse, not overwrite it.
        Assert.Throws<ConversionException>(() => converter.PackageLevels(1, "autumn", 4, 1));
        Assert.Throws<ConversionException>(() => converter.GenerateLevels("../level_data/autumn.csv", "/../../out"));
    }

    static IEnumerable<string> Expand(string pattern, string stems) =>
        stems.Split(' ').Select(stem => pattern.Replace("#", stem));

    /// <summary>
    /// The encoding writes no byte order mark, so a test that wants one puts it into the text.
    /// </summary>
    void Put(string file, string text) => Files.WriteWhole($"{root}/{file}", System.Text.Encoding.UTF8.GetBytes(text));

    string Get(string file) => File.ReadAllText($"{root}/{file}");

    /// <summary>
    /// Looks at files directly in the folder, not below it, and sorts the names because the file
    /// system promises no order.
    /// </summary>
    IEnumerable<string> Names(string folder) =>
        new DirectoryInfo($"{root}/{folder}").GetFiles().Select(file => file.Name).Order();

    /// <summary>
    /// Two parses are needed: the outer record first, then the document held as text in its first
    /// cell.
    /// </summary>
    LevelParserData Document(string file) => Json.Parse<LevelParserData>(Json.Parse<LevelGO>(Get(file))!.FirstCell())!;

    /// <summary>
    /// Pairs each path with its content, so an added, removed or altered file makes two snapshots
    /// differ.
    /// </summary>
    List<(string, string)> Snapshot() =>
        [.. Directory.GetFiles(root, "*", SearchOption.AllDirectories).Order().Select(file => (file, File.ReadAllText(file)))];
}
