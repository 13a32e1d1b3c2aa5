using System.Text.RegularExpressions;

namespace QuillAndLumen.Tests.Game.Actions;

public class TranslationTests
{
    const string Table = """
        code,Spanish,English," French ",English
        greeting,Hola,Old,Salut,Hello
        coins,{0} monedas,Old,{0} pièces,{0} coins
        english.only,,Old,,Alone
        """;

    static LanguageActionManager Languages => LanguageActionManager.instance;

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
        var label = game.Show(new Label().Say(Text("items", "greeting")).Say(Text("items", "coins", 5).Upper()));
        var hidden = game.Show(new Label().Say(Text("items", "greeting")).Hidden());
        var plain = game.Show(new Label().Say(Text("items", "greeting")).Say("12"));

        Languages.SetLanguage(Language.French);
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

        Assert.Equal("unknown", Text("items", "unknown").ToString());
        Assert.Equal("{0} coins", Languages.getTextFormat("items", "coins"));

        Assert.True(game.Logged("Missing text items#unknown", LogLevel.Warning));
        Assert.True(game.Logged("does not fit", LogLevel.Warning));
    }

    [Fact]
    public void A_repeated_code_ends_its_own_table_only()
    {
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

        Assert.Equal(files.Order(), LanguageManager.instance.LocalizationFiles.Order());
        foreach (var rows in LanguageManager.instance.LocalizationFiles.Select(name => TranslationTable.Shipped(name).Entries))
        {
            Assert.Distinct(rows.Select(row => row[0]));
            Assert.All(rows, row => Assert.True(
                row.Length == 1 + Enum.GetValues<Language>().Length && !row.Contains("")
                    && row[1..].DistinctBy(Placeholders).Count() == 1,
                row[0]));
        }

        static string Placeholders(string text) =>
            string.Concat(Regex.Matches(text, @"\{\d\}").Select(match => match.Value).Order());
    }

    static TestGame Start(string table, Language language = Language.English) =>
        new(new() { Language = language, Shipped = { [TranslationTable.PathOf("items")] = table } });
}
