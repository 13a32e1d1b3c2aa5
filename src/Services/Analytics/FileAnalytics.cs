/*
 * Writes analytics events as lines of JSON, cloud events to one file and design events to another.
 * Every public logging method ends in Write, which may drop the event, and otherwise adds the
 * time, the kind and the name to its values. Design and progression events also need Initialize to
 * have been called, while cloud events do not.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace QuillAndLumen.Services.Analytics;

/// <summary>Both analytics services, each as a capped file of JSON lines in the data folder. Nothing leaves the machine.</summary>
sealed class FileAnalytics(Courier courier) : ICloudAnalytics, IDesignAnalytics, IDisposable
{
    /// <summary>
    /// The limit holds for each of the two files, not for both together.
    /// </summary>
    const int MostBytes = 512 * 1024;

    readonly CappedFile cloudEvents = Open("cloud");
    readonly CappedFile designEvents = Open("design");
    bool isInitialized;

    public void LogEvent(string name, EventParameter[] parameters) =>
        Write(cloudEvents, "event", name, parameters.Select(parameter => KeyValuePair.Create(parameter.Name, (object?)parameter.Value)));

    public void Initialize() => isInitialized = true;

    // There are no global fields for an event's own to be merged with.
    public void DesignEvent(string id, IEnumerable<KeyValuePair<string, object?>> fields, bool mergeFields)
    {
        if (isInitialized)
            Write(designEvents, "design", id, fields);
    }

    public void ProgressionEvent(ProgressionStatus status, string world, string level)
    {
        if (isInitialized)
            Write(designEvents, "progression", $"{status}:{world}:{level}", []);
    }

    public void Dispose()
    {
        cloudEvents.Dispose();
        designEvents.Dispose();
    }

    static CappedFile Open(string name) => new(Path.Combine(Files.DataFolder, "analytics", name + ".jsonl"), MostBytes);

    /// <summary>
    /// JSON has no numerals for NaN and the infinities, so those fall through to the last case and
    /// are kept as text, as is any other type. The invariant culture keeps that text the same on
    /// every machine.
    /// </summary>
    static JsonNode? ToJson(object? value) => value switch
    {
        null => null,
        bool flag => flag,
        int number => number,
        long number => number,
        float number when float.IsFinite(number) => number,
        double number when double.IsFinite(number) => number,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    void Write(CappedFile file, string kind, string name, IEnumerable<KeyValuePair<string, object?>> values)
    {
        // A failure of the service loses the event without an error, so callers need not handle
        // one.
        if (courier.Fails(Service.Analytics))
            return;

        var members = new JsonObject();
        // Assigning by key lets the last of several equal names win, where adding would throw.
        foreach (var (key, value) in values)
            members[key] = ToJson(value);
        // ToJsonString does not indent by default, which keeps each event on one line.
        file.AppendLine(new JsonObject { ["time"] = Clock.UtcNow, ["kind"] = kind, ["name"] = name, ["values"] = members }.ToJsonString());
    }
}
