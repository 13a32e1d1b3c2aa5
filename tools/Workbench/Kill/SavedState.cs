using Microsoft.Data.Sqlite;

namespace QuillAndLumen.Workbench.Kill;

/// <summary>The preferences that a game has committed to its data folder, read straight from the file while it runs or after it died.</summary>
sealed class SavedState
{
    readonly Dictionary<string, object> values = [];

    SavedState(string data)
    {
        var file = Path.Join(data, "prefs.db");
        if (!File.Exists(file))
            return;

        using var database = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString());
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs WHERE key IS NOT NULL AND value IS NOT NULL";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            values[reader.GetString(0)] = reader.GetValue(1);
    }

    public static SavedState Read(string data) => new(data);

    /// <summary>The coins, when a balance has been stored.</summary>
    public long? Coins => Text(string.Format(TollemarchEditorPrefs.currencies_key_currency_data, TestGame.CoinsId)) is { } coins
        ? Json.Parse<CurrencyGO>(coins)?.Amount : null;

    /// <summary>The current main level, when one has been stored.</summary>
    public int? Level => values.GetValueOrDefault(TollemarchEditorPrefs.levels_key_curr_level) is long level ? (int)level : null;

    /// <summary>The play states of the levels begun, by key.</summary>
    public IEnumerable<(string Key, LevelData Board, Payout Paid)> Boards => values.Keys
        .Where(key => key.StartsWith("level_", StringComparison.Ordinal) && key.Contains("_saved_data_") && !key.EndsWith("_paid", StringComparison.Ordinal))
        .Select(key => (key, Json.Parse<LevelData>(Text(key))!, values.GetValueOrDefault($"{key}_paid") is long paid ? (Payout)paid : Payout.Nothing))
        .Where(board => board.Item2 is not null);

    public string? Text(string key) => values.GetValueOrDefault(key) as string;
}
