/*
 * Checks the authored levels in three steps: the CSV sources are parsed once into Levels,
 * flattened into Cards, and then compared with the rules for cards, with the font, with the layout
 * tables and with the generated level files. Most checks collect their faults as texts for
 * Faults.None, so one run shows them together. The last two tests leave the sources and look at
 * what is built from them and at the version numbers under which levels are listed.
 */
using System.Text.RegularExpressions;

namespace QuillAndLumen.Tests.Game.Content;

public class LevelContentTests
{
    /// <summary>
    /// The order counts, because the tests compare it as a sequence with the languages of each
    /// block.
    /// </summary>
    static readonly string[] Authored = ["English", "Spanish", "French"];

    /// <summary>Each level of the sources, under the name that its files carry: "7", "ocean_3".</summary>
    static readonly (string Name, LevelParserData Data)[] Levels =
    [
        .. from file in Directory.GetFiles(Repository.LevelTables, "*.csv")
           let table = Path.GetFileNameWithoutExtension(file)
           from level in new LevelSource(file, File.ReadAllText(file)).Levels
           select ($"{(table == "normal" ? "" : $"{table}_")}{level.LevelNumber}", level),
    ];

    /// <summary>
    /// One card for each language of a block, so block 2 of level 7 gives several cards that share
    /// the id "7.2".
    /// </summary>
    static readonly Card[] Cards =
    [
        .. from level in Levels
           from block in level.Data.LevelBlocks!
           from entry in block.BlockTrivia!
           let id = $"{level.Name}.{block.BlockNumber}"
           select new Card(id, entry.Language!, entry.Trivia!, entry.Answer!, entry.ExtraLetters),
    ];

    [Fact]
    public void Every_level_has_four_cards_a_name_a_fun_fact_and_a_picture() => Assert.All(Levels, level =>
    {
        Assert.Equal([1, 2, 3, 4], level.Data.LevelBlocks!.Select(block => block.BlockNumber));
        Assert.All(level.Data.LevelBlocks!, block => Assert.Equal(Authored, block.BlockTrivia!.Select(entry => entry.Language)));
        // Entries with a blank fun fact are dropped first, so a forgotten one shows up as a
        // missing language.
        Assert.Equal(Authored, level.Data.LevelExtraData!
            .Where(texts => !string.IsNullOrWhiteSpace(texts.FunFact)).Select(texts => texts.Language));
        // A picture that gives no sprite yields null here and fails like one of the wrong size.
        Assert.Equal(new Vector2(960), Sprite.FromPictureFile($"{Repository.Pictures}/{level.Name}.png")?.NaturalSize);
    });

    /// <summary>
    /// The pattern admits capitals, accented ones too, and a single space, but no digit, hyphen or
    /// apostrophe. The space is not counted as a letter: "LA MER" has five.
    /// </summary>
    [Fact]
    public void An_answer_is_one_or_two_words_of_three_to_ten_letters_in_all() => Faults.None(Cards
        .Where(card => !Regex.IsMatch(card.Answer, @"^\p{Lu}+( \p{Lu}+)?$") || card.Letters is < 3 or > 10)
        .Select(card => $"{card}"));

    /// <summary>
    /// The key pairs language and answer, so two languages may share a word, but two level tables
    /// may not repeat one within a language.
    /// </summary>
    [Fact]
    public void No_answer_is_used_twice_in_a_language() => Faults.None(Cards
        .GroupBy(card => (card.Language, card.Answer))
        .Where(same => same.Count() > 1)
        .Select(same => $"{same.Key}: {string.Join(", ", same.Select(card => card.Id))}"));

    /// <summary>
    /// Words over five letters lose their last two, so PRESUMIDO is sought as PRESUMI and an
    /// inflected form is caught too. The boundary stands only in front, which also finds LIGHTS for
    /// LIGHT. Words of one or two letters are not sought, as articles would match too readily.
    /// </summary>
    [Fact]
    public void Every_card_has_a_clue_that_holds_neither_its_answer_nor_its_stem() => Faults.None(
        from card in Cards
        from word in card.Answer.Split(' ')
        let stem = word.Length > 5 ? word[..^2] : word
        let givenAway = word.Length > 2 && Regex.IsMatch(card.Clue.ToUpperInvariant(), $@"\b{stem}")
        where givenAway || string.IsNullOrWhiteSpace(card.Clue)
        select $"{card}");

