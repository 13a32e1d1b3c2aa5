using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuillAndLumen.Game.Core.Time;

/// <summary>
/// A saved record whose points in time are ticks of the span clock. Earlier versions kept them on the local clock, which a
/// change of time zone moves; such a record is read without the marker, and its times are moved over as it is read.
/// </summary>
public interface ISpanTimed
{
    /// <summary>Written with every record, so that a record without it is known to be on the local clock.</summary>
    bool SpanClock { get; set; }

    /// <summary>Changes every point in time of the record; 0, "not set", is left to the function.</summary>
    void MoveTimes(Func<long, long> move);
}

public static class SpanTimedRecords
{
    /// <summary>The record under a key, on the span clock; null when there is none or it does not parse.</summary>
    public static T? Read<T>(string key) where T : class, ISpanTimed
    {
        var record = SavedRecords.Read<T>(key);
        if (record is null || IsMarked(Prefs.GetString(key)))
            return record;

        // Written back at once, so that the times are moved only once.
        record.MoveTimes(ServerTimeManager.SpanTicksOfLocal);
        record.SpanClock = true;
        SavedRecords.Write(key, record);
        return record;
    }

    static bool IsMarked(string text)
    {
        try
        {
            return JsonNode.Parse(text) is JsonObject fields
                && fields.FirstOrDefault(field => field.Key.Equals(nameof(ISpanTimed.SpanClock), StringComparison.OrdinalIgnoreCase))
                    .Value?.GetValueKind() == JsonValueKind.True;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
