/*
 * Exercises what survives on disk between runs: the preference database, the folder lock and the
 * log, plus two pure helpers for paths and tables. The stage tests change state through the static
 * Prefs and Log, let frames pass with Step or Wait, then use Restart to see what a new run reads
 * back. A callback handed to Restart acts between the two runs, once the old one has let go of its
 * files. Restart does not finish the current frame, so a test that wants its values kept must step
 * first.
 */
using Microsoft.Data.Sqlite;

namespace QuillAndLumen.Tests.Engine.Storage;

public class StorageTests
{
    [Fact]
    public void A_killed_run_keeps_every_finished_frame_and_nothing_of_the_unfinished_one()
    {
        using var stage = new TestStage();
        Prefs.SetInt("coins", 5);
        Prefs.SetFloat("volume", 1);
        Prefs.SetString("name", "42");
        Prefs.SetString("gone", "");
        stage.Step();
        Prefs.Delete("gone");
        stage.Step();
        // No Step follows these two writes, so they belong to the unfinished frame: after the
        // restart coins reads 5 again and level does not exist.
        Prefs.SetInt("coins", 6);
        Prefs.SetInt("level", 2);

        stage.Restart();

        // A stored value keeps its type. The text "42" is not converted to a number, so GetInt
        // falls back to the given -1.
        Assert.Equal((5, 1f, "42", -1), (Prefs.GetInt("coins"), Prefs.GetFloat("volume"), Prefs.GetString("name"), Prefs.GetInt("name", -1)));
        Assert.Equal(["coins", "name", "volume"], Prefs.Keys.Order());
    }

    [Fact]
    public void A_damaged_store_is_set_aside_and_the_game_starts_fresh()
    {
        using var stage = new TestStage();
        var store = Path.Combine(Files.DataFolder, "prefs.db");
        var rubbish = new string('x', 5000);

        stage.Restart(() => File.WriteAllText(store, rubbish));
        Prefs.SetInt("coins", 1);
        stage.Step();
        // The second restart proves that the store created in place of the damaged one is itself
        // written to disk and readable.
        stage.Restart();

        Assert.Equal(rubbish, File.ReadAllText(store + ".damaged-1"));
        Assert.True(stage.Logged("damaged", LogLevel.Error));
        Assert.Equal(1, Prefs.GetInt("coins"));
    }

    [Fact]
    public void A_commit_that_fails_stores_nothing_and_is_tried_again()
    {
        using var stage = new TestStage();
        // Without pooling, disposing this connection really closes its file handle. It is declared
        // after the stage and so is disposed before it.
        using var outsider = new SqliteConnection($"Data Source={Path.Combine(Files.DataFolder, "prefs.db")};Pooling=false");
        outsider.Open();
        object? Run(string sql) => new SqliteCommand(sql, outsider).ExecuteScalar();
        // ABORT undoes just the failing insert of level. A count of 0 therefore shows that the
        // insert of coins was rolled back with it, as one transaction.
        Run("CREATE TRIGGER full BEFORE INSERT ON prefs WHEN NEW.key = 'level' BEGIN SELECT RAISE(ABORT, 'disk is full'); END");

        Prefs.SetInt("coins", 7);
        Prefs.SetInt("level", 2);
        stage.Wait(3);
        Assert.Single(stage.LogEntries, entry => entry.Message.Contains("disk is full"));
        // The game still reads 7 from memory while the table is empty. SQLite integers arrive as
        // Int64, hence 0L.
        Assert.Equal((0L, 7), (Run("SELECT count(*) FROM prefs"), Prefs.GetInt("coins")));

        Run("DROP TRIGGER full");
        // Nothing is set again here, so both rows can come only from values kept pending after the
        // failed commit.
        stage.Wait(1.1f);
        Assert.Equal(2L, Run("SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void A_data_folder_that_is_in_use_is_refused()
    {
        using var stage = new TestStage();
        var claim = Path.Combine(Files.DataFolder, "game.lock");
        FileStream? otherCopy = null;

        var refusal = Assert.Throws<StartupException>(() => stage.Restart(() => otherCopy = File.Open(claim, FileMode.Open, FileAccess.Read, FileShare.None)));

        otherCopy!.Dispose();
        Assert.Contains("already running", refusal.Message);
    }

    [Fact]
    public void The_log_stays_within_its_cap_and_keeps_the_newest_lines()
    {
        using var stage = new TestStage();
        var folder = new DirectoryInfo(Path.Combine(Files.DataFolder, "logs"));

        // About 3 MB of text goes in, roughly three times the cap of 1 MiB, so older lines have to
        // be dropped.
        for (var i = 0; i < 3000; i++)
            Log.Info($"{new string('.', 1000)} {i}");
        stage.Restart();

        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 1, 1024 * 1024);
        Assert.EndsWith("2999\n", File.ReadAllText(Path.Combine(folder.FullName, "game.log")));
    }

    /// <summary>
    /// "../data-other" begins with the same letters as "data", which a bare prefix comparison would
    /// let through. "a/../.." climbs one level too far, and an empty path is refused as well.
    /// </summary>
    [Theory]
    [InlineData("a/b.txt", true)]
    [InlineData("/a/../b.txt", true)]
    [InlineData("../data-other/b.txt", false)]
    [InlineData("a/../..", false)]
    [InlineData("", false)]
    public void A_path_may_not_lead_out_of_its_folder(string path, bool allowed) =>
        Assert.Equal(allowed, Files.PathInside("data", path) is not null);

    /// <summary>
    /// Rows print in brackets with fields split by a bar. A trailing comma adds no field but a
    /// leading one does, and blank lines vanish. Inside quotes \n becomes a line break while \t
    /// stays as written. A closing quote ends the field, so x"a"b gives xa and b. An unclosed quote
    /// runs to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("a,b,\n", "[a|b]")]
    [InlineData(",a", "[|a]")]
    [InlineData("a\r\n\r\nb", "[a][b]")]
    [InlineData("\"x, \"\"y\\\"\",z", "[x, \"y\"|z]")]
    [InlineData("\"a\\nb\\t\",a\\nb", "[a\nb\\t|a\\nb]")]
    [InlineData("x\"a\"b,\"\"", "[xa|b|]")]
    [InlineData("\"open\nend", "[open\nend]")]
    [InlineData(null, "")]
    public void Tables_are_split_by_the_dialect(string? text, string rows) =>
        Assert.Equal(rows, string.Concat(Csv.Parse(text).Select(row => $"[{string.Join('|', row)}]")));
}