    /// <summary>
    /// Undrawable tests the upper-case form as well, so it can report an accented capital that the
    /// source spells only in lower case.
    /// </summary>
    [Fact]
    public void The_font_draws_every_card_name_and_fun_fact() => Faults.None(
    [
        .. Cards.SelectMany(card => Faults.Undrawable(card.Clue + card.Answer, card.Id)),
        .. Levels.SelectMany(level => level.Data.LevelExtraData!
            .SelectMany(texts => Faults.Undrawable(texts.Name + texts.FunFact, level.Name))),
    ]);

    [Fact]
    public void The_layout_tables_have_a_row_for_every_card_at_every_difficulty()
    {
        // Boxes go by the whole length with its space, keyboards by the letters alone: "LA MER"
        // needs a box row for 6 and keyboards from 5 keys up.
        var (boxRows, keyRows) = (Column("letterbox_layout", 0), Column("keyboard_layouts", 0));
        var extras = Column("extra_letters", 2);

        // Each card is tried with no extra letters, with its own number and with each number in
        // the table, so five letters and two extras ask for a row of seven keys.
        Faults.None(
        [
            .. Cards.Where(card => !boxRows.Contains(card.Answer.Length)).Select(card => $"No row of letter boxes for {card}"),
            .. from card in Cards
               from extra in extras.Append(0).Append(card.ExtraLetters)
               where !keyRows.Contains(card.Letters + extra)
               select $"No keyboard of {card.Letters + extra} keys for {card}",
        ]);
    }

    [Fact]
    public void The_level_files_and_archives_are_what_the_sources_give()
    {
        var converter = new LevelConverter(Repository.GameProject);

        var conversion = converter.Prepare();

        Assert.Empty(conversion.SkippedRows);
        // Comparing both lists of paths finds stray files as well as missing ones, and must come
        // before the contents are read, since reading a missing file would throw.
        Assert.Equal(conversion.Outputs.Keys.Order(), converter.OutputFolders.SelectMany(Directory.GetFiles).Order());
        Assert.Equal(Levels.Length, conversion.Outputs.Keys.Count(file => file.EndsWith(".zip")));
        Faults.None(conversion.Outputs
            .Where(file => !FileContent.IsSame(file.Key, File.ReadAllBytes(file.Key), file.Value))
            .Select(file => $"{file.Key} is out of date: run the Workbench's content verb."));
        // An output must hold at least one byte and at most 524,288.
        Assert.All(conversion.Outputs.Values, bytes => Assert.InRange(bytes.Length, 1, 512 * 1024));
    }

    [Fact]
    public void Every_level_that_is_downloaded_is_listed_at_a_version_past_the_shipped_one()
    {
        // Version 0 is the copy shipped with the game: a level downloaded at version 0 would play without its picture.
        var main = Json.Parse<LevelsDefaultParamFile>(File.ReadAllText($"{Repository.Shipped}/Tollemarch/levels_params.json"))!;
        var sets = Json.Parse<ExtraLevelsDefaultParamFile>(
            File.ReadAllText($"{Repository.Shipped}/Tollemarch/extra_levels_params.json"))!.extraLevelSets;
        // The main levels and the extra sets are brought to one shape, each with the levelsOnApk
        // of its own list, so that one rule can judge both.
        IEnumerable<Listing> listed =
        [
            .. main.levels.Select(level => new Listing($"{level.levelNumber}", level.levelNumber, main.levelsOnApk, level.levelVersionCode)),
            .. from set in sets
               from level in set.extraLevels
               select new Listing($"{set.extraLevelsId}_{level.levelNumber}", level.levelNumber, set.levelsOnApk, level.levelVersionCode),
        ];

        // With levelsOnApk at 20, level 20 may stay at version 0, but level 21 needs version 1 or
        // more.
        Faults.None(listed.Where(level => level.Number > level.LastShipped && level.Version < 1)
            .Select(level => $"level {level.Name} is downloaded, but listed at version {level.Version}"));
    }

    sealed record Listing(string Name, int Number, int LastShipped, int Version);

    /// <summary>
    /// Skips the header row and parses the rest strictly: a blank or non-numeric cell throws
    /// instead of being passed over.
    /// </summary>
    static List<int> Column(string table, int column) =>
        [.. Csv.Parse(File.ReadAllText($"{Repository.Shipped}/Quill & Lumen/{table}.csv"))
            .Skip(1).Select(row => int.Parse(row[column]))];

    sealed record Card(string Id, string Language, string Clue, string Answer, int ExtraLetters)
    {
        public int Letters => Answer.Count(character => character != ' ');
    }
}
