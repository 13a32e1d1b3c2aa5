/*
 * Checks how texts are looked up, shown in labels, downloaded and replaced when a table is
 * damaged. Small tables stand in for the shipped "items" table, while the damage tests alter the
 * real "popups" table. A text is sought in the downloaded table first and then in the shipped one.
 * The version code ties the download tests together: it stays at 0 while an announced table is
 * still to be fetched, which makes the next start try again, and becomes 1 when that is done.
 */
using System.Text.RegularExpressions;

namespace QuillAndLumen.Tests.Game.Actions;

public class TranslationTests
{
    /// <summary>
    /// The header holds English twice and French in quotes with spaces around it. The later English
    /// column wins, so "Old" must not appear, and the spaces are ignored.
    /// </summary>
    const string Table = """
        code,Spanish,English," French ",English
        greeting,Hola,Old,Salut,Hello
        coins,{0} monedas,Old,{0} pièces,{0} coins
        english.only,,Old,,Alone
        """;

    static LanguageActionManager Languages => LanguageActionManager.instance;

    /// <summary>
    /// German has no column and falls back to English. An empty cell in an existing column does not
    /// fall back: Spanish gives "" for "english.only". An unknown code gives null.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "greeting", "Hello")]
    [InlineData(Language.French, "greeting", "Salut")]
    [InlineData(Language.German, "greeting", "Hello")]
    [InlineData(Language.Spanish, "english.only", "")]
    [InlineData(Language.Spanish, "unknown", null)]
    public void A_text_comes_from_the_current_column_else_the_default_one(Language language, string code, string? text)
    {
        using var game = Start(Table, language);

        Assert.Equal(text, Languages.GetText("items", code));
    }

    [Fact]
    public void A_label_follows_the_language_with_its_latest_phrase_and_the_choice_is_kept()
    {
        using var game = Start(Table);
        // The second Say replaces the first, and its upper-casing is applied again to the new
        // language: "{0} pièces" becomes "5 PIÈCES".
        var label = game.Show(new Label().Say(Text("items", "greeting")).Say(Text("items", "coins", 5).Upper()));
        var hidden = game.Show(new Label().Say(Text("items", "greeting")).Hidden());
        // A plain text said after a phrase ends the label's tie to the language, so it stays "12".
        var plain = game.Show(new Label().Say(Text("items", "greeting")).Say("12"));

        Languages.SetLanguage(Language.French);
        // The label was hidden while the language changed, so it has to catch up when it is shown.
        hidden.Active = true;
        game.Step();

        Assert.Equal(["5 PIÈCES", "Salut", "12"], [label.Text, hidden.Text, plain.Text]);
        game.Restart();
        Assert.Equal("Salut", Languages.GetText("items", "greeting"));
    }

    [Fact]
    public void A_missing_text_and_unfilled_placeholders_are_warnings()
    {
        using var game = Start(Table);

        // A missing text shows its own code, while a format asked for without values keeps its
        // placeholder. Each leaves a warning, not an exception.
        Assert.Equal("unknown", Text("items", "unknown").ToString());
        Assert.Equal("{0} coins", Languages.getTextFormat("items", "coins"));

        Assert.True(game.Logged("Missing text items#unknown", LogLevel.Warning));
        Assert.True(game.Logged("does not fit", LogLevel.Warning));
    }

    [Theory]
    [InlineData(Language.French, "Bonjour", "5 pièces")]
    [InlineData(Language.German, "Hallo", "5 coins")]
    public void A_text_that_the_downloaded_table_lacks_is_the_shipped_one_in_the_players_language_else_in_english(
        Language language, string greeting, string coins)
    {
        using var game = Start(Table, language);
        var downloaded = Path.Join(Files.DataFolder, TranslationTable.PathOf("items"));
        Directory.CreateDirectory(Path.GetDirectoryName(downloaded)!);
        // This table has a German column but no "coins" row. For "coins" French finds the shipped
        // "5 pièces"; the shipped table has no German, so German gets "5 coins".
        File.WriteAllText(downloaded, "code,English,French,German\ngreeting,Hi,Bonjour,Hallo\n");
        // The file was written behind the running game's back; the restart makes it read the
        // table.
        game.Restart();

        string[] codes = ["greeting", "coins", "unknown"];
        Assert.Equal([greeting, coins, "unknown"], codes.Select(code => Text("items", code, 5).ToString()));
    }

    [Fact]
    public void A_repeated_code_ends_its_own_table_only()
    {
        // Reading stops at the second "a": the first value stays, and "b", which comes after it,
        // is never reached. The loading screen's table is read as usual.
        using var game = Start("code,English\na,First\na,Again\nb,Later");

        Assert.Equal(("First", null), (Languages.GetText("items", "a"), Languages.GetText("items", "b")));
        Assert.Equal("Play", Languages.GetText("loading_screen", "screen.play"));
        Assert.True(game.Logged("Error al leer archivo de idioma items", LogLevel.Error));
    }

