using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace QuillAndLumen.Harness;

/// <summary>Stand-ins for shipped files that note every path the game looks up, whether it has a stand-in or not.</summary>
sealed class WatchedFiles(Dictionary<string, string?> standIns) : IReadOnlyDictionary<string, string?>
{
    public HashSet<string> LookedUp { get; } = [];

    public int Count => standIns.Count;

    public IEnumerable<string> Keys => standIns.Keys;

    public IEnumerable<string?> Values => standIns.Values;

    public string? this[string key] => standIns[key];

    public bool ContainsKey(string key) => standIns.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out string? value)
    {
        lock (LookedUp)
            LookedUp.Add(key);
        return standIns.TryGetValue(key, out value);
    }

    public IEnumerator<KeyValuePair<string, string?>> GetEnumerator() => standIns.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
