namespace QuillAndLumen.Services.Analytics;

/// <summary>A named value of one of the three kinds that the cloud's analytics accept.</summary>
public readonly record struct EventParameter
{
    public EventParameter(string name, long value) => (Name, Value) = (name, value);

    public EventParameter(string name, double value) => (Name, Value) = (name, value);

    public EventParameter(string name, string value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }
}

/// <summary>The analytics of the cloud back end.</summary>
public interface ICloudAnalytics
{
    void LogEvent(string name, EventParameter[] parameters);
}

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>The second analytics service, which follows the game's design and the player's progress.</summary>
public interface IDesignAnalytics
{
    /// <summary>Events before this are dropped.</summary>
    void Initialize();

    void DesignEvent(string id, IEnumerable<KeyValuePair<string, object?>> fields, bool mergeFields);

    void ProgressionEvent(ProgressionStatus status, string world, string level);
}
