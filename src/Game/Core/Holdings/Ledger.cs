using System.Text.Json;

namespace QuillAndLumen.Game.Core.Holdings;

/// <summary>Something the player owns a number of: a currency or an item.</summary>
public interface IHolding
{
    string Id { get; }

    long Amount { get; set; }
}

/// <summary>The records of one kind of holding by id, each saved under a preference key of its own.</summary>
sealed class Ledger<T>(string kind, string keyFormat) where T : class, IHolding
{
    readonly OrderedDictionary<string, T> records = [];

    public IEnumerable<T> Records => records.Values;

    public T? Find(string? id) => id is null ? null : records.GetValueOrDefault(id);

    /// <summary>Files the saved record of this id, or else the fresh one. Null when the id is filed already.</summary>
    public T? Open(T fresh)
    {
        if (records.ContainsKey(fresh.Id))
        {
            Log.Warning($"Warning: {kind} {fresh.Id} is listed twice; the first entry holds.");
            return null;
        }

        return records[fresh.Id] = ReadSaved(fresh.Id) ?? fresh;
    }

    public void Save()
    {
        foreach (var (id, record) in records)
            SavedRecords.Write(KeyOf(id), record);
    }

    string KeyOf(string id) => string.Format(keyFormat, id);

    T? ReadSaved(string id)
    {
        if (!Prefs.Has(KeyOf(id)))
            return null;

        try
        {
            return Json.Parse<T>(Prefs.GetString(KeyOf(id))) is { } saved && saved.Id == id
                ? saved
                : throw new JsonException("The text holds no record of that id.");
        }
        catch (JsonException error)
        {
            Log.Error($"Error al parsear dato de {kind}: {id} ## {error.Message}");
            return null;
        }
    }
}
