/*
 * Loads a whole SQLite table into a dictionary when built, then answers reads from memory alone.
 * The indexer changes the dictionary and notes the key, and Commit later writes the noted keys in
 * one transaction. A refused write keeps its keys for another try after a pause, which CommitNow
 * skips. Dispose only closes the database, so what must be kept has to be committed first.
 */
using Microsoft.Data.Sqlite;

namespace QuillAndLumen.Engine.Storage;

/// <summary>The preferences in memory, and the SQLite file that keeps them.</summary>
sealed class PreferenceStore : IDisposable
{
    const float RetryPause = 1;
    const int SqliteError = 1;
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    readonly Dictionary<string, object> values = [];
    /// <summary>
    /// Keys only: the value is looked up when written, so a key set twice before a commit is
    /// written once, with its last value.
    /// </summary>
    readonly HashSet<string> changed = [];
    readonly SqliteConnection database;
    float untilRetry;
    bool failing;

    public PreferenceStore(string path)
    {
        database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            try
            {
                Open();
            }
            catch (SqliteException error) when (error.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase)
            {
                // SetAside runs while the message is being built, so the second Open finds no file
                // and creates one. A failure in either goes to the outer catch.
                Log.Error($"The saved state is damaged ({error.Message}); it is kept as {SetAside(path)} and the game starts fresh.");
                Open();
            }
        }
        catch (Exception error) when (error is SqliteException || Files.IsFileFailure(error))
        {
            database.Dispose();
            throw new StartupException($"The saved state in {path} cannot be opened: {error.Message}", error);
        }
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>A long, a double or a string; null when the key is absent.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            // Equal means the same type too: a long 1 over a double 1 is a change.
            if (Equals(this[key], value))
                return;

            changed.Add(key);
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    /// <summary>Stores the frame's changes, pausing between tries while the disk refuses them.</summary>
    public void Commit(float secondsPassed)
    {
        // After a failure, calls of 0.4 seconds leave 0.6, then 0.2, then 0, and the third tries
        // again.
        untilRetry = Math.Max(0, untilRetry - secondsPassed);
        if (untilRetry == 0)
            CommitNow();
    }

    public void CommitNow()
    {
        if (changed.Count == 0)
            return;

        try
        {
            WriteChanges();
            changed.Clear();
            failing = false;
        }
        catch (SqliteException error)
        {
            if (!failing)
                Log.Error($"The game could not be saved, and will keep trying: {error.Message}");
            (failing, untilRetry) = (true, RetryPause);
        }
    }

    public void Dispose() => database.Dispose();

    void Open()
    {
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value);
            """;
        command.ExecuteNonQuery();

        command.CommandText = "SELECT key, value FROM prefs WHERE key IS NOT NULL AND value IS NOT NULL";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            values[reader.GetString(0)] = reader.GetValue(1);
    }

    void WriteChanges()
    {
        using var transaction = database.BeginTransaction();
        foreach (var key in changed)
        {
            using var command = database.CreateCommand();
            command.CommandText = this[key] is null ? "DELETE FROM prefs WHERE key = $key" : "REPLACE INTO prefs VALUES ($key, $value)";
            command.Parameters.AddWithValue("$key", key);
            // A NaN is stored as NULL, which Open skips, so the key is absent in the next run.
            command.Parameters.AddWithValue("$value", this[key] is null or double.NaN ? DBNull.Value : this[key]);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    string SetAside(string path)
    {
        // The file is closed before it is moved, and rows that the failed Open had already read
        // are dropped.
        database.Close();
        values.Clear();
        // The first free number is taken, so earlier copies stay. The side files move too, or
        // SQLite could meet an old log beside the new database.
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        foreach (var suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix);
        return Path.GetFileName(aside);
    }
}