    [Fact]
    public void Every_shipped_text_is_there_once_in_every_language_with_the_same_placeholders()
    {
        using var game = new TestGame();
        var files = Directory.GetFiles(Path.Join(Files.ShippedFolder, TranslationTable.Folder))
            .Select(Path.GetFileNameWithoutExtension);

        // Compares the folder with the list of names in both directions, so a file nobody lists
        // fails just as a listed name without a file does.
        Assert.Equal(files.Order(), LanguageManager.instance.LocalizationFiles.Order());
        foreach (var rows in LanguageManager.instance.LocalizationFiles.Select(name => TranslationTable.Shipped(name).Entries))
        {
            Assert.Distinct(rows.Select(row => row[0]));
            // Each row needs its code plus one filled cell per language, and all its texts must
            // share one set of placeholders. The code is the message on failure, to lead straight
            // to the row.
            Assert.All(rows, row => Assert.True(
                row.Length == 1 + Enum.GetValues<Language>().Length && !row.Contains("")
                    && row[1..].DistinctBy(Placeholders).Count() == 1,
                row[0]));
        }

        // Sorted, because a translation may put {1} before {0}. Repeats count: a text using {0}
        // twice differs from one using it once.
        static string Placeholders(string text) =>
            string.Concat(Regex.Matches(text, @"\{\d\}").Select(match => match.Value).Order());
    }

    [Fact]
    public void Announced_tables_are_downloaded_at_every_start_until_all_have_arrived()
    {
        // Boots is off so that the cloud can be filled before the first start looks at it.
        using var game = new TestGame(Announcing("items", "late") with { PrivateCloud = true, Boots = false });
        game.PutInCloud("Languages/items.csv", "code,English\ngreeting,Fresh\n");

        game.WaitForScene(SceneCatalog.Loaded);
        // The table that arrived is used at once, but the version stays 0 because "late" is
        // missing.
        Assert.Equal(("Fresh", 0), Downloaded());

        game.PutInCloud("Languages/late.csv", "code,English\nlate,Late\n");
        game.Restart().WaitForScene(SceneCatalog.Loaded);
        Assert.Equal(("Fresh", 1), Downloaded());

        // The announced version is still 1, which the game already has, so the changed table must
        // not be fetched.
        game.PutInCloud("Languages/items.csv", "code,English\ngreeting,Unannounced\n");
        game.Restart().WaitForScene(SceneCatalog.Loaded);
        Assert.Equal(("Fresh", 1), Downloaded());
    }

    [Fact]
    public void A_silent_cloud_leaves_the_existing_tables_in_use_and_holds_the_start_for_ten_seconds()
    {
        using var game = new TestGame(Announcing("items").NeverAnswering(Service.Storage) with { Boots = false });
        // The ten seconds are counted from this log entry, where the downloading begins.
        game.WaitUntil(() => game.Logged("Descargando archivos de lenguaje"));

        // At 9.5 seconds the start is still held; at 10.5 it has gone on with the shipped "Hello"
        // and version 0, so a later start asks again.
        game.Wait(9.5f);
        Assert.Equal(("Hello", 0), Downloaded());
        Assert.False(LanguageActionManager.IsReady);

        game.Wait(1);
        Assert.Equal(SceneCatalog.Loaded, Scenes.CurrentName);
        Assert.Equal(("Hello", 0), Downloaded());
    }

    [Fact]
    public void A_name_that_leads_out_of_the_tables_folder_is_neither_downloaded_nor_read_nor_asked_for_again()
    {
        using var game = new TestGame(Announcing("../stray", "items") with { PrivateCloud = true, Boots = false });
        // Put where "Languages/../stray.csv" would lead, so a download that followed the name
        // would find a file and be noticed.
        game.PutInCloud("stray.csv", "code,English\ngreeting,Stray\n");
        game.PutInCloud("Languages/items.csv", "code,English\ngreeting,Fresh\n");

        game.WaitForScene(SceneCatalog.Loaded);
        game.Restart().WaitForScene(SceneCatalog.Loaded);

        Assert.False(game.Logged("Orig File: Languages/../stray.csv"));
        Assert.False(File.Exists(Path.Join(Files.DataFolder, "Tollemarch/stray.csv")));
        Assert.True(game.Logged("Error al leer archivo de idioma ../stray: The name leads out", LogLevel.Error));
        // The refused name does not hold the version back. It reaches 1 with the other table, and
        // so two starts fetch "items" only once.
        Assert.Equal(("Fresh", 1), Downloaded());
        Assert.Single(game.LogEntries, entry => entry.Message.Contains("Orig File: Languages/items.csv"));
    }

    [Theory]
    [InlineData("a quote left open")]
    [InlineData("a row cut short")]
    [InlineData("its end cut off")]
    [InlineData("no code column")]
    public void A_damaged_table_is_refused_for_the_shipped_one_and_fetched_again_until_a_whole_one_arrives(string damage)
    {
        const string title = "downloadlevelspopup.title,New levels";
        var shipped = File.ReadAllText(Path.Join(Repository.Shipped, TranslationTable.PathOf("popups")));
        using var game = new TestGame(new GameOptions { PrivateCloud = true, Boots = false }.OnLevel(31).WithoutAutoDownload()
            .Tuned<LanguagesDefaultParamFile>(RemoteConfigParams.key_languages_params, file => file.languagesVersionCode = 1));
        // The open quote swallows what follows it, the short row keeps only its code, the cut end
        // loses the later rows, and the last case renames the header's "code" to "text", which has
        // the same length.
        game.PutInCloud("Languages/popups.csv", damage switch
        {
            "a quote left open" => shipped.Replace(title, "downloadlevelspopup.title,\"Fresh levels"),
            "a row cut short" => shipped.Replace(title + ",", "downloadlevelspopup.title\n"),
            "its end cut off" => shipped[..(shipped.IndexOf(title) + title.Length)],
            _ => $"text{shipped[4..]}",
        });
        game.WaitForScene(SceneCatalog.Loaded);

        OpenDownloadPopup(game);
        Assert.True(game.Sees("New levels"), string.Join(" | ", game.Texts));
        Assert.Equal(0, LanguageManager.instance.LanguagesVersionCode);
        // The trailing star also catches a partly written or renamed copy left beside the table.
        Assert.Empty(Directory.GetFiles(Path.Join(Files.DataFolder, TranslationTable.Folder), "popups.csv*"));

        // A whole table with a different title, so that what is on screen tells the downloaded
        // text from the shipped one.
        game.PutInCloud("Languages/popups.csv", shipped.Replace(title, "downloadlevelspopup.title,Fresh levels"));
        game.Restart().WaitForScene(SceneCatalog.Loaded);
        OpenDownloadPopup(game);

        Assert.True(game.Sees("Fresh levels"));
        Assert.Equal(1, LanguageManager.instance.LanguagesVersionCode);
    }

    [Fact]
    public void A_damaged_table_kept_from_before_is_dropped_for_the_shipped_one_and_fetched_again()
    {
        using var game = new TestGame(new GameOptions().OnLevel(31).WithoutAutoDownload()
            .Tuned<LanguagesDefaultParamFile>(RemoteConfigParams.key_languages_params, file => file.languagesVersionCode = 1));
        var kept = Path.Join(Files.DataFolder, TranslationTable.PathOf("popups"));
        // The first start has already made the folder. The quote is never closed, so the title
        // would run on into "last,Last" if this table were used.
        File.WriteAllText(kept, "code,English\ndownloadlevelspopup.title,\"New levels\nlast,Last\n");
        game.Restart();

        OpenDownloadPopup(game);

        Assert.True(game.Sees("New levels") && !game.Sees("last,Last"));
        // The start that meets the damaged table falls back to version 0; the start after it
        // fetches a new one and returns to 1.
        Assert.Equal(0, LanguageManager.instance.LanguagesVersionCode);
        game.Restart();
        Assert.Equal(1, LanguageManager.instance.LanguagesVersionCode);
        Assert.True(File.Exists(kept));
    }

    [Fact]
    public void A_cloud_that_damages_every_download_keeps_the_shipped_texts_and_no_level_until_it_is_mended()
    {
        // Automatic download stays on here, unlike in the popup tests, so level 31 is fetched at
        // the start too and its damaged copy must also be refused.
        using var game = new TestGame(new GameOptions().OnLevel(31).DamagingDownloads()
            .Tuned<LanguagesDefaultParamFile>(RemoteConfigParams.key_languages_params, file => file.languagesVersionCode = 1));

        Assert.Equal((0, false), (LanguageManager.instance.LanguagesVersionCode, LevelSeries.Main.IsOnDevice(31)));
        Assert.Equal("New levels", Languages.GetText("popups", "downloadlevelspopup.title"));

        game.Faults.Clear();
        game.Restart();

        Assert.Equal((1, true), (LanguageManager.instance.LanguagesVersionCode, LevelSeries.Main.IsOnDevice(31)));
    }

    /// <summary>
    /// Needs a game on level 31 whose level is not on the device; otherwise Start brings up no
    /// download popup and the wait cannot end well.
    /// </summary>
    static void OpenDownloadPopup(TestGame game)
    {
        game.OpenMenu().Tap(game.LevelButton(31).Node);
        game.Tap("Start");
        game.WaitFor<DownloadLevelsPopupMananger>();
        game.Wait(1);
    }

    /// <summary>
    /// Ships the small table as "items" and announces version 1 with the given names, so "Hello"
    /// means that no download is in use.
    /// </summary>
    static GameOptions Announcing(params string[] tables) => new GameOptions { Shipped = { [TranslationTable.PathOf("items")] = Table } }
        .Tuned<LanguagesDefaultParamFile>(
            RemoteConfigParams.key_languages_params, file => (file.languagesVersionCode, file.translationFiles) = (1, [.. tables]));

    static (string? Greeting, int Version) Downloaded() =>
        (Languages.GetText("items", "greeting"), LanguageManager.instance.LanguagesVersionCode);

    static TestGame Start(string table, Language language = Language.English) =>
        new(new() { Language = language, Shipped = { [TranslationTable.PathOf("items")] = table } });
}
